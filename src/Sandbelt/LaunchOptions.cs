/*
 * Turns the argument list into one immutable set of launch settings, or throws a
 * LaunchOptionsException. Parse walks the list once: a switch sets a flag, while an option with a
 * value passes the loop index by reference to Value, directly or through ParseInt, ParseSize or
 * ParseRewards, which moves it onto the value. Combinations are checked only after the loop, so
 * options may come in any order. Options that were not given stay null or false, and the code that
 * runs the game picks their defaults.
 */
using System.Globalization;

using Sandbelt.Diagnostics;

namespace Sandbelt;

/// <summary>The command line of the executable.</summary>
internal sealed class LaunchOptions
{
    /// <summary>Exit code of a command line that cannot be understood.</summary>
    public const int USAGE_EXIT_CODE = 2;

    /// <summary>Frames a headless run plays when --frames is not given: ten seconds at 60 fps.</summary>
    public const int DEFAULT_HEADLESS_FRAMES = 600;

    /// <summary>Frames a window run plays before its screenshot when --frames is not given.</summary>
    public const int DEFAULT_SCREENSHOT_FRAMES = 60;

    /// <summary>The longest window side accepted.</summary>
    public const int MAX_WINDOW_SIDE = 16384;

    public const string USAGE = """
        usage: Sandbelt [options]
          --headless        run without a window
          --window WxH      window size in pixels (default 540x960)
          --screenshot FILE save the window's picture as PNG after the last frame
          --level N         play from level N on (stored as the current level; counting from 1)
          --demo-taps       the game scene taps buckets by itself (for demos and screenshots)
          --colour-blind    turn the colour symbols on (stored, as the pause menu's switch)
          --high-contrast   turn the high-contrast palette on (stored, as the pause menu's switch)
          --debug           open the debug panel at start (F1 opens and closes it in any build)
          --frames N        quit after N frames (headless default 600, screenshot default 60)
          --autoplay N      play N levels with the built-in player: headless, one line per level; else shown in the window
          --data-dir DIR    folder for settings and logs (overrides SANDBELT_DATA_DIR)
          --content DIR     folder of the game's content (default: content/ next to the executable)
          --seed S          seed of the random source
          --clock-offset S  run the game's clock S seconds ahead (negative: behind), to try lives and timers
          --open-view NAME  once the level's display is in, open a view to look at it: InGameSettingsView,
                            GlobalView (the top bar), LevelDifficultyView, InvertedAlpha, the result views
                            LevelCompleteView, LevelFailView, OutOfSlotsView, ExtraSlotView, LoseLifeView, the
                            ads' NoInternetView and RewardedAdWindow, the lives offer RefillLivesView,
                            the mechanic introduction UnlockMechanicView (the level's mechanic, else the next),
                            the booster views GetBoosterView, UnlockBoosterView and BoosterOverlayView (for Clear,
                            Magnet or Shuffle as the level number's remainder of 3 is 0, 1 or 2); SettingsView
                            opens over the main menu (a stored level of 6 or more), and so does RefillLivesView there
          --reward LIST     once the level's display is in, grant rewards as a shop purchase would and play their
                            animation: TYPE=AMOUNT[,TYPE=AMOUNT...] of content/RewardTypes, such as Coins=500,Clear=3
          --stats           print frame-timing statistics at exit
          --settings-write-loop  write settings in a loop until killed (crash test)
          --help            print this text
        """;

    public bool Headless { get; private init; }

    /// <summary>
    /// Null makes the window run use 540x960 together with the placement stored by the last run. A
    /// given size wins over that placement and also keeps the run from storing a new one.
    /// </summary>
    public (int Width, int Height)? WindowSize { get; private init; }

    public string? ScreenshotPath { get; private init; }

    /// <summary>
    /// Null means not given, which differs from 0: a headless run then plays 600 frames, a window
    /// run with a screenshot 60, and a window run without one passes the null on to its host.
    /// </summary>
    public int? Frames { get; private init; }

    /// <summary>Levels the headless run plays by itself, from the persisted level on.</summary>
    public int? Autoplay { get; private init; }

    public string? DataDir { get; private init; }

    public string? ContentDir { get; private init; }

    public int? Seed { get; private init; }

    /// <summary>Seconds the game's clock runs ahead of the device's (negative: behind).</summary>
    public int? ClockOffset { get; private init; }

    /// <summary>Level to play from; it becomes the stored current level.</summary>
    public int? Level { get; private init; }

    /// <summary>The game scene plays itself, tapping buckets through the pointer.</summary>
    public bool DemoTaps { get; private init; }

    /// <summary>The player's colour-blind switch is turned on before the first frame.</summary>
    public bool ColorBlind { get; private init; }

    /// <summary>The player's high-contrast switch is turned on before the first frame.</summary>
    public bool HighContrast { get; private init; }

    /// <summary>The debug panel opens at start.</summary>
    public bool Debug { get; private init; }

    public bool Stats { get; private init; }

    /// <summary>A view to open over the level once its display is in, to look at its layout.</summary>
    public string? OpenView { get; private init; }

    /// <summary>Rewards to grant once the level is shown, as reward type names and amounts.</summary>
    public IReadOnlyList<Rewards.RewardData>? Reward { get; private init; }

    public bool Help { get; private init; }

    public bool SettingsWriteLoop { get; private init; }

    /// <summary>Parses the arguments; throws <see cref="LaunchOptionsException"/> saying what is wrong.</summary>
    public static LaunchOptions Parse(IReadOnlyList<string> args)
    {
        // Gathered in locals because the properties are init-only and can be set only while the
        // object is created at the end. A repeated option overwrites its earlier value, so --seed
        // 1 --seed 2 gives 2, and a second --reward replaces the first list.
        bool headless = false, stats = false, help = false, settingsWriteLoop = false, demoTaps = false, debug = false, colorBlind = false, highContrast = false;
        int? frames = null, seed = null, level = null, autoplay = null, clockOffset = null;
        string? dataDir = null, contentDir = null, screenshot = null, openView = null;
        List<Rewards.RewardData>? reward = null;
        (int, int)? windowSize = null;
        // The index also moves inside the body. With --frames 10 --stats, ParseInt takes it from 0
        // to 1, and the loop's own step then takes it to 2, so the 10 is not read as an option.
        for (var i = 0; i < args.Count; i++)
        {
            switch (args[i])
            {
                case "--headless":
                    headless = true;
                    break;
                case "--stats":
                    stats = true;
                    break;
                case "--colour-blind":
                    colorBlind = true;
                    break;
                case "--high-contrast":
                    highContrast = true;
                    break;
                case "--debug":
                    debug = true;
                    break;
                case "--demo-taps":
                    demoTaps = true;
                    break;
                case "--settings-write-loop":
                    settingsWriteLoop = true;
                    break;
                // Parsing goes on after this, so a wrong option later in the line is still
                // reported instead of the help.
                case "--help" or "-h":
                    help = true;
                    break;
                case "--frames":
                    // 0 is accepted here and refused further down only together with --screenshot.
                    frames = ParseInt(args, ref i, minimum: 0);
                    break;
                case "--autoplay":
                    autoplay = ParseInt(args, ref i, minimum: 0);
                    break;
                case "--seed":
                    // With int.MinValue as minimum the lower limit has no effect, so a negative
                    // seed is accepted.
                    seed = ParseInt(args, ref i, minimum: int.MinValue);
                    break;
                case "--clock-offset":
                    clockOffset = ParseInt(args, ref i, minimum: int.MinValue);
                    break;
                case "--data-dir":
                    dataDir = Value(args, ref i);
                    break;
                case "--content":
                    contentDir = Value(args, ref i);
                    break;
                case "--window":
                    windowSize = ParseSize(args, ref i);
                    break;
                case "--screenshot":
                    screenshot = Value(args, ref i);
                    break;
                case "--level":
                    level = ParseInt(args, ref i, minimum: 1);
                    break;
                case "--open-view":
                    openView = Value(args, ref i);
                    // Checked while parsing, so an unknown name ends as a usage error that lists
                    // the known ones, before the game is started.
                    if (!ViewPreview.VIEW_NAMES.Contains(openView))
                    {
                        throw new LaunchOptionsException($"--open-view knows {string.Join(", ", ViewPreview.VIEW_NAMES)}, not '{openView}'");
                    }
                    break;
                case "--reward":
                    reward = ParseRewards(args, ref i);
                    break;
                // Options are matched whole and by exact case, so --Stats, a stray word and
                // --frames=10 end here too; a value has to be an argument of its own.
                default:
                    throw new LaunchOptionsException($"unknown option '{args[i]}'");
            }
        }
        // A headless run has no window to size or to take a picture of: saying so beats ignoring the option.
        if (headless && screenshot is not null)
        {
            throw new LaunchOptionsException("--screenshot needs the window; it cannot be used with --headless");
        }
        // Asking for the default size by name is refused as well, because the test is whether the
        // option was given, not what size it holds.
        if (headless && windowSize is not null)
        {
            throw new LaunchOptionsException("--window sizes the window; it cannot be used with --headless");
        }
        // A null count passes, because the window run then plays 60 frames; only an explicit 0
        // leaves no last frame to save.
        if (screenshot is not null && frames == 0)
        {
            throw new LaunchOptionsException("--screenshot is taken after the last frame, so it needs --frames 1 or more");
        }
        return new LaunchOptions
        {
            Headless = headless,
            WindowSize = windowSize,
            ScreenshotPath = screenshot,
            Frames = frames,
            Autoplay = autoplay,
            Seed = seed,
            ClockOffset = clockOffset,
            Level = level,
            DataDir = dataDir,
            ContentDir = contentDir,
            Stats = stats,
            OpenView = openView,
            Reward = reward,
            DemoTaps = demoTaps,
            ColorBlind = colorBlind,
            HighContrast = highContrast,
            Debug = debug,
            Help = help,
            SettingsWriteLoop = settingsWriteLoop,
        };
    }

    /// <summary>
    /// Reads a list such as Coins=500,Clear=3 into two rewards, 500 of Coins and 3 of Clear, in the
    /// order given. A type named twice gives two entries. One bad item rejects the whole list, and
    /// the type name is only checked for not being blank, not for being a known type.
    /// </summary>
    private static List<Rewards.RewardData> ParseRewards(IReadOnlyList<string> args, ref int i)
    {
        // Taken before Value moves the index, since the message has to name the option and not its
        // value.
        var option = args[i];
        var text = Value(args, ref i);
        var rewards = new List<Rewards.RewardData>();
        foreach (var item in text.Split(','))
        {
            var parts = item.Split('=');
            // The length test comes first because the other two index into the parts. The empty
            // item after a trailing comma has one part and A=1=2 has three, so both fail.
            // NumberStyles.None takes digits only: 0 passes, while -5, +5 and an amount with a
            // space beside it do not. Spaces around the type are trimmed.
            if (parts.Length != 2
                || parts[0].Trim().Length == 0
                || !int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var amount))
            {
                throw new LaunchOptionsException($"{option} needs TYPE=AMOUNT[,TYPE=AMOUNT...] with whole amounts, such as Coins=500, not '{text}'");
            }
            rewards.Add(new Rewards.RewardData(amount, parts[0].Trim()));
        }
        return rewards;
    }

    /// <summary>
    /// Returns the argument after the option and leaves the index on it, as the loop in Parse
    /// expects. When it throws, the index has not moved.
    /// </summary>
    private static string Value(IReadOnlyList<string> args, ref int i)
    {
        var option = args[i];
        // The bounds test must come first, as the option may be the last argument. Text starting
        // with two dashes is taken for the next option, so --data-dir --stats reports a missing
        // folder instead of using a folder named --stats. A single dash passes, which
        // --clock-offset -60 relies on.
        if (i + 1 >= args.Count || args[i + 1].Length == 0 || args[i + 1].StartsWith("--", StringComparison.Ordinal))
        {
            throw new LaunchOptionsException($"{option} needs a value");
        }
        return args[++i];
    }

    /// <summary>
    /// Reads a size such as 540x960 into (540, 960), with both sides from 1 to MAX_WINDOW_SIDE.
    /// </summary>
    private static (int, int) ParseSize(IReadOnlyList<string> args, ref int i)
    {
        var option = args[i];
        var text = Value(args, ref i);
        // Only a lower-case x separates the sides: 540X960 stays one part and 1x2x3 gives three,
        // and both are refused. A side too large for an int makes TryParse return false, so it
        // ends in the same message instead of overflowing.
        var parts = text.Split('x');
        if (parts.Length == 2
            && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var width)
            && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var height)
            && width is > 0 and <= MAX_WINDOW_SIDE
            && height is > 0 and <= MAX_WINDOW_SIDE)
        {
            return (width, height);
        }
        throw new LaunchOptionsException($"{option} needs WIDTHxHEIGHT with sides from 1 to {MAX_WINDOW_SIDE}, such as 540x960, not '{text}'");
    }

    /// <summary>
    /// Reads a whole number that is at least the minimum; callers pass int.MinValue when there is
    /// no lower limit.
    /// </summary>
    private static int ParseInt(IReadOnlyList<string> args, ref int i, int minimum)
    {
        var option = args[i];
        var text = Value(args, ref i);
        // A leading plus or minus is allowed, but no spaces, decimals or group separators, and the
        // invariant culture keeps the result the same on every machine. A number outside the range
        // of int fails here like text that is no number.
        if (!int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var value) || value < minimum)
        {
            // The limit is named only where there is a real one, so --seed abc does not ask for a
            // number of -2147483648 or more.
            throw new LaunchOptionsException(minimum == int.MinValue
                ? $"{option} needs a whole number, not '{text}'"
                : $"{option} needs a whole number of {minimum} or more, not '{text}'");
        }
        return value;
    }
}
