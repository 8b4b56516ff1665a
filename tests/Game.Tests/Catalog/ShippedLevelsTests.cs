using Catalog;
using Engine.Diagnostics;

namespace Game.Tests.Catalog;

/// <summary>The levels in content/levels, as the game and the designers' tool read them.</summary>
public sealed class ShippedLevelsTests
{
    private static readonly string _levels = Path.Combine(AppContext.BaseDirectory, "content", "levels");

    [Fact]
    public void EveryShippedLevelReadsAndIsValid()
    {
        using var log = Log.Capture();
        var loader = LevelLoader.LoadDirectory(_levels, () => 1);

        Assert.Empty(loader.SkippedLevels);
        Assert.Equal(
            Enumerable.Range(1, 40).Select(n => $"{n:000}").Concat(["101", "102", "103", "104", "121", "122", "123", "124"]),
            loader.LevelsList.Select(level => level.Name));
        Assert.All(loader.LevelsList, level =>
        {
            Assert.True(level.Validate());
            Assert.Contains($"[INFO][LevelConfig] {level.Name} is Valid!", log.Lines);
        });
        Assert.DoesNotContain(log.Lines, line => line.StartsWith("[ERR]", StringComparison.Ordinal));
    }

    [Fact]
    public void ShippedLevelsAreBoardsOfPlainBucketsAndWallsOverOpaquePictures()
    {
        var loader = LevelLoader.LoadDirectory(_levels, () => 1);

        // Levels from 101 on introduce the board's mechanics.
        Assert.All(loader.LevelsList.Where(level => int.Parse(level.Name) < 101), level =>
        {
            Assert.InRange(level.GridSize.X, 4, 12);
            Assert.InRange(level.GridSize.Y, 5, 7);
            Assert.All(level.cellData, cell =>
            {
                Assert.Contains(cell.type, new[] { ElementType.None, ElementType.Basket, ElementType.Wall });
                Assert.False(cell.isLock || cell.isSticky || cell.isSwitch);
            });
            Assert.All(level.BackgroundTexture.Pixels, pixel => Assert.Equal(255, pixel.A));
            Assert.InRange(level.colors.Count, 2, 8);
            Assert.DoesNotContain(level.cellData, cell => cell.type == ElementType.Wall && cell.Index.X == 0);
        });
    }

    [Fact]
    public void ShippedLevelFilesAreWrittenBackUnchanged()
    {
        foreach (var path in Directory.GetFiles(_levels, "*" + LevelFile.EXTENSION))
        {
            Assert.Equal(File.ReadAllText(path), LevelFile.Serialize(LevelFile.Load(path)));
        }
    }
}
