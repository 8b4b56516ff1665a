using System.Numerics;
using Catalog;
using Engine.Core;

namespace Gameplay;

/// <summary>
/// One of two buckets tied by a rope to the bucket one step away in its direction; a tap sends both to the belt
/// together. Of a pair, one rope stays shown, laid on the board between the two cells.
/// </summary>
public sealed class StickyBucket : Bucket
{
    private Direction _direction;
    private StickyBucket? _pairedBucket;

    /// <summary>The rope model, shown when the bucket is made.</summary>
    public Transform RopeTransform { get; set; } = null!;

    public StickyBucket? PairedBucket => _pairedBucket;

    public bool IsRopeActive => RopeTransform.GameObject.ActiveSelf;

    public void Init(GridCell gridCell, ColorType colorType, Direction direction)
    {
        Init(gridCell, colorType);
        _direction = direction;
    }

    public void AssignPairedBucket(StickyBucket pairedBucket)
    {
        _pairedBucket = pairedBucket;
        SetRopeRotation();
    }

    /// <summary>Lays this bucket's rope between the two cells, unless the partner's rope already lies there.</summary>
    private void SetRopeRotation()
    {
        if (_pairedBucket is null || GridCell is not { } cell || _pairedBucket.GridCell is not { } partnerCell)
        {
            return;
        }
        if (_pairedBucket.IsRopeActive)
        {
            DisableRope();
            return;
        }
        var board = cell.Transform.Parent;
        RopeTransform.SetParent(board, worldPositionStays: true);
        RopeTransform.LocalEulerAngles = new Vector3(0f, RopeTurnDegrees(_direction), 0f);
        var middle = (cell.Transform.LocalPosition + partnerCell.Transform.LocalPosition) * 0.5f;
        RopeTransform.LocalPosition = RopeTransform.LocalPosition with { X = middle.X, Z = middle.Z };
        RopeTransform.LocalScale = new Vector3(AnimationConfig.RopeScale);
    }

    public void DisableRope() => RopeTransform.GameObject.SetActive(false);

    private static float RopeTurnDegrees(Direction direction) => direction switch
    {
        Direction.Up => 180f,
        Direction.Left => 270f,
        Direction.Right => 90f,
        _ => 0f,
    };
}
