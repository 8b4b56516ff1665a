using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;

namespace UI;

/// <summary>
/// A view's layout as read from its file under content/ui: the canvas order and the tree of widgets. Read once per
/// name and kept; every <see cref="Instantiate"/> builds a fresh set of engine interface objects from it.
/// </summary>
public sealed class ViewLayout
{
    internal ViewLayout(string name, string uiName, string path, int sortingOrder, IReadOnlyList<WidgetSpec> widgets)
    {
        Name = name;
        UIName = uiName;
        Path = path;
        SortingOrder = sortingOrder;
        Widgets = widgets;
    }

    /// <summary>The view's name, the file's name without its folder and extension.</summary>
    public string Name { get; }

    /// <summary>The name the view reports to analytics; the view's name unless the file gives another.</summary>
    public string UIName { get; }

    /// <summary>The file it was read from, for messages.</summary>
    public string Path { get; }

    /// <summary>Drawing order of the view's canvas among the others; higher draws on top and takes the pointer first.</summary>
    public int SortingOrder { get; }

    /// <summary>The top-level widgets, in drawing order.</summary>
    public IReadOnlyList<WidgetSpec> Widgets { get; }

    /// <summary>
    /// Builds the widgets under <paramref name="canvas"/>, whose box is the whole screen. Buttons get the press
    /// feedback (which needs the world's sound and haptics players); images get their pictures from
    /// <paramref name="textures"/>.
    /// </summary>
    /// <exception cref="Engine.Content.ContentException">A picture is missing or a mask's hole names no widget.</exception>
    public ViewWidgets Instantiate(Canvas canvas, Func<string, Texture2D> textures)
    {
        canvas.SortingOrder = SortingOrder;
        var widgets = new ViewWidgets(this);
        var masks = new List<(HoleMask Mask, string Hole)>();
        foreach (var spec in Widgets)
        {
            Build(spec, canvas.Transform, widgets, masks, textures);
        }
        foreach (var (mask, hole) in masks)
        {
            mask.Hole = widgets.Get<RectTransform>(hole);
        }
        return widgets;
    }

    /// <summary>
    /// Builds one top-level widget of the layout, with its children, under <paramref name="parent"/>: a picture that
    /// several views show is drawn once in a layout of its own.
    /// </summary>
    /// <exception cref="Engine.Content.ContentException">The layout has no such widget, or a picture is missing.</exception>
    public GameObject InstantiateWidget(string name, Transform parent, Func<string, Texture2D> textures)
    {
        var spec = Widgets.FirstOrDefault(widget => widget.Name == name)
            ?? throw new Engine.Content.ContentException(Path, $"no widget named '{name}'");
        var widgets = new ViewWidgets(this);
        var masks = new List<(HoleMask Mask, string Hole)>();
        Build(spec, parent, widgets, masks, textures);
        foreach (var (mask, hole) in masks)
        {
            mask.Hole = widgets.Get<RectTransform>(hole);
        }
        return widgets.Object(name);
    }

    private static void Build(
        WidgetSpec spec,
        Transform parent,
        ViewWidgets widgets,
        List<(HoleMask, string)> masks,
        Func<string, Texture2D> textures)
    {
        var world = parent.GameObject.World;
        var gameObject = world.CreateObject(spec.Name, parent);
        // Built inactive, so no component wakes before the ones after it and its settings are in place.
        gameObject.SetActive(false);
        var rect = gameObject.AddComponent<RectTransform>();
        rect.Set(spec.AnchorMin, spec.AnchorMax, spec.Pivot, spec.Size, spec.Position);
        gameObject.Transform.LocalScale = new Vector3(spec.Scale, spec.Scale, 1f);
        if (spec.Rotation != 0f)
        {
            gameObject.Transform.LocalEulerAngles = new Vector3(0f, 0f, spec.Rotation);
        }
        if (spec.Alpha is { } alpha)
        {
            gameObject.AddComponent<CanvasGroup>().Alpha = alpha;
        }
        switch (spec.Kind)
        {
            case WidgetKind.Panel:
                Panel(gameObject, spec);
                break;
            case WidgetKind.Image:
                var image = gameObject.AddComponent<Image>();
                image.Texture = textures(spec.Texture);
                image.Color = spec.Color;
                break;
            case WidgetKind.Text:
                var text = gameObject.AddComponent<Text>();
                text.Value = spec.Text;
                text.FontSize = spec.FontSize;
                text.Color = spec.Color;
                text.Alignment = spec.Align;
                text.Style = spec.Style;
                text.WordWrap = spec.Wrap;
                text.ShadowOffset = spec.Shadow;
                text.ShadowColor = spec.ShadowColor;
                break;
            case WidgetKind.Button:
            case WidgetKind.RvButton:
                Panel(gameObject, spec);
                Button(gameObject, spec);
                break;
            case WidgetKind.Mask:
                var mask = gameObject.AddComponent<HoleMask>();
                mask.Color = spec.Color;
                masks.Add((mask, spec.Hole));
                break;
        }
        widgets.Add(spec.Name, gameObject);
        var children = spec.Kind == WidgetKind.RvButton ? RVButtonLook.Parts(spec).Concat(spec.Children) : spec.Children;
        foreach (var child in children)
        {
            Build(child, gameObject.Transform, widgets, masks, textures);
        }
        if (spec.Kind == WidgetKind.RvButton)
        {
            RVButtonLook.Attach(gameObject, spec, widgets);
        }
        gameObject.SetActive(spec.Active);
    }

    private static void Button(GameObject gameObject, WidgetSpec spec)
    {
        var button = gameObject.AddComponent<Button>();
        // The press feedback scales the button; the engine's own spring would fight it.
        button.Transition = ButtonTransition.Tint;
        var click = gameObject.AddComponent<ButtonClick>();
        click.Button = button;
        click.ButtonTransform = gameObject.Transform;
        click.CanPlaySound = spec.Sound;
        click.CanPlayHaptic = spec.Haptic;
        click.CanPlayClickTween = spec.ClickTween;
        if (spec.Cta)
        {
            click.CanPlayCTA = true;
            click.ButtonAnimator = ButtonAnimations.Create(gameObject);
        }
    }

    private static void Panel(GameObject gameObject, WidgetSpec spec)
    {
        var image = gameObject.AddComponent<Image>();
        image.Color = spec.Color;
        image.CornerRadius = spec.Radius;
        image.OutlineWidth = spec.OutlineWidth;
        image.OutlineColor = spec.OutlineColor;
        image.FillAmount = spec.Fill;
    }
}
