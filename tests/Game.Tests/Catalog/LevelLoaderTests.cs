/*
 * Tests how the level loader turns a list or folder of levels into the one to play, and what it
 * does with levels it cannot use. Some tests hand it bare in-memory levels and a delegate giving
 * the level number; others write real files to a temporary folder, damage them as text and read
 * them back eagerly or through an index. A skipped level keeps its position, so the numbering of
 * later ones does not shift. The last tests cover the loader's bulk operations, which change the
 * levels they are given.
 */
using Catalog;
using Engine.Diagnostics;
using Engine.Rendering;
using Game.Tests.Gameplay.Colors;
using Gameplay;
using static Game.Tests.Catalog.LevelFixtures;

namespace Game.Tests.Catalog;

public sealed class LevelLoaderTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case and disposes it afterwards, so
    /// files written by one case are not seen by another.
    /// </summary>
    private readonly TempFolder _folder = new();

    private static ColorAnalyzer Colors => ShippedPalette.Colors;

    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// Numbers start at 1 and positions at 0, so the position is (number - 1) % count: level 11 of
    /// 3 gives 10 % 3 = 1, which is "002".
    /// </summary>
    [Theory]
    [InlineData(1, "001")]
    [InlineData(3, "003")]
    [InlineData(4, "001")]
    [InlineData(6, "003")]
    [InlineData(7, "001")]
    [InlineData(11, "002")]
    public void TheLevelListWrapsAround(int levelNumber, string expected)
    {
        var loader = new LevelLoader([Named("001"), Named("002"), Named("003")], () => levelNumber);

        Assert.Equal(expected, loader.GetCurrentLevelConfig().Name);
    }

    /// <summary>
    /// Within the first pass WrapOf has no notice to give, hence the null for level 3. Level 8
    /// gives 7 % 3 = 1, the second level, and the notice shows its display name from commonData
    /// rather than its file name.
    /// </summary>
    [Theory]
    [InlineData(3, null)]
    [InlineData(4, "Every one of the 3 levels is played: level 4 goes on with level 1, \"Sun\", again")]
    [InlineData(8, "Every one of the 3 levels is played: level 8 goes on with level 2, \"Moon\", again")]
    public void PastTheLastLevelTheListSaysWhichLevelItGoesOnWith(int levelNumber, string? notice)
    {
        LevelConfig[] levels = [Named("001"), Named("002"), Named("003")];
        levels[0].commonData.name = "Sun";
        levels[1].commonData.name = "Moon";
        var loader = new LevelLoader(levels, () => levelNumber);

        Assert.Equal(notice, loader.WrapOf(levelNumber)?.Notice);
    }

    /// <summary>
    /// The loader must call the delegate again at each request. Keeping the first number would
    /// leave the player on the same level after progress.
    /// </summary>
    [Fact]
    public void TheCurrentLevelIsReadAtEachCall()
    {
        var level = 1;
        var loader = new LevelLoader([Named("001"), Named("002")], () => level);
        Assert.Equal("001", loader.GetCurrentLevelConfig().Name);

        level = 2;

        Assert.Equal("002", loader.GetCurrentLevelConfig().Name);
    }

    /// <summary>
    /// Files are written out of order and come back sorted by name: 002, 005, 010. The broken 005
    /// holds position 1, so level 2 moves on to 010, level 3 is 010 in its own right, and level 4
    /// wraps over three places, not two, back to 002.
    /// </summary>
    [Fact]
    public void AnUnreadableLevelIsNamedAndKeepsItsPlaceSoLaterLevelsKeepTheirNumbers()
    {
        Write(_folder.Path, Valid("010"));
        Write(_folder.Path, Valid("002"));
        var broken = Write(_folder.Path, Valid("005"));
        // The text remains well-formed JSON but gives a boolean where a type name belongs, so the
        // error can point at the exact field, cellData[1].type.
        File.WriteAllText(broken, File.ReadAllText(broken).Replace("\"Wall\"", "true", StringComparison.Ordinal));
        using var log = Log.Capture();
        var level = 2;

        var loader = LevelLoader.LoadDirectory(_folder.Path, () => level);

        Assert.Equal(["002", "010"], loader.LevelsList.Select(l => l.Name));
        Assert.Equal("010", loader.GetCurrentLevelConfig().Name);
        level = 3;
        Assert.Equal("010", loader.GetCurrentLevelConfig().Name);
        level = 4;
        Assert.Equal("002", loader.GetCurrentLevelConfig().Name);
        var skipped = Assert.Single(loader.SkippedLevels);
        Assert.Equal((broken, 1), (skipped.Path, skipped.Position));
        Assert.Contains("cellData[1].type: ", skipped.Error, StringComparison.Ordinal);
        Assert.Equal([$"[ERR][LevelLoader] Skipped level 005: {skipped.Error}"], log.Lines);
    }

    /// <summary>
    /// Indexing counts the files without reading them, so LevelsList starts empty and fills as
    /// levels are played. The broken file goes unreported until its turn comes.
    /// </summary>
    [Fact]
    public void AnIndexedListReadsALevelWhenItIsPlayedAndSkipsAnUnreadableOneInItsTurn()
    {
        Write(_folder.Path, Valid("001"));
        var broken = Write(_folder.Path, Valid("002"));
        File.WriteAllText(broken, File.ReadAllText(broken).Replace("\"Wall\"", "true", StringComparison.Ordinal));
        Write(_folder.Path, Valid("003"));
        using var log = Log.Capture();
        var level = 1;

        var loader = LevelLoader.IndexDirectory(_folder.Path, () => level);

        Assert.Equal(3, loader.Count);
        Assert.Empty(loader.LevelsList);
        Assert.Equal("001", loader.GetCurrentLevelConfig().Name);
        Assert.Empty(loader.SkippedLevels);
        Assert.Empty(log.Lines);
        level = 2;
        Assert.Equal("003", loader.GetCurrentLevelConfig().Name);
        // Level 5 lands on position 1 again, (5 - 1) % 3. The unreadable level is passed over once
        // more without a second log line or a second skipped entry, as the assertions at the end
        // show.
        level = 5;
        Assert.Equal("003", loader.GetCurrentLevelConfig().Name);
        level = 4;
        Assert.Equal("001", loader.GetCurrentLevelConfig().Name);
        Assert.Equal(["001", "003"], loader.LevelsList.Select(l => l.Name));
        var skipped = Assert.Single(loader.SkippedLevels);
        Assert.Equal((broken, 1), (skipped.Path, skipped.Position));
        Assert.Equal([$"[ERR][LevelLoader] Skipped level 002: {skipped.Error}"], log.Lines);
    }

    /// <summary>
    /// Indexing succeeds even though the only file is cut short. The failure surfaces as an
    /// exception when a level is requested, after the skip has been recorded.
    /// </summary>
    [Fact]
    public void AnIndexedListWithoutAPlayableLevelSaysSoWhenAsked()
    {
        var broken = Write(_folder.Path, Valid("001"));
        File.WriteAllText(broken, "{");
        using var log = Log.Capture();

        var loader = LevelLoader.IndexDirectory(_folder.Path, () => 1);

        Assert.Throws<InvalidOperationException>(loader.GetCurrentLevelConfig);
        Assert.Single(loader.SkippedLevels);
    }

    /// <summary>
    /// An unfamiliar type name, unlike the boolean in the tests above, does not reject the level.
    /// The cell becomes None while the written name is kept in UnknownType, so saving the level
    /// does not lose it.
    /// </summary>
    [Fact]
    public void AnUnknownElementTypePlacesNothingAndIsKeptAsWritten()
    {
        var path = Write(_folder.Path, Valid("004"));
        File.WriteAllText(path, File.ReadAllText(path).Replace("\"Wall\"", "\"Brick\"", StringComparison.Ordinal));

        var level = Assert.Single(LevelLoader.LoadDirectory(_folder.Path, () => 1).LevelsList);

        Assert.Equal((ElementType.None, "Brick"), (level.cellData[1].type, level.cellData[1].UnknownType));
        Assert.Contains("\"type\":\"Brick\"", LevelFile.Serialize(level), StringComparison.Ordinal);
    }

    /// <summary>
    /// Level 002 reads without error, so it is skipped only because a palette is passed as
    /// checkAgainst. The log line then carries the validation message, and level 2 plays 003 as it
    /// would after an unreadable file.
    /// </summary>
    [Fact]
    public void ACheckedListSkipsALevelThatCanNeverBeFinishedInItsTurnAndNamesWhy()
    {
        Write(_folder.Path, Valid("001"));
        var unfinishable = Valid("002");
        unfinishable.cellData[3] = new CellData { Index = new(1, 0), type = ElementType.Key, note = "1" };
        Write(_folder.Path, unfinishable);
        Write(_folder.Path, Valid("003"));
        using var log = Log.Capture();
        var level = 2;

        var loader = LevelLoader.LoadDirectory(_folder.Path, () => level, checkAgainst: Colors);

        Assert.Equal("003", loader.GetCurrentLevelConfig().Name);
        level = 3;
        Assert.Equal("003", loader.GetCurrentLevelConfig().Name);
        Assert.Equal(2, Assert.Single(loader.SkippedLevels).Position + 1);
        Assert.Equal(["[ERR][LevelLoader] Skipped level 002: Key without a lock! | Level: 002 | Cell: (1, 0) | Colour: 1"], log.Lines);
    }

    [Theory]
    [InlineData("one")]
    [InlineData("")]
    [InlineData("1.5")]
    public void ASwitchCellWithoutAPairNumberIsNamedInAWarningAndTheLevelStillLoads(string note)
    {
        var level = Valid("004");
        level.cellData[4].isSwitch = true;
        level.cellData[4].note = note;
        // This switch cell has a readable pair number and draws no warning, so the single expected
        // line belongs to cell (1, 1).
        level.cellData[0].isSwitch = true;
        level.cellData[0].note = "3";
        Write(_folder.Path, level);
        using var log = Log.Capture();

        var loader = LevelLoader.LoadDirectory(_folder.Path, () => 1);

        Assert.Equal("004", Assert.Single(loader.LevelsList).Name);
        Assert.Equal(
            [$"[WARN][LevelLoader] Level 004: switch cell (1, 1) has note \"{note}\", not a pair number; it plays as a plain bucket"],
            log.Lines);
    }

    /// <summary>
    /// Loading reports a missing folder in the log instead of throwing; only asking for a level to
    /// play throws.
    /// </summary>
    [Fact]
    public void AMissingFolderGivesAnEmptyListAndAnError()
    {
        using var log = Log.Capture();

        var loader = LevelLoader.LoadDirectory(_folder.File("nowhere"), () => 1);

        Assert.Empty(loader.LevelsList);
        Assert.Single(log.Lines, line => line.StartsWith("[ERR][LevelLoader] No levels read from", StringComparison.Ordinal));
        Assert.Throws<InvalidOperationException>(loader.GetCurrentLevelConfig);
    }

    /// <summary>
    /// Valid returns a level that is already prepared, so the test first wipes the ratios and
    /// colours and gives every cell the same wrong index. Whatever is correct afterwards was
    /// rebuilt by InitialiseLevels. The three colours at the end come from the buckets at positions
    /// 0, 2 and 4; the wall and the empty cells add none.
    /// </summary>
    [Fact]
    public void InitialisingPreparesEveryLevelsColoursIndicesAndBuckets()
    {
        var level = Valid();
        level.RatiosInLevel.Clear();
        foreach (var cell in level.cellData)
        {
            cell.Index = new(5, 5);
            cell.ColorTypes.Clear();
        }
        var loader = new LevelLoader([level], () => 1);

        loader.InitialiseLevels(Colors);

        Assert.Equal([new(0, 0), new(0, 1), new(0, 2), new(1, 0), new(1, 1), new(1, 2)], level.cellData.Select(c => c.Index));
        Assert.Equal([(ColorType.Red, 8192, 2), (ColorType.Blue, 8192, 1)], level.RatiosInLevel.Select(r => (r.ColorType, r.PixelsCount, r.BucketsCount)));
        Assert.Equal([ColorType.Red, ColorType.Blue, ColorType.Red], level.cellData.SelectMany(c => c.ColorTypes));
    }

    [Fact]
    public void ThePaletteGathersEachLevelsColoursOnceInOrderAndWritesThemByName()
    {
        var first = Valid("001");
        var second = Valid("002");
        // The second level shares blue with the first and adds one colour of its own, so the
        // gathered list must hold three entries, not four.
        second.colors.Clear();
        second.colors.Add(new Color32(9, 9, 9, 255), 0);
        second.colors.Add(first.colors.GetAt(1).Key, 1);
        var (red, blue) = (first.colors.GetAt(0).Key, first.colors.GetAt(1).Key);
        // The two lists name the colours in opposite orders on purpose: matching them by position
        // would give red then blue, whereas matching by ColorType gives blue then red.
        var palette = new ColorConfig
        {
            ColorInfos = [new ColorInfo { ColorType = ColorType.Blue }, new ColorInfo { ColorType = ColorType.Red }],
            OldColorInfos = [new ColorInfo { ColorType = ColorType.Red, Color = red }, new ColorInfo { ColorType = ColorType.Blue, Color = blue }],
        };
        var loader = new LevelLoader([first, second], () => 1) { ColorConfig = palette };

        loader.PopulateColorsList();

        Assert.Equal([red, blue, new Color32(9, 9, 9, 255)], loader.ColorsList);
        // By name, not by position; the near-black names Red too, which the first red already holds.
        Assert.Equal([blue, red], palette.ColorsList);
    }

    [Fact]
    public void FlippingSwapsEveryBoardsRowsAndColumns()
    {
        var loader = new LevelLoader([Valid()], () => 1);

        loader.FlipGridSize();

        Assert.Equal(new(3, 2), loader.Levels[0].GridSize);
    }

    /// <summary>
    /// Cell 4 of a board three columns wide is row 4 / 3 = 1, column 4 % 3 = 1.
    /// </summary>
    [Fact]
    public void FixingIndicesNumbersEveryLevelRowByRow()
    {
        var level = Valid();
        level.cellData[4].Index = new(7, 7);
        var loader = new LevelLoader([level], () => 1);

        loader.FixIndices();

        Assert.Equal(new(1, 1), level.cellData[4].Index);
    }

    /// <summary>
    /// The note "1,0" must come out as 1 then 0: the order written is kept, not sorted.
    /// </summary>
    [Fact]
    public void GeneratorsAreReadFromEveryLevelsNotes()
    {
        var level = Valid();
        level.cellData[3] = new CellData { type = ElementType.Stack, note = "1,0" };
        var loader = new LevelLoader([level], () => 1);

        loader.PopulateGeneratorColors();

        Assert.Equal([1, 0], level.cellData[3].GeneratorColorsList);
    }

    /// <summary>
    /// A stack counts as empty by its ColorTypes, not its note: level 005 has no note either but
    /// holds a colour, so it is not named. Level 004 has two empty stacks and still gives one line.
    /// </summary>
    [Fact]
    public void LevelsWithAStackWithoutColoursAreNamedOnce()
    {
        var withEmptyStacks = Valid("004");
        withEmptyStacks.cellData[3] = new CellData { type = ElementType.Stack };
        withEmptyStacks.cellData[5] = new CellData { type = ElementType.Stack };
        var withFullStack = Valid("005");
        withFullStack.cellData[3] = new CellData { type = ElementType.Stack, ColorTypes = [ColorType.Red] };
        var loader = new LevelLoader([Valid("003"), withEmptyStacks, withFullStack], () => 1);
        using var log = Log.Capture();

        loader.PrintGeneratorLevels();

        Assert.Equal(["[ERR][LevelLoader] Level 004"], log.Lines);
    }

    /// <summary>
    /// A level with a name, a one-pixel picture and no cells is enough for tests that only ask
    /// which level is chosen; it is not meant to pass validation.
    /// </summary>
    private static LevelConfig Named(string name) => new() { Name = name, BackgroundTexture = new Texture2D(1, 1) };
}
