namespace Sandbelt;

/// <summary>A command line that cannot be understood; the message says why.</summary>
internal sealed class LaunchOptionsException(string message) : Exception(message);
