using System.Numerics;
using Engine.Content;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Tweening;
using Engine.UI;
using Mechanics;
using Sounds;

namespace UI;

/// <summary>
/// The win screen's progress towards the next mechanic: the mechanic's picture beside a bar that pops in and fills
/// from where the level before left it to where this win brings it. When the next level introduces the mechanic,
/// the bar gives way to the picture, which moves to the middle, grows and hops. Hidden when no mechanic comes later.
/// </summary>
public sealed class MechanicProgressBar : Component
{
    public const string UNLOCK_CAPTION = "New mechanic at level {0}";
    public const string REVEAL_CAPTION = "New mechanic next level!";

    private const string LOG_AREA = "LevelComplete";
    private const string BAR_TWEEN = "bar";
    private const string REVEAL_TWEEN = "reveal";

    public RectTransform MechanicProgressContainer { get; private set; } = null!;

    /// <summary>The picture that moves for the reveal; the sprite is drawn in its frame.</summary>
    public RectTransform MechanicImage { get; private set; } = null!;

    public Text MechanicProgressText { get; private set; } = null!;

    public Image MechanicProgressFill { get; private set; } = null!;

    public CanvasGroup ProgressBarCanvasGroup { get; private set; } = null!;

    public CanvasGroup NewMechanicCanvasGroup { get; private set; } = null!;

    /// <summary>What this win showed, or null when the bar is hidden.</summary>
    public MechanicProgress? Progress { get; private set; }

    /// <summary>True once the reveal of the next level's mechanic has played to its end.</summary>
    public bool HasRevealed { get; private set; }

    private CanvasGroup NewBackgroundCanvasGroup { get; set; } = null!;

    private Text Caption { get; set; } = null!;

    private RectTransform SpriteFrame { get; set; } = null!;

    public void Bind(ViewWidgets widgets)
    {
        MechanicProgressContainer = widgets.Get<RectTransform>("MechanicProgressContainer");
        MechanicImage = widgets.Get<RectTransform>("MechanicImage");
        SpriteFrame = widgets.Get<RectTransform>("MechanicSprite");
        MechanicProgressText = widgets.Get<Text>("MechanicProgressText");
        MechanicProgressFill = widgets.Get<Image>("MechanicProgressFill");
        ProgressBarCanvasGroup = widgets.Get<CanvasGroup>("ProgressBar");
        NewMechanicCanvasGroup = widgets.Get<CanvasGroup>("NewMechanic");
        NewBackgroundCanvasGroup = widgets.Get<CanvasGroup>("NewMechanicGlow");
        Caption = widgets.Get<Text>("MechanicProgressCaption");
    }

    /// <summary>Shows the progress that winning <paramref name="level"/> makes; without mechanics the bar stays hidden.</summary>
    public void Show(MechanicLevelConfig? mechanics, int level)
    {
        var container = MechanicProgressContainer.GameObject;
        if (mechanics is null || MechanicProgress.Of(mechanics, level) is not { } progress)
        {
            container.SetActive(false);
            return;
        }
        LevelCompleteAnimationConfig config;
        var next = progress.Next;
        try
        {
            config = LevelCompleteAnimationConfig.Load(World.Content);
            MechanicSprite.Show(SpriteFrame, next.Sprite);
        }
        catch (ContentException e)
        {
            Log.Error($"The mechanic progress cannot be shown: {e.Message}", LOG_AREA);
            container.SetActive(false);
            return;
        }
        Progress = progress;
        Caption.Value = string.Format(UNLOCK_CAPTION, next.UnlockLevel);
        MechanicProgressFill.FillAmount = progress.Start;
        MechanicProgressText.Value = MechanicProgress.Label(progress.Start);
        MechanicProgressContainer.Transform.LocalScale = Vector3.Zero;
        World.Tweens.Sequence()
            .AppendInterval(config.BarPopupDelay)
            .Append(MechanicProgressContainer.Transform.ScaleTo(1f, config.BarPopupDuration).SetEase(config.BarPopupEase))
            .Append(World.Tweens.To(() => progress.Start, Fill, progress.End, config.BarFillDuration))
            .AppendCallback(() =>
            {
                if (progress.RevealsNext)
                {
                    Reveal(config);
                }
            })
            .SetRealTime()
            .OwnedBy(this, BAR_TWEEN);
    }

    private void Fill(float share)
    {
        MechanicProgressFill.FillAmount = share;
        MechanicProgressText.Value = MechanicProgress.Label(share);
    }

    private void Reveal(LevelCompleteAnimationConfig config)
    {
        Caption.Value = REVEAL_CAPTION;
        var image = MechanicImage.Transform;
        World.Tweens.Sequence()
            .Append(Fade(ProgressBarCanvasGroup, 0f, config.BarFadeOutDuration))
            .Join(Fade(NewBackgroundCanvasGroup, 1f, config.NewBackgroundFadeInDuration))
            .Join(image.LocalMoveTo(config.ImageMovePosition, config.ImageMoveDuration))
            .Join(Fade(NewMechanicCanvasGroup, 1f, config.ImageMoveDuration))
            .Join(image.ScaleTo(config.ImageScale, config.ImageMoveDuration))
            .AppendCallback(() => World.Services.Find<ISoundSystem>()?.PlayBoosterUnlockSound())
            .Append(image.LocalMoveYTo(config.ImageJumpY, config.ImageJumpDuration))
            .Append(image.LocalMoveYTo(config.ImageMovePosition.Y, config.ImageJumpDuration).SetEase(config.ImageJumpDownEase))
            .AppendCallback(() => HasRevealed = true)
            .SetRealTime()
            .OwnedBy(this, REVEAL_TWEEN);
    }

    private Tween Fade(CanvasGroup group, float alpha, float duration) =>
        World.Tweens.To(() => group.Alpha, a => group.Alpha = a, alpha, duration);
}
