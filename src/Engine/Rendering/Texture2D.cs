namespace Engine.Rendering;

/// <summary>
/// A texture written pixel by pixel: point filtered, edges clamped unless <see cref="Wrap"/> says otherwise.
/// Row 0 is the bottom row. Writers change <see cref="Pixels"/> and call <see cref="Apply"/>; the back end
/// uploads a changed texture at most once per frame.
/// </summary>
public sealed class Texture2D
{
    /// <summary>Creates a transparent texture.</summary>
    public Texture2D(int width, int height, string name = "Texture")
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        Width = width;
        Height = height;
        Name = name;
        Pixels = new Color32[width * height];
    }

    /// <summary>The texture's name, for logs.</summary>
    public string Name { get; }

    /// <summary>Width in pixels.</summary>
    public int Width { get; }

    /// <summary>Height in pixels.</summary>
    public int Height { get; }

    /// <summary>The pixels, row by row from the bottom row (index = y × width + x).</summary>
    public Color32[] Pixels { get; }

    /// <summary>What the texture shows outside [0, 1]; clamped unless a scrolling surface needs it to tile.</summary>
    public TextureWrap Wrap { get; set; } = TextureWrap.Clamp;

    /// <summary>Grows by one with every <see cref="Apply"/>; the back end compares it to what it uploaded.</summary>
    public int Version { get; private set; }

    /// <summary>The pixel at (x, y), clamped to the edges.</summary>
    public Color32 GetPixel(int x, int y) =>
        Pixels[(Math.Clamp(y, 0, Height - 1) * Width) + Math.Clamp(x, 0, Width - 1)];

    /// <summary>Writes one pixel; outside the texture nothing is written.</summary>
    public void SetPixel(int x, int y, Color32 color)
    {
        if ((uint)x < (uint)Width && (uint)y < (uint)Height)
        {
            Pixels[(y * Width) + x] = color;
        }
    }

    /// <summary>Marks the pixels as changed, to be uploaded.</summary>
    public void Apply() => Version++;
}
