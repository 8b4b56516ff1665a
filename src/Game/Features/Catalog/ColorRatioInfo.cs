using Engine.Rendering;
using Gameplay;

namespace Catalog;

/// <summary>How many pixels of a level picture have one colour, and how many buckets take that colour.</summary>
public sealed class ColorRatioInfo
{
    public ColorRatioInfo()
    {
    }

    /// <summary>A first pixel of <paramref name="color"/>, typed by the nearest palette colour.</summary>
    public ColorRatioInfo(Color32 color)
    {
        Color = color;
        ColorType = ColorAnalyzer.GetColorTypeForColor(color);
        PixelsCount = 1;
    }

    public Color32 Color { get; set; }

    public ColorType ColorType { get; set; }

    public int PixelsCount { get; set; }

    public int BucketsCount { get; set; }
}
