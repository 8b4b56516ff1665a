/*
 * Checks that the belt's animation config loads from the shipped content, turns authored text into
 * typed values and refuses input it cannot use. Cases with their own JSON pass it to Write, which
 * puts it in a temporary folder and returns a content library over that folder for Load to read.
 */
using Engine.Content;
using Engine.Core;
using Engine.Tweening;
using Game.Tests.Catalog;
using Gameplay;

namespace Game.Tests.Gameplay.Belt;

public sealed class ConveyorBeltAnimationConfigTests
{
    /// <summary>
    /// The refusal cases replace exact substrings of this text, spaces and commas included. If an
    /// entry is reformatted here but not there, Replace changes nothing and the expected
    /// ContentException does not come.
    /// </summary>
    private const string VALID = """
        {
          "ImageStartPointX": -4, "ImageEndPointX": 4, "SpotOffset": 0.5, "SpotSpeed": 1.4, "BeltSpeed": 0.3,
          "FastSpeedFactor": 2.5, "SandSoundDelay": 0.3, "LevelCompleteDelay": 1, "LevelFailTimeOut": 4,
          "FlashColor": "#FF3B30", "FlashDuration": 0.4, "FlashEase": "InOutSine", "SpeedDuration": 0.3,
          "SpeedUpEase": "OutQuad", "SpeedDownEase": "InQuad",
          "SpotGlideDuration": 0.5, "SpotGlideEase": "InOutSine"
        }
        """;

    [Fact]
    public void ShippedConfigLoads()
    {
        var config = ConveyorBeltAnimationConfig.Load(new World().Content);

        Assert.True(config.ImageEndPointX > config.ImageStartPointX);
        Assert.True(config.FastSpeedFactor > 1f);
    }

    [Fact]
    public void AuthoredValuesAreReadByName()
    {
        using var folder = new TempFolder();
        var config = ConveyorBeltAnimationConfig.Load(Write(folder, VALID));

        Assert.Equal(Ease.InOutSine, config.FlashEase);
        // Hex FF, 3B and 30 are 255, 59 and 48; a colour authored without alpha comes out opaque.
        Assert.Equal(new Engine.Rendering.Color32(255, 59, 48, 255), config.FlashColor.ToColor32());
        Assert.Equal(4f, config.LevelFailTimeOut);
    }

    /// <summary>
    /// The first row sets the end equal to the start, -4, so equality is refused too. The last row
    /// removes the entry with its comma, which keeps the JSON well formed and leaves a missing
    /// field as the fault.
    /// </summary>
    [Theory]
    [InlineData("\"ImageEndPointX\": 4", "\"ImageEndPointX\": -4", "ImageEndPointX")]
    [InlineData("\"SpotSpeed\": 1.4", "\"SpotSpeed\": -1", "SpotSpeed")]
    [InlineData("\"FlashEase\": \"InOutSine\"", "\"FlashEase\": \"Wobbly\"", "FlashEase")]
    [InlineData("\"FlashColor\": \"#FF3B30\"", "\"FlashColor\": \"red\"", "FlashColor")]
    [InlineData("\"LevelFailTimeOut\": 4,", "", "LevelFailTimeOut")]
    public void UnusableValueIsRefusedNamingTheField(string authored, string broken, string field)
    {
        using var folder = new TempFolder();
        var content = Write(folder, VALID.Replace(authored, broken, StringComparison.Ordinal));

        var error = Assert.Throws<ContentException>(() => ConveyorBeltAnimationConfig.Load(content));

        Assert.Contains(field, error.Message, StringComparison.Ordinal);
        Assert.Contains("ConveyorBeltAnimationConfig.json", error.Message, StringComparison.Ordinal);
    }

    private static ContentLibrary Write(TempFolder folder, string json)
    {
        // WriteAllText does not create missing folders, so config has to exist first.
        Directory.CreateDirectory(folder.File("config"));
        File.WriteAllText(folder.File("config/ConveyorBeltAnimationConfig.json"), json);
        return new ContentLibrary(folder.Path);
    }
}
