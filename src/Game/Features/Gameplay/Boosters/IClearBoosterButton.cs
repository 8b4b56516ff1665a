namespace Boosters;

/// <summary>The clear booster as the belt drives it.</summary>
public interface IClearBoosterButton : IBoosterButton
{
    /// <summary>Ends the booster after its fill ran.</summary>
    void DeactivateBooster();

    /// <summary>Stops the highlight on the belt's buckets.</summary>
    void DisableSelectableBuckets();

    /// <summary>Hides the booster's overlay without animation.</summary>
    void HideOverlayView();
}
