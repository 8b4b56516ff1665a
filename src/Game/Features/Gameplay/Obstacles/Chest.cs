using System.Collections;
using System.Globalization;
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.Time;
using Engine.Tweening;

namespace Gameplay;

/// <summary>
/// A chest of buckets. Once it can reach the exit row it opens and drops its buckets into the free cells around
/// it, one every <see cref="BUCKET_INTERVAL"/> seconds, then shrinks away and frees its cell.
/// </summary>
public sealed class Chest : GridElement
{
    /// <summary>Seconds between two buckets coming out.</summary>
    public const float BUCKET_INTERVAL = 0.2f;

    private const string LID_TWEEN = "lid";
    private const string SCALE_TWEEN = "scale";

    private static readonly Vector3 _openLidAngles = new(0f, 0f, -90f);

    private readonly List<ColorType> _buckets = [];
    private IGrid? _listener;
    private GridCell? _cell;
    private int _waitingBuckets;
    private Routine? _bucketsSpawnCoroutine;

    /// <summary>The whole chest model, shrunk away at the end.</summary>
    public Transform ChestTransform { get; set; } = null!;

    /// <summary>The lid, hinged at the back.</summary>
    public Transform ChestTopTransform { get; set; } = null!;

    /// <summary>How many buckets are still inside.</summary>
    public TextMesh ChestText { get; set; } = null!;

    public MechanicAnimationConfig AnimationConfig { get; set; } = null!;

    /// <summary>The colours still inside, in the order they will come out.</summary>
    public IReadOnlyList<ColorType> Buckets => _buckets;

    public int BucketsCount => _buckets.Count;

    /// <summary>
    /// Of the colours still inside, those whose buckets already stand hidden in their cells, waiting for their turn
    /// to come out.
    /// </summary>
    public int WaitingBucketsCount => _waitingBuckets;

    /// <summary>True while the lid is open and buckets are coming out.</summary>
    public bool IsSpawning => _bucketsSpawnCoroutine is { IsDone: false };

    public void Init(IGrid listener, GridCell gridCell, IReadOnlyList<ColorType> buckets)
    {
        _listener = listener;
        _cell = gridCell;
        _buckets.Clear();
        _buckets.AddRange(buckets);
        UpdateChestText();
    }

    /// <summary>The number of colours left, blank once the chest is empty.</summary>
    private void UpdateChestText() =>
        ChestText.Text = _buckets.Count > 0 ? _buckets.Count.ToString(CultureInfo.InvariantCulture) : "";

    /// <summary>
    /// Opens the lid, lets each placed bucket jump out in turn, and when every colour is out shrinks the chest away,
    /// frees its cell and refreshes the board. Colours that found no cell stay inside: the lid closes again and
    /// the chest keeps its cell and tries again at a later board change.
    /// </summary>
    private IEnumerator BucketsSpawnRoutine(List<Bucket> buckets)
    {
        var config = AnimationConfig;
        yield return ChestTopTransform.LocalRotateTo(_openLidAngles, config.ChestOpenDuration).OwnedBy(this, LID_TWEEN).WaitForCompletion();
        foreach (var bucket in buckets)
        {
            bucket.MoveOutFromChest(this);
            _buckets.RemoveAt(0);
            _waitingBuckets--;
            UpdateChestText();
            yield return new WaitForSeconds(BUCKET_INTERVAL);
        }
        // Cleared first: the refresh below raises a board change, and this chest may answer it with a new round.
        _bucketsSpawnCoroutine = null;
        if (_buckets.Count > 0)
        {
            ChestTopTransform.LocalRotateTo(Vector3.Zero, config.ChestOpenDuration).OwnedBy(this, LID_TWEEN);
            _listener?.RefreshGrid();
            yield break;
        }
        ChestTransform
            .ScaleTo(0f, config.ChestScaleDuration)
            .OwnedBy(this, SCALE_TWEEN)
            .SetEase(config.ChestScaleEase)
            .OnComplete(() =>
            {
                _cell?.Release();
                _listener?.RefreshGrid();
            });
    }

    protected override void OnEnable() => Grid.OnGridUpdated += TrySpawnBuckets;

    protected override void OnDisable()
    {
        Grid.OnGridUpdated -= TrySpawnBuckets;
        StopRoutine(_bucketsSpawnCoroutine);
        _bucketsSpawnCoroutine = null;
        _waitingBuckets = 0;
    }

    // While a round runs, its buckets already stand in their cells with their colours still counted inside the
    // chest; a board change now must not place a second set for the same colours, so it waits for the round.
    private void TrySpawnBuckets()
    {
        if (_listener is null || _cell is null || IsSpawning || _buckets.Count == 0 || !_listener.HasPath(_cell.Index))
        {
            return;
        }
        // The colours come out last first; the order is kept only once a round starts, so a chest that finds no free
        // cell at an update does not turn its colours round at every one.
        var comingOut = Enumerable.Reverse(_buckets).ToList();
        var placed = _listener.SpawnBucketsFromChest(_cell.Index, comingOut);
        if (placed is not { Count: > 0 })
        {
            return;
        }
        _buckets.Reverse();
        _waitingBuckets = placed.Count;
        _bucketsSpawnCoroutine = StartRoutine(BucketsSpawnRoutine(placed));
    }
}
