using Engine.Rendering;
using LevelStudio.Pictures;

namespace LevelStudio.Tests.Pictures;

public sealed class ContactSheetTests
{
    private static readonly Color32 _red = new(200, 0, 0, 255);
    private static readonly Color32 _blue = new(0, 0, 200, 255);

    [Fact]
    public void PicturesAreLaidOutInRowsOfEightWithTheirNumbersAndTitlesBelow()
    {
        var pictures = Enumerable.Range(1, 9)
            .Select(i => (i == 1 ? "001\nLighthouse" : $"{i:000}", Solid(i == 9 ? _blue : _red)))
            .ToList();

        var sheet = ContactSheet.Compose(pictures, "sheet");

        var cellWidth = 128 + 8;
        Assert.Equal((8 * cellWidth) + 8, sheet.Width);
        Assert.True(sheet.Height > 2 * (128 + 8));
        // The ninth picture starts a second row; its top-left pixel sits a margin in from the sheet's left edge.
        var secondRowTop = sheet.Height - 1 - (8 + (sheet.Height - 8) / 2);
        Assert.Equal(_blue, sheet.GetPixel(8, secondRowTop));
        Assert.Equal(_red, sheet.GetPixel(8 + cellWidth, sheet.Height - 1 - 8));
        // The number is drawn under the first picture, in light ink.
        var labelRow = Enumerable.Range(0, 12).Select(dy => sheet.Height - 1 - (8 + 128 + 3 + dy));
        Assert.Contains(labelRow.SelectMany(row => Enumerable.Range(8, 24).Select(x => sheet.GetPixel(x, row))), pixel => pixel.R > 200 && pixel.G > 200);
        // The title is written on a second line, as wide as its ten letters; the second picture has no title.
        var titleRows = Enumerable.Range(14, 10).Select(dy => sheet.Height - 1 - (8 + 128 + 3 + dy)).ToList();
        bool Inked(int x) => titleRows.Any(row => sheet.GetPixel(x, row).R > 200 && sheet.GetPixel(x, row).G > 200);
        Assert.True(Inked(8 + (9 * 8)));
        Assert.False(Inked(8 + (10 * 8) + 2));
        Assert.DoesNotContain(Enumerable.Range(8 + cellWidth, 100), Inked);
    }

    [Fact]
    public void ATitleWiderThanItsPictureWrapsAtASpaceAndNeverInksTheNextPicturesLabel()
    {
        var pictures = new List<(string, Texture2D)> { ("073\nSunset over the Dunes", Solid(_red)), ("074", Solid(_blue)) };

        var sheet = ContactSheet.Compose(pictures, "sheet");

        // Lines of 12 pixels under the picture: the number, "SUNSET OVER THE" (15 letters), then "DUNES".
        bool Inked(int line, int x) => Enumerable.Range(0, 10)
            .Select(dy => sheet.Height - 1 - (8 + 128 + 3 + (line * 14) + dy))
            .Any(row => sheet.GetPixel(x, row).R > 200 && sheet.GetPixel(x, row).G > 200);
        Assert.True(Inked(1, 8 + (14 * 8)));
        Assert.False(Inked(1, 8 + (15 * 8) + 2));
        Assert.True(Inked(2, 8 + (4 * 8)));
        Assert.False(Inked(2, 8 + (5 * 8) + 2));
        Assert.DoesNotContain(Enumerable.Range(8 + 128, 8 + 100), x => Inked(1, x) || Inked(2, x));
    }

    [Theory]
    [InlineData('L', 0, 4, true)]
    [InlineData('l', 2, 0, false)]
    [InlineData('7', 2, 4, true)]
    [InlineData('~', 1, 2, false)]
    public void LettersDrawAsCapitalsAndUnknownMarksDrawNothing(char character, int x, int y, bool lit) =>
        Assert.Equal(lit, LabelFont.IsLit(character, x, y));

    private static Texture2D Solid(Color32 color)
    {
        var texture = new Texture2D(128, 128);
        Array.Fill(texture.Pixels, color);
        return texture;
    }
}
