/*
 * Checks that ColorGradient interpolates linearly between its stops and clamps outside them.
 */
using Engine.Rendering;
using Gameplay;

namespace Game.Tests.Gameplay.Colors;

public sealed class ColorGradientTests
{
    [Theory]
    [InlineData(-1f, 0)]
    [InlineData(0f, 0)]
    [InlineData(0.25f, 50)]
    [InlineData(0.5f, 100)]
    [InlineData(0.75f, 150)]
    [InlineData(2f, 200)]
    public void BlendsBetweenStopsAndHoldsBeyondTheEnds(float time, byte red)
    {
        // Stops given out of order are sorted.
        var gradient = new ColorGradient([new(1f, new Color32(200, 0, 0, 255)), new(0f, new Color32(0, 0, 0, 255)), new(0.5f, new Color32(100, 0, 0, 255))]);

        // Time 0.25 is halfway from red 0 to red 100, hence 50; time 2 holds the last stop's 200.
        Assert.Equal(red, gradient.Evaluate(time).R);
    }
}
