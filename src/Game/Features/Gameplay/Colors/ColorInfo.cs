using Engine.Rendering;

namespace Gameplay;

/// <summary>
/// One colour's look. The two surfaces are held as their base colours until buckets are drawn with materials;
/// a material is built from the colour.
/// </summary>
public sealed class ColorInfo
{
    public ColorType ColorType { get; set; }

    /// <summary>Reference colour that picture pixels are matched against.</summary>
    public Color32 Color { get; set; }

    /// <summary>Base colour of a bucket's body.</summary>
    public Color32 BucketMaterial { get; set; }

    public Color32 BucketSandColor { get; set; }

    public ColorGradient SandGradient { get; set; } = new([]);

    /// <summary>Base colour of a bucket's handle.</summary>
    public Color32 BucketHandleMaterial { get; set; }
}
