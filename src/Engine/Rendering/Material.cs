using System.Numerics;

namespace Engine.Rendering;

/// <summary>
/// How a surface looks: a colour, an optional texture with a scrolling offset and a scale, lit or unlit.
/// Renderers share a material by reference; <see cref="Clone"/> makes one to change on its own.
/// </summary>
public sealed class Material
{
    /// <summary>Creates a white material.</summary>
    public Material()
    {
    }

    /// <summary>Creates a material of a colour.</summary>
    public Material(Color color, string name = "Material")
    {
        Color = color;
        Name = name;
    }

    /// <summary>The material's name, for logs.</summary>
    public string Name { get; set; } = "Material";

    /// <summary>Colour multiplied with the texture (alpha counts only when <see cref="Transparent"/>).</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>The main texture, or null for plain colour.</summary>
    public Texture2D? MainTexture { get; set; }

    /// <summary>Added to the texture coordinates; scrolling surfaces move it every step.</summary>
    public Vector2 TextureOffset { get; set; }

    /// <summary>Multiplies the texture coordinates before the offset is added.</summary>
    public Vector2 TextureScale { get; set; } = Vector2.One;

    /// <summary>Drawn at full colour without the light's shading (pictures, labels, glowing parts).</summary>
    public bool Unlit { get; set; }

    /// <summary>Blended by alpha, drawn after the opaque surfaces from back to front.</summary>
    public bool Transparent { get; set; }

    /// <summary>A copy that can change without touching this one.</summary>
    public Material Clone() => (Material)MemberwiseClone();

    /// <inheritdoc />
    public override string ToString() => Name;
}
