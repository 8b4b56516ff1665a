/*
 * Checks that an offset clock shifts another clock's UTC and local time, backwards or forwards,
 * and reads it anew each time: advancing the inner clock after construction must move the outer
 * one too.
 */
using Engine.Services;

namespace Engine.Tests.Services;

public sealed class OffsetClockTests
{
    [Theory]
    [InlineData(-86_400)]
    [InlineData(3_600)]
    public void ItReadsTheOtherClockMovedByItsOffsetAndFollowsIt(int seconds)
    {
        var inner = new ManualClock(new DateTimeOffset(2026, 6, 1, 12, 0, 0, TimeSpan.Zero), TimeSpan.FromHours(2));
        var clock = new OffsetClock(inner, TimeSpan.FromSeconds(seconds));

        Assert.Equal(inner.UtcNow.AddSeconds(seconds), clock.UtcNow);
        Assert.Equal(inner.LocalNow.AddSeconds(seconds), clock.LocalNow);
        inner.Advance(TimeSpan.FromMinutes(5));
        Assert.Equal(inner.LocalNow.AddSeconds(seconds), clock.LocalNow);
    }
}
