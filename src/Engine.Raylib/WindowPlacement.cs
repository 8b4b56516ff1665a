using System.Globalization;

namespace Engine.Raylib;

/// <summary>
/// Where the window stood and how big it was when it closed, and whether it was fullscreen, kept as a short text
/// ("x,y,width,height,fullscreen") so the next run opens it the same way.
/// </summary>
public sealed record WindowPlacement(int X, int Y, int Width, int Height, bool Fullscreen)
{
    /// <summary>The smallest side a stored window is given back with; smaller ones are not a real window.</summary>
    public const int MIN_SIDE = 90;

    /// <summary>The longest side a stored window is given back with.</summary>
    public const int MAX_SIDE = 16384;

    /// <summary>The stored text.</summary>
    public string Format() => string.Create(CultureInfo.InvariantCulture, $"{X},{Y},{Width},{Height},{(Fullscreen ? 1 : 0)}");

    /// <summary>The placement of a stored text, or null when it is missing or damaged (the window then opens as asked).</summary>
    public static WindowPlacement? Parse(string? text)
    {
        var parts = text?.Split(',');
        if (parts is not { Length: 5 })
        {
            return null;
        }
        var numbers = new int[5];
        for (var i = 0; i < 5; i++)
        {
            if (!int.TryParse(parts[i], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out numbers[i]))
            {
                return null;
            }
        }
        if (numbers[2] is < MIN_SIDE or > MAX_SIDE || numbers[3] is < MIN_SIDE or > MAX_SIDE || numbers[4] is not (0 or 1))
        {
            return null;
        }
        return new WindowPlacement(numbers[0], numbers[1], numbers[2], numbers[3], numbers[4] == 1);
    }
}
