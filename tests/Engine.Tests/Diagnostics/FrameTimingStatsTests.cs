/*
 * Checks the frame-time recorder through its public calls: samples go in by Record, and Summarize,
 * CopyLatest, Count and TotalFrames are read back. Each test builds its own recorder, so no state
 * passes between them. The expected numbers are worked out by hand from small or regular sample
 * sets.
 */
using Engine.Diagnostics;

namespace Engine.Tests.Diagnostics;

public sealed class FrameTimingStatsTests
{
    [Fact]
    public void SummarisesMeanMedianPercentilesMaxAndOverBudget()
    {
        // The budget lies between two samples, so rounding can't change the count: 81 to 100 ms
        // are over it, which makes 20.
        var stats = new FrameTimingStats(capacity: 200, budgetSeconds: 0.0805);
        // 1 ms to 100 ms in a scrambled order: the summary must not depend on the order of arrival.
        for (var i = 0; i < 100; i++)
        {
            // 37 and 100 share no factor, so i * 37 % 100 takes each value from 0 to 99 once.
            stats.Record(((i * 37 % 100) + 1) / 1000.0);
        }

        var summary = stats.Summarize();

        Assert.Equal(100, summary.Count);
        Assert.Equal(0.0505, summary.Mean, 9);
        Assert.Equal(0.0505, summary.Median, 9);
        Assert.Equal(0.095, summary.Percentile95, 9);
        Assert.Equal(0.099, summary.Percentile99, 9);
        Assert.Equal(0.100, summary.Max, 9);
        Assert.Equal(20, summary.OverBudget);
        Assert.Equal(
            "frames 100: mean 50.500 ms, median 50.500 ms, p95 95.000 ms, p99 99.000 ms, max 100.000 ms, over 80.50 ms budget 20",
            summary.ToString());
    }

    /// <summary>
    /// With three samples the 95th percentile has rank 2.85, rounded up to 3, the largest.
    /// </summary>
    [Fact]
    public void OddCountsTakeTheMiddleAndSmallCountsTheTopForHighPercentiles()
    {
        var stats = new FrameTimingStats();
        foreach (var seconds in (double[])[0.003, 0.001, 0.002])
        {
            stats.Record(seconds);
        }

        var summary = stats.Summarize();

        Assert.Equal(0.002, summary.Median);
        Assert.Equal(0.003, summary.Percentile95);
        Assert.Equal(0.003, summary.Percentile99);
    }

    [Fact]
    public void TheRingKeepsOnlyTheLatestFrames()
    {
        var stats = new FrameTimingStats(capacity: 4);
        for (var i = 1; i <= 6; i++)
        {
            stats.Record(i);
        }
        var latest = new double[10];

        var copied = stats.CopyLatest(latest);

        Assert.Equal(4, stats.Count);
        Assert.Equal(6, stats.TotalFrames);
        Assert.Equal([3.0, 4, 5, 6], latest[..copied]);
        Assert.Equal(4.5, stats.Summarize().Mean);
        // A span shorter than the ring gets the newest frames, still oldest first: 5 then 6.
        Assert.Equal(2, stats.CopyLatest(latest.AsSpan(0, 2)));
        Assert.Equal([5.0, 6], latest[..2]);
    }

    [Fact]
    public void EmptyStatsSummariseAsNoFrames()
    {
        var stats = new FrameTimingStats();
        stats.Record(1);
        stats.Clear();

        Assert.Equal("frames 0", stats.Summarize().ToString());
        Assert.Equal(0, stats.TotalFrames);
    }

    [Fact]
    public void RecordingAndSummarisingDoNotAllocate()
    {
        var stats = new FrameTimingStats(capacity: 512);
        // One call of each before the counter is read keeps first-use costs out of the
        // measurement.
        stats.Record(0.001);
        stats.Summarize();

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 10_000; i++)
        {
            stats.Record(TimeSpan.FromTicks(i));
        }
        stats.Summarize();

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
