using Engine.Core;
using Engine.UI;
using Gameplay;
using Sounds;

namespace UI;

/// <summary>
/// The loss screen: try the level again, or go home once the main menu is unlocked. Either takes one press; the
/// home path leaves the view to the scene's unload.
/// </summary>
public sealed class LevelFailView : UIView
{
    public const string VIEW_NAME = "LevelFailView";

    private bool _hasChosen;

    public Button RestartButton { get; private set; } = null!;

    public Button HomeButton { get; private set; } = null!;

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
        world.Services.Find<ISoundSystem>()?.PlayFailSound();
        return view;
    }

    protected override void Bind(ViewWidgets widgets)
    {
        RestartButton = widgets.Get<Button>("RestartButton");
        HomeButton = widgets.Get<Button>("HomeButton");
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
