using Engine.Core;

namespace Engine.Rendering;

/// <summary>
/// Text in the world (labels on buckets): laid out in its object's local XY plane around the origin, read by a
/// camera looking along +Z, or turned to the camera with <see cref="FaceCamera"/>.
/// </summary>
public sealed class TextMesh : Component
{
    /// <summary>The text; line breaks start new lines.</summary>
    public string Text { get; set; } = "";

    /// <summary>Font size in local units (about the height from descender to capital); lines sit 1.2 sizes apart.</summary>
    public float FontSize { get; set; } = 0.5f;

    /// <summary>The text colour.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>Which point of the text block sits at the object's origin.</summary>
    public TextAlignment Alignment { get; set; } = TextAlignment.Center;

    /// <summary>Regular or bold.</summary>
    public FontStyle Style { get; set; } = FontStyle.Bold;

    /// <summary>Whether the text turns to face the camera instead of following the object's rotation.</summary>
    public bool FaceCamera { get; set; }

    /// <inheritdoc />
    protected internal override void OnEnable() => RenderList.Of(World).Add(this);

    /// <inheritdoc />
    protected internal override void OnDisable() => RenderList.Of(World).Remove(this);
}
