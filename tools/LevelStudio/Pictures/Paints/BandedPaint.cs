using Gameplay;

namespace LevelStudio.Pictures.Paints;

/// <summary>
/// The colour list of a patterned paint, picked by band. An entry may be "-", a gap (null) through which the layers
/// below show, so two stripe layers cross into a lattice.
/// </summary>
internal static class BandedPaint
{
    public const string GAP = "-";

    public static IReadOnlyList<ColorType> ColorsOf(IReadOnlyList<ColorType?> entries) =>
        [.. entries.OfType<ColorType>().Distinct()];

    /// <summary>The entry of a band number; band numbers below 0 wrap round as well.</summary>
    public static ColorType? Pick(IReadOnlyList<ColorType?> entries, int band)
    {
        var index = band % entries.Count;
        return entries[index < 0 ? index + entries.Count : index];
    }

    /// <summary>The entry for a position t from 0 to 1 across equal bands, the last band taking t = 1.</summary>
    public static ColorType? Across(IReadOnlyList<ColorType?> entries, float t) =>
        entries[Math.Clamp((int)MathF.Floor(t * entries.Count), 0, entries.Count - 1)];
}
