namespace Catalog;

/// <summary>
/// A level file the level list cannot play, because it could not be read or could never be finished, and why. It
/// keeps its <paramref name="Position"/> in the play order (counting from 0), so later levels keep their numbers.
/// </summary>
public sealed record SkippedLevel(string Path, string Error, int Position);
