using System.Numerics;
using Engine.Core;

namespace Engine.UI;

/// <summary>
/// The root of an interface drawn over the game's view. Laid out in reference units (1080 x 1920 by default)
/// scaled to fit the screen; the canvas box covers the whole screen, so on a screen of another shape it is
/// longer one way than the reference. Canvases draw in ascending <see cref="SortingOrder"/>; the highest
/// takes the pointer first.
/// </summary>
public sealed class Canvas : Component
{
    /// <summary>Width and height the layout is authored for.</summary>
    public Vector2 ReferenceResolution { get; set; } = new(1080f, 1920f);

    /// <summary>Drawing order among canvases; higher draws on top.</summary>
    public int SortingOrder { get; set; }

    /// <summary>Screen pixels of the game's view.</summary>
    public Vector2 ScreenSize => World.Input.ScreenSize;

    /// <summary>Screen pixels per canvas unit: the reference fitted inside the screen.</summary>
    public float ScaleFactor
    {
        get
        {
            var screen = ScreenSize;
            var scale = MathF.Min(screen.X / ReferenceResolution.X, screen.Y / ReferenceResolution.Y);
            return scale > 0f ? scale : 1f;
        }
    }

    /// <summary>The canvas box in canvas units: the screen divided by the scale factor.</summary>
    public Vector2 Size => ScreenSize / ScaleFactor;

    internal UILayoutNode RootNode => new(Matrix3x2.Identity, new Rect(0f, 0f, Size.X, Size.Y));

    /// <summary>A screen pixel (origin top left, Y down) in canvas space (origin bottom left, Y up).</summary>
    public Vector2 ScreenToCanvas(Vector2 screenPoint)
    {
        var scale = ScaleFactor;
        return new Vector2(screenPoint.X / scale, (ScreenSize.Y - screenPoint.Y) / scale);
    }

    /// <summary>A canvas point in screen pixels (origin top left).</summary>
    public Vector2 CanvasToScreen(Vector2 canvasPoint)
    {
        var scale = ScaleFactor;
        return new Vector2(canvasPoint.X * scale, ScreenSize.Y - (canvasPoint.Y * scale));
    }

    /// <summary>
    /// Lists the enabled graphics of the active elements in drawing order (parents before children, siblings in
    /// order), each with its layout and the alpha and flags of the canvas groups above it. A canvas nested in
    /// this one is a root of its own and is left out.
    /// </summary>
    public void CollectElements(List<CanvasElement> into)
    {
        into.Clear();
        if (IsActiveAndEnabled)
        {
            Visit(GameObject, RootNode, 1f, true, true, into);
        }
    }

    /// <inheritdoc />
    protected internal override void Awake()
    {
        if (GetComponent<RectTransform>() is null)
        {
            GameObject.AddComponent<RectTransform>();
        }
    }

    /// <inheritdoc />
    protected internal override void OnEnable() => UIInput.Of(World).Register(this);

    /// <inheritdoc />
    protected internal override void OnDisable() => UIInput.Of(World).Unregister(this);

    private static void Visit(GameObject gameObject, in UILayoutNode node, float alpha, bool interactable, bool blocks, List<CanvasElement> into)
    {
        foreach (var component in gameObject.Components)
        {
            if (component is CanvasGroup { IsActiveAndEnabled: true } group)
            {
                alpha *= group.Alpha;
                interactable &= group.Interactable;
                blocks &= group.BlocksRaycasts;
            }
        }
        foreach (var component in gameObject.Components)
        {
            if (component is Graphic { IsActiveAndEnabled: true } graphic)
            {
                into.Add(new CanvasElement(graphic, node, alpha, interactable, blocks));
            }
        }
        foreach (var child in gameObject.Transform.Children)
        {
            var childObject = child.GameObject;
            if (childObject.ActiveSelf && childObject.GetComponent<Canvas>() is null)
            {
                Visit(childObject, UILayout.Child(node, childObject), alpha, interactable, blocks, into);
            }
        }
    }
}
