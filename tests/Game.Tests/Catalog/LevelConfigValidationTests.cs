/*
 * Checks that level validation rejects boards which load but cannot be completed, and that its
 * message names the cell or total at fault. A theory row pairs a breakage name with the expected
 * message; the test builds the valid fixture level, lets the Break helper damage it in place, then
 * asks the level for its verdict twice, through the log and through the returned problem list. A
 * second test goes the other way and shows that linked buckets and a reachable ice count raise no
 * problem. The breakage names tie the table to the switch in Break, so the two must change
 * together.
 */
using Catalog;
using Engine.Diagnostics;
using Engine.Rendering;
using Game.Tests.Gameplay.Colors;
using Gameplay;
using static Game.Tests.Catalog.LevelFixtures;

namespace Game.Tests.Catalog;

/// <summary>
/// Levels whose totals agree but that could never be finished. The fixture is the 2 x 3 valid level: (0, 0) red,
/// (0, 1) wall, (0, 2) blue, (1, 0) empty, (1, 1) red, (1, 2) empty.
/// </summary>
public sealed class LevelConfigValidationTests
{
    private static ColorAnalyzer Colors => ShippedPalette.Colors;

    /// <summary>
    /// The first value selects a branch in Break, and the second is the message without its log
    /// prefix. Cells read (row, column), so Right adds one to the second number: a rope at (0, 0)
    /// facing Right has (0, 1) as its partner. Pixel totals come from the 128 x 128 picture, 16384
    /// pixels split into 8192 red and 8192 blue.
    /// </summary>
    public static TheoryData<string, string> Unfinishable => new()
    {
        { "rope partner is a wall", "Rope partner is not a rope bucket! | Level: 001 | Cell: (0, 0) | Partner: (0, 1) Wall" },
        { "rope partner is empty", "Rope partner is not a rope bucket! | Level: 001 | Cell: (1, 1) | Partner: (1, 2) None" },
        { "mystery bucket alone", "Mystery bucket has no neighbour bucket to reveal it! | Level: 001 | Cell: (0, 2)" },
        { "key without lock", "Key without a lock! | Level: 001 | Cell: (1, 0) | Colour: 1" },
        { "lock without key", "Lock without a key! | Level: 001 | Cell: (1, 0) | Colour: 1" },
        { "key and lock without colours", "Key has no colour in its note! | Level: 001 | Cell: (1, 0) | Note: " },
        { "stack releasing off the board", "Stack has no cell to release into! | Level: 001 | Cell: (1, 0) | Spawn cell: (1, -1) off the board" },
        { "stack releasing into a wall", "Stack has no cell to release into! | Level: 001 | Cell: (1, 1) | Spawn cell: (0, 1) Wall" },
        { "stack with an empty note", "Stack has no colours in its note! | Level: 001 | Cell: (1, 1)" },
        { "stack colour outside the palette", "Stack note names no palette colour! | Level: 001 | Cell: (1, 1) | Note: 0,5 | Palette colours: 2" },
        { "chest with an empty note", "Chest has no colours in its note! | Level: 001 | Cell: (1, 0)" },
        { "pin control without pins", "Pin control has no pins! | Level: 001 | Cell: (1, 0) | Direction: Right" },
        { "ice that never thaws", "Ice needs more arrivals than the level has buckets! | Level: 001 | Cell: (0, 0) | Hits: 2147483647 | Other buckets: 2" },
        { "negative bucket window", "Negative bucket window! | Level: 001 | BucketGridWidth: -1 | BucketGridHeight: 0" },
        { "Bomb", "Element type has no behaviour in the game! | Level: 001 | Cell: (1, 0) | Type: Bomb" },
        { "Cloth", "Element type has no behaviour in the game! | Level: 001 | Cell: (1, 0) | Type: Cloth" },
        { "Chain", "Element type has no behaviour in the game! | Level: 001 | Cell: (1, 0) | Type: Chain" },
        { "TreadMill", "Element type has no behaviour in the game! | Level: 001 | Cell: (1, 0) | Type: TreadMill" },
        { "unknown type", "Unknown element type! | Level: 001 | Cell: (1, 0) | Type: Brick" },
        { "picture repainted under the ratios", "Picture differs from RatiosInLevel! | Level: 001 | ColorType: Red | Picture: 8191 | Ratios: 8192" },
        { "picture repainted under the buckets", "Picture differs from the buckets! | Level: 001 | ColorType: Blue | Picture: 8193 | Capacities: 8192" },
        { "fully transparent picture", "Picture is fully transparent! | Level: 001" },
    };

    /// <summary>
    /// The message has to appear in both outputs: Validate logs it behind "[ERR][LevelConfig] ",
    /// while FindProblems returns the bare text. Both are checked with Contains because one
    /// breakage may raise several problems; turning a red bucket into a stack, for example, also
    /// alters the buckets.
    /// </summary>
    [Theory]
    [MemberData(nameof(Unfinishable))]
    public void ALevelThatCanNeverBeFinishedIsNotValidAndTheCellIsNamed(string breakage, string message)
    {
        var level = Valid();
        Break(level, breakage);
        // Capture starts only after the level is built and broken, so the lines searched below
        // come from the validation calls.
        using var log = Log.Capture();

        Assert.False(level.Validate(Colors));

        Assert.Contains($"[ERR][LevelConfig] {message}", log.Lines);
        Assert.Contains(message, level.FindProblems(Colors));
        Assert.DoesNotContain(log.Lines, line => line.Contains(" is Valid!", StringComparison.Ordinal));
    }

    [Fact]
    public void PairedRopesMatchedKeysAndLocksAndAnIceCountTheLevelCanReachAreValid()
    {
        var level = Valid();
        level.cellData[3] = new CellData { Index = new(1, 0), type = ElementType.Key, note = "2" };
        level.cellData[5] = new CellData { Index = new(1, 2), type = ElementType.Lock, note = "2" };
        // The ice asks for 2 arrivals. Once cell 5 becomes a bucket below, three others exist, at
        // (0, 2), (1, 1) and (1, 2), so the count can be reached.
        level.cellData[0].type = ElementType.Ice;
        level.cellData[0].note = "2";
        // The rope ends must point at each other: (0, 2) faces Down to (1, 2), and the bucket put
        // there faces Up to (0, 2).
        level.cellData[2].isSticky = true;
        level.cellData[2].direction = Direction.Down;
        level.cellData[5] = new CellData { Index = new(1, 2), type = ElementType.Basket, isSticky = true, direction = Direction.Up, value = 1 };
        level.cellData[3] = new CellData { Index = new(1, 0), type = ElementType.None };
        // The new blue bucket makes the fixture's bucket figures stale, so they are worked out
        // again in the same order as in Valid: baskets first, then capacities.
        level.CalculateBaskets(Colors);
        level.AssignBucketCapacities();

        Assert.Empty(level.FindProblems(Colors));
    }

    /// <summary>
    /// Damages the level in place, after the fixture has already prepared it. Nothing is
    /// recalculated here, so a replacement cell has to carry its own Index for the message to name
    /// the right place.
    /// </summary>
    private static void Break(LevelConfig level, string breakage)
    {
        // The list runs row by row with three columns, so the position is row * 3 + column:
        // cells[4] is (1, 1) and cells[5] is (1, 2).
        var cells = level.cellData;
        switch (breakage)
        {
            case "rope partner is a wall":
                cells[0].isSticky = true;
                cells[0].direction = Direction.Right;
                break;
            case "rope partner is empty":
                cells[4].isSticky = true;
                cells[4].direction = Direction.Right;
                break;
            case "mystery bucket alone":
                // isLock marks the mystery bucket. The neighbours of (0, 2) are the wall at (0, 1)
                // and the empty cell at (1, 2), so no bucket can reveal it.
                cells[2].isLock = true;
                break;
            case "key without lock":
                cells[3] = new CellData { Index = new(1, 0), type = ElementType.Key, note = "1" };
                break;
            case "lock without key":
                cells[3] = new CellData { Index = new(1, 0), type = ElementType.Lock, note = "1" };
                break;
            case "key and lock without colours":
                cells[3] = new CellData { Index = new(1, 0), type = ElementType.Key, note = "" };
                cells[5] = new CellData { Index = new(1, 2), type = ElementType.Lock, note = "" };
                break;
            case "stack releasing off the board":
                // Left takes one from the column, so the release cell of (1, 0) is (1, -1).
                cells[3] = new CellData { Index = new(1, 0), type = ElementType.Stack, note = "0", direction = Direction.Left };
                break;
            case "stack releasing into a wall":
                cells[4] = new CellData { Index = new(1, 1), type = ElementType.Stack, note = "0", direction = Direction.Up };
                break;
            case "stack with an empty note":
                // Facing Right leaves the empty cell (1, 2) to release into, so the note is what
                // is wrong with this stack, not its direction.
                cells[4] = new CellData { Index = new(1, 1), type = ElementType.Stack, note = "", direction = Direction.Right };
                break;
            case "stack colour outside the palette":
                // The palette of this level holds 2 colours, so index 0 is valid and 5 is not.
                cells[4] = new CellData { Index = new(1, 1), type = ElementType.Stack, note = "0,5", direction = Direction.Right };
                break;
            case "chest with an empty note":
                cells[3] = new CellData { Index = new(1, 0), type = ElementType.BigBasket, note = "" };
                break;
            case "pin control without pins":
                cells[3] = new CellData { Index = new(1, 0), type = ElementType.PinControl, direction = Direction.Right };
                break;
            case "ice that never thaws":
                // Only the type and note change, so the cell keeps its colour. The iced bucket
                // does not count towards its own thaw: of three buckets, two others remain against
                // int.MaxValue hits.
                cells[0].type = ElementType.Ice;
                cells[0].note = "2147483647";
                break;
            case "negative bucket window":
                level.BucketGridWidth = -1;
                break;
            case "unknown type":
                cells[3] = new CellData { Index = new(1, 0), UnknownType = "Brick" };
                break;
            // One repainted pixel serves both rows. Red falls to 8191 against a stored ratio of
            // 8192, and blue rises to 8193 against bucket capacities of 8192; each row looks for
            // one of the two messages.
            case "picture repainted under the ratios" or "picture repainted under the buckets":
                level.BackgroundTexture.Pixels[0] = ColorOf(ColorType.Blue);
                level.BackgroundTexture.Apply();
                break;
            case "fully transparent picture":
                Array.Fill(level.BackgroundTexture.Pixels, new Color32(0, 0, 0, 0));
                level.BackgroundTexture.Apply();
                break;
            // The remaining rows use the element type's own name. A misspelt breakage also ends up
            // here and makes Enum.Parse throw, so it cannot pass unnoticed.
            default:
                cells[3] = new CellData { Index = new(1, 0), type = Enum.Parse<ElementType>(breakage) };
                break;
        }
    }
}
