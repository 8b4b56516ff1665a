using Engine.Core;
using Engine.UI;
using Gameplay;
using Lives;
using Sounds;

namespace UI;

/// <summary>
/// The loss screen: try the level again, or go home once the main menu is unlocked. Either takes one press; the
/// home path leaves the view to the scene's unload. It tells the player that the failure cost a life, unless lives
/// are infinite.
/// </summary>
public sealed class LevelFailView : UIView
{
    public const string VIEW_NAME = "LevelFailView";
    public const string LIFE_LOST_TEXT = "The belt got stuck: you lost a life";
    public const string LIFE_LOST_MARK = "-1";

    private bool _hasChosen;

    public Button RestartButton { get; private set; } = null!;

    public Button HomeButton { get; private set; } = null!;

    public Text Message { get; private set; } = null!;

    /// <summary>The mark on the broken heart: "-1" when the failure cost a life.</summary>
    public Text HeartCrack { get; private set; } = null!;

    /// <exception cref="Engine.Content.ContentException">The layout cannot be read.</exception>
    public static LevelFailView Create(World world, IGameLoop listener, bool isMainMenuUnlocked)
    {
        var view = Instantiate<LevelFailView>(world, VIEW_NAME);
        view.Init(listener);
        view.HomeButton.GameObject.SetActive(isMainMenuUnlocked);
        if (!isMainMenuUnlocked)
        {
            var row = view.RestartButton.GetComponent<RectTransform>()!.AnchoredPosition.Y - view.HomeButton.GetComponent<RectTransform>()!.AnchoredPosition.Y;
            PanelRows.Remove(view.Widgets.Get<RectTransform>("Container"), row);
        }
        if (world.Services.Find<LifeSystem>() is { IsInfiniteLivesBoosterActive: false })
        {
            view.Message.Value = LIFE_LOST_TEXT;
            view.HeartCrack.Value = LIFE_LOST_MARK;
        }
        world.Services.Find<ISoundSystem>()?.PlayFailSound();
        return view;
    }

    protected override void Bind(ViewWidgets widgets)
    {
        RestartButton = widgets.Get<Button>("RestartButton");
        HomeButton = widgets.Get<Button>("HomeButton");
        Message = widgets.Get<Text>("Message");
        HeartCrack = widgets.Get<Text>("HeartCrack");
        GameObject.AddComponent<PopUp>().ContainerRect = widgets.Object("Container").Transform;
        RestartButton.Clicked += Restart;
        HomeButton.Clicked += Home;
    }

    private void Restart()
    {
        if (!Choose())
        {
            return;
        }
        GlobalView.UpdateGlobalView(GlobalViewState.None);
        var listener = Listener;
        Hide(false);
        listener?.LevelRestart();
    }

    private void Home()
    {
        if (!Choose())
        {
            return;
        }
        GlobalView.UpdateGlobalView(GlobalViewState.None);
        Listener?.GoToMainMenu(false);
    }

    private bool Choose()
    {
        if (_hasChosen || IsHidden)
        {
            return false;
        }
        _hasChosen = true;
        return true;
    }
}
