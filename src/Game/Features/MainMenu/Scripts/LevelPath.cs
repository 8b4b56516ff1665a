namespace MainMenu;

/// <summary>
/// Which levels the menu's path shows and where it stands. The path is drawn in groups of
/// <see cref="BUCKETS_PER_PATH"/> levels: after a win it first shows the level just won as current, then scrolls one
/// step to the next; otherwise it shows the level to play.
/// </summary>
public readonly record struct LevelPath(int Level, bool IsLevelComplete)
{
    public const int BUCKETS_PER_PATH = 3;

    /// <summary>The level just won, or the level to play.</summary>
    public int ShownLevel => IsLevelComplete ? Level - 1 : Level;

    /// <summary>The current bucket's index within its group.</summary>
    public int CurrentIndex => Math.Max(ShownLevel, 0) % BUCKETS_PER_PATH;

    /// <summary>The level the bucket at <paramref name="index"/> shows.</summary>
    public int LevelAt(int index) => ShownLevel - CurrentIndex + index;

    /// <summary>How far the path drops at once so the current bucket stands where the group's first would.</summary>
    public float StartDrop(float stepDistance) => stepDistance * CurrentIndex;

    /// <summary>How much further it scrolls in the level-complete animation: one step after a win, none otherwise.</summary>
    public float CompleteScroll(float stepDistance) => IsLevelComplete ? stepDistance : 0f;
}
