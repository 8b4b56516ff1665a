using Engine.Core;
using Engine.Tweening;
using Engine.UI;
using UI;

namespace Boosters;

/// <summary>
/// What stands over the level while a booster is armed: its picture, name and what to do, and a button that cancels
/// it. It is not a pop-up of the game state: the board and the belt still take the picks around it, and closing it
/// leaves the belt as the booster wants it.
/// </summary>
public sealed class BoosterOverlayView : UIView
{
    public const string VIEW_NAME = "BoosterOverlayView";
    public const string TITLE_FORMAT = "{0} Booster";
    public const float FADE_DURATION = 0.2f;

    private const string FADE_TWEEN = "fade";

    private IBoosterButton? _boosterButton;

    public Text TitleText { get; private set; } = null!;

    public Text DescriptionText { get; private set; } = null!;

    /// <summary>Holds one drawing per booster sprite; the booster's own is shown.</summary>
    public GameObject BoosterImage { get; private set; } = null!;

    public Button CloseButton { get; private set; } = null!;

    public CanvasGroup Content { get; private set; } = null!;

    /// <summary>Takes every press while shown invisible, so nothing lands under a running booster.</summary>
    public GameObject Blocker { get; private set; } = null!;

    /// <summary>Opens the overlay for the booster of <paramref name="boosterButton"/>; its close button cancels it.</summary>
    /// <exception cref="Engine.Content.ContentException">The layout cannot be read or draws no picture of the booster.</exception>
    public static BoosterOverlayView Create(World world, IBoosterButton boosterButton)
    {
        var view = Instantiate<BoosterOverlayView>(world, VIEW_NAME);
        var info = boosterButton.GetBooster().BoosterInfo;
        view._boosterButton = boosterButton;
        SpriteWidgets.Show(view.Widgets, view.BoosterImage, info.UnlockedSprite);
        view.TitleText.Value = string.Format(TITLE_FORMAT, info.Name);
        view.DescriptionText.Value = info.Description;
        view.Init();
        return view;
    }

    /// <summary>Hides what it shows and takes no part of it, while still holding every press back.</summary>
    public void MakeInvisibleBlocker()
    {
        Content.Alpha = 0f;
        Content.Interactable = false;
        Blocker.SetActive(true);
    }

    /// <summary>Closes the overlay, fading it out first when <paramref name="animate"/> is set.</summary>
    public void Close(bool animate)
    {
        if (IsHidden)
        {
            return;
        }
        if (!animate)
        {
            Hide(false);
            return;
        }
        Content.Interactable = false;
        World.Tweens.To(() => Content.Alpha, a => Content.Alpha = a, 0f, FADE_DURATION)
            .SetRealTime()
            .OnComplete(() => Hide(false))
            .OwnedBy(this, FADE_TWEEN);
    }

    public override bool HandleBack()
    {
        CancelAndClose();
        return true;
    }

    protected override void Bind(ViewWidgets widgets)
    {
        TitleText = widgets.Get<Text>("TitleText");
        DescriptionText = widgets.Get<Text>("DescriptionText");
        CloseButton = widgets.Get<Button>("CloseButton");
        Content = widgets.Get<CanvasGroup>("Content");
        Blocker = widgets.Object("Blocker");
        BoosterImage = widgets.Object("BoosterImage");
        CloseButton.Clicked += CancelAndClose;
    }

    // The overlay goes even when the booster refuses to be cancelled (its free use); the booster then stays armed.
    private void CancelAndClose()
    {
        if (IsHidden)
        {
            return;
        }
        _boosterButton?.CancelBooster();
        Close(animate: true);
    }
}
