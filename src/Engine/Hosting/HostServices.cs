using Engine.Content;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Services;

namespace Engine.Hosting;

/// <summary>
/// The services a desktop run puts on its world: the data folder, log lines to standard error and to the log
/// file in the data folder, the file settings store and the content library. The settings are flushed when the
/// world quits. Disposing removes the log sinks and closes the log file.
/// </summary>
public sealed class HostServices : IDisposable
{
    /// <summary>Area tag of the host's log lines.</summary>
    public const string LOG_AREA = "Host";

    private readonly World _world;
    private readonly List<ILogSink> _sinks = [];
    private readonly FileLogSink? _logFile;

    private HostServices(World world, DataFolder dataFolder, ContentLibrary content, bool logToStandardError)
    {
        _world = world;
        if (logToStandardError)
        {
            AddSink(new StandardErrorLogSink());
        }
        try
        {
            _logFile = new FileLogSink(dataFolder.PathOf(FileLogSink.FILE_NAME), clock: world.Clock);
            AddSink(_logFile);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warn($"no log file: {e.Message}", LOG_AREA);
        }
        Log.Info($"data folder {dataFolder.FullPath}, content {content.RootPath}", LOG_AREA);
        if (!Directory.Exists(content.RootPath))
        {
            Log.Warn($"the content folder {content.RootPath} does not exist", LOG_AREA);
        }
        world.DataFolder = dataFolder;
        world.Content = content;
        world.Settings = new FileSettingsStore(dataFolder, world.Clock);
        world.Quitting += FlushSettings;
    }

    /// <summary>The log file sink, or null when the file could not be opened.</summary>
    public FileLogSink? LogFile => _logFile;

    /// <summary>Installs the services on a world before its first frame.</summary>
    public static HostServices Install(World world, DataFolder dataFolder, ContentLibrary content, bool logToStandardError = true) =>
        new(world, dataFolder, content, logToStandardError);

    /// <summary>Removes the log sinks and closes the log file.</summary>
    public void Dispose()
    {
        _world.Quitting -= FlushSettings;
        foreach (var sink in _sinks)
        {
            Log.RemoveSink(sink);
        }
        _sinks.Clear();
        _logFile?.Dispose();
    }

    private void AddSink(ILogSink sink)
    {
        Log.AddSink(sink);
        _sinks.Add(sink);
    }

    private void FlushSettings() => _world.Settings.Flush();
}
