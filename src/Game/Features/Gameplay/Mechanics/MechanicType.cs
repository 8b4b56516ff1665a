namespace Mechanics;

/// <summary>The board mechanics that levels introduce one by one.</summary>
public enum MechanicType
{
    Mystery = 0,
    Stacks = 1,
    Ice = 2,
    Pin = 3,
    Key = 4,
    Rope = 5,
    Switch = 6,
    Chest = 7,
}
