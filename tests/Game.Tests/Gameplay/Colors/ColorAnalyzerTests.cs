/*
 * Pins down the colour arithmetic of ColorAnalyzer: squared RGB distance, the "same colour" limit,
 * the check before adding a colour to a list, nearest-entry lookup and the counting of sand cells.
 * The inputs sit right at the limits or on exact ties, so a changed comparison operator or scan
 * order fails a test.
 */
using Engine.Rendering;
using Gameplay;

namespace Game.Tests.Gameplay.Colors;

public sealed class ColorAnalyzerTests
{
    private static ColorInfo Info(ColorType type, byte r, byte g, byte b) => new() { ColorType = type, Color = new Color32(r, g, b, 255) };

    [Theory]
    [InlineData(12, 10, 10, 4, true)]
    [InlineData(11, 11, 11, 3, true)]
    [InlineData(12, 11, 10, 5, false)]
    [InlineData(10, 10, 10, 0, true)]
    public void SameColorMeansASquaredDistanceBelowFive(byte r, byte g, byte b, int distance, bool same)
    {
        // Against (10, 10, 10), the colour (12, 10, 10) gives 2² = 4 and matches, while (12, 11,
        // 10) gives 4 + 1 = 5 and does not: the limit itself is excluded.
        var reference = new Color32(10, 10, 10, 255);
        var other = new Color32(r, g, b, 255);

        Assert.Equal(distance, ColorAnalyzer.ColorDistance32(reference, other));
        Assert.Equal(same, ColorAnalyzer.IsSameColor(reference, other));
    }

    [Fact]
    public void DistanceIgnoresAlphaAndReadsChannelsAsUnsigned()
    {
        Assert.Equal(0, ColorAnalyzer.ColorDistance32(new Color32(200, 0, 0, 0), new Color32(200, 0, 0, 255)));
        // Black to white is 3 × 255² = 195075. Channels read as signed bytes would turn 255 into
        // -1 and give 3.
        Assert.Equal(3 * 255 * 255, ColorAnalyzer.ColorDistance32(new Color32(0, 0, 0, 255), new Color32(255, 255, 255, 255)));
    }

    [Theory]
    [InlineData(101, 99, 100, false)]
    [InlineData(101, 101, 101, false)]
    [InlineData(102, 100, 100, true)]
    [InlineData(100, 100, 98, true)]
    public void CanAddColorRefusesAColourWithinOneOfAListedOne(byte r, byte g, byte b, bool canAdd)
    {
        // This rule is tighter than IsSameColor: (102, 100, 100) is at squared distance 4 from the
        // listed grey, which counts as the same colour there but may still be added here. An empty
        // list refuses nothing.
        Color32[] list = [new(0, 0, 0, 255), new(100, 100, 100, 255)];

        Assert.Equal(canAdd, ColorAnalyzer.CanAddColor(new Color32(r, g, b, 255), list));
        Assert.True(ColorAnalyzer.CanAddColor(new Color32(r, g, b, 255), []));
    }

    [Fact]
    public void APixelHalfwayBetweenTwoColoursGoesToTheFirstEntry()
    {
        var list = new List<ColorInfo> { Info(ColorType.Blue, 0, 0, 100), Info(ColorType.Red, 100, 0, 0), Info(ColorType.Green, 0, 0, 0) };
        var reversed = new List<ColorInfo> { list[1], list[0] };
        // All three entries are at squared distance 50² + 50² = 5000, so list order alone decides,
        // and reversing blue and red flips the answer.
        var halfway = new Color32(50, 0, 50, 255);

        Assert.Equal(ColorType.Blue, ColorAnalyzer.GetNearestColorInfoFromList(halfway, list)!.ColorType);
        Assert.Equal(ColorType.Red, ColorAnalyzer.GetNearestColorInfoFromList(halfway, reversed)!.ColorType);
        Assert.Null(ColorAnalyzer.GetNearestColorInfoFromList(halfway, []));
    }

    [Fact]
    public void ATransparentPixelStillHasANearestColour()
    {
        var config = new ColorConfig { ColorInfos = [Info(ColorType.White, 250, 250, 250), Info(ColorType.Red, 200, 20, 20)] };

        // Alpha 0 plays no part: red is at 3 × 10² = 300, white at 60² + 2 × 220² = 100400.
        Assert.Equal(ColorType.Red, config.GetColorTypeForColor(new Color32(190, 30, 30, 0)));
    }

    [Fact]
    public void CountingSandOfOnlyEmptyCellsGivesEveryColourZero()
    {
        var counts = ColorAnalyzer.CountColorTypes(new ColorType[10]);

        Assert.Equal(27, counts.Count);
        Assert.All(counts.Values, count => Assert.Equal(0, count));
        // The key order is compared too, so the counts must list the colours in enum order without
        // None.
        Assert.Equal(Enum.GetValues<ColorType>().Skip(1), counts.Keys);
    }

    [Fact]
    public void CountingSandCountsEachColourAndSkipsEmptyCells()
    {
        var counts = ColorAnalyzer.CountColorTypes([ColorType.Red, ColorType.None, ColorType.Golden, ColorType.Red]);

        Assert.Equal(2, counts[ColorType.Red]);
        Assert.Equal(1, counts[ColorType.Golden]);
        Assert.Equal(0, counts[ColorType.Lavender]);
        Assert.False(counts.ContainsKey(ColorType.None));
    }
}
