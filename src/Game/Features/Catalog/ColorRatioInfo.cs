using Engine.Rendering;
using Gameplay;

namespace Catalog;

/// <summary>How many pixels of a level picture have one colour, and how many buckets take that colour.</summary>
public sealed class ColorRatioInfo
{
    public ColorRatioInfo()
    {
    }

    /// <summary>A first pixel of <paramref name="color"/>, of the colour type the palette gives it.</summary>
    public ColorRatioInfo(Color32 color, ColorType colorType)
    {
        Color = color;
        ColorType = colorType;
        PixelsCount = 1;
    }

    public Color32 Color { get; set; }

    public ColorType ColorType { get; set; }

    public int PixelsCount { get; set; }

    public int BucketsCount { get; set; }
}
