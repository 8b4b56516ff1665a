namespace Analytics;

/// <summary>A step of a level's course that analytics reports.</summary>
public enum LevelProgress
{
    Started,
    Completed,
    Failed,
    Revived,
    Abandoned,
}
