using Boosters;
using Gameplay;

namespace LevelStudio.Solving;

/// <summary>
/// The solver's hand on the booster row: Clear fills the emptiest bucket of a full belt that has drawn nothing for a
/// while (before the belt gives up), Magnet pulls the blocked bucket whose colour has the most sand left when no
/// bucket can leave, and Shuffle deals the board again when none can leave and the magnet cannot help. Each is
/// pressed as the player's click would and its pick tapped through the camera.
/// </summary>
internal sealed class BoosterPlayer
{
    /// <summary>Seconds a full belt may draw nothing before Clear is used; the belt gives up at its fail time-out.</summary>
    public const double JAMMED_SECONDS = 2.0;

    /// <summary>Seconds with no grain drawn and no bucket able to leave before Magnet or Shuffle is used.</summary>
    public const double BLOCKED_SECONDS = 1.0;

    private int _grainsSeen = -1;
    private double _lastChange;
    private bool _inUse;

    /// <summary>
    /// A booster this player pressed is armed or at work; the belt stands still meanwhile, which is not a stuck belt.
    /// </summary>
    public bool IsBusy(LevelRun run)
    {
        if (_inUse && run.IsDisplayShown && !run.Belt.IsClearBoosterActive)
        {
            _inUse = false;
        }
        return _inUse;
    }

    /// <summary>Uses a booster when the run calls for one; returns which, or null.</summary>
    public BoosterType? TryUse(LevelRun run)
    {
        var now = run.PlaySeconds;
        var grains = CarefulPlayer.GrainsLeft(run.Sand);
        if (grains != _grainsSeen)
        {
            (_grainsSeen, _lastChange) = (grains, now);
        }
        if (IsBusy(run) || !run.IsDisplayShown)
        {
            _lastChange = now;
            return null;
        }
        var idle = now - _lastChange;
        var belt = run.Belt;
        BoosterType? used = null;
        // A belt that has drawn nothing for a while gives up as soon as its last spot is taken.
        if (belt.OccupiedSpots == belt.GetActiveSlotsCount() && idle >= JAMMED_SECONDS)
        {
            used = TryClear(run);
        }
        else if (idle >= BLOCKED_SECONDS && belt.FreeSpots > 0 && !run.Grid.IsEmpty
            && CarefulPlayer.Rank(run.Grid, belt, run.Sand).Count == 0)
        {
            used = TryMagnet(run) ?? TryShuffle(run);
        }
        if (used is not null)
        {
            _lastChange = now;
            _inUse = true;
        }
        return used;
    }

    private static BoosterType? TryClear(LevelRun run)
    {
        var button = run.BoosterButton(BoosterType.Clear);
        var target = run.Belt.ActiveSpots
            .Where(spot => spot is { IsVisible: true, Bucket: { IsAnimating: false, IsFull: false } })
            .Select(spot => spot.Bucket!)
            .MaxBy(bucket => bucket.TotalCapacity - bucket.Capacity);
        if (button is not { Booster.Count: > 0 } || target is null)
        {
            return null;
        }
        button.OnButtonPressed();
        if (!run.Belt.IsClearBoosterActive)
        {
            return null;
        }
        run.TapAt(target.BucketTransform.Position);
        return BoosterType.Clear;
    }

    private static BoosterType? TryMagnet(LevelRun run)
    {
        var button = run.BoosterButton(BoosterType.Magnet);
        if (button is not { Booster.Count: > 0, CanActivate: true })
        {
            return null;
        }
        var target = run.Grid.BlockedBuckets.MaxBy(bucket => run.Sand.GetSandCount(bucket.ColorType))!;
        button.OnButtonPressed();
        run.Tap(target.GridCell!.Index);
        return BoosterType.Magnet;
    }

    private static BoosterType? TryShuffle(LevelRun run)
    {
        var button = run.BoosterButton(BoosterType.Shuffle);
        if (button is not { Booster.Count: > 0, CanActivate: true })
        {
            return null;
        }
        button.OnButtonPressed();
        return BoosterType.Shuffle;
    }
}
