/*
 * Checks which mechanic MechanicLevelConfig names for a level, how it stores unlocks and how it
 * works out unlock levels from level data. The tests build small lists with Info, mostly Mystery
 * at level 5 and Ice at 12, around a string variable that holds the unlocks as JSON. Passing the
 * same variable to a second config, or changing it behind a config's back, shows what is read from
 * storage. The last test compares the shipped list with the shipped levels.
 */
using Catalog;
using Engine.Diagnostics;
using Mechanics;

namespace Game.Tests.Gameplay.Mechanics;

public sealed class MechanicLevelConfigTests
{
    private static MechanicInfo Info(MechanicType type, int unlockLevel) =>
        new() { Name = type.ToString(), UnlockLevel = unlockLevel, MechanicType = type, Sprite = type + "Icon", Description = "" };

    /// <summary>
    /// A test passes its own record when it needs to read or change the stored text; otherwise each
    /// config gets a fresh one.
    /// </summary>
    private static MechanicLevelConfig MysteryAt5IceAt12(Corvane.Variables.String? record = null) =>
        new([Info(MechanicType.Mystery, 5), Info(MechanicType.Ice, 12)], record ?? new Corvane.Variables.String());

    /// <summary>
    /// The previous unlock may lie at the level itself, the next must lie above it. At 5 the
    /// previous is Mystery and the next is Ice; at 12 Ice becomes the previous and nothing follows.
    /// </summary>
    [Theory]
    [InlineData(4, null, MechanicType.Mystery)]
    [InlineData(5, MechanicType.Mystery, MechanicType.Ice)]
    [InlineData(7, MechanicType.Mystery, MechanicType.Ice)]
    [InlineData(11, MechanicType.Mystery, MechanicType.Ice)]
    [InlineData(12, MechanicType.Ice, null)]
    [InlineData(40, MechanicType.Ice, null)]
    public void PreviousAndNextAreTheClosestUnlocksAtOrBelowAndAbove(int level, MechanicType? previous, MechanicType? next)
    {
        var config = MysteryAt5IceAt12();

        Assert.Equal(previous, config.PreviousMechanic(level)?.MechanicType);
        Assert.Equal(next, config.NextMechanic(level)?.MechanicType);
    }

    [Fact]
    public void MechanicsSharingAnUnlockLevelGoToTheEarlierEntry()
    {
        // Rope and Pin both unlock at 9, and Rope stands first in the list, so it wins from below
        // (level 3) and from above (level 10).
        var config = new MechanicLevelConfig(
            [Info(MechanicType.Rope, 9), Info(MechanicType.Key, 3), Info(MechanicType.Pin, 9)], new Corvane.Variables.String());

        Assert.Equal(MechanicType.Rope, config.NextMechanic(3)?.MechanicType);
        Assert.Equal(MechanicType.Rope, config.PreviousMechanic(10)?.MechanicType);
    }

    [Fact]
    public void ALevelIntroducesItsMechanicUntilItIsUnlocked()
    {
        var config = MysteryAt5IceAt12();

        Assert.Null(config.CheckLevelForNewMechanic(4));
        Assert.Equal(MechanicType.Mystery, config.CheckLevelForNewMechanic(5)?.MechanicType);
        // Asked twice on purpose: the question must not mark the mechanic as unlocked.
        // UnlockMechanic does that.
        Assert.Equal(MechanicType.Mystery, config.CheckLevelForNewMechanic(5)?.MechanicType);

        config.UnlockMechanic(MechanicType.Mystery);

        Assert.Null(config.CheckLevelForNewMechanic(5));
        Assert.Equal(MechanicType.Ice, config.CheckLevelForNewMechanic(12)?.MechanicType);
    }

    [Fact]
    public void UnlocksAreStoredAsTheirNumbersInTheOrderMadeAndReadBackByANewConfig()
    {
        var record = new Corvane.Variables.String();
        var config = MysteryAt5IceAt12(record);

        config.UnlockMechanic(MechanicType.Ice);
        config.UnlockMechanic(MechanicType.Mystery);

        // Ice is stored as 2 and Mystery as 0, in the order of the calls and not sorted. The
        // numbers are those of the MechanicType values, so renumbering the enum would change the
        // meaning of stored records.
        Assert.Equal("""{"Mechanics":[2,0]}""", record.Value);
        var reread = MysteryAt5IceAt12(record);
        Assert.Equal([MechanicType.Ice, MechanicType.Mystery], reread.MechanicsUnlocked.Mechanics);
        Assert.Null(reread.CheckLevelForNewMechanic(5));
    }

    /// <summary>
    /// A text cut off in the middle, an array where an object belongs, and an object whose list is
    /// null.
    /// </summary>
    [Theory]
    [InlineData("{\"Mechanics\":")]
    [InlineData("[1,2]")]
    [InlineData("{\"Mechanics\":null}")]
    public void AnUnreadableStoredListCountsAsNoneUnlocked(string stored)
    {
        using var log = Log.Capture();
        var record = new Corvane.Variables.String();
        record.SetValue(stored);
        var config = MysteryAt5IceAt12(record);

        Assert.Empty(config.MechanicsUnlocked.Mechanics);
        Assert.Equal(MechanicType.Mystery, config.CheckLevelForNewMechanic(5)?.MechanicType);
        // The next unlock replaces the unreadable text with a valid record.
        config.UnlockMechanic(MechanicType.Mystery);
        Assert.Equal("""{"Mechanics":[0]}""", record.Value);
    }

    [Fact]
    public void AnEmptyListIsReadAgainFromStorage()
    {
        var record = new Corvane.Variables.String();
        var config = MysteryAt5IceAt12(record);
        // This read finds nothing stored. The config must not hold on to that empty result, or the
        // value written next would go unseen.
        Assert.Empty(config.MechanicsUnlocked.Mechanics);

        record.SetValue("""{"Mechanics":[0]}""");

        Assert.Null(config.CheckLevelForNewMechanic(5));
    }

    [Fact]
    public void UnlockLevelsAreTheFirstLevelsHoldingEachMechanicAndAMechanicNoLevelHoldsComesNever()
    {
        var config = new MechanicLevelConfig(
            [Info(MechanicType.Mystery, 1), Info(MechanicType.Ice, 1), Info(MechanicType.Rope, 1), Info(MechanicType.Key, 7)],
            new Corvane.Variables.String());
        // Fills in a tiny texture, so that a test level is described by its cells alone.
        LevelConfig Level(params CellData[] cells) => new() { BackgroundTexture = new Engine.Rendering.Texture2D(1, 1, "picture"), cellData = cells };
        var plain = new CellData { type = ElementType.Basket };
        // Levels count from 1. The Lock cell in level 1 counts for none of the four. In level 2
        // the basket is both isLock and isSticky and counts as Mystery alone, which is why Rope
        // has to wait for the purely sticky basket in level 4. The Ice cell puts Ice at 3.
        var levels = new[]
        {
            Level(plain, new CellData { type = ElementType.Lock }),
            Level(plain, new CellData { type = ElementType.Basket, isLock = true, isSticky = true }),
            Level(new CellData { type = ElementType.Ice }, new CellData { type = ElementType.Basket, isLock = true }),
            Level(new CellData { type = ElementType.Basket, isSticky = true }),
        };

        config.SetUnlockLevelsForMechanics(levels);

        // The starting values 1, 1, 1 and 7 are all overwritten. Key is found in no level and gets
        // HIGH_LEVEL_COUNT.
        Assert.Equal([2, 3, 4, MechanicLevelConfig.HIGH_LEVEL_COUNT], config.Mechanics.Select(m => m.UnlockLevel));
    }

    [Fact]
    public void TheShippedUnlockLevelsAreTheLevelsThatFirstHoldEachMechanic()
    {
        var content = new Engine.Content.ContentLibrary(Path.Combine(AppContext.BaseDirectory, "content"));
        var shipped = MechanicLevelConfig.Load(content, variables: null);
        // ToList takes the values now. A lazy query would run after the levels are recomputed and
        // compare the result with itself.
        var authored = shipped.Mechanics.Select(m => (m.MechanicType, m.UnlockLevel)).ToList();
        var levels = LevelLoader.LoadDirectory(Path.Combine(content.RootPath, "levels"), () => 1);

        shipped.SetUnlockLevelsForMechanics(levels.LevelsList);

        // Sorting both sides shows that the shipped list holds each mechanic type exactly once,
        // whatever its order.
        Assert.Equal(Enum.GetValues<MechanicType>().Order(), authored.Select(pair => pair.MechanicType).Order());
        Assert.Equal(authored, shipped.Mechanics.Select(m => (m.MechanicType, m.UnlockLevel)));
    }
}
