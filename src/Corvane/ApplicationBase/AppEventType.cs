namespace Corvane.ApplicationBase;

/// <summary>What happened in a level, stored as its number.</summary>
public enum AppEventType
{
    LevelCompleted = 1,
    LevelFailed = 2,
}
