/*
 * Checks that a placement survives Format followed by Parse, and that Parse answers null to text
 * it does not accept.
 */
using Engine.Raylib;

namespace Engine.Raylib.Tests;

public sealed class WindowPlacementTests
{
    [Theory]
    [InlineData(120, 80, 540, 960, false)]
    [InlineData(-1920, 0, 1080, 1920, true)]
    public void APlacementRoundTripsThroughItsStoredText(int x, int y, int width, int height, bool fullscreen)
    {
        var placement = new WindowPlacement(x, y, width, height, fullscreen);

        Assert.Equal(placement, WindowPlacement.Parse(placement.Format()));
    }

    /// <summary>
    /// Beyond null and empty text, the rows hold four fields, six fields, a letter, zero width, a
    /// height of 99999 and a flag of 2.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("1,2,540,960")]
    [InlineData("1,2,540,960,0,7")]
    [InlineData("a,2,540,960,0")]
    [InlineData("1,2,0,960,0")]
    [InlineData("1,2,540,99999,0")]
    [InlineData("1,2,540,960,2")]
    public void ADamagedStoredTextGivesNoPlacement(string? text) => Assert.Null(WindowPlacement.Parse(text));
}
