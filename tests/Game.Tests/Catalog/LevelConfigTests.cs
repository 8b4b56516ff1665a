/*
 * Checks how a LevelConfig derives its data from a picture and a grid of cells, how it validates
 * the result and how it recolours buckets. The derivation runs in a fixed order: the palette is
 * filled, CalculateColorsInBackgroundTexture counts pixels per colour, CalculateBaskets gives
 * cells their colours through the palette, and AssignBucketCapacities shares the pixels among the
 * buckets. Validate then compares these lists with one another and with the 16,384 pixels of a 128
 * by 128 picture. Moving a level to a new picture takes FindColorRatios first and
 * ReplaceBucketColors after it. Log capture starts just before the call under test, so comparisons
 * of the whole log see only its lines.
 */
using Catalog;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Rendering;
using Game.Tests.Gameplay.Colors;
using Gameplay;
using static Game.Tests.Catalog.LevelFixtures;

namespace Game.Tests.Catalog;

/// <summary>
/// Many tests start from Valid(), a level named 001 with six cells. Cells 0, 2 and 4 are buckets in
/// red, blue and red, and the two colours cover 8,192 pixels each.
/// </summary>
public sealed class LevelConfigTests
{
    private static ColorAnalyzer Colors => ShippedPalette.Colors;

    /// <summary>
    /// The grid has 3 rows of 4 columns, so the row is the record divided by 4 and the column is
    /// the remainder: record 11 gives row 2, column 3.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(3, 0, 3)]
    [InlineData(4, 1, 0)]
    [InlineData(5, 1, 1)]
    [InlineData(11, 2, 3)]
    public void IndicesRunRowByRow(int record, int row, int column)
    {
        // The cells start at (9, 9), outside the grid, so a cell that was skipped would show.
        var level = new LevelConfig
        {
            GridSize = new(3, 4),
            BackgroundTexture = new Texture2D(1, 1),
            cellData = [.. Enumerable.Range(0, 12).Select(_ => new CellData { Index = new(9, 9) })],
        };

        level.PopulateGridIndices();

        Assert.Equal(new Vector2Int(row, column), level.GetCellData(record).Index);
    }

    [Fact]
    public void GeneratorNotesBecomePaletteIndicesLeniently()
    {
        // The note is split at its commas into five entries. 2.7 loses its fraction and becomes 2,
        // while the dash, the empty entry and the letter become 0 and keep their places. A plain
        // Basket gets no list even though it has a note.
        var level = new LevelConfig
        {
            BackgroundTexture = new Texture2D(1, 1),
            cellData =
            [
                new CellData { type = ElementType.Stack, note = "1,2.7,-,,x" },
                new CellData { type = ElementType.BigBasket, note = "3" },
                new CellData { type = ElementType.Basket, note = "5" },
            ],
        };

        level.PopulateGeneratorColorListFromNote();

        Assert.Equal([1, 2, 0, 0, 0], level.cellData[0].GeneratorColorsList);
        Assert.Equal([3], level.cellData[1].GeneratorColorsList);
        Assert.Empty(level.cellData[2].GeneratorColorsList);
    }

    [Fact]
    public void PictureColoursAreCountedColumnByColumnWithNearEqualColoursTogether()
    {
        // The near colour differs by one step in red, green and blue and has another alpha, yet it
        // counts as background: 16,384 pixels less the two odd ones is 16,382.
        var background = new Color32(10, 10, 10, 255);
        var nearBackground = new Color32(11, 11, 11, 0);
        var lastColumnFirstRow = new Color32(200, 0, 0, 255);
        var firstColumnLastRow = new Color32(0, 0, 200, 255);
        var level = new LevelConfig
        {
            BackgroundTexture = Picture("p", (x, y) => (x, y) switch
            {
                (127, 0) => lastColumnFirstRow,
                (0, 127) => firstColumnLastRow,
                (5, 5) => nearBackground,
                _ => background,
            }),
        };

        level.CalculateColorsInBackgroundTexture(Colors);

        // The order shows the walk: x is the outer loop, so (0, 127) is met before (127, 0). Going
        // row by row would swap the last two colours.
        Assert.Equal([background, firstColumnLastRow, lastColumnFirstRow], level.AllColorsInRatios);
        Assert.Equal([16382, 1, 1], level.RatiosInLevel.Select(r => r.PixelsCount));
        Assert.True(level.HasColorInRatios(nearBackground));
        Assert.Equal(Colors.GetColorTypeForColor(background), level.RatiosInLevel[0].ColorType);
    }

    [Fact]
    public void BucketsAreCountedPerPictureColourWithoutChestsAndNotTwice()
    {
        var red = ColorOf(ColorType.Red);
        var blue = ColorOf(ColorType.Blue);
        var level = new LevelConfig
        {
            BackgroundTexture = Picture("p", (x, _) => x < 64 ? red : blue),
            cellData =
            [
                Basket(0),
                new CellData { type = ElementType.Ice, value = 1 },
                new CellData { type = ElementType.Stack, note = "0,1" },
                new CellData { type = ElementType.BigBasket, note = "1,1" },
                Wall(),
            ],
        };
        // The palette maps a colour to the index that cells refer to, so it must be filled before
        // CalculateBaskets can turn values and notes into colour types.
        level.colors.Add(red, 0);
        level.colors.Add(blue, 1);
        level.CalculateColorsInBackgroundTexture(Colors);

        // Run twice on purpose: colours and counts must be rebuilt, not added to those of the
        // first run.
        level.CalculateBaskets(Colors);
        level.CalculateBaskets(Colors);

        Assert.Equal([ColorType.Red], level.cellData[0].ColorTypes);
        Assert.Equal([ColorType.Blue], level.cellData[1].ColorTypes);
        Assert.Equal([ColorType.Red, ColorType.Blue], level.cellData[2].ColorTypes);
        Assert.Equal([ColorType.Blue, ColorType.Blue], level.cellData[3].ColorTypes);
        Assert.Empty(level.cellData[4].ColorTypes);
        // Red counts the basket and one stack entry, blue the ice and the other stack entry. The
        // two blues of the BigBasket are left out, or blue would come to 4.
        Assert.Equal([(ColorType.Red, 2), (ColorType.Blue, 2)], level.RatiosInLevel.Select(r => (r.ColorType, r.BucketsCount)));
    }

    /// <summary>
    /// The palette of Valid() holds indices 0 and 1, so 2 is the first past its end and -1 lies
    /// below it. Both give DarkBrown instead of throwing.
    /// </summary>
    [Theory]
    [InlineData(2)]
    [InlineData(-1)]
    public void APaletteIndexOutsideThePaletteReadsAsBlack(int index)
    {
        var level = Valid();

        Assert.Equal(ColorType.DarkBrown, level.GetColorTypeForValueIndex(index, Colors));
        Assert.Equal(ColorType.Blue, level.GetColorTypeForValueIndex(1, Colors));
    }

    [Fact]
    public void CapacitiesShareEachColoursPixelsWithTheLastBucketTakingTheRest()
    {
        // The two red ratios add up to 1,000 pixels for three red buckets, one in the basket and
        // two in the stack: 333, 333 and 334 for the last. The wall takes no share of blue, so the
        // ice gets all 50, and green has no bucket and so no entry.
        var level = new LevelConfig
        {
            BackgroundTexture = new Texture2D(1, 1),
            RatiosInLevel =
            [
                new() { ColorType = ColorType.Red, PixelsCount = 600 },
                new() { ColorType = ColorType.Blue, PixelsCount = 50 },
                new() { ColorType = ColorType.Red, PixelsCount = 400 },
                new() { ColorType = ColorType.Green, PixelsCount = 10 },
            ],
            cellData =
            [
                new CellData { type = ElementType.Basket, ColorTypes = [ColorType.Red] },
                new CellData { type = ElementType.Ice, ColorTypes = [ColorType.Blue] },
                new CellData { type = ElementType.Wall, ColorTypes = [ColorType.Blue] },
                new CellData { type = ElementType.Stack, ColorTypes = [ColorType.Red, ColorType.Red] },
            ],
        };

        level.AssignBucketCapacities();

        // Entries are grouped by colour in the order of the ratios, not in cell order, so the
        // stack's reds come before the ice's blue.
        Assert.Equal(
            [(ColorType.Red, 333), (ColorType.Red, 333), (ColorType.Red, 334), (ColorType.Blue, 50)],
            level.BucketCapacities.Select(b => (b.ColorType, b.Capacity)));
    }

    [Fact]
    public void AValidLevelListsItsColoursAndSaysItIsValid()
    {
        var level = Valid();
        // Two switches form a pair by sharing a note. These cells carry no colour types, so they
        // do not raise the number of buckets to be matched by capacities.
        level.cellData[3] = new CellData { type = ElementType.Basket, isSwitch = true, note = "7" };
        level.cellData[5] = new CellData { type = ElementType.Basket, isSwitch = true, note = "7" };
        using var log = Log.Capture();

        Assert.True(level.Validate(Colors));

        Assert.Equal(
            ["[INFO][LevelConfig] Distinct colors in grid:\nColorType: Red\nColorType: Blue\n", "[INFO][LevelConfig] 001 is Valid!"],
            log.Lines);
    }

    [Fact]
    public void ACapacityTotalOf16383IsReportedAndTheLevelIsNotValid()
    {
        var level = Valid();
        // One unit missing is enough to fail, as the capacities must add up to the picture's
        // pixels exactly.
        level.BucketCapacities[0].Capacity--;
        using var log = Log.Capture();

        Assert.False(level.Validate(Colors));

        Assert.Contains("[ERR][LevelConfig] Bucket capacities sum not equal to 16,384! | Level: 001 | Sum: 16383", log.Lines);
        Assert.DoesNotContain(log.Lines, line => line.Contains(" is Valid!", StringComparison.Ordinal));
    }

    /// <summary>
    /// Pairs a key for the switch in the test below with the message it must cause. The last two
    /// rows need sums wider than an int: two ratios of 2,147,483,647 make 4,294,967,294, and three
    /// capacities make 6,442,450,941.
    /// </summary>
    public static TheoryData<string, string> Breakages => new()
    {
        { "extra palette colour", "Invalid colors count! | Level: 001 | Colors: 3 | Distinct Ratios: 2" },
        { "short ratios", "Ratios sum not equal to 16,384! | Level: 001 | Sum: 16374" },
        { "missing capacity", "Invalid bucket capacities! | Level: 001 | Buckets: 3 | Capacities: 2" },
        { "bucket recoloured away from its sand", "Bucket colors do not match capacities! | Level: 001 | ColorType: Golden | Buckets: 1 | Capacities: 0" },
        { "switch note not a number", "Invalid switch note! | Level: 001 | Cell: (1, 0) | Note: 2.5" },
        { "switch without partner", "Invalid switch pair! | Level: 001 | Pair: 4 | Cells: 1" },
        { "pixel counts past the int range", "Ratios sum not equal to 16,384! | Level: 001 | Sum: 4294967294" },
        { "capacities past the int range", "Bucket capacities sum not equal to 16,384! | Level: 001 | Sum: 6442450941" },
    };

    [Theory]
    [MemberData(nameof(Breakages))]
    public void EachBrokenInvariantIsLoggedAsAnError(string breakage, string message)
    {
        var level = Valid();
        switch (breakage)
        {
            case "extra palette colour":
                level.colors.Add(ColorOf(ColorType.Green), 2);
                break;
            case "short ratios":
                level.RatiosInLevel[0].PixelsCount -= 10;
                break;
            case "missing capacity":
                level.BucketCapacities.RemoveAt(0);
                break;
            case "bucket recoloured away from its sand":
                // The number of buckets stays at three, so only the comparison colour by colour
                // can notice this one.
                level.cellData[2].ColorTypes = [ColorType.Golden];
                break;
            case "switch note not a number":
                // The new cell replaces one that had its index set, so the index is given again
                // for the message to print.
                level.cellData[3] = new CellData { Index = new(1, 0), type = ElementType.Basket, isSwitch = true, note = "2.5" };
                break;
            case "switch without partner":
                level.cellData[3] = new CellData { Index = new(1, 0), type = ElementType.Basket, isSwitch = true, note = "4" };
                break;
            case "pixel counts past the int range":
                level.RatiosInLevel.ForEach(ratio => ratio.PixelsCount = int.MaxValue);
                break;
            case "capacities past the int range":
                level.BucketCapacities.ForEach(bucket => bucket.Capacity = int.MaxValue);
                break;
        }
        using var log = Log.Capture();

        Assert.False(level.Validate(Colors));

        // Looks for one line instead of comparing the whole log, because a single breakage can
        // upset several checks: a removed capacity also lowers the capacity sum.
        Assert.Contains($"[ERR][LevelConfig] {message}", log.Lines);
        Assert.DoesNotContain(log.Lines, line => line.Contains(" is Valid!", StringComparison.Ordinal));
    }

    [Fact]
    public void RecolouringChangesEveryMatchingEntryAndSaysHowMany()
    {
        var level = Valid();
        level.FromColor = ColorType.Red;
        level.ToColor = ColorType.Golden;
        using var log = Log.Capture();

        level.ChangeBucketColors();

        // Only the two red buckets change; the blue one between them stays.
        Assert.Equal([ColorType.Golden, ColorType.Blue, ColorType.Golden], level.cellData.SelectMany(c => c.ColorTypes));
        Assert.Equal(["[INFO][LevelConfig] Changed color of 2 buckets from Red to Golden"], log.Lines);
    }

    [Fact]
    public void RatiosOfAPictureGroupByColourTypeAndKeepTheFirstPixelsColour()
    {
        var red = ColorOf(ColorType.Red);
        var offRed = red with { R = (byte)(red.R + 6) };
        var blue = ColorOf(ColorType.Blue);
        var level = Valid();

        // The first pixel is slightly off red but has the same colour type, so it joins the reds
        // and its colour stands for the group. Ten columns of 128 make 1,280 pixels and the other
        // 118 make 15,104.
        var ratios = level.FindRatiosInSprite(Picture("p", (x, y) => x == 0 ? (y == 0 ? offRed : red) : x < 10 ? red : blue), Colors);

        Assert.Equal([(ColorType.Red, offRed, 1280), (ColorType.Blue, blue, 15104)], ratios.Select(r => (r.ColorType, r.Color, r.PixelsCount)));
    }

    [Fact]
    public void ANewPictureMovesEachBucketColourToTheColourWithTheSamePixelCount()
    {
        var level = Striped(ColorType.Red, ColorType.Blue);
        level.ToTexture = StripedPicture(ColorType.Golden, ColorType.Teal);
        // Counts the colours of ToTexture, which ReplaceBucketColors needs for its matching, so it
        // must run after ToTexture is set.
        level.FindColorRatios(Colors);
        using var log = Log.Capture();

        Assert.True(level.ReplaceBucketColors(Colors));

        // Colours are matched by pixel count: red and golden both cover 5,120 pixels, blue and
        // teal both 11,264. The new picture also becomes the background.
        Assert.Equal([ColorType.Golden, ColorType.Teal, ColorType.Golden], level.cellData.SelectMany(c => c.ColorTypes));
        Assert.Same(level.ToTexture, level.BackgroundTexture);
        Assert.Equal(["[INFO][LevelConfig] Replaced 3 buckets!"], log.Lines);
    }

    [Fact]
    public void SwappedPictureColoursSwapTheBucketsInsteadOfChaining()
    {
        var level = Striped(ColorType.Red, ColorType.Blue);
        level.ToTexture = StripedPicture(ColorType.Blue, ColorType.Red);
        level.FindColorRatios(Colors);

        level.ReplaceBucketColors(Colors);

        // The new colour must be looked up from a bucket's old colour in one go. Changing red to
        // blue and then blue to red, one after the other, would leave three red buckets.
        Assert.Equal([ColorType.Blue, ColorType.Red, ColorType.Blue], level.cellData.SelectMany(c => c.ColorTypes));
    }

    [Fact]
    public void APictureWithAnotherNumberOfColoursIsRefused()
    {
        var level = Striped(ColorType.Red, ColorType.Blue);
        var original = level.BackgroundTexture;
        var golden = ColorOf(ColorType.Golden);
        // One colour cannot take the place of two, so the call is refused before the picture or a
        // bucket is touched.
        level.ToTexture = Picture("new", (_, _) => golden);
        level.FindColorRatios(Colors);
        using var log = Log.Capture();

        Assert.False(level.ReplaceBucketColors(Colors));

        Assert.Equal(["[ERR][LevelConfig] Old and New texture have a different number of colors!"], log.Lines);
        Assert.Same(original, level.BackgroundTexture);
        Assert.Equal([ColorType.Red, ColorType.Blue, ColorType.Red], level.cellData.SelectMany(c => c.ColorTypes));
    }

    [Fact]
    public void APictureWhoseCountsMatchNothingIsRefusedAndTheColourNamed()
    {
        var level = Striped(ColorType.Red, ColorType.Blue);
        var original = level.BackgroundTexture;
        var golden = ColorOf(ColorType.Golden);
        var teal = ColorOf(ColorType.Teal);
        // Halves of 8,192 pixels are 3,072 away from both old counts, 5,120 and 11,264.
        level.ToTexture = Picture("new", (x, _) => x < 64 ? golden : teal);
        level.FindColorRatios(Colors);
        using var log = Log.Capture();

        Assert.False(level.ReplaceBucketColors(Colors));

        // Blue has no match either, but only red is logged, so the search stops at the first
        // colour that fails. Nothing has been changed by then.
        Assert.Equal(["[ERR][LevelConfig] No colour of the new picture is left with about 5120 pixels for Red"], log.Lines);
        Assert.Same(original, level.BackgroundTexture);
        Assert.Equal([ColorType.Red, ColorType.Blue, ColorType.Red], level.cellData.SelectMany(c => c.ColorTypes));
    }

    [Fact]
    public void TwoColoursOfEqualCountMoveToTwoDifferentColoursThatDerivingAgainKeeps()
    {
        var level = Valid();
        var green = ColorOf(ColorType.Green);
        var yellow = ColorOf(ColorType.Yellow);
        // Both new colours cover 8,192 pixels, so the count alone cannot tell them apart. A new
        // colour may be taken only once, or both old colours could end up as green.
        level.ToTexture = Picture("new", (x, _) => x < 64 ? green : yellow);
        level.FindColorRatios(Colors);

        Assert.True(level.ReplaceBucketColors(Colors));
        // ToList takes the colours now; a lazy query would read the cells again after the steps
        // below and compare them with themselves. Cells without a colour give None.
        var moved = level.cellData.Select(c => c.ColorTypes.FirstOrDefault()).ToList();
        level.CalculateColorsInBackgroundTexture(Colors);
        level.CalculateBaskets(Colors);
        level.AssignBucketCapacities();

        Assert.Equal([ColorType.Green, ColorType.None, ColorType.Yellow, ColorType.None, ColorType.Green, ColorType.None], moved);
        Assert.Equal(moved, level.cellData.Select(c => c.ColorTypes.FirstOrDefault()));
        // The palette has moved to the new colours too, which is why deriving again from the cells
        // gives the same result.
        Assert.Equal([green, yellow], level.colors.Keys);
        Assert.True(level.Validate(Colors));
    }

    [Fact]
    public void ACellChangedFromABucketToNoneCarriesNoColourAndGetsNoCapacity()
    {
        var level = Valid();
        // Changing the type alone leaves the old capacity behind, so Validate finds two buckets
        // against three capacities until the two steps below are run again.
        level.cellData[4].type = ElementType.None;
        using (var log = Log.Capture())
        {
            Assert.False(level.Validate(Colors));
            Assert.Contains("[ERR][LevelConfig] Invalid bucket capacities! | Level: 001 | Buckets: 2 | Capacities: 3", log.Lines);
        }

        level.CalculateBaskets(Colors);
        level.AssignBucketCapacities();

        Assert.Empty(level.cellData[4].ColorTypes);
        // With one red bucket left, it takes all 8,192 red pixels that two buckets shared before.
        Assert.Equal([(ColorType.Red, 8192), (ColorType.Blue, 8192)], level.BucketCapacities.Select(b => (b.ColorType, b.Capacity)));
        Assert.Equal([1, 1], level.RatiosInLevel.Select(r => r.BucketsCount));
        Assert.True(level.Validate(Colors));
    }

    [Fact]
    public void WithoutANewPictureNothingIsReplaced()
    {
        var level = Striped(ColorType.Red, ColorType.Blue);
        using var log = Log.Capture();

        level.FindColorRatios(Colors);

        // With no ToTexture set there are no ratios to match, and the call returns false without
        // logging an error.
        Assert.False(level.ReplaceBucketColors(Colors));
        Assert.Empty(level.ToTextureRatios);
        Assert.Empty(log.Lines);
    }

    [Fact]
    public void ACopiedCellHasListsOfItsOwn()
    {
        var cell = new CellData { type = ElementType.Stack, note = "0,1", ColorTypes = [ColorType.Red], GeneratorColorsList = [0] };

        var copy = new CellData(cell);
        // Changes both lists of the copy; if the copy shared them with its source, the source
        // would grow as well.
        copy.AddColorType(ColorType.Blue);
        copy.GeneratorColorsList.Add(1);

        Assert.Equal([ColorType.Red], cell.ColorTypes);
        Assert.Equal([0], cell.GeneratorColorsList);
        Assert.Equal((ElementType.Stack, "0,1"), (copy.type, copy.note));
    }

    /// <summary>Left 40 columns in one colour, the rest in another: 5,120 and 11,264 pixels.</summary>
    private static Texture2D StripedPicture(ColorType left, ColorType right)
    {
        var (a, b) = (ColorOf(left), ColorOf(right));
        return Picture("new", (x, _) => x < 40 ? a : b);
    }

    /// <summary>
    /// Builds a level of three baskets in left, right and left colour with its pixels and buckets
    /// counted. Capacities are not assigned, so it serves the replacement tests and is not ready
    /// for Validate.
    /// </summary>
    private static LevelConfig Striped(ColorType left, ColorType right)
    {
        var level = new LevelConfig
        {
            GridSize = new(1, 3),
            BackgroundTexture = StripedPicture(left, right),
            cellData = [Basket(0), Basket(1), Basket(0)],
        };
        // Index 0 and 1 must match the values handed to Basket above, and must be in place before
        // the cells are given their colours.
        level.colors.Add(ColorOf(left), 0);
        level.colors.Add(ColorOf(right), 1);
        level.CalculateColorsInBackgroundTexture(Colors);
        level.CalculateBaskets(Colors);
        return level;
    }
}
