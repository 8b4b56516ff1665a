namespace LevelStudio.Solving;

/// <summary>The best run the solver found for a seed, and how many replays it played to find it.</summary>
internal sealed record SolveResult(RunResult Best, int Tries);
