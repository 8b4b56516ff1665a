namespace Engine.Diagnostics;

/// <summary>
/// Durations of the latest frames, kept in a fixed ring so recording never allocates; a summary gives the mean,
/// median, high percentiles, maximum and the frames over budget of the frames kept.
/// </summary>
public sealed class FrameTimingStats
{
    /// <summary>Frames kept by default: one minute at 60 frames per second.</summary>
    public const int DEFAULT_CAPACITY = 3600;

    private readonly double[] _ring;
    private readonly double[] _sorted;
    private int _next;
    private int _count;

    /// <summary>Creates the ring for a number of frames and a frame budget in seconds.</summary>
    public FrameTimingStats(int capacity = DEFAULT_CAPACITY, double budgetSeconds = 1.0 / 60.0)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(capacity, 1);
        _ring = new double[capacity];
        _sorted = new double[capacity];
        BudgetSeconds = budgetSeconds;
    }

    /// <summary>Most frames kept; older ones drop out.</summary>
    public int Capacity => _ring.Length;

    /// <summary>Frames kept now.</summary>
    public int Count => _count;

    /// <summary>Frames recorded since creation or the last clear, kept or not.</summary>
    public long TotalFrames { get; private set; }

    /// <summary>Seconds a frame may take; longer ones count as over budget.</summary>
    public double BudgetSeconds { get; set; }

    /// <summary>Records the duration of one frame.</summary>
    public void Record(double seconds)
    {
        _ring[_next] = seconds;
        _next = (_next + 1) % _ring.Length;
        if (_count < _ring.Length)
        {
            _count++;
        }
        TotalFrames++;
    }

    /// <summary>Records the duration of one frame.</summary>
    public void Record(TimeSpan elapsed) => Record(elapsed.TotalSeconds);

    /// <summary>
    /// Copies the latest frame durations, oldest first, as many as fit; returns how many were copied.
    /// </summary>
    public int CopyLatest(Span<double> destination)
    {
        var n = Math.Min(destination.Length, _count);
        var start = _next - n;
        if (start < 0)
        {
            start += _ring.Length;
        }
        for (var i = 0; i < n; i++)
        {
            destination[i] = _ring[(start + i) % _ring.Length];
        }
        return n;
    }

    /// <summary>Forgets every frame.</summary>
    public void Clear()
    {
        _next = 0;
        _count = 0;
        TotalFrames = 0;
    }

    /// <summary>The statistics of the frames kept.</summary>
    public FrameTimingSummary Summarize()
    {
        if (_count == 0)
        {
            return new FrameTimingSummary(0, 0, 0, 0, 0, 0, 0, BudgetSeconds);
        }
        var sorted = _sorted.AsSpan(0, _count);
        CopyLatest(sorted);
        var sum = 0.0;
        var overBudget = 0;
        foreach (var seconds in sorted)
        {
            sum += seconds;
            if (seconds > BudgetSeconds)
            {
                overBudget++;
            }
        }
        sorted.Sort();
        var middle = _count / 2;
        var median = _count % 2 == 1 ? sorted[middle] : (sorted[middle - 1] + sorted[middle]) / 2;
        return new FrameTimingSummary(
            _count, sum / _count, median, NearestRank(sorted, 95), NearestRank(sorted, 99), sorted[^1], overBudget,
            BudgetSeconds);
    }

    // The smallest value with at least p percent of the frames at or below it.
    private static double NearestRank(ReadOnlySpan<double> sorted, int percent)
    {
        var rank = (int)Math.Ceiling(percent / 100.0 * sorted.Length);
        return sorted[Math.Clamp(rank, 1, sorted.Length) - 1];
    }
}
