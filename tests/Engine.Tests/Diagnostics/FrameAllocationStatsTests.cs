/*
 * Brackets three frames with Mark and Record, of which only the middle one allocates, then checks
 * the counts and byte totals.
 */
using Engine.Diagnostics;

namespace Engine.Tests.Diagnostics;

public sealed class FrameAllocationStatsTests
{
    [Fact]
    public void CountsOnlyTheFramesThatAllocatedAndTheirBytes()
    {
        var stats = new FrameAllocationStats();
        byte[]? kept = null;

        var mark = FrameAllocationStats.Mark();
        stats.Record(mark);
        mark = FrameAllocationStats.Mark();
        kept = new byte[4000];
        stats.Record(mark);
        mark = FrameAllocationStats.Mark();
        stats.Record(mark);

        Assert.NotNull(kept);
        Assert.Equal(3, stats.Frames);
        Assert.Equal(1, stats.AllocatingFrames);
        // The range leaves room for the array's own overhead on top of its 4000 elements.
        Assert.InRange(stats.TotalBytes, 4000, 4200);
        Assert.Equal(stats.TotalBytes, stats.MaxBytes);
        Assert.StartsWith("frames 3: 1 allocated, ", stats.ToString(), StringComparison.Ordinal);
    }
}
