namespace Catalog;

/// <summary>A level file the level list left out because it could not be read, and why.</summary>
public sealed record SkippedLevel(string Path, string Error);
