using System.Globalization;
using System.Numerics;
using Catalog;
using Engine.Core;
using Engine.Rendering;

namespace Gameplay;

/// <summary>
/// A stack of buckets waiting in a dispenser: whenever the board changes and the cell in front is free, the next
/// colour comes out as a new bucket. A bucket to every type test, but never a tap target: it has no collider on
/// the bucket layer, so it is never sent to the belt or pulled by the magnet.
/// </summary>
public sealed class Generator : Bucket
{
    private readonly List<ColorType> _buckets = [];
    private IGrid? _listener;
    private GridCell? _cell;
    private Direction _direction;
    private Vector2Int _spawnPointIndex;

    /// <summary>The dispenser model, turned to face its spawn cell.</summary>
    public Transform GeneratorTransform { get; set; } = null!;

    /// <summary>How many buckets are still to come.</summary>
    public TextMesh GeneratorText { get; set; } = null!;

    /// <summary>The colours still to come, the next first.</summary>
    public IReadOnlyList<ColorType> RemainingBucketColors => _buckets;

    public void Init(IGrid listener, GridCell gridCell, Direction direction, IReadOnlyList<ColorType> buckets)
    {
        Init(gridCell, ColorType.None);
        _listener = listener;
        _cell = gridCell;
        _direction = direction;
        _buckets.Clear();
        _buckets.AddRange(buckets);
        UpdateGeneratorText();
        RotateToDirection();
    }

    /// <summary>The number of colours left, blank once the stack is spent.</summary>
    private void UpdateGeneratorText() =>
        GeneratorText.Text = _buckets.Count > 0 ? _buckets.Count.ToString(CultureInfo.InvariantCulture) : "";

    /// <summary>Turns the dispenser's opening to its direction and picks the cell in front as the spawn cell.</summary>
    public void RotateToDirection()
    {
        var index = _cell?.Index ?? Vector2Int.Zero;
        var turn = _direction switch
        {
            Direction.Down => 180f,
            Direction.Left => 270f,
            Direction.Right => 90f,
            _ => 0f,
        };
        GeneratorTransform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, turn * MathF.PI / 180f);
        _spawnPointIndex = index + _direction.ToIndexStep();
    }

    /// <summary>A generator never turns over; it faces the way it was authored.</summary>
    public override void SetRotation(bool facingUp, bool animate)
    {
    }

    protected override void OnEnable() => Grid.OnGridUpdated += TrySpawnBucket;

    protected override void OnDisable()
    {
        Grid.OnGridUpdated -= TrySpawnBucket;
        base.OnDisable();
    }

    // One bucket per board change at most: the next waits until this one has left the spawn cell.
    private void TrySpawnBucket()
    {
        if (_listener is null || _buckets.Count == 0 || !_listener.IsCellFree(_spawnPointIndex))
        {
            return;
        }
        if (_listener.SpawnBucketFromGenerator(_spawnPointIndex, _buckets[0]) is not { } bucket)
        {
            return;
        }
        bucket.MoveOutFromGenerator(this);
        _buckets.RemoveAt(0);
        UpdateGeneratorText();
    }
}
