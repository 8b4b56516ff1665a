using Catalog;
using Engine.Rendering;
using Gameplay;
using LevelStudio.Pictures;

namespace LevelStudio.Tests.Pictures;

public sealed class PictureRendererTests
{
    private static readonly ColorConfig _palette = ColorConfigFile.Load(StudioRun.Config);

    private static RenderedPicture Render(string recipe) =>
        PictureRenderer.Render(PictureRecipeParser.Parse(recipe, "t.picture"), _palette);

    /// <summary>The colour at a point given top down, as recipes place shapes.</summary>
    private static ColorType At(RenderedPicture picture, int x, int y) =>
        _palette.GetColorTypeForColor(picture.Texture.GetPixel(x, PictureRecipe.SIZE - 1 - y));

    [Fact]
    public void EveryPixelIsOpaqueAndExactlyAPaletteReferenceColour()
    {
        var picture = Render("""
            background gradient:LightBlue,White
            ellipse 64 74 40 44 Red outline=DarkBrown stroke=3 rotate=20
            star 64 40 20 8 5 stripes:Yellow,Golden band=3 angle=30
            """);

        var references = _palette.ColorInfos.Select(info => info.Color).ToHashSet();
        Assert.All(picture.Texture.Pixels, pixel =>
        {
            Assert.Equal(255, pixel.A);
            Assert.Contains(pixel, references);
        });
        Assert.Equal(LevelConfig.GRAIN_COUNT, picture.Grains.Sum(pair => pair.Value));
        Assert.Equal(picture.Grains.Select(pair => pair.Value).OrderDescending(), picture.Grains.Select(pair => pair.Value));
    }

    [Theory]
    // Later layers cover earlier ones; recipes count y down from the top.
    [InlineData("rect 0 0 128 10 Red", 5, 2, ColorType.Red)]
    [InlineData("rect 0 0 128 10 Red", 5, 120, ColorType.White)]
    // An outline lies outside the edge: radius 20, stroke 3.
    [InlineData("circle 64 64 20 Red outline=Blue stroke=3", 64 + 19, 64, ColorType.Red)]
    [InlineData("circle 64 64 20 Red outline=Blue stroke=3", 64 + 21, 64, ColorType.Blue)]
    [InlineData("circle 64 64 20 Red outline=Blue stroke=3", 64 + 24, 64, ColorType.White)]
    // A hollow shape lets the layers below show through its middle.
    [InlineData("circle 64 64 30 Red hollow=5", 64, 64, ColorType.White)]
    [InlineData("circle 64 64 30 Red hollow=5", 64 + 27, 64, ColorType.Red)]
    // Mirror draws the shape again on the other side of the centre line.
    [InlineData("circle 20 30 6 Red mirror", 20, 30, ColorType.Red)]
    [InlineData("circle 20 30 6 Red mirror", 107, 30, ColorType.Red)]
    // A clip keeps the layer inside its box.
    [InlineData("circle 64 64 30 Red clip=0,64,128,64", 64, 50, ColorType.White)]
    [InlineData("circle 64 64 30 Red clip=0,64,128,64", 64, 80, ColorType.Red)]
    // A wide rectangle turned a quarter stands upright.
    [InlineData("rect 24 60 80 8 Red rotate=90", 64, 30, ColorType.Red)]
    [InlineData("rect 24 60 80 8 Red rotate=90", 30, 64, ColorType.White)]
    // Round corners cut the rectangle's corner pixel away.
    [InlineData("rect 10 10 40 40 Red round=10", 10, 10, ColorType.White)]
    [InlineData("rect 10 10 40 40 Red round=10", 14, 30, ColorType.Red)]
    // Horizontal stripes of 4 rows from the top; a gap shows what is below.
    [InlineData("rect 0 0 128 128 stripes:Red,-,Blue band=4", 5, 1, ColorType.Red)]
    [InlineData("rect 0 0 128 128 stripes:Red,-,Blue band=4", 5, 5, ColorType.White)]
    [InlineData("rect 0 0 128 128 stripes:Red,-,Blue band=4", 5, 9, ColorType.Blue)]
    // A gradient runs top to bottom across the shape's box in equal bands.
    [InlineData("rect 0 0 128 128 gradient:Red,Blue", 64, 60, ColorType.Red)]
    [InlineData("rect 0 0 128 128 gradient:Red,Blue", 64, 68, ColorType.Blue)]
    [InlineData("circle 64 64 60 radial:Red,Blue", 64, 70, ColorType.Red)]
    [InlineData("circle 64 64 60 radial:Red,Blue", 64, 110, ColorType.Blue)]
    [InlineData("arc 64 64 30 4 0 180 Red", 64, 94, ColorType.Red)]
    [InlineData("arc 64 64 30 4 0 180 Red", 64, 34, ColorType.White)]
    [InlineData("line 10,10 110,10 6 Red", 60, 12, ColorType.Red)]
    [InlineData("star 64 64 40 10 5 Red", 64, 28, ColorType.Red)]
    [InlineData("star 64 64 40 10 5 Red", 64, 100, ColorType.White)]
    public void ShapesLandWhereTheRecipeSays(string layer, int x, int y, ColorType expected)
    {
        var picture = Render($"background White\nrect 0 126 128 2 Green\n{layer}\n");

        Assert.Equal(expected, At(picture, x, y));
    }

    [Theory]
    [InlineData("circle 64 64 60 Red", "pixels are not covered")]
    [InlineData("background Red", "the picture shows 1 colours")]
    [InlineData("background checker:Red,Blue,Green,White,Pink,Aqua,Cream,Brown,Orange band=4", "the picture shows 9 colours")]
    [InlineData("background Red\ncircle 10 10 4 Blue", "too little of Blue")]
    public void APictureThatCannotBeALevelIsRefused(string recipe, string fault)
    {
        var error = Assert.Throws<PictureRecipeException>(() => Render(recipe));

        Assert.Contains(fault, error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void AColourTheLevelPaletteLacksIsRefused()
    {
        var palette = new ColorConfig { ColorInfos = [.. _palette.ColorInfos.Where(info => info.ColorType != ColorType.Blue)] };
        var recipe = PictureRecipeParser.Parse("background Red\nrect 0 0 64 128 Blue\n", "t.picture");

        var error = Assert.Throws<PictureRecipeException>(() => PictureRenderer.Render(recipe, palette));

        Assert.Contains("the palette has no Blue", error.Message, StringComparison.Ordinal);
    }
}
