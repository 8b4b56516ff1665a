using System.Numerics;
using Engine.Rendering;

namespace UI;

/// <summary>One element of a view's layout as its file describes it; the fields a kind does not use keep their defaults.</summary>
public sealed class WidgetSpec
{
    public required WidgetKind Kind { get; init; }

    /// <summary>Unique in its file; the view's code finds the element by it.</summary>
    public required string Name { get; init; }

    public Vector2 AnchorMin { get; init; }

    public Vector2 AnchorMax { get; init; }

    public Vector2 Pivot { get; init; }

    /// <summary>Offset of the pivot from its anchor point, in canvas units.</summary>
    public Vector2 Position { get; init; }

    /// <summary>The size, or what is added to the anchored span when the anchors stretch.</summary>
    public Vector2 Size { get; init; }

    public float Scale { get; init; } = 1f;

    /// <summary>Turn about the screen's axis in degrees, anticlockwise.</summary>
    public float Rotation { get; init; }

    public bool Active { get; init; } = true;

    /// <summary>Alpha of a canvas group on the element; null puts none.</summary>
    public float? Alpha { get; init; }

    public Color Color { get; init; } = Color.White;

    public float Radius { get; init; }

    public float OutlineWidth { get; init; }

    public Color OutlineColor { get; init; } = Color.White;

    public float Fill { get; init; } = 1f;

    public string Text { get; init; } = "";

    public float FontSize { get; init; }

    public TextAlignment Align { get; init; } = TextAlignment.Center;

    public FontStyle Style { get; init; } = FontStyle.Bold;

    public bool Wrap { get; init; }

    public Vector2 Shadow { get; init; }

    public Color ShadowColor { get; init; } = new(0f, 0f, 0f, 0.35f);

    /// <summary>Content name of an image's picture.</summary>
    public string Texture { get; init; } = "";

    /// <summary>Name of the element a mask's hole goes round.</summary>
    public string Hole { get; init; } = "";

    /// <summary>A button shrinks and springs back on press.</summary>
    public bool ClickTween { get; init; } = true;

    public bool Sound { get; init; } = true;

    public bool Haptic { get; init; } = true;

    /// <summary>A button that calls for attention with an idle animation.</summary>
    public bool Cta { get; init; }

    /// <summary>Where a rewarded-ad button shows its ad, as the ad and analytics report it.</summary>
    public string Placement { get; init; } = "";

    public IReadOnlyList<WidgetSpec> Children { get; init; } = [];
}
