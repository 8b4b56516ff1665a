using System.Numerics;

namespace Engine.UI;

/// <summary>
/// Fills its box with its colour except for a round hole around another element, so the player's eye goes to
/// what the hole shows. The hole is the circle through the corners of <see cref="Hole"/>'s box as laid out now,
/// so scaling that element grows or shrinks the hole.
/// </summary>
public sealed class HoleMask : Graphic
{
    /// <summary>The element whose box makes the hole; without one the box is filled whole.</summary>
    public RectTransform? Hole { get; set; }

    /// <summary>The hole's centre and radius in canvas units, or null without a hole or when it is scaled to nothing.</summary>
    public (Vector2 Centre, float Radius)? HoleCircle
    {
        get
        {
            if (Hole is null || !Hole.IsActiveAndEnabled)
            {
                return null;
            }
            var node = UILayout.Resolve(Hole.GameObject);
            var centre = Vector2.Transform(node.Rect.Center, node.ToCanvas);
            var corner = Vector2.Transform(node.Rect.Max, node.ToCanvas);
            var radius = Vector2.Distance(centre, corner);
            return radius > 0f ? (centre, radius) : null;
        }
    }
}
