/*
 * Pins what PictureRecipeParser makes of recipe text. One test parses a complete recipe and checks
 * the name, title, layers and colours that come out. The theory feeds wrong shape lines one at a
 * time and checks both the reported place and the reason. The last test covers faults of the whole
 * recipe, which belong to no single shape line. Parse works on text plus a file name, so only the
 * Load case touches the disk.
 */
using LevelStudio.Pictures;

namespace LevelStudio.Tests.Pictures;

public sealed class PictureRecipeParserTests
{
    [Fact]
    public void ReadsTheTitleAndOneLayerPerLineSkippingCommentsAndBlankLines()
    {
        // The raw string drops the indent of its closing quotes, so the parser sees lines starting
        // at column one.
        var recipe = PictureRecipeParser.Parse("""
            # a comment
            title Red Apple
            background Cream

            circle 64 64 30 Red outline=DarkBrown stroke=3   # the fruit
            polygon 10,10 20,10 15,20 stripes:Green,-,DarkGreen band=2 angle=45 mirror
            """, "004.picture");

        // The name is the file name without its extension: "004.picture" gives "004".
        Assert.Equal("004", recipe.Name);
        Assert.Equal("Red Apple", recipe.Title);
        // The background counts as a layer, so the circle is index 1 and the polygon index 2.
        Assert.Equal(3, recipe.Layers.Count);
        // Colours come in order of first use: background, fill, outline, then the stripes. The "-"
        // between Green and DarkGreen is a gap and adds no colour.
        Assert.Equal([Gameplay.ColorType.Cream, Gameplay.ColorType.Red, Gameplay.ColorType.DarkBrown, Gameplay.ColorType.Green, Gameplay.ColorType.DarkGreen], recipe.Colors);
        Assert.Equal(3f, recipe.Layers[1].Stroke);
        Assert.True(recipe.Layers[2].Mirror);
    }

    [Theory]
    [InlineData("hexagon 1 2 3 Red", "unknown shape \"hexagon\"")]
    [InlineData("circle 64 64 30 Crimson", "\"Crimson\" is not a palette colour name")]
    [InlineData("circle 64 64 30 None", "\"None\" is not a palette colour name")]
    [InlineData("circle 64 64 30 2", "\"2\" is not a palette colour name")]
    [InlineData("circle 64 64", "missing radius")]
    [InlineData("circle 64 64 -3 Red", "radius: expected a number above 0")]
    [InlineData("rect 0 0 ten 5 Red", "width: expected a number, got \"ten\"")]
    [InlineData("polygon 1,1 5,5 Red", "a polygon needs at least 3 corners")]
    [InlineData("line 1,1 5;5 3 Red", "end: expected a point X,Y, got \"5;5\"")]
    [InlineData("star 64 64 20 10 2.5 Red", "tips: expected a whole number of at least 3")]
    [InlineData("circle 64 64 30 Red round=4", "circle does not take round=")]
    [InlineData("circle 64 64 30 Red band=4", "circle does not take band=")]
    [InlineData("circle 64 64 30 Red mirror=yes", "mirror takes no value")]
    [InlineData("circle 64 64 30 Red outline", "expected an option NAME=VALUE, got \"outline\"")]
    [InlineData("circle 64 64 30 Red stroke=2 stroke=3", "option stroke is given twice")]
    [InlineData("circle 64 64 30 Red clip=0,0,10", "clip: expected X,Y,W,H")]
    [InlineData("circle 64 64 30 stripes:Red", "stripes needs at least 2 colours")]
    [InlineData("circle 64 64 30 stripes:-,-", "stripes needs at least one colour")]
    [InlineData("circle 64 64 30 waves:Red,Blue", "unknown paint \"waves\"")]
    [InlineData("circle 64 64 30 stripes:Red,Blue band=0", "band: expected a number above 0")]
    public void AWrongLineIsReportedWithItsFileAndLineNumber(string line, string fault)
    {
        var error = Assert.Throws<PictureRecipeException>(() => PictureRecipeParser.Parse($"title T\nbackground White\n{line}\n", "x.picture"));

        Assert.StartsWith("x.picture:3: ", error.Message, StringComparison.Ordinal);
        Assert.Contains(fault, error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void ARecipeThatDrawsNothingOrCannotBeReadIsAnError()
    {
        Assert.Contains("draws nothing", Assert.Throws<PictureRecipeException>(() => PictureRecipeParser.Parse("title Empty\n", "e.picture")).Message, StringComparison.Ordinal);
        // The folder does not exist, so opening the file fails, and Load must report that as a
        // PictureRecipeException instead of letting the file system's own exception through.
        var missing = Path.Combine(Path.GetTempPath(), "no-such-folder-sandbelt", "m.picture");
        Assert.Contains("recipe cannot be read", Assert.Throws<PictureRecipeException>(() => PictureRecipeParser.Load(missing)).Message, StringComparison.Ordinal);
    }
}
