namespace LevelStudio.Pictures;

/// <summary>A 3 x 5 pixel font of digits, capital letters and a few marks, enough to label pictures on a contact sheet.</summary>
internal static class LabelFont
{
    public const int WIDTH = 3;
    public const int HEIGHT = 5;

    // Rows top down, '#' lit; letters are drawn as capitals whatever their case.
    private static readonly Dictionary<char, string> _glyphs = new()
    {
        ['0'] = "####.##.##.####", ['1'] = ".#.##..#..#.###", ['2'] = "###..#####..###", ['3'] = "###..####..####",
        ['4'] = "#.##.####..#..#", ['5'] = "####..###..####", ['6'] = "####..####.####", ['7'] = "###..#..#..#..#",
        ['8'] = "####.#####.####", ['9'] = "####.####..####",
        ['A'] = ".#.#.#####.##.#", ['B'] = "##.#.###.#.###.", ['C'] = ".###..#..#...##", ['D'] = "##.#.##.##.###.",
        ['E'] = "####..##.#..###", ['F'] = "####..##.#..#..", ['G'] = ".###..#.##.#.##", ['H'] = "#.##.#####.##.#",
        ['I'] = "###.#..#..#.###", ['J'] = "..#..#..##.#.#.", ['K'] = "#.##.###.#.##.#", ['L'] = "#..#..#..#..###",
        ['M'] = "#.########.##.#", ['N'] = "##.#.##.##.##.#", ['O'] = ".#.#.##.##.#.#.", ['P'] = "##.#.###.#..#..",
        ['Q'] = ".#.#.##.###..##", ['R'] = "##.#.###.#.##.#", ['S'] = ".###...#...###.", ['T'] = "###.#..#..#..#.",
        ['U'] = "#.##.##.##.####", ['V'] = "#.##.##.##.#.#.", ['W'] = "#.##.########.#", ['X'] = "#.##.#.#.#.##.#",
        ['Y'] = "#.##.#.#..#..#.", ['Z'] = "###..#.#.#..###",
        ['-'] = "......###......", ['\''] = ".#..#..........", ['.'] = ".............#.", ['!'] = ".#..#..#.....#.",
    };

    /// <summary>Whether the character's pixel at column x, row y (top down) is lit; false for anything it cannot draw.</summary>
    public static bool IsLit(char character, int x, int y) =>
        (uint)x < WIDTH && (uint)y < HEIGHT
        && _glyphs.TryGetValue(char.ToUpperInvariant(character), out var glyph) && glyph[(y * WIDTH) + x] == '#';
}
