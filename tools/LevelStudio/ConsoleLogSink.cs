using Engine.Diagnostics;

namespace LevelStudio;

/// <summary>Prints the log: information to the output, warnings and errors to the error stream.</summary>
internal sealed class ConsoleLogSink(TextWriter output, TextWriter error) : ILogSink
{
    /// <summary>Lines below this level are dropped; the solver raises it while the game plays, which logs every level start.</summary>
    public LogLevel Threshold { get; set; } = LogLevel.Info;

    public void Write(LogLevel level, string line)
    {
        if (level < Threshold)
        {
            return;
        }
        var writer = level == LogLevel.Info ? output : error;
        writer.Write(line.EndsWith('\n') ? line : line + "\n");
    }
}
