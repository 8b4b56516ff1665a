using System.Numerics;
using Engine.Core;

namespace Engine.UI;

/// <summary>An element as laid out: its box in its own space and the matrix from that space to canvas space.</summary>
public readonly record struct UILayoutNode(Matrix3x2 ToCanvas, Rect Rect)
{
    /// <summary>Whether a canvas point lies inside the box; false when the element is scaled to nothing.</summary>
    public bool Contains(Vector2 canvasPoint) =>
        Matrix3x2.Invert(ToCanvas, out var toLocal) && Rect.Contains(Vector2.Transform(canvasPoint, toLocal));
}
