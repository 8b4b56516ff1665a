/*
 * Plays every level of a folder through the solver and prints one fixed-width row per level. Run
 * fills an array in parallel, one slot per level index, and writes the rows only after the loop
 * has ended, so the table keeps the loader's order whichever level finishes first. Row and
 * Optional only format a finished measure.
 */
using System.Globalization;
using Catalog;
using LevelStudio.Solving;

namespace LevelStudio;

internal sealed class ReportCommand : IStudioCommand
{
    public const int DEFAULT_SEEDS = 3;

    public string Name => "report";

    public string Usage => "[DIR] [--seeds K] [--tries N] [--jobs J]";

    public string Summary =>
        "measures every level of the folder with the solver over K seeds (3) and prints a table: label, colours, buckets, walls, "
        + "wins, search replays, taps, play time, fewest free belt spots";

    public int Run(StudioArguments arguments, Studio studio)
    {
        arguments.AllowOnly("seeds", "tries", "jobs");
        var seeds = SolveCommand.Number(arguments, "seeds", DEFAULT_SEEDS, 1);
        var tries = SolveCommand.Number(arguments, "tries", SolveCommand.DEFAULT_TRIES, 1);
        // Half the processors by default; on a single core the division gives 0, which Max raises
        // to 1.
        var jobs = SolveCommand.Number(arguments, "jobs", Math.Max(1, Environment.ProcessorCount / 2), 1);
        var (loader, folder) = studio.LoadFolder(arguments, requireIndices: true);
        var contentRoot = Studio.GameContentFor(folder);
        var measures = new LevelMeasure[loader.Levels.Count];
        using (studio.QuietGameLog())
        {
            // Every run plays in a world of its own, and worlds never hear each other: all levels side by side.
            Parallel.For(0, measures.Length, new ParallelOptions { MaxDegreeOfParallelism = jobs }, i =>
                measures[i] = LevelMeasure.Take(contentRoot, loader.Levels[i], 1, seeds, tries, SolveCommand.MAX_PLAY_SECONDS));
        }
        studio.Out.WriteLine("level  title                  label      colours  buckets  walls  won   replays  taps  play s  min free");
        foreach (var measure in measures)
        {
            studio.Out.WriteLine(Row(measure));
        }
        // Status 0 needs every level won on every seed and no skipped file, so one lost seed or
        // one unreadable level is enough for status 1.
        return measures.All(measure => measure.Wins == seeds) && loader.SkippedLevels.Count == 0 ? 0 : 1;
    }

    private static string Row(LevelMeasure measure)
    {
        var level = measure.Level;
        // A title over 22 characters keeps its first 21 plus a dot, exactly the column's width, so
        // later columns stay aligned.
        var title = level.commonData.name.Length > 22 ? level.commonData.name[..21] + "." : level.commonData.name;
        return string.Create(CultureInfo.InvariantCulture,
            $"{level.Name,-6} {title,-22} {level.levelDifficulty,-10} {level.colors.Count,7}  {level.cellData.Sum(cell => cell.BucketColors.Count),7}  "
            + $"{level.cellData.Count(cell => cell.type == ElementType.Wall),5}  {measure.Wins}/{measure.Seeds.Count,-3} {measure.MeanTries,7:0.0}  "
            + $"{Optional(measure.MeanTaps, "0"),4}  {Optional(measure.MeanPlaySeconds, "0.0"),6}  {measure.MinFreeSpots,8}");
    }

    /// <summary>
    /// A missing mean prints as "-", so it cannot be taken for a measured zero.
    /// </summary>
    private static string Optional(double? value, string format) =>
        value is { } number ? number.ToString(format, CultureInfo.InvariantCulture) : "-";
}
