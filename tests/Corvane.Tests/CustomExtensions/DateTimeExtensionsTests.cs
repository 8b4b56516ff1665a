/*
 * Pins the texts made from a number of seconds, and the conversion of a date to epoch seconds. The
 * formatters differ in how many units they show, whether zero units are kept and what happens
 * below a minute, so each has its own table of cases.
 */
using Corvane.CustomExtensions;

namespace Corvane.Tests.CustomExtensions;

public sealed class DateTimeExtensionsTests
{
    private const int MINUTE = 60;
    private const int HOUR = 60 * MINUTE;
    private const int DAY = 24 * HOUR;

    /// <summary>
    /// Lower units are cut, not rounded: 90060 seconds is 1D 1H 1M and loses the minute. A zero
    /// second unit stays, as in 3D 0H, and a negative input reads as 0S.
    /// </summary>
    [Theory]
    [InlineData(DAY + HOUR + MINUTE, "1D 1H")]
    [InlineData(HOUR + (2 * MINUTE) + 5, "1H 2M")]
    [InlineData(125, "2M 5S")]
    [InlineData(59, "59S")]
    [InlineData(0, "0S")]
    [InlineData(3 * DAY, "3D 0H")]
    [InlineData(-5, "0S")]
    public void DoubleLetterShowsTheTwoLargestUnits(int seconds, string expected) =>
        Assert.Equal(expected, DateTimeExtensions.TimeFromSecondsDoubleLetter(seconds));

    /// <summary>
    /// The same shape has two meanings: 3725 gives hours and minutes, 125 gives minutes and
    /// seconds. Whole days are dropped, so a day and 5 seconds reads 00:05.
    /// </summary>
    [Theory]
    [InlineData(3725, "01:02")]
    [InlineData(125, "02:05")]
    [InlineData(0, "00:00")]
    [InlineData(DAY + 5, "00:05")]
    [InlineData((23 * HOUR) + (59 * MINUTE) + 59, "23:59")]
    public void ClockTextShowsHoursAndMinutesOnlyWhenThereAreHours(int seconds, string expected) =>
        Assert.Equal(expected, DateTimeExtensions.TimeFromSeconds(seconds));

    /// <summary>
    /// Anything under a minute shows as 1m, even 0; from a minute up, seconds can still appear as
    /// the second unit.
    /// </summary>
    [Theory]
    [InlineData(30, "1m")]
    [InlineData(0, "1m")]
    [InlineData(125, "2m 5s")]
    [InlineData(HOUR + (2 * MINUTE), "1h 2m")]
    [InlineData((2 * DAY) + (3 * HOUR), "2d 3h")]
    public void WithoutFinalCounterNeverCountsSeconds(int seconds, string expected) =>
        Assert.Equal(expected, DateTimeExtensions.TimeFromSecondsWithOutFinalCounter(seconds));

    /// <summary>
    /// The singular word is used for exactly 1, so zero takes the plural.
    /// </summary>
    [Theory]
    [InlineData(2 * DAY + HOUR, "2", "2D", "2 Days")]
    [InlineData(DAY, "1", "1D", "1 Day")]
    [InlineData(HOUR + 59, "1", "1H", "1 Hour")]
    [InlineData(5 * HOUR, "5", "5H", "5 Hours")]
    [InlineData(MINUTE, "1", "1M", "1 Minute")]
    [InlineData(12 * MINUTE + 40, "12", "12M", "12 Minutes")]
    [InlineData(1, "1", "1S", "1 Second")]
    [InlineData(0, "0", "0S", "0 Seconds")]
    public void SingleUnitTextsShowTheLargestNonZeroUnit(int seconds, string noLetter, string singleLetter, string fullWord)
    {
        Assert.Equal(noLetter, DateTimeExtensions.TimeFromSecondsNoLetter(seconds));
        Assert.Equal(singleLetter, DateTimeExtensions.TimeFromSecondsSingleLetter(seconds));
        Assert.Equal(fullWord, DateTimeExtensions.TimeFromSecondsSingleFullWord(seconds));
    }

    [Theory]
    [InlineData(DateTimeKind.Utc)]
    [InlineData(DateTimeKind.Local)]
    [InlineData(DateTimeKind.Unspecified)]
    public void EpochSecondsReadTheWallClockWhateverTheZoneTag(DateTimeKind kind)
    {
        // One day and 1.9 seconds after the epoch; the fraction is cut, giving 86401.
        var time = new DateTime(1970, 1, 2, 0, 0, 1, 900, kind);

        Assert.Equal(DAY + 1, time.ToEpoch());
        Assert.Equal(DAY + 1, time.ToUnixTimeSeconds());
    }

    [Fact]
    public void EpochSecondsOfARecentDate()
    {
        var time = new DateTime(2024, 3, 1, 12, 0, 0, DateTimeKind.Utc);

        Assert.Equal((int)new DateTimeOffset(time).ToUnixTimeSeconds(), time.ToUnixTimeSeconds());
    }
}
