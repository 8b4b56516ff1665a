using Catalog;
using Engine.Tweening;

namespace Gameplay;

// The bucket kinds on the board: which kind a cell gets, the pairing of rope and switch buckets, the mystery
// buckets' neighbour count, and the tap on a rope pair.
public sealed partial class Grid
{
    /// <summary>The templates of the mystery, ice, rope-tied and switch buckets.</summary>
    public BucketVariantPrefabs? VariantPrefabs { get; set; }

    private BucketVariantPrefabs Variants => VariantPrefabs
        ?? throw new InvalidOperationException($"'{Name}' has no bucket kind templates to build from.");

    /// <summary>Ties every rope pair, then every switch pair; called once every element stands on the board.</summary>
    private void AssignPairedBuckets()
    {
        AssignStickyPairs();
        AssignSwitchPairs();
    }

    /// <summary>Every mystery bucket counts the buckets next to it, once, right after pairing.</summary>
    public void CalculateNeighbors()
    {
        foreach (var cell in _gridCells)
        {
            (cell.Bucket as MysteryBucket)?.CalculateNeighbors();
        }
    }

    /// <summary>
    /// A tap on a rope bucket sends both buckets of the pair together, along the one path that either of them has;
    /// they need two free belt spots, and the left-hand bucket books the first.
    /// </summary>
    private void HandleStickyBucketSelection(StickyBucket stickyBucket)
    {
        if (stickyBucket.PairedBucket is not { } partner || stickyBucket.GridCell is not { } cell || partner.GridCell is not { } partnerCell)
        {
            return;
        }
        // Only one of the two needs a way out; the other follows it.
        var path = GetPath(cell.Index) is { Count: > 0 } own ? own : GetPath(partnerCell.Index);
        if (ConveyorBelt.FreeSpots < 2 || stickyBucket.IsAnimating || partner.IsAnimating || path is not { Count: > 0 })
        {
            FlashGridCell(cell);
            FlashGridCell(partnerCell);
            return;
        }
        Feedbacks.Tap.PlayFeedbacks();
        HapticsSystem.PlayLightHaptic();
        stickyBucket.DisableRope();
        partner.DisableRope();
        var (first, second) = partnerCell.Index.Y < cell.Index.Y ? (partner, stickyBucket) : (stickyBucket, partner);
        // Two free spots were counted above, so both bookings succeed.
        var firstSpot = ConveyorBelt.BookSpot(first, nearCenter: false)!;
        var secondSpot = ConveyorBelt.BookSpot(second, nearCenter: false)!;
        MoveOntoSpot(first, path, firstSpot);
        MoveOntoSpot(second, path, secondSpot);
    }

    // The tap handling's hand-off: a rope bucket is never sent alone, and does nothing while the magnet is armed.
    partial void HandleStickyBucketSelection(Bucket bucket, ref bool handled)
    {
        if (bucket is not StickyBucket stickyBucket)
        {
            return;
        }
        handled = true;
        if (_magnetBoosterButton is null)
        {
            HandleStickyBucketSelection(stickyBucket);
        }
    }

    // A basket's flags pick its kind, in this order of precedence: hidden colour, rope, switch. A switch cell whose
    // note is no pair number plays as a plain bucket (the level list warns about it when it reads the level).
    private void SpawnBasket(GridCell cell)
    {
        var data = cell.CellData;
        if (data.isLock)
        {
            SpawnMysteryBucket(cell);
        }
        else if (data.isSticky)
        {
            SpawnStickyBucket(cell);
        }
        else if (data.isSwitch && CellNote.TryReadInteger(data.note, out _))
        {
            SpawnSwitchBucket(cell);
        }
        else
        {
            SpawnBucket(cell);
        }
    }

    private void SpawnMysteryBucket(GridCell cell)
    {
        var bucket = Variants.CreateMysteryBucket(cell.Transform);
        bucket.GameObject.Name = $"MysteryBucket_{cell.Index}";
        bucket.Init(this, cell, FirstColorOf(cell));
        cell.Occupy(bucket);
    }

    private void SpawnStickyBucket(GridCell cell)
    {
        var bucket = Variants.CreateStickyBucket(cell.Transform);
        bucket.GameObject.Name = $"StickyBucket{cell.Index}";
        bucket.Init(cell, FirstColorOf(cell), cell.CellData.direction);
        cell.Occupy(bucket);
    }

    private void SpawnSwitchBucket(GridCell cell)
    {
        var bucket = Variants.CreateSwitchBucket(cell.Transform);
        bucket.GameObject.Name = $"SwitchBucket{cell.Index}";
        bucket.Init(cell, FirstColorOf(cell));
        cell.Occupy(bucket);
    }

    private void SpawnIceBucket(GridCell cell)
    {
        var bucket = Variants.CreateIceBucket(cell.Transform);
        bucket.GameObject.Name = $"IceBucket_{cell.Index}";
        bucket.Init(cell, FirstColorOf(cell), CellNote.ReadIntegerOrZero(cell.CellData.note));
        cell.Occupy(bucket);
    }

    // Both sides are assigned in turn, so of each pair the rope of the later-assigned side stays shown.
    private void AssignStickyPairs()
    {
        foreach (var cell in _gridCells)
        {
            if (!cell.CellData.isSticky)
            {
                continue;
            }
            var partnerCell = this[cell.Index + GetVectorInDirection(cell.CellData.direction)];
            if (cell.StickyBucket is { } bucket && partnerCell?.StickyBucket is { } partner)
            {
                bucket.AssignPairedBucket(partner);
                partner.AssignPairedBucket(bucket);
            }
        }
    }

    // Each switch bucket pairs with the first switch bucket of its number in board order: of two cells the later
    // one becomes the primary side, and a number on one cell only leaves that bucket paired with itself.
    private void AssignSwitchPairs()
    {
        var firstOfPair = new Dictionary<int, SwitchBucket>();
        foreach (var cell in _gridCells)
        {
            if (!cell.CellData.isSwitch || cell.SwitchBucket is not { } bucket || !CellNote.TryReadInteger(cell.CellData.note, out var pair))
            {
                continue;
            }
            var first = firstOfPair.TryAdd(pair, bucket) ? bucket : firstOfPair[pair];
            bucket.AssignPairedBucket(first, isPrimary: true);
            first.AssignPairedBucket(bucket, isPrimary: false);
        }
    }

    // Both buckets of a pair take the same path; each lands on its own spot when its move ends.
    private void MoveOntoSpot(Bucket bucket, List<GridCell> path, ConveyorBeltSpot spot) =>
        bucket.MoveAlongPath(path)!.OnComplete(() =>
        {
            ConveyorBelt.AddBucket(bucket, spot, isMagnet: false);
            RaiseGridUpdated();
            UpdateBucketRotations(true);
        });
}
