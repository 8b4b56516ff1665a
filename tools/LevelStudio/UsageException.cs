namespace LevelStudio;

/// <summary>The command line does not say what the command needs; the tool prints the usage.</summary>
internal sealed class UsageException(string message) : Exception(message);
