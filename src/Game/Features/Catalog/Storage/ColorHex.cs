/*
 * Turns colours into hex text and back: Format drops an alpha of 255 and TryParse restores it, so
 * either form survives a round trip.
 */
using System.Globalization;
using Engine.Rendering;

namespace Catalog;

/// <summary>Colours as content files write them: "#RRGGBB" when opaque, else "#RRGGBBAA".</summary>
public static class ColorHex
{
    public static string Format(Color32 color) => color.A == 255
        ? $"#{color.R:X2}{color.G:X2}{color.B:X2}"
        : $"#{color.R:X2}{color.G:X2}{color.B:X2}{color.A:X2}";

    public static bool TryParse(string text, out Color32 color)
    {
        color = default;
        if (text.Length is not (7 or 9) || text[0] != '#'
            || !uint.TryParse(text.AsSpan(1), NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var v))
        {
            return false;
        }
        if (text.Length == 7)
        {
            // Six digits carry no alpha, so opaque is appended: "#102030" gives 0x102030, then
            // 0x102030FF, split below into 16, 32, 48 and 255.
            v = (v << 8) | 0xFF;
        }
        color = new Color32((byte)(v >> 24), (byte)(v >> 16), (byte)(v >> 8), (byte)v);
        return true;
    }
}
