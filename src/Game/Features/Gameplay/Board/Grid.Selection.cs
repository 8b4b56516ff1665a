using System.Numerics;
using Boosters;
using Catalog;
using Engine.Core;
using Engine.Input;
using Engine.Physics;
using Engine.Tweening;
using Mechanics;
using Sounds;

namespace Gameplay;

// Taps on the board: every frame a tap becomes a tapped bucket that is sent along its path onto a belt spot, handed
// to the magnet or the rope pairing, or refused with a flash and a shake.
public sealed partial class Grid
{
    /// <summary>Radius around a tap's hit point in which buckets are looked for.</summary>
    private const float OVERLAP_SPHERE_RADIUS = 0.5f;

    private const int COLLIDER_BUFFER_SIZE = 10;

    // One buffer for every tap, so a tap allocates no collider array.
    private readonly Collider[] _colliders = new Collider[COLLIDER_BUFFER_SIZE];
    private IGameLoop? _listener;
    private IMagnetBoosterButton? _magnetBoosterButton;
    private IBoosterButton? _shuffleBoosterButton;

    // A board on its own (the designers' path tool, board tests) has no belt and takes no taps.
    [Resolved(Optional = true)]
    private ConveyorBelt? _conveyorBelt = null;

    /// <summary>The first-time hint, when the level shows one.</summary>
    [Resolved(Optional = true)]
    private IFtueSystem? FtueSystem { get; set; }

    [Resolved]
    private Feedbacks Feedbacks { get; set; } = null!;

    [Resolved]
    private IHapticsSystem HapticsSystem { get; set; } = null!;

    /// <summary>Builds the board of a level for a game loop, whose open views hold taps back.</summary>
    public void Init(IGameLoop listener, LevelConfig levelConfig)
    {
        _listener = listener;
        Init(levelConfig);
    }

    private ConveyorBelt ConveyorBelt => _conveyorBelt ?? throw new InvalidOperationException($"'{Name}' has no belt.");

    /// <summary>The board is the last to be offered a press, under the views and the world buttons.</summary>
    public InputLayer Layer => InputLayer.Board;

    /// <summary>
    /// Turns a press into the tapped bucket's move, a magnet pull or a refusal. A press the board is in no state to
    /// answer (a view open, a booster busy, no belt) or that hits nothing is left to others.
    /// </summary>
    public bool OnPointerDown(Vector2 screenPoint)
    {
        if (_shuffleBoosterButton is not null
            || _magnetBoosterButton is { IsPullPending: true }
            || _listener is null
            || _conveyorBelt is null
            || _listener.IsAnyViewOpened()
            || ConveyorBelt.IsClearBoosterActive
            || !PointerRay.TryCast(World, screenPoint, out var hit))
        {
            return false;
        }
        Select(hit);
        return true;
    }

    private void Select(RaycastHit hit)
    {
        var bucket = GetClosestObject(hit)?.GetComponent<Bucket>();
        if (bucket is null)
        {
            _magnetBoosterButton?.CancelBooster();
            return;
        }
        if (bucket.GridCell is not { } cell)
        {
            return;
        }
        if (ConveyorBelt.FreeSpots > 0 && !bucket.IsAnimating && !bucket.IsLocked)
        {
            var handled = false;
            HandleStickyBucketSelection(bucket, ref handled);
            if (handled)
            {
                return;
            }
            var path = GetPath(cell.Index);
            if (path is not { Count: > 0 })
            {
                if (_magnetBoosterButton is not null)
                {
                    HandleMagnetSelection(bucket);
                    return;
                }
            }
            else if (_magnetBoosterButton is null && SendToBelt(bucket, path))
            {
                return;
            }
        }
        FlashGridCell(cell);
    }

    /// <summary>The object whose bucket collider lies nearest to the hit point (the first on a tie), or null.</summary>
    public GameObject? GetClosestObject(RaycastHit hit)
    {
        Array.Clear(_colliders);
        var count = World.Physics.OverlapSphereNonAlloc(hit.Point, OVERLAP_SPHERE_RADIUS, _colliders, BucketPrefab.BUCKET_LAYER);
        Collider? closest = null;
        var closestDistance = float.PositiveInfinity;
        for (var i = 0; i < count; i++)
        {
            var distance = Vector3.Distance(_colliders[i].Transform.Position, hit.Point);
            if (distance < closestDistance)
            {
                closest = _colliders[i];
                closestDistance = distance;
            }
        }
        return closest?.GameObject;
    }

    /// <summary>The refusal: error feedback, then the cell flashes red and its bucket shakes.</summary>
    private void FlashGridCell(GridCell gridCell)
    {
        Feedbacks.TapError.PlayFeedbacks();
        HapticsSystem.PlayMediumHaptic();
        gridCell.Flash();
    }

    /// <summary>The magnet pulls a bucket that has no way out straight onto the spot nearest the centre.</summary>
    public void HandleMagnetSelection(Bucket bucket)
    {
        if (_magnetBoosterButton is not { } magnet)
        {
            return;
        }
        Feedbacks.Tap.PlayFeedbacks();
        HapticsSystem.PlayLightHaptic();
        bucket.SetRotation(true, true);
        var spot = ConveyorBelt.BookSpot(bucket, nearCenter: true);
        if (spot is null)
        {
            return;
        }
        magnet.Execute(spot, () =>
        {
            ConveyorBelt.AddBucket(bucket, spot, isMagnet: true);
            RaiseGridUpdated();
            UpdateBucketRotations(true);
            _magnetBoosterButton = null;
        });
    }

    public void ActivateMagnetBooster(IMagnetBoosterButton magnetBoosterButton) => _magnetBoosterButton = magnetBoosterButton;

    public void CancelMagnetBooster() => _magnetBoosterButton = null;

    public void ActivateShuffleBooster(IBoosterButton shuffleBoosterButton) => _shuffleBoosterButton = shuffleBoosterButton;

    public void DeactivateShuffleBooster() => _shuffleBoosterButton = null;

    protected override void OnEnable() => World.InputRouter.Register(this);

    protected override void OnDisable() => World.InputRouter.Unregister(this);

    // A rope-tied bucket leaves together with its partner; the rope mechanic takes such a tap over and sets
    // handled, doing nothing else while the magnet is armed. Without that mechanic every bucket leaves alone.
    partial void HandleStickyBucketSelection(Bucket bucket, ref bool handled);

    // The bucket keeps its cell until it jumps onto the belt, so other paths stay blocked until then.
    private bool SendToBelt(Bucket bucket, List<GridCell> path)
    {
        var spot = ConveyorBelt.BookSpot(bucket, nearCenter: false);
        if (spot is null)
        {
            return false;
        }
        FtueSystem?.HideFtue();
        Feedbacks.Tap.PlayFeedbacks();
        HapticsSystem.PlayLightHaptic();
        var move = bucket.MoveAlongPath(path);
        void Land()
        {
            ConveyorBelt.AddBucket(bucket, spot, isMagnet: false);
            RaiseGridUpdated();
            UpdateBucketRotations(true);
        }
        if (move is null)
        {
            Land();
        }
        else
        {
            move.OnComplete(Land);
        }
        return true;
    }
}
