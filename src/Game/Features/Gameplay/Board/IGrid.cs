using System.Numerics;
using Catalog;
using Engine.Core;

namespace Gameplay;

/// <summary>The board as its elements see it. Indices outside the board answer without failing.</summary>
public interface IGrid
{
    /// <summary>Inside the board and holding no element.</summary>
    bool IsCellFree(Vector2Int index);

    /// <summary>A plain bucket of the colour in a free cell, with its capacity from the pool; null when not free.</summary>
    Bucket? SpawnBucketFromGenerator(Vector2Int index, ColorType colorType);

    bool HasPath(Vector2Int index);

    /// <summary>Every pin from a cell along a direction to the board's edge, their cells freed; other cells are passed over.</summary>
    List<Pin> UnlockPins(Vector2Int index, Direction direction);

    /// <summary>The first lock in board order of that colour no key is heading for, with the key's cell freed; or null.</summary>
    Lock? UnlockLock(GridCell keyGridCell, ColorType colorType);

    /// <summary>Raises the board update, then turns every bucket to its new facing with animation.</summary>
    void RefreshGrid();

    /// <summary>The world position of a cell, or the zero vector outside the board.</summary>
    Vector3 GetCellPosition(Vector2Int index);

    /// <summary>
    /// Plain, hidden buckets in the free cells around a cell, ring by ring, one per colour in order; null outside
    /// the board, possibly fewer buckets than colours when the rings are full.
    /// </summary>
    List<Bucket>? SpawnBucketsFromChest(Vector2Int index, IReadOnlyList<ColorType> colorTypes);

    /// <summary>The buckets right, left, towards and away from the exit row; null outside the board.</summary>
    List<Bucket>? GetNeighborBuckets(Vector2Int index);
}
