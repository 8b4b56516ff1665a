namespace Gameplay;

/// <summary>
/// One tile shape of a wall block, named by the sides on which it joins a neighbouring wall. A wall carries one
/// piece of each, in the order of <see cref="All"/>; the authored rule set picks the piece for a mask.
/// </summary>
public sealed record WallPiece(string Name, WallMask Joins)
{
    /// <summary>Island, ends, corners, straights, tees and the full block.</summary>
    public static IReadOnlyList<WallPiece> All { get; } =
    [
        new("Island", WallMask.None),
        new("EndUp", WallMask.Up),
        new("EndRight", WallMask.Right),
        new("EndDown", WallMask.Down),
        new("EndLeft", WallMask.Left),
        new("CornerUpRight", WallMask.Up | WallMask.Right),
        new("CornerRightDown", WallMask.Right | WallMask.Down),
        new("CornerDownLeft", WallMask.Down | WallMask.Left),
        new("CornerLeftUp", WallMask.Left | WallMask.Up),
        new("StraightUpDown", WallMask.Up | WallMask.Down),
        new("StraightLeftRight", WallMask.Left | WallMask.Right),
        new("TeeRightDownLeft", WallMask.Right | WallMask.Down | WallMask.Left),
        new("TeeDownLeftUp", WallMask.Down | WallMask.Left | WallMask.Up),
        new("TeeLeftUpRight", WallMask.Left | WallMask.Up | WallMask.Right),
        new("TeeUpRightDown", WallMask.Up | WallMask.Right | WallMask.Down),
        new("Full", WallMask.Up | WallMask.Right | WallMask.Down | WallMask.Left),
    ];

    public bool Connects(WallMask side) => (Joins & side) == side;
}
