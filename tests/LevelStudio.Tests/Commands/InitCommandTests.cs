/*
 * Follows levels through init, capacities and validate, the order in which an edited level is made
 * playable. Init works out the colours, capacities then shares the picture's grains among the
 * buckets, and validate checks the result; show prints the board and totals for comparison. The
 * commands write their results to the level file, so each step builds on the one before.
 */
using Engine.Content;
using Engine.Rendering;

namespace LevelStudio.Tests.Commands;

public sealed class InitCommandTests : IDisposable
{
    private readonly StudioRun _studio = new();

    public void Dispose() => _studio.Dispose();

    [Fact]
    public void AHandWrittenLevelBecomesValidAfterInitAndCapacities()
    {
        var picture = new Texture2D(128, 128, "010");
        // The picture has 128 × 128 = 16384 pixels: the first 4000 are red and the other 12384
        // green.
        for (var i = 0; i < picture.Pixels.Length; i++)
        {
            picture.Pixels[i] = i < 4000 ? new Color32(0xAD, 0x1A, 0x4C, 255) : new Color32(0x26, 0xBF, 0x5B, 255);
        }
        PngFile.Save(picture, Path.Combine(_studio.Folder, "010.png"));
        var path = _studio.Level("010");
        // The cells carry just a type and, for baskets, a value that refers to the numbers in
        // colors: 0 is red and 1 is green. Init has to supply the rest.
        File.WriteAllText(path, """
            {"GridSize":[2,2],"BackgroundTexture":"010.png","colors":{"#AD1A4C":0,"#26BF5B":1},
             "cellData":[{"type":"Basket","value":0},{"type":"Basket","value":1},{"type":"Wall"},{"type":"Basket","value":1}]}
            """);

        Assert.Equal(0, _studio.Run("init", path).Status);
        Assert.Equal(0, _studio.Run("capacities", path).Status);
        var (status, output, _) = _studio.Run("validate", path);

        Assert.Equal(0, status);
        Assert.Contains("ColorType: Red\nColorType: Green\n", output, StringComparison.Ordinal);
        Assert.Contains("010 is Valid!", output, StringComparison.Ordinal);
        var show = _studio.Run("show", path).Output;
        // The four cells fill the board row by row: red and green baskets first, then the wall,
        // shown as #, and another green.
        Assert.Contains("  0 R G", show, StringComparison.Ordinal);
        Assert.Contains("  1 # G", show, StringComparison.Ordinal);
        // Green's 12384 grains are split over its two baskets, 6192 each; with red's 4000 they
        // make up the 16384 below.
        Assert.Contains("Green        2 capacities for 2 buckets: 6192 6192 (sum 12384)", show, StringComparison.Ordinal);
        Assert.Contains("total 16384 of 16384 grains", show, StringComparison.Ordinal);
    }

    [Fact]
    public void ABucketChangedToAnEmptyCellLosesItsColourSoCountsAndCapacitiesAgree()
    {
        var path = _studio.Level("001");
        // Only the type is changed, so the cell still carries the colour of the bucket it used to
        // be until init clears it.
        File.WriteAllText(path, File.ReadAllText(path).Replace(
            "{\"Index\":[0,0],\"type\":\"Basket\"", "{\"Index\":[0,0],\"type\":\"None\"", StringComparison.Ordinal));

        var init = _studio.Run("init", path);
        var capacities = _studio.Run("capacities", path);
        var (status, output, _) = _studio.Run("validate", path);

        Assert.Contains("001: 2 picture colours, 7 bucket colours", init.Output, StringComparison.Ordinal);
        // The capacities still add up to all 16384 grains, now shared by the seven buckets that
        // remain.
        Assert.Contains("001: 7 capacities, sum 16384", capacities.Output, StringComparison.Ordinal);
        Assert.Equal(0, status);
        Assert.Contains("001 is Valid!", output, StringComparison.Ordinal);
        Assert.Contains("\"Index\":[0,0],\"type\":\"None\",\"value\":0,\"isLock\":false,\"isSticky\":false,\"isDouble\":false,\"isSwitch\":false,\"isMix\":false,\"direction\":\"Up\",\"note\":\"\",\"ColorTypes\":[]", File.ReadAllText(path), StringComparison.Ordinal);
        Assert.Contains("Yellow       3 capacities for 3 buckets", _studio.Run("show", path).Output, StringComparison.Ordinal);
    }
}
