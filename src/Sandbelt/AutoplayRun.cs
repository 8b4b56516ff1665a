/*
 * Starts the shared game world, hosts it without a window and has one LevelAutoplay play the
 * requested number of levels in turn, then closes the world and returns an exit code.
 */
using Engine.Hosting;
using Gameplay;

namespace Sandbelt;

/// <summary>Plays levels without a window with the built-in player, printing one line per level, then quits.</summary>
internal static class AutoplayRun
{
    public static int Run(LaunchOptions options, int levels)
    {
        if (!GameStartup.TryStart(options, out var startup))
        {
            return GameStartup.FAILURE_EXIT_CODE;
        }
        using (startup)
        {
            var host = new HeadlessHost(startup.World);
            LevelAutoplay autoplay;
            try
            {
                autoplay = new LevelAutoplay(host, new CarefulPlayer());
            }
            catch (InvalidOperationException e)
            {
                Console.Error.WriteLine($"Sandbelt: {e.Message}");
                return GameStartup.FAILURE_EXIT_CODE;
            }
            // The same autoplay and world serve every pass; a count of zero or less plays nothing
            // and still ends with 0.
            for (var i = 0; i < levels; i++)
            {
                Console.Out.WriteLine(autoplay.PlayLevel().ToString());
            }
            // Dispose calls Close again when the using block ends, which does nothing once a quit
            // is requested.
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
