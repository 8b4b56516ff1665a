namespace Engine.Services;

/// <summary>
/// The persistent data folder: where settings, logs and caches live between runs. The folder exists once an
/// instance is made.
/// </summary>
public sealed class DataFolder
{
    /// <summary>Name of the game's folder under the platform's data home.</summary>
    public const string APP_FOLDER_NAME = "Sandbelt";

    /// <summary>Environment variable that overrides the platform's data home.</summary>
    public const string ENVIRONMENT_VARIABLE = "SANDBELT_DATA_DIR";

    /// <summary>Opens a folder, creating it and its parents when missing.</summary>
    public DataFolder(string path)
    {
        FullPath = Path.GetFullPath(path);
        Directory.CreateDirectory(FullPath);
    }

    /// <summary>Absolute path of the folder.</summary>
    public string FullPath { get; }

    /// <summary>Absolute path of a file in the folder.</summary>
    public string PathOf(string fileName) => Path.Combine(FullPath, fileName);

    /// <summary>Opens the folder chosen by <see cref="ResolvePath"/> from the process environment.</summary>
    public static DataFolder Resolve(string? dataDirOption) =>
        new(ResolvePath(dataDirOption, Environment.GetEnvironmentVariable));

    /// <summary>A fresh folder under the system's temporary folder, for worlds that must not touch player data.</summary>
    public static DataFolder CreateTemporary() =>
        new(Path.Combine(Path.GetTempPath(), $"sandbelt-{Guid.NewGuid():N}"));

    /// <summary>
    /// The data folder path: the <c>--data-dir</c> option, else <see cref="ENVIRONMENT_VARIABLE"/>, else
    /// <c>$XDG_DATA_HOME/Sandbelt</c>, else <c>~/.local/share/Sandbelt</c> on Linux and the local application
    /// data folder on Windows and macOS. Empty values count as unset; a relative XDG_DATA_HOME is ignored,
    /// as the XDG base directory rules require.
    /// </summary>
    public static string ResolvePath(string? dataDirOption, Func<string, string?> environment)
    {
        if (!string.IsNullOrEmpty(dataDirOption))
        {
            return Path.GetFullPath(dataDirOption);
        }
        var fromVariable = environment(ENVIRONMENT_VARIABLE);
        if (!string.IsNullOrEmpty(fromVariable))
        {
            return Path.GetFullPath(fromVariable);
        }
        var xdgDataHome = environment("XDG_DATA_HOME");
        if (!string.IsNullOrEmpty(xdgDataHome) && Path.IsPathRooted(xdgDataHome))
        {
            return Path.Combine(xdgDataHome, APP_FOLDER_NAME);
        }
        if (OperatingSystem.IsWindows() || OperatingSystem.IsMacOS())
        {
            var localData = Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData);
            return Path.Combine(localData, APP_FOLDER_NAME);
        }
        var home = environment("HOME");
        if (string.IsNullOrEmpty(home))
        {
            home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        }
        return Path.Combine(home, ".local", "share", APP_FOLDER_NAME);
    }
}
