namespace Analytics;

/// <summary>
/// A level started, was won, failed, revived or abandoned; <paramref name="Level"/> is the level played, and
/// <paramref name="Destination"/> says where an abandon led ("main_menu").
/// </summary>
public readonly record struct LevelProgressEvent(LevelProgress Progress, int Level, string? Destination = null);
