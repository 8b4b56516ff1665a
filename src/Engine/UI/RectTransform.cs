using System.Numerics;
using Engine.Core;

namespace Engine.UI;

/// <summary>
/// The box of an interface element inside its parent's box: anchors (fractions of the parent's box), a pivot
/// (fraction of its own box), a size added to the anchored span, and an anchored position. Canvas space has its
/// origin at the bottom left and Y up, in reference units. The object's <see cref="Transform"/> carries the
/// anchored position (its local X and Y), the scale and the rotation about Z, so tweens of the transform move,
/// scale and turn the element.
/// </summary>
public sealed class RectTransform : Component
{
    /// <summary>Anchor of the box's bottom left corner, as a fraction of the parent's box.</summary>
    public Vector2 AnchorMin { get; set; } = new(0.5f, 0.5f);

    /// <summary>Anchor of the box's top right corner, as a fraction of the parent's box.</summary>
    public Vector2 AnchorMax { get; set; } = new(0.5f, 0.5f);

    /// <summary>The point of the box that the anchored position places, as a fraction of the box.</summary>
    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);

    /// <summary>Added to the span between the anchors: the size itself when both anchors are the same point.</summary>
    public Vector2 SizeDelta { get; set; } = new(100f, 100f);

    /// <summary>The pivot's offset from its anchor point: the transform's local X and Y.</summary>
    public Vector2 AnchoredPosition
    {
        get => new(Transform.LocalPosition.X, Transform.LocalPosition.Y);
        set => Transform.LocalPosition = new Vector3(value, Transform.LocalPosition.Z);
    }

    /// <summary>Extra uniform scale for passing effects (a pressed button), on top of the transform's scale.</summary>
    public float DisplayScale { get; set; } = 1f;

    /// <summary>The box in its own space, relative to the pivot, as laid out now.</summary>
    public Rect Rect => UILayout.Resolve(GameObject).Rect;

    /// <summary>Width and height as laid out now.</summary>
    public Vector2 Size => Rect.Size;

    /// <summary>The element as laid out now: its box and the matrix to canvas space.</summary>
    public UILayoutNode LayoutNode => UILayout.Resolve(GameObject);

    /// <summary>The matrix from the element's own space to its canvas's space.</summary>
    public Matrix3x2 LocalToCanvas => UILayout.Resolve(GameObject).ToCanvas;

    /// <summary>The pivot in canvas space.</summary>
    public Vector2 CanvasPosition => LocalToCanvas.Translation;

    /// <summary>The centre of the box in canvas space.</summary>
    public Vector2 CanvasCenter
    {
        get
        {
            var node = UILayout.Resolve(GameObject);
            return Vector2.Transform(node.Rect.Center, node.ToCanvas);
        }
    }

    /// <summary>The nearest canvas at or above this element, or null outside any canvas.</summary>
    public Canvas? Canvas => UILayout.FindCanvas(GameObject);

    /// <summary>The centre of the box in screen pixels (origin top left), or null outside any canvas.</summary>
    public Vector2? ScreenCenter => Canvas is { } canvas ? canvas.CanvasToScreen(CanvasCenter) : null;

    /// <summary>Sets the anchors, pivot and size at once.</summary>
    public void Set(Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, Vector2 sizeDelta, Vector2 anchoredPosition)
    {
        AnchorMin = anchorMin;
        AnchorMax = anchorMax;
        Pivot = pivot;
        SizeDelta = sizeDelta;
        AnchoredPosition = anchoredPosition;
    }

    /// <summary>Fills the parent's box, less a margin on every side.</summary>
    public void Stretch(float margin = 0f) =>
        Set(Vector2.Zero, Vector2.One, new Vector2(0.5f, 0.5f), new Vector2(-2f * margin), Vector2.Zero);

    /// <summary>Whether a canvas point lies inside the box as laid out now.</summary>
    public bool ContainsCanvasPoint(Vector2 canvasPoint) => UILayout.Resolve(GameObject).Contains(canvasPoint);
}
