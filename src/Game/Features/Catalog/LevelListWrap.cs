namespace Catalog;

/// <summary>
/// A level number past the end of the list, and the level of the list it plays again.
/// </summary>
/// <param name="LevelCount">Places in the list.</param>
/// <param name="Level">The player's level number, past the last place.</param>
/// <param name="ReplayedLevel">The list's level number that <paramref name="Level"/> plays, counting from 1.</param>
/// <param name="Title">That level's title.</param>
public sealed record LevelListWrap(int LevelCount, int Level, int ReplayedLevel, string Title)
{
    /// <summary>How many times the whole list has been played through before <see cref="Level"/>.</summary>
    public int Round => (Level - 1) / LevelCount;

    public string Notice =>
        $"Every one of the {LevelCount} levels is played: level {Level} goes on with level {ReplayedLevel}, \"{Title}\", again";
}
