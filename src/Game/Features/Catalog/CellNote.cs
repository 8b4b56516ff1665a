using System.Globalization;

namespace Catalog;

/// <summary>The whole number a cell's note carries: ice arrivals, a key or lock colour, a switch pair.</summary>
public static class CellNote
{
    /// <summary>True when the note is a decimal integer and nothing else.</summary>
    public static bool TryReadInteger(string? note, out int value) =>
        int.TryParse(note, NumberStyles.Integer, CultureInfo.InvariantCulture, out value);

    /// <summary>The note's integer, or 0 when it is not one.</summary>
    public static int ReadIntegerOrZero(string? note) => TryReadInteger(note, out var value) ? value : 0;
}
