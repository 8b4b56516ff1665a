using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;

namespace UI;

/// <summary>
/// The look every rewarded-ad button shares, sized to its widget: a video icon (a screen with a play mark) beside
/// its label ("Watch ad" unless the layout gives one), and three hopping dots while an ad loads or plays.
/// </summary>
internal static class RVButtonLook
{
    public const string DEFAULT_LABEL = "Watch ad";

    /// <summary>Suffixes of the two looks' widget names, after the button's own name.</summary>
    public const string IDLE = "Idle";
    public const string LOADING = "Loading";

    private static readonly Vector2 _centre = new(0.5f, 0.5f);
    private static readonly Vector2 _left = new(0f, 0.5f);

    /// <summary>The widgets of both looks, to be built under the button.</summary>
    public static IEnumerable<WidgetSpec> Parts(WidgetSpec button)
    {
        var h = button.Size.Y;
        var shadow = new Vector2(0f, -h * 0.03f);
        var icon = new WidgetSpec
        {
            Kind = WidgetKind.Panel,
            Name = button.Name + "Icon",
            AnchorMin = _left,
            AnchorMax = _left,
            Pivot = _left,
            Position = new Vector2(h * 0.32f, 0f),
            Size = new Vector2(h * 0.62f, h * 0.46f),
            Color = Color.White,
            Radius = h * 0.1f,
            Children =
            [
                Text(button.Name + "IconPlay", "▶", h * 0.32f, button.Color, new Vector2(h * 0.02f, 0f), Vector2.Zero, Vector2.Zero),
            ],
        };
        var label = Text(
            button.Name + "Label", button.Text.Length > 0 ? button.Text : DEFAULT_LABEL,
            button.FontSize > 0f ? button.FontSize : h * 0.42f, Color.White, new Vector2(h * 0.35f, 0f), new Vector2(-h * 0.9f, 0f), shadow);
        yield return Group(button.Name + IDLE, true, [icon, label]);
        yield return Group(button.Name + LOADING, false,
            [Dot(button.Name, 0, -h * 0.3f, h), Dot(button.Name, 1, 0f, h), Dot(button.Name, 2, h * 0.3f, h)]);
    }

    /// <summary>Puts the button's behaviour on its object, with its two looks and its placement.</summary>
    public static RVButton Attach(GameObject gameObject, WidgetSpec spec, ViewWidgets widgets)
    {
        var rv = gameObject.AddComponent<RVButton>();
        rv.Button = gameObject.GetComponent<Button>()!;
        rv.NotClickedState = widgets.Object(spec.Name + IDLE);
        rv.ClickedState = widgets.Object(spec.Name + LOADING);
        rv.AnalyticsPlacement = spec.Placement;
        rv.UIName = spec.Name;
        return rv;
    }

    private static WidgetSpec Group(string name, bool active, IReadOnlyList<WidgetSpec> children) => new()
    {
        Kind = WidgetKind.Group,
        Name = name,
        AnchorMin = Vector2.Zero,
        AnchorMax = Vector2.One,
        Pivot = _centre,
        Active = active,
        Children = children,
    };

    private static WidgetSpec Dot(string button, int index, float x, float h) => new()
    {
        Kind = WidgetKind.Panel,
        Name = $"{button}Dot{index + 1}",
        AnchorMin = _centre,
        AnchorMax = _centre,
        Pivot = _centre,
        Position = new Vector2(x, 0f),
        Size = new Vector2(h * 0.2f, h * 0.2f),
        Color = Color.White,
        Radius = h * 0.1f,
    };

    // A text stretched over its parent, moved by offset and grown by grow.
    private static WidgetSpec Text(string name, string text, float size, Color color, Vector2 offset, Vector2 grow, Vector2 shadow) => new()
    {
        Kind = WidgetKind.Text,
        Name = name,
        AnchorMin = Vector2.Zero,
        AnchorMax = Vector2.One,
        Pivot = _centre,
        Position = offset,
        Size = grow,
        Text = text,
        FontSize = size,
        Color = color,
        Shadow = shadow,
    };
}
