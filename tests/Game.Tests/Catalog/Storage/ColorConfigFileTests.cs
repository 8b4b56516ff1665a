/*
 * Checks that the palette file format reads fully, writes back unchanged and reports mistakes
 * precisely. The tests share one complete entry: one test reads it as it stands, and the theory
 * breaks it by a text replacement, then expects an exception carrying the file path, the JSON path
 * of the field and the cause.
 */
using Catalog;
using Game.Tests.Gameplay.Colors;
using Engine.Content;

namespace Game.Tests.Catalog.Storage;

public sealed class ColorConfigFileTests
{
    /// <summary>
    /// The theory rows search for exact pieces of this text. If its spacing or values change and a
    /// piece is no longer found, the entry stays intact and the test fails because nothing is
    /// thrown.
    /// </summary>
    private const string ENTRY = """{"ColorType":"Red","Color":"#FF0000","BucketMaterial":"#FF0000","BucketSandColor":"#FF4040","SandGradient":[{"Time":0,"Color":"#800000"},{"Time":1,"Color":"#FF8080"}],"BucketHandleMaterial":"#600000"}""";

    [Fact]
    public void TheShippedPaletteIsWrittenBackUnchanged()
    {
        var text = File.ReadAllText(ShippedPalette.FilePath);

        Assert.Equal(text, ColorConfigFile.Serialize(ColorConfigFile.Parse(text, ShippedPalette.FilePath)));
    }

    [Fact]
    public void AnEntryReadsEveryLook()
    {
        var config = ColorConfigFile.Parse($$"""{"ColorInfos":[{{ENTRY}}]}""", "c.json");

        var info = Assert.Single(config.ColorInfos);
        // "#FF4040" has no alpha digits and reads as opaque; hexadecimal 40 is 64.
        Assert.Equal(new Engine.Rendering.Color32(255, 64, 64, 255), info.BucketSandColor);
        Assert.Equal(new Engine.Rendering.Color32(0x60, 0, 0, 255), info.BucketHandleMaterial);
        Assert.Equal(2, info.SandGradient.Keys.Count);
        // A palette without OldColorInfos gives an empty list, not null.
        Assert.Empty(config.OldColorInfos);
    }

    /// <summary>
    /// The reported field is as deep as the mistake allows. A bad gradient time is traced to its
    /// key, [1], while a missing property has no path of its own, so the entry is named instead.
    /// Unknown property names are rejected, not ignored.
    /// </summary>
    [Theory]
    [InlineData("\"ColorType\":\"Red\"", "\"ColorType\":\"Crimson\"", "$.ColorInfos[0].ColorType", "could not be converted")]
    [InlineData("\"Color\":\"#FF0000\"", "\"Color\":\"red\"", "$.ColorInfos[0].Color", "'red' is not a colour")]
    [InlineData("{\"Time\":1,", "{\"Time\":1.5,", "$.ColorInfos[0].SandGradient[1].Time", "1.5 is outside the allowed range 0 to 1")]
    [InlineData(",\"BucketHandleMaterial\":\"#600000\"", "", "$.ColorInfos[0]", "missing required properties including: 'BucketHandleMaterial'")]
    [InlineData("\"BucketMaterial\"", "\"BodyMaterial\"", "$.ColorInfos[0].BodyMaterial", "could not be mapped")]
    public void ABrokenEntryNamesTheFileAndTheField(string find, string replace, string field, string problem)
    {
        var json = $$"""{"ColorInfos":[{{ENTRY}}]}""".Replace(find, replace, StringComparison.Ordinal);

        var error = Assert.Throws<ContentException>(() => ColorConfigFile.Parse(json, "config/ColorConfig.json"));

        Assert.Equal("config/ColorConfig.json", error.FilePath);
        Assert.Equal(field, error.Field);
        Assert.Contains(problem, error.Message, StringComparison.Ordinal);
        Assert.StartsWith("config/ColorConfig.json", error.Message, StringComparison.Ordinal);
    }
}
