namespace Corvane.ApplicationBase;

/// <summary>
/// The player's use of the application, persisted as one JSON object. Times named local are seconds from
/// 1970-01-01 to the device's wall-clock time; the others are Unix seconds.
/// </summary>
public sealed class ApplicationUserStateData
{
    /// <summary>Local seconds at first launch.</summary>
    public int InstallTime { get; set; }

    /// <summary>Whole days since install, recomputed on each new day.</summary>
    public int DaysSinceInstallAbsolute { get; set; }

    /// <summary>New days seen since install.</summary>
    public int DaysSinceInstallRelative { get; set; }

    /// <summary>Sessions started on the current day.</summary>
    public int SessionCount { get; set; }

    public int LevelsCompletedInSession { get; set; }

    public int SessionStartTime { get; set; }

    public int LastSessionStartTime { get; set; }

    /// <summary>Local seconds of the last pause.</summary>
    public int LastSessionPauseTime { get; set; }

    public int LastPurchaseTime { get; set; }

    public string? LastPurchaseSku { get; set; }

    public float LastPurchaseValue { get; set; }

    public string? FavoriteSku { get; set; }

    public string? FavoriteIntent { get; set; }

    public float IAPRevenue { get; set; }

    public float AdRevenue { get; set; }
}
