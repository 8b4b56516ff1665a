using System.Runtime.InteropServices;

namespace Engine.Rendering;

/// <summary>An 8-bit-per-channel RGBA colour, laid out as texture pixels are.</summary>
[StructLayout(LayoutKind.Sequential)]
public readonly record struct Color32(byte R, byte G, byte B, byte A)
{
    /// <summary>Fully transparent black.</summary>
    public static readonly Color32 Clear = new(0, 0, 0, 0);

    /// <summary>Converts to a floating-point colour.</summary>
    public Color ToColor() => new(R / 255f, G / 255f, B / 255f, A / 255f);
}
