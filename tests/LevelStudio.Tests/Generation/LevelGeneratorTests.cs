/*
 * Generates levels from a two-coloured picture and checks the rules a board has to keep: size,
 * bucket count, mirrored walls and a way out for each bucket. Picture supplies the image, painted
 * in colours of the same palette the generator works with, and Distance searches the finished
 * board for the shortest way to the exit row. In board cells X is the row, with the exit at row 0,
 * and Y is the column. Further tests cover repeatability by seed, the order of colours without
 * disorder and the refusal of a picture that needs too many buckets.
 */
using Catalog;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Rendering;
using Gameplay;
using LevelStudio.Generation;

namespace LevelStudio.Tests.Generation;

public sealed class LevelGeneratorTests
{
    private static readonly ColorAnalyzer _colors = new(ColorConfigFile.Load(StudioRun.Config));
    /// <summary>
    /// Static fields are set in the order they are written, so this line must stay below _colors.
    /// </summary>
    private static readonly ColorConfig _palette = _colors.ColorConfig;

    /// <summary>
    /// The names come from the list of profiles itself, so a profile added there is tested without
    /// a change here.
    /// </summary>
    public static TheoryData<string> Profiles => [.. DifficultyProfiles.All.Select(profile => profile.Name)];

    [Theory]
    [MemberData(nameof(Profiles))]
    public void EveryProfileGivesAValidBoardWhoseBucketsCanAllLeave(string name)
    {
        var profile = DifficultyProfiles.Find(name)!;
        using var log = Log.Capture();

        var level = LevelGenerator.Generate("007", Picture(), "Bands", profile, seed: 3, _colors);

        Assert.True(level.Validate(_colors));
        Assert.Equal(profile.Label, level.levelDifficulty);
        Assert.Equal((profile.SuctionWidth, profile.SuctionHeight), (level.BucketGridWidth, level.BucketGridHeight));
        Assert.Equal(profile.Columns, level.GridSize.Y);
        Assert.InRange(level.GridSize.X, LevelGenerator.MIN_ROWS, LevelGenerator.MAX_ROWS);
        // One bucket per target capacity of each colour, at least one.
        foreach (var group in level.RatiosInLevel.GroupBy(ratio => ratio.ColorType))
        {
            // Several ratios can share a colour type, so their pixels are summed first. The
            // picture has 80 x 128 = 10,240 green and 48 x 128 = 6,144 red pixels; a capacity of
            // 1000 would give 10 green and 6 red buckets. Max keeps one bucket for a colour too
            // small to round up to 1.
            var expected = Math.Max(1, (int)Math.Round(group.Sum(r => r.PixelsCount) / (double)profile.Capacity));
            Assert.Equal(expected, level.cellData.Count(cell => cell.ColorTypes.Contains(group.Key)));
        }
        var walls = level.cellData.Where(cell => cell.type == ElementType.Wall).Select(cell => cell.Index).ToHashSet();
        // Row 0 is the exit row, where a wall would close a column's way out.
        Assert.DoesNotContain(walls, wall => wall.X == 0);
        // Walls are mirrored from left to right: on a board of 5 columns a wall in column 1 needs
        // one in column 3, and column 2 mirrors itself.
        Assert.All(walls, wall => Assert.Contains(new Vector2Int(wall.X, level.GridSize.Y - 1 - wall.Y), walls));
        Assert.All(level.cellData.Where(cell => cell.type != ElementType.Wall), cell => Assert.True(ReachesExit(level, cell.Index, walls)));
    }

    [Fact]
    public void TheSameSeedGivesTheSameLevelAndAnotherSeedAnotherBoard()
    {
        var profile = DifficultyProfiles.Find("tight")!;

        // Serialized text is compared because it covers the whole level, not just the fields a
        // test would pick.
        var first = LevelFile.Serialize(LevelGenerator.Generate("007", Picture(), "Bands", profile, 5, _colors));
        var again = LevelFile.Serialize(LevelGenerator.Generate("007", Picture(), "Bands", profile, 5, _colors));
        var other = LevelFile.Serialize(LevelGenerator.Generate("007", Picture(), "Bands", profile, 6, _colors));

        Assert.Equal(first, again);
        Assert.NotEqual(first, other);
    }

    [Fact]
    public void WithoutDisorderTheColourAtTheBottomOfThePictureWaitsNearestTheExit()
    {
        // Walls are kept while disorder is switched off, so the order has to hold for the way
        // around them and not merely for row numbers.
        var orderly = DifficultyProfiles.Find("intro")! with { Disorder = 0f, WallShapes = 2 };

        var level = LevelGenerator.Generate("007", Picture(), "Bands", orderly, seed: 11, _colors);

        // The picture is green in its lower half and red above: every green bucket stands at most as deep as any red one.
        var walls = level.cellData.Where(cell => cell.type == ElementType.Wall).Select(cell => cell.Index).ToHashSet();
        int Depth(ColorType color) => level.cellData.Where(cell => cell.ColorTypes.Contains(color)).Max(cell => Distance(level, cell.Index, walls));
        int Shallowest(ColorType color) => level.cellData.Where(cell => cell.ColorTypes.Contains(color)).Min(cell => Distance(level, cell.Index, walls));
        Assert.True(Depth(ColorType.Green) <= Shallowest(ColorType.Red));
    }

    [Fact]
    public void APictureNeedingMoreBucketsThanTheLargestBoardHoldsIsRefused()
    {
        // At 50 pixels a bucket the picture needs 205 green and 123 red buckets, 328 in all.
        var tiny = DifficultyProfiles.Find("intro")! with { Capacity = 50 };

        var error = Assert.Throws<ArgumentException>(() => LevelGenerator.Generate("007", Picture(), "", tiny, 1, _colors));

        Assert.Contains("do not fit a board", error.Message, StringComparison.Ordinal);
    }

    /// <summary>Green in the lower 80 rows, red above: a picture whose colours come down in a known order.</summary>
    private static Texture2D Picture()
    {
        var green = _palette.GetInfoForColorType(ColorType.Green)!.Color;
        var red = _palette.GetInfoForColorType(ColorType.Red)!.Color;
        var picture = new Texture2D(128, 128, "007");
        for (var y = 0; y < 128; y++)
        {
            for (var x = 0; x < 128; x++)
            {
                picture.SetPixel(x, y, y < 80 ? green : red);
            }
        }
        return picture;
    }

    /// <summary>
    /// A cell in the exit row has distance 0 and counts as reaching it; only -1 means shut in.
    /// </summary>
    private static bool ReachesExit(LevelConfig level, Vector2Int start, HashSet<Vector2Int> walls) =>
        Distance(level, start, walls) >= 0;

    /// <summary>Steps to the exit row around walls, -1 when walls shut the cell in.</summary>
    private static int Distance(LevelConfig level, Vector2Int start, HashSet<Vector2Int> walls)
    {
        // The dictionary is both the record of visited cells and the table of their distances.
        var seen = new Dictionary<Vector2Int, int> { [start] = 0 };
        var queue = new Queue<Vector2Int>([start]);
        while (queue.TryDequeue(out var cell))
        {
            // The queue yields cells in order of distance, so the first one in row 0 gives the
            // shortest way. From (2, 1) with a wall at (1, 1) the way leads over (2, 0) and (1, 0)
            // to (0, 0), which is 3 steps.
            if (cell.X == 0)
            {
                return seen[cell];
            }
            foreach (var next in new Vector2Int[] { new(cell.X - 1, cell.Y), new(cell.X + 1, cell.Y), new(cell.X, cell.Y - 1), new(cell.X, cell.Y + 1) })
            {
                // TryAdd comes last so that only free cells on the board are recorded, and it
                // fails for a cell seen before, which keeps its first and shortest distance. Other
                // buckets do not block the way; walls alone do.
                if (next.X >= 0 && next.X < level.GridSize.X && next.Y >= 0 && next.Y < level.GridSize.Y && !walls.Contains(next) && seen.TryAdd(next, seen[cell] + 1))
                {
                    queue.Enqueue(next);
                }
            }
        }
        return -1;
    }
}
