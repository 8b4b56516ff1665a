using Engine.Rendering;

namespace Gameplay;

/// <summary>
/// Maps picture colours onto colour types by nearest reference colour of its palette (no threshold: every colour
/// maps to some type) and counts sand. A world holds one as a service; the designers' tool makes one for the
/// palette it reads. The measures that need no palette are static.
/// </summary>
public sealed class ColorAnalyzer(ColorConfig colorConfig)
{
    private static readonly ColorType[] _colorTypes = [.. Enum.GetValues<ColorType>().Where(t => t != ColorType.None)];

    /// <summary>The palette this analyser maps onto.</summary>
    public ColorConfig ColorConfig { get; } = colorConfig ?? throw new ArgumentNullException(nameof(colorConfig));

    public ColorType GetColorTypeForColor(Color32 color) => ColorConfig.GetColorTypeForColor(color);

    public ColorType GetOldColorTypeForColor(Color32 color) => ColorConfig.GetOldColorTypeForColor(color);

    /// <summary>Squared RGB distance; alpha plays no part.</summary>
    public static int ColorDistance32(Color32 a, Color32 b)
    {
        var r = a.R - b.R;
        var g = a.G - b.G;
        var bl = a.B - b.B;
        return (r * r) + (g * g) + (bl * bl);
    }

    public static bool IsSameColor(Color32 color1, Color32 color2) => ColorDistance32(color1, color2) < 5;

    /// <summary>False when some colour of the list is within 1 of <paramref name="colorToAdd"/> in each of R, G and B.</summary>
    public static bool CanAddColor(Color32 colorToAdd, IEnumerable<Color32> colorsList) =>
        !colorsList.Any(c =>
            Math.Abs(c.R - colorToAdd.R) <= 1 && Math.Abs(c.G - colorToAdd.G) <= 1 && Math.Abs(c.B - colorToAdd.B) <= 1);

    /// <summary>The entry whose colour is nearest; on equal distances the earliest wins. Null for an empty list.</summary>
    public static ColorInfo? GetNearestColorInfoFromList(Color32 colorToAdd, IReadOnlyList<ColorInfo> colorsList)
    {
        ColorInfo? nearest = null;
        var nearestDistance = int.MaxValue;
        foreach (var info in colorsList)
        {
            var distance = ColorDistance32(info.Color, colorToAdd);
            if (distance < nearestDistance)
            {
                nearestDistance = distance;
                nearest = info;
            }
        }
        return nearest;
    }

    /// <summary>
    /// Grains per colour: every colour type except <see cref="ColorType.None"/>, in enumeration order, starting at 0.
    /// </summary>
    public static Dictionary<ColorType, int> CountColorTypes(ReadOnlySpan<ColorType> sandTypesArray)
    {
        var counts = new Dictionary<ColorType, int>(_colorTypes.Length);
        foreach (var colorType in _colorTypes)
        {
            counts[colorType] = 0;
        }
        foreach (var colorType in sandTypesArray)
        {
            if (colorType != ColorType.None)
            {
                counts[colorType]++;
            }
        }
        return counts;
    }
}
