/*
 * Arms the board for picking one blocked bucket, then runs the pull on two separate timers.
 * Activation hides the level's interface, highlights the blocked buckets and stops the belt; from
 * there CancelBooster undoes it or Execute starts the pull. Execute's delayed call runs the
 * caller's callback, while the magnet's shrink, started in the same call, ends by counting the use
 * and restarting the belt.
 */
using Engine.Core;
using Engine.Tweening;
using Gameplay;
using UI;

namespace Boosters;

/// <summary>Magnet: the player picks a bucket on the board that has no way out, and a magnet pulls it onto the belt.</summary>
public sealed class MagnetBoosterButton : BoosterButton, IMagnetBoosterButton
{
    private const string PULL_TWEEN = "pull";

    private readonly MagnetPrefab _magnetPrefab = new();
    private List<Bucket> _availableBuckets = [];
    private Magnet? _magnet;
    private UIView? _boosterOverlayView;

    [Resolved]
    private BoostersAnimationConfig AnimationConfig { get; set; } = null!;

    public override BoosterType Type => BoosterType.Magnet;

    public override bool CanActivate => !ConveyorBelt.IsAtMaxCapacity && Grid.BlockedBuckets.Count > 0;

    /// <summary>
    /// A full belt is named first, even when no bucket is blocked either; the text holds only while
    /// CanActivate is false.
    /// </summary>
    public override string UnavailableReason => ConveyorBelt.IsAtMaxCapacity ? "The belt is full" : "Every bucket can already move";

    public bool IsPullPending => World.Tweens.IsRunning(this, PULL_TWEEN);

    void IBoosterButton.ActivateBooster() => ActivateWhenUsable();

    /// <summary>
    /// Arms without testing CanActivate; calls through the interface go by way of
    /// ActivateWhenUsable instead.
    /// </summary>
    public override void ActivateBooster()
    {
        GameView!.Hide();
        _boosterOverlayView = OpenOverlay();
        Grid.ActivateMagnetBooster(this);
        // Held so that ending or cancelling can clear the highlight without asking the grid again.
        _availableBuckets = Grid.BlockedBuckets;
        SetSelectable(_availableBuckets, true, isClear: false);
        ConveyorBelt.SetBeltMovingStatus(false);
    }

    public void Execute(ConveyorBeltSpot spot, Action callback)
    {
        DestroyMagnet();
        CloseOverlay(_boosterOverlayView, animate: false);
        _boosterOverlayView = null;
        _magnet = _magnetPrefab.Create(World, spot.Transform.Position);
        _magnet.Init(AnimationConfig, spot.Transform.Position.X);
        World.Tweens.DelayedCall(AnimationConfig.MagnetExecuteDelay, callback).OwnedBy(this, PULL_TWEEN);
        DeactivateBooster();
    }

    public override void DeactivateBooster()
    {
        SoundSystem.PlayMagnetBoosterSound();
        SetSelectable(_availableBuckets, false, isClear: false);
        _availableBuckets = [];
        var magnet = _magnet;
        // The use is counted only once the shrink ends. With a scale-down delay of 1 and a scale
        // duration of 0.3 that is 1.3 after the start, whatever MagnetExecuteDelay is.
        magnet?.Disappear(() =>
        {
            DeductBoosterCount();
            GameView!.Show();
            ConveyorBelt.SetBeltMovingStatus(true);
            // Another pull may have put a newer magnet in the field by now; the captured one keeps
            // this callback from destroying it.
            if (_magnet == magnet)
            {
                DestroyMagnet();
            }
        });
    }

    /// <summary>The free use only ends by being used.</summary>
    public override void CancelBooster()
    {
        if (Booster.HasFreeUse)
        {
            return;
        }
        SetSelectable(_availableBuckets, false, isClear: false);
        _availableBuckets = [];
        ConveyorBelt.SetBeltMovingStatus(true);
        Grid.CancelMagnetBooster();
        CloseOverlay(_boosterOverlayView, animate: true);
        _boosterOverlayView = null;
        GameView!.Show();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        // Drops a pull still waiting, so its callback does not run after the button is disabled.
        World.Tweens.Kill(this, PULL_TWEEN);
    }

    private void DestroyMagnet()
    {
        if (_magnet is not null)
        {
            World.Destroy(_magnet.GameObject);
            _magnet = null;
        }
    }
}
