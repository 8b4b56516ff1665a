namespace Gameplay;

/// <summary>The authored wall tiling: which tile piece a wall shows for each neighbour mask.</summary>
public sealed class WallRuleSet
{
    public WallRule[] Rules { get; set; } = [];

    /// <summary>The piece of the first rule for exactly this mask, or -1 when no rule covers it.</summary>
    public int GetChildIndex(WallMask mask)
    {
        foreach (var rule in Rules)
        {
            if (rule.Mask == mask)
            {
                return rule.ChildIndex;
            }
        }
        return -1;
    }
}
