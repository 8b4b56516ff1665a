/*
 * Parses the command line and hands the options to one way of running, whose result becomes the
 * exit code. The order of the tests ranks them: help, then the settings write loop, then autoplay,
 * and only then the choice by --headless.
 */
namespace Sandbelt;

internal static class Program
{
    private static int Main(string[] args) => Run(args);

    internal static int Run(IReadOnlyList<string> args)
    {
        LaunchOptions options;
        try
        {
            options = LaunchOptions.Parse(args);
        }
        catch (LaunchOptionsException e)
        {
            Console.Error.WriteLine($"Sandbelt: {e.Message}");
            Console.Error.WriteLine(LaunchOptions.USAGE);
            return LaunchOptions.USAGE_EXIT_CODE;
        }
        if (options.Help)
        {
            Console.Out.WriteLine(LaunchOptions.USAGE);
            return 0;
        }
        if (options.SettingsWriteLoop)
        {
            return Diagnostics.SettingsWriteLoop.Run(options);
        }
        // Matches any non-null count, so --autoplay 0 goes this way too.
        if (options.Autoplay is { } levels)
        {
            return AutoplayRun.Run(options, levels);
        }
        return options.Headless ? HeadlessRun.Run(options) : WindowRun.Run(options);
    }
}
