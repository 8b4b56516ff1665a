using Catalog;
using Corvane.CustomExtensions;
using Engine.Core;
using Engine.Rendering;
using Engine.Services;
using Gameplay;

namespace LevelStudio.Generation;

/// <summary>
/// Lays out a board of plain buckets and walls for a picture: one bucket per <see cref="DifficultyProfile.Capacity"/>
/// grains of each colour, walls in mirrored pieces, and buckets placed by when their sand comes within reach, as
/// orderly or as scrambled as the profile says. The same picture, profile and seed give the same level.
/// </summary>
internal static class LevelGenerator
{
    public const int MIN_ROWS = 4;
    public const int MAX_ROWS = 12;

    /// <summary>Wall cells a mirrored piece takes on average, to size the board before the walls are placed.</summary>
    private const int WALL_CELLS_PER_SHAPE = 4;

    /// <summary>Builds the level and runs the authoring steps on it (colours, indices, bucket colours, capacities).</summary>
    /// <exception cref="ArgumentException">The picture needs more buckets than the largest board holds.</exception>
    public static LevelConfig Generate(
        string name, Texture2D picture, string title, DifficultyProfile profile, int seed, ColorAnalyzer colors, PlannedMechanics? mechanics = null)
    {
        var random = new RandomSource(seed);
        var sand = new PictureSand(picture, colors);
        var buckets = PlanBuckets(sand, profile, random);
        var board = LayOut(buckets.Count, profile, random);
        Fill(board, buckets, random);
        var level = ToLevel(name, picture, title, profile, board, sand.Colors, colors.ColorConfig);
        if (mechanics is { IsNone: false })
        {
            MechanicPlacer.Place(level, mechanics, random);
        }
        level.CalculateColorsInBackgroundTexture(colors);
        level.PopulateGridIndices();
        level.CalculateBaskets(colors);
        level.AssignBucketCapacities();
        return level;
    }

    /// <summary>Bucket colours in the order the generator wants them reached, nearest the exit first.</summary>
    private static List<ColorType> PlanBuckets(PictureSand sand, DifficultyProfile profile, RandomSource random)
    {
        var keyed = new List<(float Key, ColorType Color)>();
        foreach (var color in sand.Colors)
        {
            var count = Math.Max(1, (int)Math.Round(sand.Grains(color) / (double)profile.Capacity));
            for (var k = 0; k < count; k++)
            {
                var reach = sand.ReachTime(color, (k + 0.5f) / count);
                keyed.Add((((1f - profile.Disorder) * reach) + (profile.Disorder * random.NextFloat()), color));
            }
        }
        return [.. keyed.OrderBy(bucket => bucket.Key).Select(bucket => bucket.Color)];
    }

    private static BoardPlan LayOut(int buckets, DifficultyProfile profile, RandomSource random)
    {
        var columns = profile.Columns;
        var withGaps = (int)Math.Ceiling(buckets / (1.0 - profile.Gaps));
        var cells = withGaps + (profile.WallShapes * WALL_CELLS_PER_SHAPE);
        var rows = Math.Clamp((cells + columns - 1) / columns, MIN_ROWS, MAX_ROWS);
        if (buckets > rows * columns)
        {
            throw new ArgumentException(
                $"{buckets} buckets do not fit a board of {MAX_ROWS} x {columns}; raise the profile's capacity or columns");
        }
        var board = new BoardPlan(rows, columns);
        WallPlanner.Place(board, profile.WallShapes, Math.Min(withGaps, rows * columns), random);
        return board;
    }

    /// <summary>Leaves random open cells empty and fills the rest, the earliest buckets nearest the exit.</summary>
    private static void Fill(BoardPlan board, List<ColorType> buckets, RandomSource random)
    {
        var distances = board.ExitDistances();
        var open = board.Cells().Where(cell => !board.IsWall(cell)).ToList();
        open.Shuffle(random);
        var filled = open.Take(buckets.Count)
            .Select(cell => (Cell: cell, Order: distances[board.Index(cell)] + random.NextFloat()))
            .OrderBy(entry => entry.Order)
            .Select(entry => entry.Cell)
            .ToList();
        for (var i = 0; i < buckets.Count; i++)
        {
            board.SetBucket(filled[i], buckets[i]);
        }
    }

    private static LevelConfig ToLevel(
        string name,
        Texture2D picture,
        string title,
        DifficultyProfile profile,
        BoardPlan board,
        List<ColorType> colors,
        ColorConfig palette)
    {
        var ownPicture = new Texture2D(picture.Width, picture.Height, name);
        Array.Copy(picture.Pixels, ownPicture.Pixels, picture.Pixels.Length);
        ownPicture.Apply();
        var size = new Vector2Int(board.Rows, board.Columns);
        var level = new LevelConfig
        {
            Name = name,
            GridSize = size,
            gridSize = size,
            BackgroundTexture = ownPicture,
            levelDifficulty = profile.Label,
            commonData = new CommonData { name = title },
            cellData = [.. board.Cells().Select(cell => ToCell(board, cell, colors))],
            BucketGridWidth = profile.SuctionWidth,
            BucketGridHeight = profile.SuctionHeight,
        };
        for (var i = 0; i < colors.Count; i++)
        {
            var reference = palette.GetInfoForColorType(colors[i])?.Color
                ?? throw new ArgumentException($"The palette has no {colors[i]}.", nameof(palette));
            level.colors.Add(reference, i);
        }
        return level;
    }

    private static CellData ToCell(BoardPlan board, Vector2Int cell, List<ColorType> colors) =>
        board.IsWall(cell) ? new CellData { type = ElementType.Wall }
        : board.BucketAt(cell) is var color and not ColorType.None ? new CellData { type = ElementType.Basket, value = colors.IndexOf(color) }
        : new CellData { type = ElementType.None };
}
