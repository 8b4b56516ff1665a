namespace Gameplay;

/// <summary>
/// Which neighbours of a wall are walls too. <see cref="Up"/> looks one row away from the exit row (x + 1),
/// <see cref="Down"/> one row towards it (x - 1), <see cref="Right"/> and <see cref="Left"/> along the row.
/// </summary>
[Flags]
public enum WallMask
{
    None = 0,
    Up = 1,
    Right = 2,
    Down = 4,
    Left = 8,
}
