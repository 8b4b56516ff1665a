/*
 * Takes a texture through PNG encoding and back, once in memory and once through a file on disk.
 * Both tests compare whole pixel arrays, so a moved pixel fails as surely as a changed colour.
 */
using Engine.Content;
using Engine.Rendering;

namespace Engine.Tests.Content;

public sealed class PngFileWritingTests
{
    [Fact]
    public void AnEncodedPictureDecodesToTheSamePixelsInTheSamePlaces()
    {
        // Width and height differ, and two of the set pixels sit in opposite corners, so swapped
        // axes or a flipped row order would show.
        var texture = new Texture2D(4, 3, "p");
        texture.SetPixel(0, 0, new Color32(255, 0, 0, 255));
        texture.SetPixel(3, 2, new Color32(0, 255, 0, 10));
        texture.SetPixel(1, 2, new Color32(1, 2, 3, 4));

        var decoded = PngFile.Decode(PngFile.Encode(texture), "p.png");

        Assert.Equal((4, 3), (decoded.Width, decoded.Height));
        Assert.Equal(texture.Pixels, decoded.Pixels);
    }

    [Fact]
    public void SavingReplacesThePictureAndLeavesNoTemporaryFile()
    {
        var folder = Directory.CreateTempSubdirectory("sandbelt-png-").FullName;
        try
        {
            var path = Path.Combine(folder, "001.png");
            File.WriteAllText(path, "old");
            var texture = new Texture2D(2, 2, "001");
            texture.SetPixel(1, 0, new Color32(9, 8, 7, 255));

            PngFile.Save(texture, path);

            Assert.Equal(texture.Pixels, PngFile.Load(path).Pixels);
            // The folder must hold the picture alone: a leftover working file would appear here as
            // a second name.
            Assert.Equal(["001.png"], Directory.GetFiles(folder).Select(Path.GetFileName));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
