namespace LevelStudio.Pictures;

/// <summary>A 3 x 5 pixel font of the ten digits, enough to number pictures on a contact sheet.</summary>
internal static class DigitFont
{
    public const int WIDTH = 3;
    public const int HEIGHT = 5;

    // One string per digit, rows top down, '#' lit.
    private static readonly string[] _glyphs =
    [
        "####.##.##.####", ".#.##..#..#.###", "###..#####..###", "###..####..####", "#.##.####..#..#",
        "####..###..####", "####..####.####", "###..#..#..#..#", "####.#####.####", "####.####..####",
    ];

    /// <summary>Whether the digit's pixel at column x, row y (top down) is lit; false for anything not a digit.</summary>
    public static bool IsLit(char digit, int x, int y) =>
        digit is >= '0' and <= '9' && (uint)x < WIDTH && (uint)y < HEIGHT && _glyphs[digit - '0'][(y * WIDTH) + x] == '#';
}
