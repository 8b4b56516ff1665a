/*
 * Runs one shuffle as a timed sequence. Activation hides the game view, opens an overlay, deducts
 * the stock and puts the grid in shuffle mode, then waits before starting the shuffle. The grid
 * calls back when it finishes, and that callback undoes the setup and refreshes the grid.
 */
using Engine.Core;
using Engine.Tweening;
using UI;

namespace Boosters;

/// <summary>Shuffle: the buckets that may move are dealt out again over their own cells.</summary>
public sealed class ShuffleBoosterButton : BoosterButton
{
    private const string SHUFFLE_TWEEN = "shuffle";

    private UIView? _boosterOverlayView;

    [Resolved]
    private BoostersAnimationConfig AnimationConfig { get; set; } = null!;

    [Resolved]
    private Sounds.Feedbacks Feedbacks { get; set; } = null!;

    [Resolved]
    private Sounds.IHapticsSystem HapticsSystem { get; set; } = null!;

    public override BoosterType Type => BoosterType.Shuffle;

    public override bool CanActivate => !Grid.IsEmpty;

    public override string UnavailableReason => "No buckets left to shuffle";

    /// <summary>The stock is used at once; the board takes no taps until the last bucket has landed.</summary>
    public override void ActivateBooster()
    {
        GameView!.Hide();
        _boosterOverlayView = OpenOverlay();
        if (_boosterOverlayView is BoosterOverlayView own)
        {
            own.MakeInvisibleBlocker();
        }
        DeductBoosterCount();
        Grid.ActivateShuffleBooster(this);
        SoundSystem.PlayShuffleBoosterSound();
        // The trailing interval delays nothing here: the booster ends when the grid invokes
        // OnShuffleComplete, not when this sequence runs out.
        World.Tweens.Sequence()
            .AppendInterval(AnimationConfig.ShuffleActivateDelay)
            .AppendCallback(() =>
            {
                Grid.ExecuteSmartShuffle(OnShuffleComplete);
                Feedbacks.Tap.PlayFeedbacks();
                HapticsSystem.PlayLightHaptic();
            })
            .AppendInterval(AnimationConfig.ShuffleExecuteDelay)
            .OwnedBy(this, SHUFFLE_TWEEN);
    }

    public override void DeactivateBooster()
    {
        GameView!.Show();
        CloseOverlay(_boosterOverlayView, animate: true);
        // Dropped after closing, so the field holds a view only between activation and
        // deactivation.
        _boosterOverlayView = null;
        Grid.DeactivateShuffleBooster();
        ConveyorBelt.SetBeltMovingStatus(true);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        // Disabling the button during the activation delay cancels the pending callback, so the
        // shuffle does not start.
        World.Tweens.Kill(this, SHUFFLE_TWEEN);
    }

    private void OnShuffleComplete()
    {
        DeactivateBooster();
        Grid.RefreshGrid();
    }
}
