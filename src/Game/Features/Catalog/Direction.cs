namespace Catalog;

/// <summary>A step on the board; <see cref="Up"/> leads towards the exit row.</summary>
public enum Direction
{
    Up = 0,
    Down = 1,
    Left = 2,
    Right = 3,
}
