namespace Corvane.ApplicationBase;

/// <summary>The game's version as the player reads it, taken from the build so that every screen shows the same.</summary>
public static class ApplicationVersion
{
    /// <summary>"v" and major.minor.patch, such as "v0.1.0".</summary>
    public static string Label
    {
        get
        {
            var version = typeof(ApplicationVersion).Assembly.GetName().Version ?? new Version(0, 0, 0);
            return $"v{version.Major}.{version.Minor}.{Math.Max(version.Build, 0)}";
        }
    }
}
