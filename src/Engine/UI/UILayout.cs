using System.Numerics;
using Engine.Core;

namespace Engine.UI;

/// <summary>Places interface elements: each box from its parent's box, up to the canvas, which fills the screen.</summary>
internal static class UILayout
{
    private static readonly Vector2 _centre = new(0.5f, 0.5f);

    /// <summary>The layout of an object now; outside any canvas it is laid out in an empty box at the origin.</summary>
    public static UILayoutNode Resolve(GameObject gameObject)
    {
        var canvas = gameObject.GetComponent<Canvas>();
        if (canvas is not null)
        {
            return canvas.RootNode;
        }
        var parent = gameObject.Transform.Parent;
        var parentNode = parent is null ? new UILayoutNode(Matrix3x2.Identity, default) : Resolve(parent.GameObject);
        return Child(parentNode, gameObject);
    }

    /// <summary>The layout of a child inside its parent's layout.</summary>
    public static UILayoutNode Child(in UILayoutNode parent, GameObject child)
    {
        var transform = child.Transform;
        var rect = child.GetComponent<RectTransform>();
        // A plain object in an interface acts as a box that fills its parent, moved by its local position.
        var anchorMin = rect?.AnchorMin ?? Vector2.Zero;
        var anchorMax = rect?.AnchorMax ?? Vector2.One;
        var pivot = rect?.Pivot ?? _centre;
        var sizeDelta = rect?.SizeDelta ?? Vector2.Zero;
        var displayScale = rect?.DisplayScale ?? 1f;

        var parentRect = parent.Rect;
        var anchorLow = parentRect.Min + (anchorMin * parentRect.Size);
        var anchorHigh = parentRect.Min + (anchorMax * parentRect.Size);
        var size = anchorHigh - anchorLow + sizeDelta;
        var local = transform.LocalPosition;
        var pivotInParent = anchorLow + ((anchorHigh - anchorLow) * pivot) + new Vector2(local.X, local.Y);

        var scale = transform.LocalScale;
        var angle = EulerAngles.FromQuaternion(transform.LocalRotation).Z * MathF.PI / 180f;
        var toParent = Matrix3x2.CreateScale(scale.X * displayScale, scale.Y * displayScale)
            * Matrix3x2.CreateRotation(angle)
            * Matrix3x2.CreateTranslation(pivotInParent);
        return new UILayoutNode(toParent * parent.ToCanvas, new Rect(-pivot.X * size.X, -pivot.Y * size.Y, size.X, size.Y));
    }

    public static Canvas? FindCanvas(GameObject gameObject)
    {
        for (var t = gameObject.Transform; t is not null; t = t.Parent)
        {
            var canvas = t.GameObject.GetComponent<Canvas>();
            if (canvas is not null)
            {
                return canvas;
            }
        }
        return null;
    }
}
