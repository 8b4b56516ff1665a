namespace Engine.Rendering;

/// <summary>What a texture shows outside its [0, 1] coordinates.</summary>
public enum TextureWrap
{
    /// <summary>The edge pixels stretch outwards.</summary>
    Clamp,

    /// <summary>The texture tiles; scrolling surfaces use it.</summary>
    Repeat,
}
