/*
 * Checks the key and lock colour table: the shipped records pair index, type and material one to
 * one, and a lookup by index returns the first match or null.
 */
using Engine.Core;
using Gameplay;

namespace Game.Tests.Gameplay.Obstacles;

public sealed class ObstacleSetupTests
{
    [Fact]
    public void ShippedKeyAndLockColoursAreOneColourTypePerNumber()
    {
        var colors = ObstacleSetup.Load(new World().Content).LockKeyColors.LockKeyColorInfos;

        // Guards the distinct counts below, which an empty list would pass as 0 equal to 0.
        Assert.NotEmpty(colors);
        Assert.Equal(colors.Count, colors.Select(info => info.ColorIndex).Distinct().Count());
        Assert.Equal(colors.Count, colors.Select(info => info.ColorType).Distinct().Count());
        Assert.DoesNotContain(colors, info => info.ColorType == ColorType.None);
        Assert.Equal(colors.Count, colors.Select(info => info.ColorMaterial).Distinct().Count());
    }

    [Fact]
    public void TheFirstRecordOfAColourIndexAnswers()
    {
        var config = new LockKeyColorConfig
        {
            LockKeyColorInfos =
            [
                new LockKeyColorInfo { ColorIndex = 2, ColorType = ColorType.Red, ColorMaterial = Engine.Rendering.Color.Red },
                new LockKeyColorInfo { ColorIndex = 2, ColorType = ColorType.Blue, ColorMaterial = Engine.Rendering.Color.White },
            ],
        };

        // Both records carry index 2, so list order decides and Red wins; no record has index 0,
        // which gives null.
        Assert.Equal(ColorType.Red, config.GetInfoForColorIndex(2)?.ColorType);
        Assert.Null(config.GetInfoForColorIndex(0));
    }
}
