using Engine.Core;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>Something an interface draws in its element's box: the base of images and texts.</summary>
public abstract class Graphic : Component
{
    /// <summary>The colour, alpha included.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>Multiplies <see cref="Color"/>; buttons tint their graphic with it while pressed or disabled.</summary>
    public Color Tint { get; set; } = Color.White;

    /// <summary>Whether the graphic takes the pointer (and hides what lies under it from the pointer).</summary>
    public virtual bool RaycastTarget { get; set; } = true;

    /// <summary>The element's box.</summary>
    public RectTransform RectTransform => GetComponent<RectTransform>() ?? GameObject.AddComponent<RectTransform>();

    /// <summary>The colour to draw: colour times tint, alpha times the canvas groups' alpha.</summary>
    public Color DrawColor(float groupAlpha) =>
        new(Color.R * Tint.R, Color.G * Tint.G, Color.B * Tint.B, Color.A * Tint.A * groupAlpha);

    /// <inheritdoc />
    protected internal override void Awake()
    {
        if (GetComponent<RectTransform>() is null)
        {
            GameObject.AddComponent<RectTransform>();
        }
    }
}
