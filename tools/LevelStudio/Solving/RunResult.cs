namespace LevelStudio.Solving;

/// <summary>
/// How one replay of a level ended, with every tap it made, so any part of it can be played again;
/// <see cref="MinFreeSpots"/> is the fewest belt spots that stood free at any moment after the first tap.
/// </summary>
internal sealed record RunResult(
    RunOutcome Outcome,
    IReadOnlyList<PlannedTap> Taps,
    IReadOnlyList<Decision> Decisions,
    float PlaySeconds,
    int GrainsLeft,
    int MinFreeSpots)
{
    /// <summary>The boosters the replay used, in order.</summary>
    public IReadOnlyList<BoosterUse> BoosterUses { get; init; } = [];

    public bool IsWon => Outcome == RunOutcome.Won;

    /// <summary>Orders runs for the search: any win beats any loss, a quicker win a slower one, less sand left more.</summary>
    public (int, float) Rank => IsWon ? (1, -PlaySeconds) : (0, -GrainsLeft);
}
