/*
 * Picks a command by the first word left after --config is taken out, and runs it with the
 * remaining words and a new Studio. The command's own result becomes the exit code; bad usage
 * gives 2, and content, file or access errors give 1. Run takes its writers as parameters, and
 * Main passes it the console's.
 */
using Catalog;
using Engine.Diagnostics;
using Engine.Content;

namespace LevelStudio;

/// <summary>The designers' tool: `LevelStudio [--config COLORCONFIG] COMMAND ARGUMENTS...`.</summary>
internal static class Program
{
    /// <summary>
    /// The usage text lists the commands in this order.
    /// </summary>
    private static readonly IStudioCommand[] _commands =
    [
        new ValidateCommand(),
        new InitCommand(),
        new CapacitiesCommand(),
        new RecolorCommand(),
        new RepictureCommand(),
        new PaletteCommand(),
        new FixIndicesCommand(),
        new FlipGridCommand(),
        new PrintGeneratorsCommand(),
        new ShowCommand(),
        new PathCommand(),
        new SampleLevelsCommand(),
        new PictureCommand(),
        new ContactSheetCommand(),
        new GenerateCommand(),
        new SolveCommand(),
        new ReportCommand(),
        new UnlockLevelsCommand(),
    ];

    private static int Main(string[] args) => Run(args, Console.Out, Console.Error);

    public static int Run(IReadOnlyList<string> args, TextWriter output, TextWriter error)
    {
        var words = args.ToList();
        string? configPath = null;
        // The option may stand anywhere: "show a --config b" leaves "show a". As the last word it
        // has no value and stays among the words.
        var config = words.IndexOf("--config");
        if (config >= 0 && config + 1 < words.Count)
        {
            configPath = words[config + 1];
            words.RemoveRange(config, 2);
        }
        // Names must match exactly, including case; no words at all also ends in the usage text.
        var command = words.Count > 0 ? _commands.FirstOrDefault(c => c.Name == words[0]) : null;
        if (command is null)
        {
            PrintUsage(error);
            return 2;
        }

        // Studio gets this same sink, so a command can raise its threshold to quiet the log.
        var sink = new ConsoleLogSink(output, error);
        Log.AddSink(sink);
        try
        {
            return command.Run(new StudioArguments(words.Skip(1)), new Studio(output, error, configPath, sink));
        }
        catch (UsageException e)
        {
            error.WriteLine($"{command.Name}: {e.Message}");
            error.WriteLine($"usage: LevelStudio {command.Name} {command.Usage}");
            return 2;
        }
        catch (Exception e) when (e is ContentException or IOException or UnauthorizedAccessException)
        {
            error.WriteLine(e.Message);
            return 1;
        }
        finally
        {
            // Runs on exceptions not caught above too, so a later Run in the same process does not
            // also log to this run's writers.
            Log.RemoveSink(sink);
        }
    }

    private static void PrintUsage(TextWriter error)
    {
        error.WriteLine("usage: LevelStudio [--config COLORCONFIG] COMMAND ARGUMENTS...");
        foreach (var command in _commands)
        {
            error.WriteLine($"  {command.Name} {command.Usage}");
            error.WriteLine($"      {command.Summary}");
        }
    }
}
