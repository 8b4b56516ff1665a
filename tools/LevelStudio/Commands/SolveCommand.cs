/*
 * Solves one level for a run of consecutive seeds and prints a result line for each. Run reads the
 * options, and Solve builds a new solver and replay for each attempt. With boosters, every seed is
 * solved twice, first without them as the baseline and then with them. ReportCommand shares Number
 * and the two limits, so changing them here changes its measurements too.
 */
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

    public string Usage => "LEVEL [--seed S] [--runs K] [--tries N] [--taps show] [--boosters all|clear,magnet=2,...]";

    public string Summary =>
        "plays the level in the headless game for K seeds from S (1 and 1), searching up to N replays each over the taps; "
        + "with --boosters each seed is solved again with that many uses of each booster, to show what they save; "
        + "exit status 1 unless every seed is won (with the boosters, when given)";

    public int Run(StudioArguments arguments, Studio studio)
    {
        arguments.AllowOnly("seed", "runs", "tries", "taps", "boosters");
        if (arguments.Positional.Count != 1)
        {
            throw new UsageException("name one level file");
        }
        // The lowest int as minimum lets negative seeds through.
        var seed = Number(arguments, "seed", 1, int.MinValue);
        var seeds = Number(arguments, "runs", 1, 1);
        var tries = Number(arguments, "tries", DEFAULT_TRIES, 1);
        // Any value but "show" is refused rather than ignored, so a mistyped option does not
        // silently drop the taps.
        var showTaps = arguments.Option("taps") switch
        {
            null => false,
            "show" => true,
            var other => throw new UsageException($"--taps {other}: the only choice is show"),
        };
        var boosters = arguments.Option("boosters") is { } allowed ? BoosterAllowance.Parse(allowed) : null;
        var path = arguments.Positional[0];
        var level = studio.TryLoad(path);
        if (level is null)
        {
            return 1;
        }
        // The full path is taken first so that a bare file name still yields a folder, the current
        // one.
        var contentRoot = Studio.GameContentFor(Path.GetDirectoryName(Path.GetFullPath(path)) ?? ".");
        var status = 0;
        // Seeds run from S to S + K - 1: --seed 5 --runs 3 plays 5, 6 and 7.
        for (var s = seed; s < seed + seeds; s++)
        {
            var solved = Solve(studio, contentRoot, level, s, tries, boosters: null);
            studio.Out.WriteLine($"{level.Name} seed {s}: {Describe(solved.Best)} ({Replays(solved)})");
            if (boosters is not null)
            {
                // The baseline's taps must be written here, before solved is replaced by the
                // result with boosters.
                if (showTaps)
                {
                    WriteTaps(solved.Best, level, studio.Out);
                }
                solved = Solve(studio, contentRoot, level, s, tries, boosters);
                studio.Out.WriteLine($"{level.Name} seed {s} with boosters ({boosters}): {Describe(solved.Best)} ({Replays(solved)}){DescribeBoosters(solved.Best)}");
            }
            // Here solved is the last attempt, so with boosters only the boosted result counts.
            // Once the status is 1, a later win does not reset it.
            status = solved.Best.IsWon ? status : 1;
            if (showTaps)
            {
                WriteTaps(solved.Best, level, studio.Out);
            }
        }
        return status;
    }

    /// <summary>
    /// The log is quiet only during the solve; the scope ends before the caller prints the result.
    /// </summary>
    private static SolveResult Solve(Studio studio, string contentRoot, LevelConfig level, int seed, int tries, BoosterAllowance? boosters)
    {
        using (studio.QuietGameLog())
        {
            return new LevelSolver(new PlanReplay(contentRoot, level, seed, MAX_PLAY_SECONDS, boosters)).Solve(tries);
        }
    }

    private static string Replays(SolveResult solved) => $"{solved.Tries} {(solved.Tries == 1 ? "replay" : "replays")}";

    /// <summary>", used clear at 12.3 s, magnet at 40.0 s", or ", no booster used".</summary>
    private static string DescribeBoosters(RunResult run) => run.BoosterUses.Count == 0
        ? ", no booster used"
        : ", used " + string.Join(", ", run.BoosterUses.Select(use =>
            string.Create(CultureInfo.InvariantCulture, $"{use.Type.ToString().ToLowerInvariant()} at {use.Frame * LevelRun.FRAME_SECONDS:0.0} s")));

    /// <summary>
    /// Every outcome other than Won and Stuck reads as not finished.
    /// </summary>
    public static string Describe(RunResult run) => run.Outcome switch
    {
        RunOutcome.Won => string.Create(CultureInfo.InvariantCulture, $"won in {run.Taps.Count} taps, {run.PlaySeconds:0.0} s of play"),
        RunOutcome.Stuck => $"stuck after {run.Taps.Count} taps",
        _ => string.Create(CultureInfo.InvariantCulture, $"not finished after {run.Taps.Count} taps, {run.PlaySeconds:0} s of play"),
    };

    /// <summary>Each tap of the run: when, which cell, which colour; and each booster used, in their order.</summary>
    private static void WriteTaps(RunResult run, LevelConfig level, TextWriter output)
    {
        var lines = new List<(int Frame, string Text)>();
        foreach (var tap in run.Taps)
        {
            // X is the row and Y the column, so the index is row times columns plus column: with 5
            // columns, tap (2, 3) reads cell 13. The colour is the first one of that cell in the
            // given level.
            var color = level.GetCellData((tap.Cell.X * level.GridSize.Y) + tap.Cell.Y).ColorTypes.FirstOrDefault();
            lines.Add((tap.Frame, $"({tap.Cell.X}, {tap.Cell.Y}) {color}"));
        }
        lines.AddRange(run.BoosterUses.Select(use => (use.Frame, $"{use.Type} booster")));
        // Taps and boosters were added as two blocks, so they are merged by frame. The sort is
        // stable: on the same frame, a tap comes before a booster.
        foreach (var (frame, text) in lines.OrderBy(line => line.Frame))
        {
            var seconds = frame * LevelRun.FRAME_SECONDS;
            output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"  {seconds,6:0.00} s  {text}"));
        }
    }

    /// <summary>
    /// An absent option returns the fallback without checking it against the minimum. Given text
    /// must be a whole number that fits an int and reaches the minimum, so --runs 0 ends in a usage
    /// error, as does a number too large to parse.
    /// </summary>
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
