using Engine.Rendering;
using LevelStudio.Pictures;

namespace LevelStudio.Tests.Pictures;

public sealed class ContactSheetTests
{
    private static readonly Color32 _red = new(200, 0, 0, 255);
    private static readonly Color32 _blue = new(0, 0, 200, 255);

    [Fact]
    public void PicturesAreLaidOutInRowsOfEightWithTheirNumbersBelow()
    {
        var pictures = Enumerable.Range(1, 9)
            .Select(i => ($"{i:000}", Solid(i == 9 ? _blue : _red)))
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
    }

    private static Texture2D Solid(Color32 color)
    {
        var texture = new Texture2D(128, 128);
        Array.Fill(texture.Pixels, color);
        return texture;
    }
}
