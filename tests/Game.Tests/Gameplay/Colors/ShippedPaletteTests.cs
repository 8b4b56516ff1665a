/*
 * Guards the shipped colour data against edits that would break colour matching. It checks that
 * both palettes cover the colour types, that play colours lie far enough apart, that they resolve
 * to their own type through either lookup, and that the looks for buckets and sand are filled in.
 * The data comes from ShippedPalette, which loads it once for all tests.
 */
using Gameplay;

namespace Game.Tests.Gameplay.Colors;

/// <summary>The authored palette in content/config/ColorConfig.json.</summary>
public sealed class ShippedPaletteTests
{
    // About 39 units apart in RGB: far beyond the matching tolerance, so anti-aliased edges still map cleanly.
    private const int MIN_SQUARED_DISTANCE = 1500;

    /// <summary>
    /// GetValues returns the values in ascending order, so skipping the first drops None and leaves
    /// a list that sorted palette types can be compared with.
    /// </summary>
    private static readonly ColorType[] _colorTypes = [.. Enum.GetValues<ColorType>().Skip(1)];

    [Fact]
    public void EveryColourTypeHasExactlyOneEntryInBothPalettes()
    {
        var config = ShippedPalette.Config;

        // Comparing whole sorted sequences catches a missing type and a duplicate alike.
        Assert.Equal(_colorTypes, config.ColorInfos.Select(info => info.ColorType).Order());
        Assert.Equal(_colorTypes, config.OldColorInfos.Select(info => info.ColorType).Order());
    }

    [Fact]
    public void EveryPairOfReferenceColoursIsTellableApart()
    {
        var infos = ShippedPalette.Config.ColorInfos;

        for (var i = 0; i < infos.Count; i++)
        {
            for (var j = i + 1; j < infos.Count; j++)
            {
                var (a, b) = (infos[i], infos[j]);
                Assert.False(ColorAnalyzer.IsSameColor(a.Color, b.Color), $"{a.ColorType} and {b.ColorType} match as one colour");
                Assert.True(
                    ColorAnalyzer.ColorDistance32(a.Color, b.Color) >= MIN_SQUARED_DISTANCE,
                    $"{a.ColorType} and {b.ColorType} are only {ColorAnalyzer.ColorDistance32(a.Color, b.Color)} apart");
            }
        }
    }

    [Fact]
    public void EveryReferenceColourMapsToItsOwnTypeInBothPalettes()
    {
        var config = ShippedPalette.Config;

        Assert.All(config.ColorInfos, info =>
        {
            Assert.Equal(info.ColorType, config.GetColorTypeForColor(info.Color));
            // Levels name their colours through the old palette; a level drawn in play colours must keep them.
            Assert.Equal(info.ColorType, config.GetOldColorTypeForColor(info.Color));
        });
    }

    [Fact]
    public void EveryColourHasItsBucketLooksAndASandGradient()
    {
        Assert.All(ShippedPalette.Config.ColorInfos, info =>
        {
            // A gradient needs two stops to change colour at all; a single one would give flat
            // sand.
            Assert.True(info.SandGradient.Keys.Count >= 2, $"{info.ColorType} has no gradient");
            Assert.All(new[] { info.BucketMaterial, info.BucketSandColor, info.BucketHandleMaterial }, look => Assert.Equal(255, look.A));
            Assert.NotEqual(info.BucketMaterial, info.BucketHandleMaterial);
        });
    }
}
