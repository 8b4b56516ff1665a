using Engine.Core;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>A filled box: plain colour or a texture, optionally with rounded corners, an outline or only partly filled.</summary>
public sealed class Image : Graphic
{
    /// <summary>The picture, or null for plain colour.</summary>
    public Texture2D? Texture { get; set; }

    /// <summary>The part of the texture shown, in texture coordinates (origin bottom left).</summary>
    public Rect UvRect { get; set; } = new(0f, 0f, 1f, 1f);

    /// <summary>Radius of the corners in canvas units; half the shorter side makes a pill or a circle.</summary>
    public float CornerRadius { get; set; }

    /// <summary>How much of the box is filled, from the left edge: 1 is all of it (progress bars use less).</summary>
    public float FillAmount { get; set; } = 1f;

    /// <summary>Width in canvas units of a line drawn just inside the box's edge; 0 draws none.</summary>
    public float OutlineWidth { get; set; }

    /// <summary>Colour of the outline; the canvas groups' alpha and the tint apply to it as to the fill.</summary>
    public Color OutlineColor { get; set; } = Color.White;
}
