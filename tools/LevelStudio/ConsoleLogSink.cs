using Engine.Diagnostics;

namespace LevelStudio;

/// <summary>Prints the log: information to the output, warnings and errors to the error stream.</summary>
internal sealed class ConsoleLogSink(TextWriter output, TextWriter error) : ILogSink
{
    public void Write(LogLevel level, string line)
    {
        var writer = level == LogLevel.Info ? output : error;
        writer.Write(line.EndsWith('\n') ? line : line + "\n");
    }
}
