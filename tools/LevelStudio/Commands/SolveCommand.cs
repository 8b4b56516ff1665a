using System.Globalization;
using Catalog;
using LevelStudio.Solving;

namespace LevelStudio;

internal sealed class SolveCommand : IStudioCommand
{
    /// <summary>Replays the search may play per seed before it gives the level up.</summary>
    public const int DEFAULT_TRIES = 60;

    /// <summary>Game seconds after which a replay counts as not finished.</summary>
    public const float MAX_PLAY_SECONDS = 400f;

    public string Name => "solve";

    public string Usage => "LEVEL [--seed S] [--runs K] [--tries N] [--taps show]";

    public string Summary =>
        "plays the level in the headless game for K seeds from S (1 and 1), searching up to N replays each over the taps; "
        + "exit status 1 unless every seed is won";

    public int Run(StudioArguments arguments, Studio studio)
    {
        arguments.AllowOnly("seed", "runs", "tries", "taps");
        if (arguments.Positional.Count != 1)
        {
            throw new UsageException("name one level file");
        }
        var seed = Number(arguments, "seed", 1, int.MinValue);
        var seeds = Number(arguments, "runs", 1, 1);
        var tries = Number(arguments, "tries", DEFAULT_TRIES, 1);
        var showTaps = arguments.Option("taps") switch
        {
            null => false,
            "show" => true,
            var other => throw new UsageException($"--taps {other}: the only choice is show"),
        };
        var path = arguments.Positional[0];
        var level = studio.TryLoad(path);
        if (level is null)
        {
            return 1;
        }
        var contentRoot = Studio.GameContentFor(Path.GetDirectoryName(Path.GetFullPath(path)) ?? ".");
        var status = 0;
        for (var s = seed; s < seed + seeds; s++)
        {
            SolveResult solved;
            using (studio.QuietGameLog())
            {
                solved = new LevelSolver(new PlanReplay(contentRoot, level, s, MAX_PLAY_SECONDS)).Solve(tries);
            }
            studio.Out.WriteLine($"{level.Name} seed {s}: {Describe(solved.Best)} ({solved.Tries} {(solved.Tries == 1 ? "replay" : "replays")})");
            status = solved.Best.IsWon ? status : 1;
            if (showTaps)
            {
                WriteTaps(solved.Best, level, studio.Out);
            }
        }
        return status;
    }

    public static string Describe(RunResult run) => run.Outcome switch
    {
        RunOutcome.Won => string.Create(CultureInfo.InvariantCulture, $"won in {run.Taps.Count} taps, {run.PlaySeconds:0.0} s of play"),
        RunOutcome.Stuck => $"stuck after {run.Taps.Count} taps",
        _ => string.Create(CultureInfo.InvariantCulture, $"not finished after {run.Taps.Count} taps, {run.PlaySeconds:0} s of play"),
    };

    /// <summary>Each tap of the run: when, which cell, which colour.</summary>
    private static void WriteTaps(RunResult run, LevelConfig level, TextWriter output)
    {
        foreach (var tap in run.Taps)
        {
            var color = level.GetCellData((tap.Cell.X * level.GridSize.Y) + tap.Cell.Y).ColorTypes.FirstOrDefault();
            var seconds = tap.Frame * LevelRun.FRAME_SECONDS;
            output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"  {seconds,6:0.00} s  ({tap.Cell.X}, {tap.Cell.Y}) {color}"));
        }
    }

    public static int Number(StudioArguments arguments, string name, int fallback, int minimum)
    {
        var text = arguments.Option(name);
        if (text is null)
        {
            return fallback;
        }
        return int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value) && value >= minimum
            ? value
            : throw new UsageException($"--{name} {text} is not a whole number of at least {minimum}");
    }
}
