using Catalog;
using Engine.Diagnostics;
using Gameplay;
using Engine.Content;

namespace LevelStudio;

/// <summary>What the commands share: the output, the palette, and reading and writing level files.</summary>
internal sealed class Studio(TextWriter output, TextWriter error, string? configPath, ConsoleLogSink logSink)
{
    public const string DEFAULT_LEVELS = "content/levels";
    private const string CONFIG_IN_CONTENT = "content/config/ColorConfig.json";
    private const string CONTENT_FOLDER = "content";
    private const string CONFIG_FOLDER = "config";

    private ColorAnalyzer? _colors;

    public TextWriter Out { get; } = output;

    public TextWriter Error { get; } = error;

    /// <summary>The palette file: --config, else the repository's content folder, else the copy beside the tool.</summary>
    public string ConfigPath => configPath
        ?? (File.Exists(CONFIG_IN_CONTENT) ? CONFIG_IN_CONTENT : Path.Combine(AppContext.BaseDirectory, CONFIG_IN_CONTENT));

    /// <summary>Keeps the game's information lines out of the output until disposed; warnings and errors still show.</summary>
    public IDisposable QuietGameLog()
    {
        logSink.Threshold = LogLevel.Warn;
        return new ThresholdReset(logSink);
    }

    /// <summary>The palette, read on first use.</summary>
    public ColorConfig Palette => Colors.ColorConfig;

    /// <summary>The colour analyser over <see cref="Palette"/>, which the level operations are given.</summary>
    public ColorAnalyzer Colors => _colors ??= new ColorAnalyzer(ColorConfigFile.Load(ConfigPath));

    /// <summary>
    /// The content folder whose config/ the game reads when it plays a level of <paramref name="levelFolder"/>: the
    /// folder above it when that has a config/ ("content" for content/levels), else the copy beside the tool.
    /// </summary>
    public static string GameContentFor(string levelFolder)
    {
        var above = Path.GetDirectoryName(Path.GetFullPath(levelFolder));
        return above is not null && Directory.Exists(Path.Combine(above, CONFIG_FOLDER))
            ? above
            : Path.Combine(AppContext.BaseDirectory, CONTENT_FOLDER);
    }

    /// <summary>Level files named directly, and those in named folders ordered by file name.</summary>
    public static IReadOnlyList<string> ExpandLevelPaths(IReadOnlyList<string> paths)
    {
        if (paths.Count == 0)
        {
            throw new UsageException("name at least one level file or folder");
        }
        var files = new List<string>();
        foreach (var path in paths)
        {
            if (Directory.Exists(path))
            {
                var inFolder = Directory.GetFiles(path, "*" + LevelFile.EXTENSION);
                Array.Sort(inFolder, StringComparer.Ordinal);
                files.AddRange(inFolder);
            }
            else
            {
                files.Add(path);
            }
        }
        return files;
    }

    /// <summary>Reads a level, printing why when it cannot be read.</summary>
    public LevelConfig? TryLoad(string path, bool requireIndices = true)
    {
        try
        {
            return LevelFile.Load(path, requireIndices);
        }
        catch (ContentException e)
        {
            Error.WriteLine(e.Message);
            return null;
        }
    }

    /// <summary>Writes the level back only if its text changed; says so.</summary>
    public void Save(LevelConfig level, string path)
    {
        var text = LevelFile.Serialize(level);
        if (File.Exists(path) && File.ReadAllText(path) == text)
        {
            Out.WriteLine($"{path}: unchanged");
            return;
        }
        LevelFile.Save(level, path);
        Out.WriteLine($"{path}: written");
    }

    /// <summary>Runs <paramref name="change"/> on each named level and writes back those that read; 1 if any did not.</summary>
    public int ChangeEach(StudioArguments arguments, bool requireIndices, Action<LevelConfig> change)
    {
        var status = 0;
        foreach (var path in ExpandLevelPaths(arguments.Positional))
        {
            var level = TryLoad(path, requireIndices);
            if (level is null)
            {
                status = 1;
                continue;
            }
            change(level);
            Save(level, path);
        }
        return status;
    }

    /// <summary>All levels of a folder (the content folder's by default), for the batch operations.</summary>
    public (LevelLoader Loader, string Folder) LoadFolder(StudioArguments arguments, bool requireIndices)
    {
        if (arguments.Positional.Count > 1)
        {
            throw new UsageException("name one folder of levels");
        }
        var folder = arguments.Positional.Count == 1 ? arguments.Positional[0] : DEFAULT_LEVELS;
        if (!Directory.Exists(folder))
        {
            throw new UsageException($"{folder} is not a folder");
        }
        return (LevelLoader.LoadDirectory(folder, () => 1, requireIndices), folder);
    }

    /// <summary>Writes back every level of a loaded folder; 1 if some file of the folder could not be read.</summary>
    public int SaveFolder(LevelLoader loader, string folder)
    {
        foreach (var level in loader.Levels)
        {
            Save(level, Path.Combine(folder, level.Name + LevelFile.EXTENSION));
        }
        return loader.SkippedLevels.Count == 0 ? 0 : 1;
    }

    private sealed class ThresholdReset(ConsoleLogSink sink) : IDisposable
    {
        public void Dispose() => sink.Threshold = LogLevel.Info;
    }
}
