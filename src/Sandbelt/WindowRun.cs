using Engine.Raylib;
using Gameplay;
using Sandbelt.Diagnostics;

namespace Sandbelt;

/// <summary>
/// Plays in a desktop window until it is closed, or for a number of frames, optionally saving a screenshot; with
/// --autoplay the built-in player plays that many levels and the window closes.
/// </summary>
internal static class WindowRun
{
    /// <summary>The settings key of the window's place, size and fullscreen at the end of the last run.</summary>
    public const string WINDOW_PLACEMENT_KEY = "WindowPlacement";

    /// <summary>The data folder's folder of pictures saved with F10.</summary>
    public const string SCREENSHOTS_FOLDER = "screenshots";

    public static int Run(LaunchOptions options)
    {
        if (!GameStartup.TryStart(options, out var startup, bootSceneNow: true))
        {
            return GameStartup.FAILURE_EXIT_CODE;
        }
        using (startup)
        {
            if (options.Autoplay is { } levels)
            {
                var autoplay = startup.World.CreateObject("Autoplay");
                startup.World.Scenes.DontDestroyOnLoad(autoplay);
                autoplay.AddComponent<AutoplayTapper>().Levels = levels;
            }
            if (options.OpenView is { } viewName)
            {
                var preview = startup.World.CreateObject("ViewPreview");
                startup.World.Scenes.DontDestroyOnLoad(preview);
                preview.AddComponent<ViewPreview>().ViewName = viewName;
            }
            if (options.Reward is { } rewards)
            {
                var grant = startup.World.CreateObject("RewardGrant");
                startup.World.Scenes.DontDestroyOnLoad(grant);
                grant.AddComponent<RewardGrant>().Rewards = rewards;
            }
            var (width, height) = options.WindowSize ?? (540, 960);
            var settings = startup.World.Settings;
            var window = new WindowOptions
            {
                Width = width,
                Height = height,
                // A size asked for on the command line wins over the one the player left.
                Placement = options.WindowSize is null ? WindowPlacement.Parse(settings.GetString(WINDOW_PLACEMENT_KEY, "")) : null,
                FontsFolder = Path.Combine(startup.World.Content.RootPath, "fonts"),
                ScreenshotFolder = startup.DataFolder.PathOf(SCREENSHOTS_FOLDER),
            };
            var frames = options.Frames ?? (options.ScreenshotPath is null ? null : LaunchOptions.DEFAULT_SCREENSHOT_FRAMES);
            using var host = new RaylibHost(startup.World, window);
            bool saved;
            try
            {
                saved = host.Run(frames, options.ScreenshotPath);
            }
            catch (InvalidOperationException e)
            {
                Console.Error.WriteLine($"Sandbelt: {e.Message} Run with --headless to play without a window.");
                return GameStartup.FAILURE_EXIT_CODE;
            }
            host.Close();
            if (host.LastPlacement is { } placement && options.WindowSize is null)
            {
                settings.SetString(WINDOW_PLACEMENT_KEY, placement.Format());
                settings.Flush();
            }
            if (options.Stats)
            {
                Console.Out.WriteLine($"work per frame: {startup.World.FrameStats.Summarize()}");
                Console.Out.WriteLine($"allocated per frame: {startup.World.FrameAllocations}");
                Console.Out.WriteLine($"frame intervals: {host.FrameIntervals.Summarize()}");
            }
            return saved ? 0 : GameStartup.FAILURE_EXIT_CODE;
        }
    }
}
