using Gameplay;
using UI;

namespace Boosters;

/// <summary>
/// Clear: the player picks a bucket on the belt and it is filled at once from the picture. This booster may also
/// unlock in play, at the first bucket that reaches the belt on its unlock level.
/// </summary>
public sealed class ClearBoosterButton : BoosterButton, IClearBoosterButton
{
    public const float IN_PLAY_UNLOCK_DELAY = 1f;

    private List<Bucket> _availableBuckets = [];
    private UIView? _boosterOverlayView;
    private bool _isListeningForUnlock;

    public override BoosterType Type => BoosterType.Clear;

    // A bucket out of sight on the belt's back stretch cannot be picked, and the belt stands still while armed.
    public override bool CanActivate => ConveyorBelt.ActiveSpots.Any(spot => spot.IsOccupied && spot.IsVisible);

    public override string UnavailableReason => "No bucket on the belt to fill yet";

    void IBoosterButton.ActivateBooster() => ActivateWhenUsable();

    public override void ActivateBooster()
    {
        GameView!.Hide();
        _boosterOverlayView = OpenOverlay();
        ConveyorBelt.ActivateClearBooster(this);
        ConveyorBelt.SetBeltMovingStatus(false);
        _availableBuckets = ConveyorBelt.ActiveBuckets;
        SetSelectable(_availableBuckets, true, isClear: true);
    }

    /// <summary>The fill ran: the use is counted and the level's interface comes back.</summary>
    public override void DeactivateBooster()
    {
        DeductBoosterCount();
        GameView!.Show();
    }

    /// <summary>The free use only ends by being used.</summary>
    public override void CancelBooster()
    {
        if (Booster.HasFreeUse)
        {
            return;
        }
        DisableSelectableBuckets();
        ConveyorBelt.CancelClearBooster();
        ConveyorBelt.SetBeltMovingStatus(true);
        GameView!.Show();
        CloseOverlay(_boosterOverlayView, animate: true);
        _boosterOverlayView = null;
    }

    public void DisableSelectableBuckets()
    {
        SetSelectable(_availableBuckets, false, isClear: true);
        _availableBuckets = [];
    }

    public void HideOverlayView()
    {
        CloseOverlay(_boosterOverlayView, animate: false);
        _boosterOverlayView = null;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        World.Events.Subscribe<BucketAddedEvent>(this, OnBucketAdded);
        _isListeningForUnlock = true;
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        StopListeningForUnlock();
    }

    private void OnBucketAdded()
    {
        if (GameView is null || !Booster.CanUnlockBooster || CanShowOnLevelStart)
        {
            return;
        }
        StopListeningForUnlock();
        World.Scheduler.Delay(IN_PLAY_UNLOCK_DELAY, () => GameView!.ShowUnlockBoosterView(this, RefreshBoosterButton), owner: this);
    }

    private void StopListeningForUnlock()
    {
        if (_isListeningForUnlock)
        {
            World.Events.Unsubscribe<BucketAddedEvent>((Action)OnBucketAdded);
            _isListeningForUnlock = false;
        }
    }
}
