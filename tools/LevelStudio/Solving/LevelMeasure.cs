using Catalog;

namespace LevelStudio.Solving;

/// <summary>How hard a level played for the solver over a run of seeds: the numbers the level report prints.</summary>
internal sealed record LevelMeasure(LevelConfig Level, IReadOnlyList<SolveResult> Seeds)
{
    public int Wins => Seeds.Count(seed => seed.Best.IsWon);

    /// <summary>Replays the search needed per seed, on average: 1 when the player wins on its own.</summary>
    public double MeanTries => Seeds.Average(seed => seed.Tries);

    /// <summary>Taps of the winning runs, on average; null without a win.</summary>
    public double? MeanTaps => Wins == 0 ? null : Seeds.Where(seed => seed.Best.IsWon).Average(seed => seed.Best.Taps.Count);

    public double? MeanPlaySeconds => Wins == 0 ? null : Seeds.Where(seed => seed.Best.IsWon).Average(seed => seed.Best.PlaySeconds);

    /// <summary>The fewest free belt spots any seed's best run came down to.</summary>
    public int MinFreeSpots => Seeds.Min(seed => seed.Best.MinFreeSpots);

    /// <summary>Plays the level with seeds <paramref name="firstSeed"/> onwards, searching up to <paramref name="maxTries"/> replays each.</summary>
    public static LevelMeasure Take(string contentRoot, LevelConfig level, int firstSeed, int seeds, int maxTries, float maxPlaySeconds) =>
        new(level, [.. Enumerable.Range(firstSeed, seeds)
            .Select(seed => new LevelSolver(new PlanReplay(contentRoot, level, seed, maxPlaySeconds)).Solve(maxTries))]);
}
