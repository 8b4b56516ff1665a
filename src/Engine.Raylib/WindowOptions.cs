namespace Engine.Raylib;

/// <summary>How the window opens.</summary>
public sealed record WindowOptions
{
    /// <summary>Window width in pixels.</summary>
    public int Width { get; init; } = 540;

    /// <summary>Window height in pixels.</summary>
    public int Height { get; init; } = 960;

    /// <summary>The window's title.</summary>
    public string Title { get; init; } = "Sandbelt";

    /// <summary>Where the window stood at the end of the last run; it opens there, at that size, when given.</summary>
    public WindowPlacement? Placement { get; init; }

    /// <summary>Where F10 saves the window's picture; null leaves F10 to the game.</summary>
    public string? ScreenshotFolder { get; init; }

    /// <summary>The folder of the game's font files.</summary>
    public string FontsFolder { get; init; } = Path.Combine(AppContext.BaseDirectory, "content", "fonts");
}
