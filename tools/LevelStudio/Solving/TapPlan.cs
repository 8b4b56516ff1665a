namespace LevelStudio.Solving;

/// <summary>
/// A way to play a level: these taps exactly as listed, and from <paramref name="PolicyFrom"/> on (and after the
/// last listed tap) whatever the player's policy chooses.
/// </summary>
internal sealed record TapPlan(IReadOnlyList<PlannedTap> Taps, int PolicyFrom)
{
    /// <summary>The policy from the first frame on.</summary>
    public static readonly TapPlan PolicyOnly = new([], 0);
}
