/*
 * Holds the shipped levels to the rules of the game's content: they load, validate, stay within
 * size and colour limits, introduce mechanics one at a time and survive a read and write
 * unchanged. The tests read the real files from the content folder beside the test binaries, so a
 * failure usually points at a level file or at a change in the reader, writer or validator.
 * MechanicOf reduces a cell to the mechanic it shows, which is what the test of introductions
 * counts.
 */
using Catalog;
using Game.Tests.Gameplay.Colors;
using Engine.Diagnostics;

namespace Game.Tests.Catalog;

/// <summary>The levels in content/levels, as the game and the designers' tool read them.</summary>
public sealed class ShippedLevelsTests
{
    private static readonly string _levels = Path.Combine(AppContext.BaseDirectory, "content", "levels");

    /// <summary>
    /// Names must run from 001 to 120 without a gap, so adding or removing a level means changing
    /// the count here. The log is captured before loading, so the final check covers errors from
    /// the loader as well as from validation.
    /// </summary>
    [Fact]
    public void EveryShippedLevelReadsAndIsValid()
    {
        using var log = Log.Capture();
        var loader = LevelLoader.LoadDirectory(_levels, () => 1);

        Assert.Empty(loader.SkippedLevels);
        Assert.Equal(
            Enumerable.Range(1, 120).Select(n => $"{n:000}"),
            loader.LevelsList.Select(level => level.Name));
        Assert.All(loader.LevelsList, level =>
        {
            Assert.True(level.Validate(ShippedPalette.Colors));
            Assert.Contains($"[INFO][LevelConfig] {level.Name} is Valid!", log.Lines);
        });
        Assert.DoesNotContain(log.Lines, line => line.StartsWith("[ERR]", StringComparison.Ordinal));
    }

    [Fact]
    public void TheFirstFortyLevelsArePlainBoardsAndEveryLevelFitsTheBoardAndPaletteLimits()
    {
        var loader = LevelLoader.LoadDirectory(_levels, () => 1);

        // Levels from 41 on bring in the board's mechanics.
        Assert.All(loader.LevelsList, level =>
        {
            // X counts rows and Y columns, and both ends of each range are allowed. The wall rule
            // below therefore keeps the first row, X == 0, free of walls.
            Assert.InRange(level.GridSize.X, 4, 12);
            Assert.InRange(level.GridSize.Y, 5, 7);
            if (int.Parse(level.Name) < 41)
            {
                Assert.All(level.cellData, cell =>
                {
                    Assert.Contains(cell.type, new[] { ElementType.None, ElementType.Basket, ElementType.Wall });
                    Assert.False(cell.isLock || cell.isSticky || cell.isSwitch);
                });
            }
            Assert.All(level.BackgroundTexture.Pixels, pixel => Assert.Equal(255, pixel.A));
            Assert.InRange(level.colors.Count, 2, 8);
            Assert.DoesNotContain(level.cellData, cell => cell.type == ElementType.Wall && cell.Index.X == 0);
        });
    }

    [Fact]
    public void EachMechanicFirstComesAloneInALevelOfItsOwnAndThenWithOthers()
    {
        var loader = LevelLoader.LoadDirectory(_levels, () => 1);
        var mechanics = loader.LevelsList.Select(level => level.cellData.Select(MechanicOf).OfType<string>().ToHashSet()).ToList();
        // Maps a mechanic to the position of the level where it first appears. Entries are only
        // added, and the order check below relies on Keys listing them in that order.
        var introductions = new Dictionary<string, int>();
        for (var i = 0; i < mechanics.Count; i++)
        {
            foreach (var mechanic in mechanics[i].Where(mechanic => !introductions.ContainsKey(mechanic)))
            {
                introductions[mechanic] = i;
            }
        }

        Assert.Equal(["mystery", "ice", "rope", "stack", "switch", "key", "pin", "chest"], introductions.Keys);
        // If two mechanics first appeared in the same level, its set would hold both and match
        // neither single-name list. The next check wants a later level that mixes the mechanic
        // with another.
        Assert.All(introductions, pair => Assert.Equal([pair.Key], mechanics[pair.Value]));
        Assert.All(introductions, pair => Assert.Contains(mechanics.Skip(pair.Value + 1), set => set.Contains(pair.Key) && set.Count > 1));
    }

    /// <summary>
    /// The first matching arm wins, so a bucket that is both locked and sticky counts as "mystery"
    /// only. Lock cells give null, and a key puzzle is counted by its Key cell.
    /// </summary>
    private static string? MechanicOf(CellData cell) => cell switch
    {
        { type: ElementType.Basket, isLock: true } => "mystery",
        { type: ElementType.Basket, isSticky: true } => "rope",
        { type: ElementType.Basket, isSwitch: true } => "switch",
        { type: ElementType.Stack } => "stack",
        { type: ElementType.Ice } => "ice",
        { type: ElementType.PinControl or ElementType.PinWall } => "pin",
        { type: ElementType.Key } => "key",
        { type: ElementType.BigBasket } => "chest",
        _ => null,
    };

    /// <summary>
    /// Compares the raw text, so a change in the writer's spacing, field order or number format
    /// fails here even if the data is the same.
    /// </summary>
    [Fact]
    public void ShippedLevelFilesAreWrittenBackUnchanged()
    {
        foreach (var path in Directory.GetFiles(_levels, "*" + LevelFile.EXTENSION))
        {
            Assert.Equal(File.ReadAllText(path), LevelFile.Serialize(LevelFile.Load(path)));
        }
    }
}
