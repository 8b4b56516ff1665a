namespace Engine.Diagnostics;

/// <summary>
/// The log front: lines carry a bracketed level and an optional area tag ("[ERR][DBM] ...").
/// Sinks are installed by the host; tests capture the lines of their own flow with <see cref="Capture"/>.
/// </summary>
public static class Log
{
    private static ILogSink[] _sinks = [];
    private static readonly AsyncLocal<LogCapture?> _capture = new();

    /// <summary>Adds a sink that receives every line from now on.</summary>
    public static void AddSink(ILogSink sink)
    {
        ILogSink[] current, next;
        do
        {
            current = _sinks;
            next = [.. current, sink];
        }
        while (Interlocked.CompareExchange(ref _sinks, next, current) != current);
    }

    /// <summary>Removes a sink added earlier.</summary>
    public static void RemoveSink(ILogSink sink)
    {
        ILogSink[] current, next;
        do
        {
            current = _sinks;
            next = current.Where(s => s != sink).ToArray();
        }
        while (Interlocked.CompareExchange(ref _sinks, next, current) != current);
    }

    /// <summary>Records the lines written on the calling flow (and flows it starts) until disposed.</summary>
    public static LogCapture Capture()
    {
        var capture = new LogCapture(_capture.Value, c => _capture.Value = c);
        _capture.Value = capture;
        return capture;
    }

    /// <summary>Writes a debug line: detail for developers.</summary>
    public static void Debug(string message, string? area = null) => Write(LogLevel.Debug, message, area);

    /// <summary>Writes an information line.</summary>
    public static void Info(string message, string? area = null) => Write(LogLevel.Info, message, area);

    /// <summary>Writes a warning line.</summary>
    public static void Warn(string message, string? area = null) => Write(LogLevel.Warn, message, area);

    /// <summary>Writes an error line.</summary>
    public static void Error(string message, string? area = null) => Write(LogLevel.Error, message, area);

    /// <summary>Formats a line as it is written: "[ERR][DBM] message", or "[INFO] message" without an area.</summary>
    public static string Format(LogLevel level, string message, string? area)
    {
        var tag = level switch
        {
            LogLevel.Debug => "[DEBUG]",
            LogLevel.Info => "[INFO]",
            LogLevel.Warn => "[WARN]",
            _ => "[ERR]",
        };
        return area is null ? $"{tag} {message}" : $"{tag}[{area}] {message}";
    }

    /// <summary>Writes a line at the given level.</summary>
    public static void Write(LogLevel level, string message, string? area = null)
    {
        var line = Format(level, message, area);
        _capture.Value?.Add(line);
        foreach (var sink in _sinks)
        {
            sink.Write(level, line);
        }
    }
}
