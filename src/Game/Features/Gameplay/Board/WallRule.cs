using System.ComponentModel.DataAnnotations;

namespace Gameplay;

/// <summary>One tiling rule: a wall whose neighbours match <see cref="Mask"/> shows its piece <see cref="ChildIndex"/>.</summary>
public sealed class WallRule
{
    public WallMask Mask { get; set; }

    [Range(0, 1000)]
    public int ChildIndex { get; set; }
}
