using System.Globalization;

namespace Engine.Diagnostics;

/// <summary>Statistics of recorded frame durations, in seconds; see <see cref="FrameTimingStats.Summarize"/>.</summary>
/// <param name="Count">Frames summarised.</param>
/// <param name="Mean">Mean duration.</param>
/// <param name="Median">Median duration.</param>
/// <param name="Percentile95">Nearest-rank 95th percentile.</param>
/// <param name="Percentile99">Nearest-rank 99th percentile.</param>
/// <param name="Max">Longest duration.</param>
/// <param name="OverBudget">Frames longer than the budget.</param>
/// <param name="BudgetSeconds">The budget compared against.</param>
public readonly record struct FrameTimingSummary(
    int Count,
    double Mean,
    double Median,
    double Percentile95,
    double Percentile99,
    double Max,
    int OverBudget,
    double BudgetSeconds)
{
    /// <summary>One line in milliseconds, as --stats prints it.</summary>
    public override string ToString()
    {
        if (Count == 0)
        {
            return "frames 0";
        }
        return string.Create(CultureInfo.InvariantCulture,
            $"frames {Count}: mean {Mean * 1000:F3} ms, median {Median * 1000:F3} ms, p95 {Percentile95 * 1000:F3} ms, "
            + $"p99 {Percentile99 * 1000:F3} ms, max {Max * 1000:F3} ms, over {BudgetSeconds * 1000:F2} ms budget {OverBudget}");
    }
}
