namespace Engine.Diagnostics;

/// <summary>
/// The developer panel drawn over the game: the game says what it holds (<see cref="Content"/>), the window draws
/// it while <see cref="IsOpen"/>. A window that cannot draw it closes it and says why in
/// <see cref="UnavailableReason"/>; headless, nothing draws it and the panel's actions are plain calls.
/// </summary>
public sealed class DebugOverlay
{
    private const string LOG_AREA = "Debug";

    /// <summary>True while the panel is shown.</summary>
    public bool IsOpen { get; private set; }

    /// <summary>Why the panel cannot be drawn here; null while nothing has failed.</summary>
    public string? UnavailableReason { get; private set; }

    /// <summary>Draws the panel's widgets; called by the window once a frame while the panel is open.</summary>
    public Action<IDebugGui>? Content { get; set; }

    /// <summary>Opens or closes the panel; once it has proved unavailable, logs why instead.</summary>
    public void Toggle()
    {
        if (UnavailableReason is not null)
        {
            Log.Warn($"the debug panel cannot open: {UnavailableReason}", LOG_AREA);
            return;
        }
        IsOpen = !IsOpen;
        Log.Info(IsOpen ? "debug panel open" : "debug panel closed", LOG_AREA);
    }

    /// <summary>The window could not draw the panel: it closes and stays closed, and the game goes on.</summary>
    public void MarkUnavailable(string reason)
    {
        UnavailableReason = reason;
        IsOpen = false;
        Log.Error($"the debug panel cannot open: {reason}", LOG_AREA);
    }
}
