using System.Globalization;
using System.Text;
using Engine.Services;

namespace Engine.Diagnostics;

/// <summary>
/// Appends log lines, each after its local time, to a file. When the file reaches its size limit it becomes the
/// previous log (one generation is kept) and a fresh file starts, so the log never grows without bound.
/// </summary>
public sealed class FileLogSink : ILogSink, IDisposable
{
    /// <summary>Name of the log file in the data folder.</summary>
    public const string FILE_NAME = "sandbelt.log";

    /// <summary>Size at which the file is rotated.</summary>
    public const long DEFAULT_MAX_BYTES = 1024 * 1024;

    private static readonly Encoding _encoding = new UTF8Encoding(encoderShouldEmitUTF8Identifier: false);

    private readonly Lock _gate = new();
    private readonly IClock _clock;
    private readonly long _maxBytes;
    private StreamWriter? _writer;
    private long _length;

    /// <summary>Opens (or creates) the file for appending; throws <see cref="IOException"/> when it cannot.</summary>
    public FileLogSink(string path, long maxBytes = DEFAULT_MAX_BYTES, IClock? clock = null)
    {
        FilePath = Path.GetFullPath(path);
        PreviousFilePath = Path.ChangeExtension(FilePath, ".1" + Path.GetExtension(FilePath));
        _maxBytes = maxBytes;
        _clock = clock ?? new SystemClock();
        _writer = OpenWriter();
    }

    /// <summary>The log being written.</summary>
    public string FilePath { get; }

    /// <summary>The log before the last rotation ("sandbelt.1.log").</summary>
    public string PreviousFilePath { get; }

    /// <inheritdoc />
    public void Write(LogLevel level, string line)
    {
        var text = $"{_clock.LocalNow.ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture)} {line}\n";
        lock (_gate)
        {
            if (_writer is null)
            {
                return;
            }
            try
            {
                if (_length >= _maxBytes)
                {
                    Rotate();
                }
                _writer.Write(text);
                _length += _encoding.GetByteCount(text);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                // A log must never stop the game; say so once where someone may see it and stop writing the file.
                Console.Error.WriteLine(Log.Format(LogLevel.Error, $"{FilePath} stopped: {e.Message}", "Log"));
                CloseQuietly();
            }
        }
    }

    /// <summary>Closes the file.</summary>
    public void Dispose()
    {
        lock (_gate)
        {
            CloseQuietly();
        }
    }

    // Closing flushes what the writer still holds, which fails again on a full disk; that line is lost either way.
    private void CloseQuietly()
    {
        var writer = _writer;
        _writer = null;
        try
        {
            writer?.Dispose();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
        }
    }

    private StreamWriter OpenWriter()
    {
        if (File.Exists(FilePath) && new FileInfo(FilePath).Length >= _maxBytes)
        {
            File.Move(FilePath, PreviousFilePath, overwrite: true);
        }
        var stream = new FileStream(FilePath, FileMode.Append, FileAccess.Write, FileShare.ReadWrite);
        _length = stream.Length;
        return new StreamWriter(stream, _encoding) { AutoFlush = true };
    }

    private void Rotate()
    {
        CloseQuietly();
        _writer = OpenWriter();
    }
}
