using System.Diagnostics;
using System.Globalization;
using Corvane.Variables;

namespace Sandbelt.Diagnostics;

/// <summary>
/// Writes persisted variables in a tight loop through the game's real path (variables, DBManager, the file
/// settings store), so a test can kill the process at random moments and check what the settings file kept.
/// After every flush it prints "flushed N", N being the counter value that flush made durable.
/// </summary>
internal static class SettingsWriteLoop
{
    public const string COUNTER_KEY = "WriteLoopCounter";
    public const string ECHO_KEY = "WriteLoopEcho";

    // A child left behind by a crashed test must not write for ever.
    private const int MAX_SECONDS = 60;

    public static int Run(LaunchOptions options)
    {
        if (!GameStartup.TryStart(options, out var startup))
        {
            return GameStartup.FAILURE_EXIT_CODE;
        }
        using (startup)
        {
            var counter = new DBInt { Key = COUNTER_KEY, ResetToDefaultOnPlay = false };
            var echo = new DBString { Key = ECHO_KEY, ResetToDefaultOnPlay = false };
            counter.OnEnable();
            echo.OnEnable();
            Console.Out.WriteLine($"started {counter.GetValue()}");
            var clock = Stopwatch.StartNew();
            while (clock.Elapsed.TotalSeconds < MAX_SECONDS)
            {
                var next = counter.GetValue() + 1;
                counter.SetValue(next);
                echo.SetValue(Echo(next));
                if (DBManager.DirtyVariablesCount == 0)
                {
                    Console.Out.WriteLine($"flushed {next}");
                }
            }
        }
        return 0;
    }

    /// <summary>The echo text stored with a counter value; its length changes with the value so file sizes vary.</summary>
    public static string Echo(int counter) =>
        counter.ToString(CultureInfo.InvariantCulture) + ":" + new string('e', counter % 4096);
}
