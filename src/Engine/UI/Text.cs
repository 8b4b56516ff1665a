using System.Numerics;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>A text in its element's box, in the game's font.</summary>
public sealed class Text : Graphic
{
    /// <summary>The text shown; line breaks start new lines.</summary>
    public string Value { get; set; } = "";

    /// <summary>Font size in canvas units (about the height from descender to capital); lines sit 1.2 sizes apart.</summary>
    public float FontSize { get; set; } = 48f;

    /// <summary>Where the text sits in the box.</summary>
    public TextAlignment Alignment { get; set; } = TextAlignment.Center;

    /// <summary>Regular or bold.</summary>
    public FontStyle Style { get; set; } = FontStyle.Bold;

    /// <summary>Whether long lines break at spaces to fit the box's width.</summary>
    public bool WordWrap { get; set; }

    /// <summary>Offset in canvas units (Y up) of a copy drawn behind the text in <see cref="ShadowColor"/>; zero draws none.</summary>
    public Vector2 ShadowOffset { get; set; }

    /// <summary>Colour of the drop shadow.</summary>
    public Color ShadowColor { get; set; } = new(0f, 0f, 0f, 0.35f);

    /// <summary>Labels let the pointer through unless asked otherwise, so a caption does not hide its button.</summary>
    public override bool RaycastTarget { get; set; }
}
