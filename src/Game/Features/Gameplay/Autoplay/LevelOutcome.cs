namespace Gameplay;

/// <summary>How a level played by <see cref="LevelAutoplay"/> ended.</summary>
public enum LevelOutcome
{
    Won,
    OutOfTime,
}
