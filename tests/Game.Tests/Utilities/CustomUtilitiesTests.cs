/*
 * Pins the exact results of CustomUtilities' helpers for number text, circle points, screen
 * offsets and countdown text. The tests share no state, and the expected values are written out so
 * that a change in rounding, axes or format shows up.
 */
using System.Numerics;
using Utilities;

namespace Game.Tests.Utilities;

public sealed class CustomUtilitiesTests
{
    /// <summary>
    /// Despite its name, FormatNumberWithSpaces groups thousands with commas; the minus sign stays
    /// in front.
    /// </summary>
    [Theory]
    [InlineData(1234567, "1,234,567")]
    [InlineData(999, "999")]
    [InlineData(0, "0")]
    [InlineData(-1234, "-1,234")]
    public void NumbersAreGroupedWithCommas(long number, string expected) =>
        Assert.Equal(expected, CustomUtilities.FormatNumberWithSpaces(number));

    [Fact]
    public void RewardAmountsReadAsTimes() => Assert.Equal("x3", CustomUtilities.GetTimeFromAmount(3));

    /// <summary>
    /// Angle 0 points along +Z and grows towards +X: with centre (1, 5) and radius 2, 90 degrees
    /// gives (3, 5). The centre's height of 100 plays no part.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f, 7f)]
    [InlineData(90f, 3f, 5f)]
    [InlineData(180f, 1f, 3f)]
    public void PointOnCircleUsesTheCentresXAndZ(float angle, float x, float y)
    {
        var point = CustomUtilities.GetPointOnCircle(new Vector3(1f, 100f, 5f), 2f, angle);

        Assert.Equal(x, point.X, 4);
        Assert.Equal(y, point.Y, 4);
    }

    /// <summary>
    /// 1080 / 1920 is 0.5625, and 1370.25 is that ratio times a height of 2436.
    /// </summary>
    [Fact]
    public void OffScreenOffsetScalesTheWidthToTheReferenceHeight() =>
        Assert.Equal(1370.25f, CustomUtilities.GetOffScreenOffset(new Vector2(1080f, 1920f)), 3);

    /// <summary>
    /// 3725 seconds are 1 hour, 2 minutes and 5 seconds. Both two-part formats drop the seconds, so
    /// 01:02 means hours and minutes.
    /// </summary>
    [Fact]
    public void CounterTextsMatchTheLibrarys()
    {
        Assert.Equal("1H 2M", CustomUtilities.TimeFromSecondsDoubleLetter(3725));
        Assert.Equal("01:02", CustomUtilities.TimeFromSeconds(3725));
        Assert.Equal("5M", CustomUtilities.TimeFromSecondsSingleLetter(300));
        Assert.Equal("5", CustomUtilities.TimeFromSecondsNoLetter(300));
    }
}
