using Engine.Core;

namespace Gameplay;

/// <summary>A wall block. Its look is one of its tile pieces, picked by which neighbours are walls too.</summary>
public sealed class Wall : GridElement
{
    /// <summary>The cell index of a background wall; board walls take theirs from their cell.</summary>
    public Vector2Int Index { get; set; }

    /// <summary>One child part per tile shape; at most one is shown.</summary>
    public List<GameObject> WallPieces { get; set; } = [];

    public WallRuleSet WallRuleSet { get; set; } = new();

    public void ApplyMask(WallMask mask)
    {
        DisableAll();
        var index = GetIndex(mask);
        if (index >= 0 && index < WallPieces.Count)
        {
            WallPieces[index].SetActive(true);
        }
    }

    public void DisableAll()
    {
        foreach (var piece in WallPieces)
        {
            piece.SetActive(false);
        }
    }

    public int GetIndex(WallMask mask) => WallRuleSet.GetChildIndex(mask);
}
