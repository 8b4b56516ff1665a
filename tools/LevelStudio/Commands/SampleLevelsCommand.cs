/*
 * Turns samples held in code into level files, each with its picture. Samples yields the letters,
 * board text and paint function of each one, and Build makes a LevelConfig from them. Run then
 * derives colours, grid indices, baskets and capacities on that level, validates it and saves
 * picture and level. Pixels and the level's colour list both take their values from
 * ReferenceColor, so they match exactly.
 */
using Catalog;
using Engine.Content;
using Engine.Rendering;
using Gameplay;

namespace LevelStudio;

/// <summary>
/// Writes the small hand-made levels (plain buckets and walls) whose pictures are drawn here in code, and runs
/// the authoring steps on them, so every shipped sample is derived the way designers derive a level.
/// </summary>
internal sealed class SampleLevelsCommand : IStudioCommand
{
    private const int SIZE = LevelFile.PICTURE_SIZE;

    public string Name => "sample-levels";

    public string Usage => "DIR";

    public string Summary => "draws and writes the hand-made sample levels 001 to 003 into DIR (the command tests' fixtures)";

    public int Run(StudioArguments arguments, Studio studio)
    {
        arguments.AllowOnly();
        if (arguments.Positional.Count != 1)
        {
            throw new UsageException("name the folder to write the levels into");
        }
        var folder = arguments.Positional[0];
        Directory.CreateDirectory(folder);
        var colors = studio.Colors;
        var status = 0;
        foreach (var sample in Samples())
        {
            var level = Build(sample, colors.ColorConfig);
            var path = Path.Combine(folder, sample.Name + LevelFile.EXTENSION);
            // These steps change the level in place and must come before Validate and Save, so
            // that what is checked is also what is written.
            level.CalculateColorsInBackgroundTexture(colors);
            level.PopulateGridIndices();
            level.CalculateBaskets(colors);
            level.AssignBucketCapacities();
            // An invalid sample only sets the exit status; it is still written, and the remaining
            // samples still run.
            if (!level.Validate(colors))
            {
                status = 1;
            }
            PngFile.Save(level.BackgroundTexture, LevelFile.PicturePath(path, level.BackgroundTexture));
            studio.Save(level, path);
        }
        return status;
    }

    private static LevelConfig Build(Sample sample, ColorConfig palette)
    {
        // This list fixes each colour's index. Cells store the index as their value and
        // level.colors maps the reference colour to the same index, so both must use this one
        // list: with Yellow at 0, a 'Y' cell gets value 0 and the yellow reference colour maps to
        // 0.
        var colors = sample.Letters.Values.Distinct().ToList();
        var picture = new Texture2D(SIZE, SIZE, sample.Name);
        for (var y = 0; y < SIZE; y++)
        {
            for (var x = 0; x < SIZE; x++)
            {
                picture.SetPixel(x, y, ReferenceColor(palette, sample.Paint(x, y)));
            }
        }
        picture.Apply();
        var rows = sample.Board.Length;
        // The width comes from the first row alone, and the cells are flattened row after row, so
        // every row needs the same number of marks with single spaces between them. Sample 001 has
        // 4 rows of 5 marks, giving 20 cells.
        var columns = sample.Board[0].Split(' ').Length;
        var level = new LevelConfig
        {
            Name = sample.Name,
            GridSize = new(rows, columns),
            gridSize = new(rows, columns),
            BackgroundTexture = picture,
            commonData = new CommonData { name = sample.Title },
            cellData = [.. sample.Board.SelectMany(row => row.Split(' ')).Select(mark => Cell(mark[0], sample, colors))],
        };
        for (var i = 0; i < colors.Count; i++)
        {
            level.colors.Add(ReferenceColor(palette, colors[i]), i);
        }
        return level;
    }

    /// <summary>
    /// Any mark other than '.' and '#' must be a key of the sample's Letters; an unknown one makes
    /// the lookup throw and stops the command.
    /// </summary>
    private static CellData Cell(char mark, Sample sample, List<ColorType> colors) => mark switch
    {
        '.' => new CellData { type = ElementType.None },
        '#' => new CellData { type = ElementType.Wall },
        _ => new CellData { type = ElementType.Basket, value = colors.IndexOf(sample.Letters[mark]) },
    };

    /// <summary>
    /// A colour missing from the palette stops the command instead of painting a default.
    /// </summary>
    private static Color32 ReferenceColor(ColorConfig palette, ColorType colorType) =>
        palette.GetInfoForColorType(colorType)?.Color
            ?? throw new InvalidOperationException($"The colour config has no {colorType} entry.");

    /// <summary>Picture coordinates: x to the right, y up from the bottom row.</summary>
    private static IEnumerable<Sample> Samples()
    {
        // A disc of radius 36 around 63.5, the midpoint of pixels 0 to 127. Pixel (63, 63) gives
        // 0.5, below 1296, so it is yellow; the corner (0, 0) gives 8064.5 and is light blue.
        yield return new Sample(
            "001",
            "Sun",
            new() { ['Y'] = ColorType.Yellow, ['B'] = ColorType.LightBlue },
            [
                "Y B . B Y",
                "# Y . Y #",
                "# B . B #",
                ". . . . .",
            ],
            (x, y) => Square(x - 63.5f) + Square(y - 63.5f) <= Square(36f) ? ColorType.Yellow : ColorType.LightBlue);

        // The sum of both distances makes a diamond. Its rows run from 51 to 109, clear of the
        // green field below row 32; at row 80 it spans x 34 to 93.
        yield return new Sample(
            "002",
            "Kite over the field",
            new() { ['R'] = ColorType.Red, ['W'] = ColorType.White, ['G'] = ColorType.Green },
            [
                "R W . . G R",
                "# G . . W #",
                "W . # # . G",
                "# R . . . #",
                ". . . . . .",
            ],
            (x, y) => y < 32 ? ColorType.Green
                : Math.Abs(x - 63.5f) + Math.Abs(y - 80f) <= 30f ? ColorType.Red
                : ColorType.White);

        // The larger of the two distances makes square frames. The limits rise, so each arm takes
        // only what the one before left: (100, 63) gives 36.5 and is purple.
        yield return new Sample(
            "003",
            "Frames",
            new() { ['O'] = ColorType.Orange, ['P'] = ColorType.Purple, ['A'] = ColorType.Aqua, ['D'] = ColorType.DarkGreen },
            [
                "O P . A . D O",
                "# A . # . P #",
                "D . . O . . A",
                "# P # . # D #",
                ". . . . . . .",
                ". . . . . . .",
            ],
            (x, y) => Math.Max(Math.Abs(x - 63.5f), Math.Abs(y - 63.5f)) switch
            {
                < 16f => ColorType.Orange,
                < 34f => ColorType.Aqua,
                < 50f => ColorType.Purple,
                _ => ColorType.DarkGreen,
            });
    }

    private static float Square(float value) => value * value;

    /// <summary>
    /// Build takes the level's colour list from Letters, not from what Paint returns, so a painted
    /// colour needs a letter here to be given an index.
    /// </summary>
    private sealed record Sample(
        string Name,
        string Title,
        Dictionary<char, ColorType> Letters,
        string[] Board,
        Func<int, int, ColorType> Paint);
}
