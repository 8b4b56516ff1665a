namespace Engine.Diagnostics;

/// <summary>Receives every formatted log line.</summary>
public interface ILogSink
{
    /// <summary>Writes one line, already formatted with its tags.</summary>
    void Write(LogLevel level, string line);
}
