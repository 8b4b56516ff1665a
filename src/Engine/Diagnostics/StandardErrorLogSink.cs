namespace Engine.Diagnostics;

/// <summary>Writes every log line but the debug ones to the process's standard error.</summary>
public sealed class StandardErrorLogSink : ILogSink
{
    /// <inheritdoc />
    public void Write(LogLevel level, string line)
    {
        if (level != LogLevel.Debug)
        {
            Console.Error.WriteLine(line);
        }
    }
}
