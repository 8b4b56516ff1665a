using System.Numerics;
using Analytics;
using Boosters;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Events;
using Engine.Input;
using Engine.Rendering;
using Engine.Tweening;
using Sounds;

namespace Gameplay;

/// <summary>
/// Carries the buckets that left the board along under the sand picture. Its spots travel in a loop; every fixed
/// step each bucket on a spot draws grains of its colour from the texture column it passes, the sand advances,
/// and the belt decides whether the level is complete (no sand left) or stuck (every spot taken, nothing drawn).
/// </summary>
public sealed class ConveyorBelt : Component, IConveyorBelt, IInputHandler
{
    public const int INITIAL_SPOTS = 5;

    // The board is empty and one bucket still rides: once no bucket has drawn a grain for this long of running belt
    // time, whatever sand is left is out of reach and the level ends anyway.
    private const float FAIL_SAFE_DELAY = 6f;

    private const string LOG_AREA = "Belt";

    private const string EXTRA_SLOT_POWER_UP = "extra_slot";

    // The belt's tweens and timers by what they drive: a new one replaces the running one, and all stop when it is disabled.
    private const string FLASH_TWEEN = "flash";
    private const string CLEAR_TWEEN = "clear";
    private const string SPEED_TWEEN = "speed";
    private const string LEVEL_COMPLETE_TWEEN = "level complete";

    private IGameLoop? _gameLoop;
    private IClearBoosterButton? _clearBoosterButton;
    private IFeedbackPlayer? _sandFallSound;
    private Material? _outerMaterial;
    private Material? _beltMaterial;
    private Color _outerColor;
    private Vector2 _beltOffset;
    private float _timeSinceLastSandRemoved;
    private float _failSafeTime;
    private float _speedFactor = 1f;
    private int _activeSpots;
    private bool _isMoving;
    private bool _isLevelCompleteTimerInProgress;
    private bool _isLevelCompleted;
    private bool _isLevelFailed;

    [Resolved]
    private IAnalyticsTracker AnalyticsTracker { get; set; } = null!;

    [Resolved]
    private ISoundSystem SoundSystem { get; set; } = null!;

    [Resolved]
    private IHapticsSystem HapticsSystem { get; set; } = null!;

    [Resolved]
    private Feedbacks Feedbacks { get; set; } = null!;

    [Resolved]
    private BoostersAnimationConfig BoostersAnimationConfig { get; set; } = null!;

    /// <summary>Raised when a bucket has been placed on a spot.</summary>
    public static event Action? OnBucketAdded
    {
        add => EventFacade.Subscribe<BucketAddedEvent>(value, _ => value!());
        remove => EventFacade.Unsubscribe<BucketAddedEvent>(value);
    }

    [Resolved]
    public SandSimulation SandSimulation { get; private set; } = null!;

    [Resolved]
    public Grid Grid { get; private set; } = null!;

    public ConveyorBeltCounter ConveyorBeltCounter { get; set; } = null!;

    public ConveyorBeltSpeedButton ConveyorBeltSpeedButton { get; set; } = null!;

    public ConveyorBeltAnimationConfig AnimationConfig { get; set; } = null!;

    /// <summary>The belt's outer frame; it flashes while the belt is full.</summary>
    public MeshRenderer OuterRenderer { get; set; } = null!;

    /// <summary>The belt's running surface; its texture scrolls.</summary>
    public MeshRenderer BeltRenderer { get; set; } = null!;

    /// <summary>World position where the spot loop begins.</summary>
    public Vector3 StartPoint { get; set; }

    /// <summary>World position where the spot loop ends and wraps to <see cref="StartPoint"/>.</summary>
    public Vector3 EndPoint { get; set; }

    /// <summary>All spot objects; the first <see cref="GetActiveSlotsCount"/> of them are shown and in use.</summary>
    public List<ConveyorBeltSpot> Spots { get; } = [];

    /// <summary>The spots in use: those shown, in list order.</summary>
    public IEnumerable<ConveyorBeltSpot> ActiveSpots => Spots.Where(IsActive);

    public int OccupiedSpots => CountActive(spot => spot.IsOccupied);

    /// <summary>Active spots that are free and on the visible stretch.</summary>
    public int FreeSpots => CountActive(spot => !spot.IsOccupied && spot.IsVisible);

    public bool HasFreeSpot => FreeSpots > 0;

    public List<Bucket> ActiveBuckets => [.. ActiveSpots.Where(spot => spot.IsOccupied).Select(spot => spot.Bucket!)];

    /// <summary>Every active spot is taken while the board can still send buckets.</summary>
    public bool IsAtMaxCapacity => CountActive(spot => !spot.IsOccupied) == 0 && !Grid.IsEmpty;

    /// <summary>Fast when everything still to come fits on the belt; otherwise the speed button's factor.</summary>
    public float SpeedFactor =>
        Grid.AvailableBuckets + OccupiedSpots <= _activeSpots ? AnimationConfig.FastSpeedFactor : _speedFactor;

    public bool IsClearBoosterActive => _clearBoosterButton is not null || World.Tweens.IsRunning(this, CLEAR_TWEEN);

    public bool IsStopped => !_isMoving;

    /// <summary>Starts the belt for a level: every bucket of an earlier attempt vanishes at once.</summary>
    public void Init(IGameLoop gameLoop)
    {
        World.Tweens.Kill(this, LEVEL_COMPLETE_TWEEN);
        World.Tweens.Kill(this, CLEAR_TWEEN);
        World.Tweens.Kill(this, SPEED_TWEEN);
        _isLevelFailed = false;
        _isLevelCompleteTimerInProgress = false;
        _failSafeTime = 0f;
        _isLevelCompleted = false;
        foreach (var spot in Spots)
        {
            if (spot.Bucket is { } bucket)
            {
                RemoveBucket(bucket, false);
            }
        }
        if (_outerMaterial is not null)
        {
            World.Tweens.Kill(this, FLASH_TWEEN);
            _outerMaterial.Color = _outerColor;
        }

        _outerMaterial = OuterRenderer.Material;
        _beltMaterial = BeltRenderer.Material;
        _outerColor = _outerMaterial.Color;
        _timeSinceLastSandRemoved = 0f;
        _speedFactor = 1f;
        _activeSpots = INITIAL_SPOTS;
        _sandFallSound = Feedbacks.SandFall;

        _gameLoop = gameLoop;
        UpdateSpotPositions();
        GameObject.SetActive(true);

        _isMoving = true;
        ConveyorBeltCounter.Init(this, gameLoop);
        ConveyorBeltSpeedButton.SetListener(this);
        foreach (var spot in ActiveSpots)
        {
            spot.IsVisible = true;
        }
    }

    /// <summary>
    /// Books the free active spot nearest the picture's start (or the centre, for the magnet); null when the bucket
    /// already rides or nothing is free.
    /// </summary>
    public ConveyorBeltSpot? BookSpot(Bucket bucket, bool nearCenter)
    {
        if (ActiveSpots.Any(spot => spot.Bucket == bucket))
        {
            return null;
        }
        var target = nearCenter ? 0f : AnimationConfig.ImageStartPointX;
        ConveyorBeltSpot? nearest = null;
        var nearestDistance = float.PositiveInfinity;
        foreach (var spot in ActiveSpots)
        {
            var distance = MathF.Abs(spot.Transform.Position.X - target);
            if (!spot.IsOccupied && distance < nearestDistance)
            {
                nearest = spot;
                nearestDistance = distance;
            }
        }
        nearest?.Occupy(bucket);
        return nearest;
    }

    /// <summary>The bucket jumps onto its booked spot.</summary>
    public void AddBucket(Bucket bucket, ConveyorBeltSpot spot, bool isMagnet)
    {
        bucket.JumpToConveyorBelt(spot, isMagnet);
        ConveyorBeltCounter.UpdateText(OccupiedSpots);
        UpdateOuterColor();
        _timeSinceLastSandRemoved = 0f;
        // The cell this bucket left is still free here: a generator refills it only at the board update that
        // follows, and until then the board looks empty although the generator still has buckets to give.
        if (Grid.IsEmpty && Grid.AvailableBuckets == 0)
        {
            ConveyorBeltSpeedButton.Pressed();
        }
        World.Events.Raise(new BucketAddedEvent());
        AnalyticsTracker.MovePerformed();
    }

    public void RemoveBucket(Bucket bucket, bool animate)
    {
        if (OccupiedSpots == 0)
        {
            return;
        }
        var spot = ActiveSpots.FirstOrDefault(s => s.Bucket == bucket);
        if (spot is null)
        {
            return;
        }
        spot.Release(animate);
        ConveyorBeltCounter.UpdateText(OccupiedSpots);
        UpdateOuterColor();
    }

    /// <summary>One more spot, bought or won during play; nothing when every spot is already in use.</summary>
    public void AddSpot()
    {
        if (_activeSpots >= Spots.Count)
        {
            return;
        }
        CloseUpSpots();
        ConveyorBeltCounter.UpdateText(OccupiedSpots);
        if (_activeSpots == Spots.Count)
        {
            ConveyorBeltCounter.EnableFullState(true);
        }
        UpdateOuterColor();
        _isMoving = true;
        // The belt runs again, so getting stuck again must be reported again.
        _isLevelFailed = false;
        _timeSinceLastSandRemoved = 0f;
        AnalyticsTracker.ExtraSlotUsed();
        AnalyticsSystem.PowerUpUsed(EXTRA_SLOT_POWER_UP);
    }

    /// <summary>Frees a stuck belt: one random bucket on it is filled at once and leaves.</summary>
    public void Revive()
    {
        var buckets = ActiveBuckets;
        if (buckets.Count == 0)
        {
            return;
        }
        _isLevelFailed = false;
        PowerUpFillBucket(buckets[World.Random.Range(0, buckets.Count)]);
        AnalyticsTracker.LevelRevived();
    }

    /// <summary>Fills a bucket on the belt from anywhere in the picture, after its clear animation.</summary>
    public void PowerUpFillBucket(Bucket bucket)
    {
        UpdateBucketColumn(bucket);
        bucket.SetSelectableState(false, isClear: true);
        bucket.PlayClearAnimation(SoundSystem.PlayClearBoosterSound);
        World.Tweens.DelayedCall(BoostersAnimationConfig.ClearExecuteDelay, () =>
        {
            SandSimulation.PowerUpFillBucket(bucket);
            SandSimulation.UpdateSimulation();
            RemoveBucket(bucket, true);
            _isMoving = true;
            DeactivateClearBooster();
            CheckLevelComplete();
        }).OwnedBy(this, CLEAR_TWEEN);
        if (_clearBoosterButton is not null)
        {
            _clearBoosterButton.DisableSelectableBuckets();
            _clearBoosterButton.HideOverlayView();
        }
        _timeSinceLastSandRemoved = 0f;
    }

    /// <summary>Starts or stops the belt; views stop it while they are open.</summary>
    public void SetBeltMovingStatus(bool moving) => _isMoving = moving;

    public void ActivateClearBooster(IClearBoosterButton clearBoosterButton) => _clearBoosterButton = clearBoosterButton;

    public void CancelClearBooster() => _clearBoosterButton = null;

    public void DeactivateClearBooster()
    {
        _clearBoosterButton?.DeactivateBooster();
        _clearBoosterButton = null;
    }

    /// <summary>The belt's booster picks lie on the board layer, before the board itself.</summary>
    public InputLayer Layer => InputLayer.Board;

    /// <inheritdoc />
    public int Priority => 1;

    /// <summary>While the clear booster is armed, a press picks the bucket on the belt to fill; otherwise it is not the belt's.</summary>
    public bool OnPointerDown(Vector2 screenPoint)
    {
        if (_clearBoosterButton is null || !PointerRay.TryCast(World, screenPoint, out var hit))
        {
            return false;
        }
        // One bucket per use: a second pick before the fill would take the first one's fill away.
        if (World.Tweens.IsRunning(this, CLEAR_TWEEN))
        {
            return true;
        }
        var bucket = hit.GameObject.GetComponent<Bucket>();
        if (bucket is null)
        {
            _clearBoosterButton.CancelBooster();
            return true;
        }
        if (bucket.GridCell is not null || bucket.IsAnimating || bucket.IsFull)
        {
            return true;
        }
        Feedbacks.Tap.PlayFeedbacks();
        HapticsSystem.PlayLightHaptic();
        PowerUpFillBucket(bucket);
        return true;
    }

    /// <summary>One fixed step of the belt: scroll, move the spots, draw sand, advance it, then completion and failure.</summary>
    public void MoveBelt()
    {
        if (!_isMoving)
        {
            return;
        }
        var step = World.Time.DeltaTime;
        var speedFactor = SpeedFactor;
        _beltOffset.Y = (_beltOffset.Y - (AnimationConfig.BeltSpeed * speedFactor * step)) % 1f;
        _beltMaterial!.TextureOffset = _beltOffset;
        if (_activeSpots == 0)
        {
            return;
        }

        var sandRemoved = false;
        foreach (var spot in Spots)
        {
            if (!IsActive(spot))
            {
                continue;
            }
            MoveSpot(spot, speedFactor, step);
            if (spot.IsOccupied && RemoveSandForSpot(spot))
            {
                sandRemoved = true;
                if (spot.TimeSinceSoundPlayed > AnimationConfig.SandSoundDelay)
                {
                    _sandFallSound?.PlayFeedbacks();
                    spot.TimeSinceSoundPlayed = 0f;
                }
            }
        }
        SandSimulation.UpdateSimulation();
        if (sandRemoved)
        {
            _timeSinceLastSandRemoved = 0f;
        }

        if (Grid.IsEmpty && OccupiedSpots == 1 && !_isLevelCompleted)
        {
            _isLevelCompleteTimerInProgress = true;
        }
        if (_isLevelCompleteTimerInProgress)
        {
            CheckFailSafe(sandRemoved, step);
        }
        if (IsAtMaxCapacity)
        {
            CheckLevelFail(step);
        }
    }

    public void AddExtraSlot() => AddSpot();

    public int GetActiveSlotsCount() => _activeSpots;

    public bool SpeedButtonPressed()
    {
        if (Grid.IsEmpty)
        {
            return false;
        }
        TweenSpeedFactor(AnimationConfig.FastSpeedFactor, AnimationConfig.SpeedUpEase);
        return true;
    }

    public bool SpeedButtonReleased()
    {
        if (Grid.IsEmpty)
        {
            return false;
        }
        TweenSpeedFactor(1f, AnimationConfig.SpeedDownEase);
        return true;
    }

    protected override void OnEnable() => World.InputRouter.Register(this);

    protected override void OnDisable() => World.InputRouter.Unregister(this);

    protected override void FixedUpdate() => MoveBelt();

    private static bool IsActive(ConveyorBeltSpot spot) => spot.GameObject.ActiveSelf;

    // Counted with a loop: the belt asks every fixed step.
    private int CountActive(Func<ConveyorBeltSpot, bool> predicate)
    {
        var count = 0;
        foreach (var spot in Spots)
        {
            if (IsActive(spot) && predicate(spot))
            {
                count++;
            }
        }
        return count;
    }

    private void UpdateSpotPositions()
    {
        for (var i = 0; i < Spots.Count; i++)
        {
            Spots[i].GameObject.SetActive(i < _activeSpots);
        }
        var spacing = (EndPoint.X - StartPoint.X) / _activeSpots;
        for (var i = 0; i < _activeSpots; i++)
        {
            Spots[i].PlaceAt(StartPoint.X + (spacing * (AnimationConfig.SpotOffset + i)));
        }
    }

    // The spots in use keep their order and their travel, and glide to the spacing of one more spot behind the
    // one furthest ahead: no bucket on the belt jumps or goes backwards, and the new spot opens in the gap that the
    // others leave behind.
    private void CloseUpSpots()
    {
        var loop = EndPoint.X - StartPoint.X;
        var positions = new float[_activeSpots];
        positions[0] = Spots[0].Transform.Position.X;
        for (var i = 1; i < _activeSpots; i++)
        {
            var gap = Spots[i].Transform.Position.X - Spots[i - 1].Transform.Position.X;
            positions[i] = positions[i - 1] + (((gap % loop) + loop) % loop);
        }
        var riding = _activeSpots;
        var front = positions[riding - 1];
        _activeSpots++;
        var spacing = loop / _activeSpots;
        var config = AnimationConfig;
        for (var i = 0; i < riding; i++)
        {
            var distance = front - (spacing * (riding - 1 - i)) - positions[i];
            Spots[i].GlideBy(distance, config.SpotGlideDuration, config.SpotGlideEase);
        }
        var added = Spots[riding];
        var addedX = StartPoint.X + ((((front + spacing - StartPoint.X) % loop) + loop) % loop);
        added.PlaceAt(addedX);
        added.IsVisible = StartPoint.X < addedX && addedX < config.ImageEndPointX;
        added.GameObject.SetActive(true);
    }

    private void MoveSpot(ConveyorBeltSpot spot, float speedFactor, float step)
    {
        var position = spot.Transform.Position;
        var x = position.X + (AnimationConfig.SpotSpeed * speedFactor * step);
        if (x > EndPoint.X)
        {
            x = x - EndPoint.X + StartPoint.X;
        }
        spot.Transform.Position = position with { X = x };
        spot.IsVisible = StartPoint.X < x && x < AnimationConfig.ImageEndPointX;
        spot.TimeSinceSoundPlayed += step;
    }

    private bool RemoveSandForSpot(ConveyorBeltSpot spot)
    {
        var bucket = spot.Bucket!;
        if (bucket.IsAnimating)
        {
            return false;
        }
        UpdateBucketColumn(bucket);
        var taken = SandSimulation.RemoveSandForBucket(bucket);
        if (bucket.IsFull)
        {
            RemoveBucket(bucket, true);
            CheckLevelComplete();
        }
        return taken;
    }

    private void UpdateBucketColumn(Bucket bucket)
    {
        var config = AnimationConfig;
        var across = (bucket.BucketX - config.ImageStartPointX) / (config.ImageEndPointX - config.ImageStartPointX);
        bucket.UpdateGridXPosition((int)MathF.Round(across * SandSimulation.TextureWidth, MidpointRounding.ToEven));
    }

    private void UpdateOuterColor()
    {
        if (_outerMaterial is null)
        {
            return;
        }
        var material = _outerMaterial;
        var config = AnimationConfig;
        var flash = IsAtMaxCapacity
            ? World.Tweens.To(() => material.Color, c => material.Color = c, config.FlashColor, config.FlashDuration)
                .SetEase(config.FlashEase)
                .SetLoops(-1, LoopType.Yoyo)
            : World.Tweens.To(() => material.Color, c => material.Color = c, _outerColor, config.FlashDuration);
        flash.OwnedBy(this, FLASH_TWEEN);
    }

    private void CheckLevelComplete()
    {
        if (SandSimulation.IsAllSandRemoved)
        {
            TriggerLevelComplete();
        }
    }

    private void TriggerLevelComplete()
    {
        if (_isLevelCompleted)
        {
            return;
        }
        foreach (var spot in ActiveSpots)
        {
            spot.Release(true);
        }
        ConveyorBeltCounter.UpdateText(OccupiedSpots);
        UpdateOuterColor();
        _isLevelCompleteTimerInProgress = false;
        _isLevelCompleted = true;
        World.Tweens.DelayedCall(AnimationConfig.LevelCompleteDelay, () => _gameLoop?.Complete(1)).OwnedBy(this, LEVEL_COMPLETE_TWEEN);
    }

    // Counted in running belt time and from the last grain drawn, so neither a bucket still drawing nor a belt
    // stopped under an open view ends the level with sand in reach.
    private void CheckFailSafe(bool sandRemoved, float step)
    {
        _failSafeTime = sandRemoved || World.Tweens.IsRunning(this, CLEAR_TWEEN) ? 0f : _failSafeTime + step;
        if (_failSafeTime >= FAIL_SAFE_DELAY)
        {
            Log.Info($"no bucket has drawn for {FAIL_SAFE_DELAY} s; the level ends with {SandSimulation.RemainingGrains} grains left", LOG_AREA);
            TriggerLevelComplete();
        }
    }

    private void CheckLevelFail(float step)
    {
        if (_isLevelFailed)
        {
            return;
        }
        _timeSinceLastSandRemoved += step;
        if (_timeSinceLastSandRemoved < AnimationConfig.LevelFailTimeOut)
        {
            return;
        }
        _isMoving = false;
        HapticsSystem.PlayFailHaptic();
        _gameLoop?.OutOfSlots();
        _isLevelFailed = true;
    }

    private void TweenSpeedFactor(float target, Ease ease)
    {
        World.Tweens.To(() => _speedFactor, value => _speedFactor = value, target, AnimationConfig.SpeedDuration)
            .OwnedBy(this, SPEED_TWEEN)
            .SetEase(ease);
    }
}
