using System.ComponentModel.DataAnnotations;

namespace Boosters;

/// <summary>A booster's display and unlock data.</summary>
public sealed class BoosterInfo
{
    public required string Name { get; init; }

    public required string AnalyticsName { get; init; }

    [Range(1, int.MaxValue)]
    public required int UnlockLevel { get; init; }

    public required string DefaultSprite { get; init; }

    public required string UnlockedSprite { get; init; }

    public required string LockedSprite { get; init; }

    /// <summary>Shown while the booster is armed.</summary>
    public required string Description { get; init; }

    /// <summary>Whether the unlock view may open when a level starts; otherwise the booster unlocks in play.</summary>
    public bool CanShowOnLevelStart { get; init; } = true;
}
