namespace Engine.Diagnostics;

/// <summary>Writes every log line to the process's standard error.</summary>
public sealed class StandardErrorLogSink : ILogSink
{
    /// <inheritdoc />
    public void Write(LogLevel level, string line) => Console.Error.WriteLine(line);
}
