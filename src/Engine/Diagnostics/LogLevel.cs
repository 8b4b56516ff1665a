namespace Engine.Diagnostics;

/// <summary>Severity of a log line; its tag is written in brackets before the area tag.</summary>
public enum LogLevel
{
    /// <summary>Tagged "[DEBUG]": detail for developers, kept in the log file and left off the console.</summary>
    Debug,
    /// <summary>Tagged "[INFO]".</summary>
    Info,
    /// <summary>Tagged "[WARN]".</summary>
    Warn,
    /// <summary>Tagged "[ERR]".</summary>
    Error,
}
