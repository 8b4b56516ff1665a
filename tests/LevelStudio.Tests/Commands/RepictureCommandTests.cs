/*
 * Replaces the picture of level 001 through the repicture command and checks both files involved,
 * the level text and its PNG. The accepted case builds a picture with the same colour areas in
 * exchanged colours, then reruns init, capacities and validate to show that the result is stable.
 * The refused cases, a picture with unsuitable colour counts and one of the wrong size, must end
 * with status 1 and leave the level text as it was, so they read it before the run.
 */
using Engine.Content;
using Engine.Rendering;

namespace LevelStudio.Tests.Commands;

public sealed class RepictureCommandTests : IDisposable
{
    private readonly StudioRun _studio = new();

    public void Dispose() => _studio.Dispose();

    [Fact]
    public void ANewPictureBecomesTheLevelsOwnPictureAndMovesTheBucketColours()
    {
        // The sun level's picture with its two colours swapped: the sky becomes yellow, the sun blue.
        var original = PngFile.Load(Path.Combine(_studio.Folder, "001.png"));
        var swapped = new Texture2D(128, 128, "swapped");
        for (var i = 0; i < original.Pixels.Length; i++)
        {
            var pixel = original.Pixels[i];
            // Pixel 0 serves as the sample of the sky: pixels equal to it turn yellow and the rest
            // turn blue. The two areas keep their pixel counts and only trade colours, which lets
            // the buckets be matched to the new colours by count.
            swapped.Pixels[i] = pixel == original.Pixels[0] ? new Color32(0xFF, 0xFF, 0x1F, 255) : new Color32(0x78, 0xB4, 0xFE, 255);
        }
        var newPicture = Path.Combine(_studio.Folder, "swapped.png");
        PngFile.Save(swapped, newPicture);
        var path = _studio.Level("001");

        var (status, output, _) = _studio.Run("repicture", path, "--picture", newPicture);

        Assert.Equal(0, status);
        Assert.Contains("[INFO][LevelConfig] Replaced 8 buckets!", output, StringComparison.Ordinal);
        Assert.Contains("001: picture replaced; valid, and won by the solver for seed 1", output, StringComparison.Ordinal);
        // The new pixels are stored under the level's existing file name, so the texture fields
        // checked below still say 001.png and not swapped.png.
        Assert.Equal(swapped.Pixels, PngFile.Load(Path.Combine(_studio.Folder, "001.png")).Pixels);
        var text = File.ReadAllText(path);
        Assert.Contains("\"BackgroundTexture\": \"001.png\"", text, StringComparison.Ordinal);
        Assert.Contains("\"ToTexture\": \"001.png\"", text, StringComparison.Ordinal);
        // The check ends after ColorTypes, so it pins the bucket's new colour and the fields
        // before it but says nothing about the fields that follow.
        Assert.StartsWith(
            "{\"Index\":[0,0],\"type\":\"Basket\",\"value\":0,\"isLock\":false,\"isSticky\":false,\"isDouble\":false,\"isSwitch\":false,\"isMix\":false,\"direction\":\"Up\",\"note\":\"\",\"ColorTypes\":[\"LightBlue\"]",
            File.ReadAllLines(path).First(line => line.Contains("\"Index\":[0,0]", StringComparison.Ordinal)).Trim(),
            StringComparison.Ordinal);

        // Deriving the colours again, as a designer does after any change, keeps the moved colours.
        var after = File.ReadAllText(path);
        // Both commands write to the level file, so the text is compared only after the second
        // one; a colour or capacity derived differently from the new picture would show up here.
        Assert.Equal(0, _studio.Run("init", path).Status);
        Assert.Equal(0, _studio.Run("capacities", path).Status);
        Assert.Equal(after, File.ReadAllText(path));
        Assert.Contains("001 is Valid!", _studio.Run("validate", path).Output, StringComparison.Ordinal);
    }

    [Fact]
    public void APictureWhoseColourCountsMatchNoBucketColourIsRefusedAndNothingIsWritten()
    {
        var original = PngFile.Load(Path.Combine(_studio.Folder, "001.png"));
        var halves = new Texture2D(128, 128, "halves");
        for (var i = 0; i < halves.Pixels.Length; i++)
        {
            // A picture has 128 x 128 = 16,384 pixels, so the split at index 8192 gives each
            // colour exactly half. The level's buckets are not shared out that way, and no colour
            // can take over from an old one.
            halves.Pixels[i] = i < 8192 ? new Color32(0xFF, 0xFF, 0x1F, 255) : new Color32(0x78, 0xB4, 0xFE, 255);
        }
        var newPicture = Path.Combine(_studio.Folder, "halves.png");
        PngFile.Save(halves, newPicture);
        var path = _studio.Level("001");
        var before = File.ReadAllText(path);

        var (status, _, error) = _studio.Run("repicture", path, "--picture", newPicture);

        Assert.Equal(1, status);
        Assert.Contains("[ERR][LevelConfig] No colour of the new picture is left with about", error, StringComparison.Ordinal);
        Assert.Contains("001: picture not replaced; nothing written", error, StringComparison.Ordinal);
        Assert.Equal(before, File.ReadAllText(path));
        // The picture is compared as well as the level text, because a refusal after copying the
        // PNG would leave the two out of step.
        Assert.Equal(original.Pixels, PngFile.Load(Path.Combine(_studio.Folder, "001.png")).Pixels);
    }

    [Fact]
    public void APictureOfAnotherSizeIsRefusedAndNothingIsWritten()
    {
        var newPicture = Path.Combine(_studio.Folder, "small.png");
        // No pixel is set, since the expected message concerns the size alone.
        PngFile.Save(new Texture2D(64, 64, "small"), newPicture);
        var path = _studio.Level("001");
        var before = File.ReadAllText(path);

        var (status, _, error) = _studio.Run("repicture", path, "--picture", newPicture);

        Assert.Equal(1, status);
        Assert.Contains("picture is 64 x 64; a level picture is 128 x 128", error, StringComparison.Ordinal);
        Assert.Equal(before, File.ReadAllText(path));
    }
}
