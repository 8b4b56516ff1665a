using Boosters;
using Engine.Core;
using Engine.UI;
using UI;

namespace Gameplay;

/// <summary>
/// What the built-in player presses while a booster asks something of it: the unlock view's claim and then its
/// spotlight, and a target for a booster that waits for one (its free use cannot be cancelled).
/// </summary>
public static class BoosterPicks
{
    /// <summary>The unlock view's next button, or null while it animates.</summary>
    public static Button? UnlockStep(UnlockBoosterView view) =>
        view.ClaimButton.IsInteractable ? view.ClaimButton
        : view.Spotlight is { IsDestroyed: false, Arrow.ActiveSelf: true } spotlight ? spotlight.Button
        : null;

    /// <summary>
    /// The bucket an armed booster waits for: for Clear one in sight on the belt that can still fill, for Magnet
    /// one on the board with no way out. Null when no booster waits for a pick.
    /// </summary>
    public static Bucket? ArmedTarget(World world, GameLoop loop)
    {
        if (world.FindObjectsOfType<BoosterOverlayView>().FirstOrDefault() is not { IsHidden: false, Content.Interactable: true })
        {
            return null;
        }
        if (loop.ConveyorBelt.IsClearBoosterActive)
        {
            return loop.ConveyorBelt.ActiveSpots
                .Where(spot => spot.IsVisible)
                .Select(spot => spot.Bucket)
                .FirstOrDefault(bucket => bucket is { IsFull: false, IsAnimating: false });
        }
        return loop.Grid.BlockedBuckets.FirstOrDefault(bucket => !bucket.IsAnimating);
    }
}
