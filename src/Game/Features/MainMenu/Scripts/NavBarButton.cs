using System.Numerics;
using Engine.Core;
using Engine.Tweening;
using Engine.UI;

namespace MainMenu;

/// <summary>
/// One tab of the bottom bar. Pressing it asks the bar to select it; a tab not open yet (the leaderboard) shows
/// its "coming soon" badge for a moment instead.
/// </summary>
public sealed class NavBarButton : Component
{
    public const float COMING_SOON_SECONDS = 2f;

    private const string SELECT_TWEEN = "select";
    private const string ICON_TWEEN = "icon";
    private const string TEXT_TWEEN = "text";
    private const string BADGE_TWEEN = "badge";

    private MainMenuBar? _listener;

    public NavBarButtonType ButtonType { get; set; }

    public Button Button { get; set; } = null!;

    public Image ActiveTabImage { get; set; } = null!;

    public Transform ActiveIconRect { get; set; } = null!;

    public Text ActiveText { get; set; } = null!;

    /// <summary>The "coming soon" badge, on tabs that have one.</summary>
    public Transform? ComingSoonRect { get; set; }

    /// <summary>True while the badge is out or on its way.</summary>
    public bool IsComingSoonShown => ComingSoonRect is { } badge && badge.LocalScale.X > 0f;

    public void Init(MainMenuBar listener)
    {
        _listener = listener;
        Button.Clicked += OnPressed;
    }

    /// <summary>Shows the tab selected or not; <paramref name="animate"/> false snaps to it.</summary>
    public void SetSelected(bool isSelected, bool animate)
    {
        var duration = animate ? 0.25f : 0f;
        World.Tweens.FadeTo(() => ActiveTabImage.Color, c => ActiveTabImage.Color = c, isSelected ? 1f : 0f, animate ? 0.15f : 0f)
            .OwnedBy(this, SELECT_TWEEN);
        ActiveIconRect.ScaleTo(isSelected ? 1.15f : 1f, duration).SetEase(isSelected ? Ease.OutBack : Ease.InBack).OwnedBy(this, ICON_TWEEN);
        World.Tweens.FadeTo(() => ActiveText.Color, c => ActiveText.Color = c, isSelected ? 1f : 0.6f, duration).OwnedBy(this, TEXT_TWEEN);
    }

    /// <summary>Pops the badge out, and back in after <see cref="COMING_SOON_SECONDS"/>; a new press starts it over.</summary>
    public void ShowComingSoon()
    {
        if (ComingSoonRect is not { } badge)
        {
            return;
        }
        World.Tweens.Sequence()
            .Append(badge.ScaleTo(1f, 0.2f).SetEase(Ease.OutBack))
            .AppendInterval(COMING_SOON_SECONDS)
            .Append(badge.ScaleTo(0f, 0.2f))
            .OnKill(() => badge.LocalScale = Vector3.Zero)
            .OwnedBy(this, BADGE_TWEEN);
    }

    private void OnPressed()
    {
        if (ButtonType == NavBarButtonType.Leaderboard)
        {
            ShowComingSoon();
            return;
        }
        _listener?.SelectNavBarButton(this);
    }
}
