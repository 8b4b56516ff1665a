/*
 * Starts the game from the parsed options, plays its frames through a HeadlessHost and closes the
 * startup before printing statistics, which are read while the using block still holds the world.
 */
using Engine.Hosting;

namespace Sandbelt;

/// <summary>Plays frames without a window as fast as possible, then quits.</summary>
internal static class HeadlessRun
{
    public static int Run(LaunchOptions options)
    {
        if (!GameStartup.TryStart(options, out var startup))
        {
            return GameStartup.FAILURE_EXIT_CODE;
        }
        using (startup)
        {
            var host = new HeadlessHost(startup.World);
            // An explicit --frames 0 stays 0, since only an absent option is null.
            host.RunFrames(options.Frames ?? LaunchOptions.DEFAULT_HEADLESS_FRAMES);
            startup.Close();
            if (options.Stats)
            {
                Console.Out.WriteLine(startup.World.FrameStats.Summarize());
                Console.Out.WriteLine($"allocated per frame: {startup.World.FrameAllocations}");
            }
        }
        return 0;
    }
}
