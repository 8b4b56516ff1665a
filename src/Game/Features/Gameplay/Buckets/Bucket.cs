using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using Engine.Tweening;
using Sounds;

namespace Gameplay;

/// <summary>
/// The piece the player moves. On the board it stands in a cell, facing up when it has a way out and down when it
/// has none; tapped, it travels its path, jumps onto a belt spot and collects grains of its colour until full, then
/// disappears. The base of every bucket kind; the kinds replace the virtual members.
/// </summary>
public class Bucket : GridElement, ISandCollector
{
    /// <summary>The animator state that turns a bucket from facing down to facing up.</summary>
    public const string FLIP_STATE = "BucketFlip";

    private const int PATH_SUBDIVISIONS = 10;
    private const int PUNCH_VIBRATO = 10;
    private const float PUNCH_ELASTICITY = 1f;
    private const float SHAKE_RANDOMNESS = 90f;
    private const float SAME_ROTATION_DOT = 0.999999f;

    // The bucket's tweens by what they animate: a new one replaces the running one, and all stop when it is disabled.
    private const string MOVE_TWEEN = "move";
    private const string SELECT_TWEEN = "select";
    private const string SHAKE_TWEEN = "shake";
    private const string SPAWN_TWEEN = "spawn";
    private const string FLIP_TWEEN = "flip";
    private const string DISAPPEAR_TWEEN = "disappear";
    private const string JUMP_TWEEN = "jump";
    private const string CLEAR_TWEEN = "clear";
    private const string CHEST_TWEEN = "chest";
    private const string SHUFFLE_TWEEN = "shuffle";

    private static readonly Quaternion _facingDown = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI);

    private GridCell? _gridCell;
    private ConveyorBeltSpot? _conveyorBeltSpot;
    private ColorType _colorType;

    [Resolved]
    private Feedbacks Feedbacks { get; set; } = null!;

    [Resolved]
    private IHapticsSystem HapticsSystem { get; set; } = null!;
    private int _totalCapacity;
    private int _capacity;
    private int _bucketGridX;

    /// <summary>The model, which animates apart from the bucket's root.</summary>
    public Transform BucketTransform { get; set; } = null!;

    /// <summary>The sand surface inside, hidden until the first grain.</summary>
    public Transform SandTransform { get; set; } = null!;

    public MeshRenderer MeshRenderer { get; set; } = null!;

    public MeshRenderer SandMeshRenderer { get; set; } = null!;

    public MeshRenderer HandleMeshRenderer { get; set; } = null!;

    /// <summary>Shown while the bucket can leave.</summary>
    public GameObject OutlineObject { get; set; } = null!;

    /// <summary>Shadow under a bucket facing up.</summary>
    public GameObject ShadowObject { get; set; } = null!;

    /// <summary>Shadow under a bucket facing down.</summary>
    public GameObject BlockedShadowObject { get; set; } = null!;

    /// <summary>The tap target, on the layer "Bucket".</summary>
    public Collider Collider { get; set; } = null!;

    /// <summary>One particle per collected grain.</summary>
    public ParticleSystem Particles { get; set; } = null!;

    public ParticleSystem ClearParticles { get; set; } = null!;

    public ParticleSystem TornadoParticles { get; set; } = null!;

    /// <summary>The trail behind a bucket during a shuffle.</summary>
    public ParticleSystem TrailParticles { get; set; } = null!;

    /// <summary>Plays the flip; while it is enabled the bucket counts as animating.</summary>
    public Animator Animator { get; set; } = null!;

    /// <summary>The fill label, shown on the belt.</summary>
    public TextMesh CapacityText { get; set; } = null!;

    /// <summary>The colour's symbol, shown while the colour-blind switch is on.</summary>
    public ColorSymbol ColorSymbol { get; set; } = null!;

    /// <summary>Makes the confetti burst of a full bucket leaving.</summary>
    public Func<Transform, GameObject>? ConfettiTemplate { get; set; }

    public ColorConfig? ColorConfig { get; set; }

    public BucketAnimationConfig AnimationConfig { get; set; } = null!;

    public ColorType ColorType => _colorType;

    /// <summary>The cell while on the board; null once the bucket left it.</summary>
    public GridCell? GridCell => _gridCell;

    /// <summary>The belt spot, set once the jump onto it has landed.</summary>
    public ConveyorBeltSpot? ConveyorBeltSpot => _conveyorBeltSpot;

    /// <summary>The texture column the bucket stands under on the belt.</summary>
    public int GridXPosition => _bucketGridX;

    /// <summary>The model's world x.</summary>
    public float BucketX => BucketTransform.Position.X;

    /// <summary>Grains collected.</summary>
    public int Capacity => _capacity;

    /// <summary>Grains the bucket can take.</summary>
    public int TotalCapacity => _totalCapacity;

    public bool IsFull => _capacity >= _totalCapacity;

    /// <summary>
    /// While true the bucket cannot be tapped and the belt does not let it draw sand. The jump out of a chest
    /// counts: a bucket sent off in mid-air would ride the belt with its model left where the jump had got to.
    /// </summary>
    public virtual bool IsAnimating =>
        Animator.Enabled || IsRunning(SPAWN_TWEEN) || IsRunning(CHEST_TWEEN) || IsRunning(MOVE_TWEEN) || IsRunning(JUMP_TWEEN)
        || IsRunning(SHUFFLE_TWEEN);

    public virtual bool IsLocked => false;

    /// <summary>A booster offers the bucket: it pulses.</summary>
    public bool IsSelectable => IsRunning(SELECT_TWEEN);

    private TweenRunner Tweens => World.Tweens;

    public void Init(GridCell gridCell, ColorType colorType)
    {
        _gridCell = gridCell;
        _colorType = colorType;
        RefreshColors();
        TrailParticles.GameObject.SetActive(false);
        SandTransform.GameObject.SetActive(false);
        CapacityText.Text = FillText(0);
        CapacityText.GameObject.SetActive(false);
        Transform.SetParent(gridCell.Transform, worldPositionStays: false);
        Transform.LocalPosition = new Vector3(0f, gridCell.BucketPosY, 0f);
    }

    /// <summary>Paints the body, sand, handle and particles in the looks of the bucket's colour, as the palette has them now.</summary>
    public virtual void RefreshColors()
    {
        if (ColorConfig?.GetInfoForColorType(_colorType) is { } info)
        {
            MeshRenderer.Material.Color = info.BucketMaterial.ToColor();
            SandMeshRenderer.Material.Color = info.BucketSandColor.ToColor();
            HandleMeshRenderer.Material.Color = info.BucketHandleMaterial.ToColor();
            Particles.StartColor = info.SandGradient.Evaluate(World.Random.NextFloat()).ToColor();
            ClearParticles.StartColor = info.SandGradient.Evaluate(World.Random.NextFloat()).ToColor();
            TornadoParticles.StartColor = info.SandGradient.Evaluate(World.Random.NextFloat()).ToColor();
            TrailParticles.StartColor = info.Color.ToColor();
        }
    }

    /// <summary>Grains the bucket can take; the grid hands them out from the level's pool.</summary>
    public void SetCapacity(int capacity) => _totalCapacity = capacity;

    /// <summary>The belt sets the column each fixed step; the authored offset is added.</summary>
    public void UpdateGridXPosition(int gridXPosition) => _bucketGridX = gridXPosition + AnimationConfig.GridOffsetX;

    /// <summary>One grain in: the sand rises and the label shows the fill. A full bucket takes nothing.</summary>
    public void CollectSand()
    {
        if (IsFull)
        {
            return;
        }
        _capacity++;
        Particles.Emit(1);
        SetSandHeight(Fill);
        CapacityText.Text = FillText(FillPercent);
    }

    /// <summary>Faces up (path) or down (no path); turning up with animation plays the flip.</summary>
    public virtual void SetRotation(bool facingUp, bool animate)
    {
        var target = facingUp ? Quaternion.Identity : _facingDown;
        Transform.LocalScale = new Vector3(facingUp ? AnimationConfig.GridScale : AnimationConfig.BlockedScale);
        if (!facingUp && Animator.Enabled)
        {
            // A flip still running would turn the model back up after it was set down.
            StopFlip();
        }
        if (IsSameRotation(BucketTransform.LocalRotation, target))
        {
            ShowFacingParts(facingUp);
            return;
        }
        if (facingUp && animate)
        {
            PlayFlipAnimation();
            return;
        }
        BucketTransform.LocalRotation = target;
        ShowFacingParts(facingUp);
    }

    /// <summary>Turns the model up with the flip animation; the outline grows as it turns.</summary>
    public void PlayFlipAnimation()
    {
        if (IsRunning(SPAWN_TWEEN) || Animator.Enabled)
        {
            return;
        }
        Tweens.Kill(this, FLIP_TWEEN);
        Animator.Enabled = true;
        Animator.Play(FLIP_STATE);
        OutlineObject.SetActive(true);
        BlockedShadowObject.SetActive(false);
        OutlineObject.Transform.LocalScale = Vector3.Zero;
        var flipDuration = Animator.GetState(FLIP_STATE)?.Clip.Duration ?? 0f;
        Tweens.Sequence().OwnedBy(this, FLIP_TWEEN)
            .Append(OutlineObject.Transform.ScaleTo(1f, AnimationConfig.OutlineScaleDuration))
            .AppendInterval(Math.Max(0f, flipDuration - AnimationConfig.OutlineScaleDuration))
            .OnComplete(() =>
            {
                Animator.Enabled = false;
                ShadowObject.SetActive(true);
            })
            .OnKill(() =>
            {
                Animator.Enabled = false;
                BucketTransform.LocalRotation = Quaternion.Identity;
            });
    }

    /// <summary>Moves the bucket along its path on a smooth curve at the authored speed; null for no path.</summary>
    public Tween? MoveAlongPath(List<GridCell>? path)
    {
        if (path is null || path.Count == 0)
        {
            return null;
        }
        var height = Transform.Position.Y;
        var waypoints = path.Select(cell => cell.Transform.Position with { Y = height }).ToList();
        StopFlip();
        Tweens.Kill(this, MOVE_TWEEN);
        return Transform
            .MoveAlongPathAtSpeed(waypoints, AnimationConfig.PathMoveSpeed, PathMode.TopDown, PATH_SUBDIVISIONS)
            .OwnedBy(this, MOVE_TWEEN)
            .SetEase(AnimationConfig.PathMoveEase);
    }

    /// <summary>Leaves the cell and jumps onto the spot; it collects sand only once it has landed.</summary>
    public virtual void JumpToConveyorBelt(ConveyorBeltSpot conveyorBeltSlot, bool isMagnet)
    {
        _gridCell?.Release();
        _gridCell = null;
        OutlineObject.SetActive(false);
        Transform.SetParent(conveyorBeltSlot.Transform, worldPositionStays: true);
        Transform.LocalScale = new Vector3(AnimationConfig.ParentBeltScale);
        var config = AnimationConfig;
        Tweens.Kill(this, JUMP_TWEEN);
        Tweens.Sequence().OwnedBy(this, JUMP_TWEEN)
            .Append(Transform
                .LocalJumpTo(conveyorBeltSlot.BucketPosOffset, config.BeltJumpPower, 1, config.BeltJumpDuration)
                .SetEase(isMagnet ? config.MagnetPullEase : config.BeltJumpEase))
            .Join(BucketTransform.ScaleTo(config.BeltScale, config.BeltScaleDuration))
            .Append(BucketTransform.PunchScale(
                new Vector3(0f, -config.BeltPunchStrength, 0f), config.BeltPunchDuration, PUNCH_VIBRATO, PUNCH_ELASTICITY))
            .OnComplete(() => OnLandedOnBelt(conveyorBeltSlot, isMagnet));
    }

    /// <summary>Leaves the game: at once, or rising and shrinking into a burst of confetti.</summary>
    public void Disappear(bool animate)
    {
        if (!animate)
        {
            World.Destroy(GameObject);
            return;
        }
        Transform.SetParent(null, worldPositionStays: true);
        ShadowObject.SetActive(false);
        CapacityText.GameObject.SetActive(false);
        var config = AnimationConfig;
        Tweens.Kill(this, DISAPPEAR_TWEEN);
        Tweens.Sequence().OwnedBy(this, DISAPPEAR_TWEEN)
            .Append(BucketTransform.LocalMoveYTo(config.DisappearMoveUpY, config.DisappearMoveUpDuration))
            .Append(BucketTransform.ScaleTo(0f, config.DisappearScaleDuration).SetEase(config.DisappearScaleEase))
            .AppendCallback(SpawnConfetti)
            .OnComplete(() => World.Destroy(GameObject));
    }

    /// <summary>A short wobble of the model, the answer to a refused tap.</summary>
    public void Shake()
    {
        if (IsRunning(SPAWN_TWEEN) || Animator.Enabled)
        {
            return;
        }
        Tweens.Kill(this, SHAKE_TWEEN);
        var rotation = BucketTransform.LocalRotation;
        var config = AnimationConfig;
        BucketTransform
            .ShakeRotation(config.ShakeDuration, new Vector3(config.ShakeStrength), config.ShakeVibrato, SHAKE_RANDOMNESS, fadeOut: true)
            .OwnedBy(this, SHAKE_TWEEN)
            .OnKill(() => BucketTransform.LocalRotation = rotation);
    }

    /// <summary>
    /// A bucket placed by a generator slides out of it, growing, and flips up at the end when it has a path then: the
    /// way can open during the slide, while the board's facing refresh leaves a sliding bucket alone.
    /// </summary>
    public void MoveOutFromGenerator(Bucket generator)
    {
        SetRotation(false, false);
        var end = BucketTransform.Position;
        var duration = AnimationConfig.GeneratorMoveOutDuration;
        BucketTransform.Position = generator.Transform.Position;
        BucketTransform.LocalScale = new Vector3(AnimationConfig.GeneratorScale);
        Tweens.Kill(this, SPAWN_TWEEN);
        Tweens.Sequence().OwnedBy(this, SPAWN_TWEEN)
            .Append(BucketTransform.MoveTo(end, duration))
            .Join(BucketTransform.ScaleTo(1f, duration))
            .OnKill(() =>
            {
                if (!GameObject.IsDestroyed && GridCell is { } cell && cell.HasPath())
                {
                    SetRotation(true, animate: true);
                }
            });
    }

    /// <summary>A bucket released by a chest is shown and jumps from the chest into its cell, growing.</summary>
    public void MoveOutFromChest(GridElement chest)
    {
        GameObject.SetActive(true);
        SetRotation(false, false);
        var end = BucketTransform.Position;
        var config = AnimationConfig;
        BucketTransform.Position = chest.Transform.Position;
        // The model grows rather than the root, so that its flight in world space is not bent by a changing parent.
        BucketTransform.LocalScale = Vector3.Zero;
        Tweens.Kill(this, CHEST_TWEEN);
        Tweens.Sequence().OwnedBy(this, CHEST_TWEEN)
            .Append(BucketTransform.JumpTo(end, config.ChestJumpPower, 1, config.ChestJumpDuration).SetEase(config.ChestJumpEase))
            .Join(BucketTransform.ScaleTo(1f, config.ChestJumpDuration));
    }

    /// <summary>Pulses while a booster offers the bucket; with <paramref name="isClear"/> its shadow hides meanwhile.</summary>
    public void SetSelectableState(bool selectable, bool isClear)
    {
        if (!selectable)
        {
            if (isClear)
            {
                ShadowObject.SetActive(true);
            }
            Tweens.Kill(this, SELECT_TWEEN);
            return;
        }
        if (isClear)
        {
            ShadowObject.SetActive(false);
        }
        Tweens.Kill(this, SELECT_TWEEN);
        var config = AnimationConfig;
        var restScale = isClear ? new Vector3(config.BeltScale) : Vector3.One;
        BucketTransform
            .ScaleTo(BucketTransform.LocalScale * config.SelectableScaleFactor, config.SelectableScaleDuration)
            .OwnedBy(this, SELECT_TWEEN)
            .SetEase(config.SelectableScaleEase)
            .SetLoops(-1, LoopType.Yoyo)
            .OnKill(() => BucketTransform.LocalScale = restScale);
    }

    /// <summary>The clear booster's fill: the bucket rises to the middle, then its sand and label run up to full.</summary>
    public void PlayClearAnimation(Action? callback)
    {
        var config = AnimationConfig;
        var percent = FillPercent;
        Tweens.Kill(this, CLEAR_TWEEN);
        Tweens.Sequence().OwnedBy(this, CLEAR_TWEEN)
            .Append(BucketTransform.LocalMoveYTo(config.ClearMoveUpY, config.ClearMoveUpDuration))
            .Join(BucketTransform.MoveXTo(0f, config.ClearMoveUpDuration))
            .AppendCallback(() =>
            {
                ClearParticles.GameObject.SetActive(true);
                SetSandHeight(Fill);
                callback?.Invoke();
            })
            .Append(SandTransform.LocalMoveYTo(config.MaxSandPosY, config.ClearSandFillDuration).SetEase(config.ClearSandFillEase))
            .Join(Tweens.To(
                () => percent,
                value =>
                {
                    percent = value;
                    CapacityText.Text = FillText(value);
                },
                100,
                config.ClearSandFillDuration));
    }

    /// <summary>
    /// The bucket's part of a shuffle: it takes the new cell at once, then after <paramref name="delay"/> rises,
    /// flies over, turns down if the new cell has no way out, and sinks in. The sequence is returned.
    /// </summary>
    public Sequence SyncWithCell(GridCell newCell, float delay)
    {
        TakeCell(newCell, worldPositionStays: true);
        var config = AnimationConfig;
        Tweens.Kill(this, SHUFFLE_TWEEN);
        var sequence = Tweens.Sequence()
            .OwnedBy(this, SHUFFLE_TWEEN)
            .AppendInterval(delay)
            .Append(Transform.LocalMoveYTo(config.ShuffleMoveUpY, config.ShuffleMoveDuration).SetEase(config.ShuffleMoveUpEase))
            .AppendInterval(config.ShuffleMoveDelay);
        var flyStart = sequence.Duration;
        sequence.Append(Transform
            .LocalJumpTo(new Vector3(0f, config.ShuffleMoveUpY, 0f), 1f, 1, config.ShuffleDuration)
            .SetEase(config.ShuffleEase)
            .OnStart(() => TrailParticles.GameObject.SetActive(true)));
        if (!newCell.HasPath())
        {
            sequence
                .InsertCallback(flyStart, () =>
                {
                    ShadowObject.SetActive(false);
                    OutlineObject.SetActive(false);
                })
                .Join(BucketTransform.LocalRotateTo(_facingDown, config.ShuffleDuration))
                .Join(Transform.ScaleTo(config.BlockedScale, config.ShuffleDuration));
        }
        return sequence
            .AppendInterval(config.ShuffleMoveDelay)
            .Append(Transform
                .LocalMoveYTo(newCell.BucketPosY, config.ShuffleMoveDuration)
                .SetEase(config.ShuffleMoveDownEase)
                .OnComplete(() => TrailParticles.GameObject.SetActive(false)))
            .Append(BucketTransform.PunchScale(
                new Vector3(0f, -config.ShufflePunchStrength, 0f), config.ShufflePunchDuration, PUNCH_VIBRATO, PUNCH_ELASTICITY))
            .OnKill(() => BucketTransform.LocalScale = Vector3.One);
    }

    /// <summary>Moves to another cell keeping its offset in the cell (a switch pair swapping).</summary>
    public void SwitchCell(GridCell newCell) => TakeCell(newCell, worldPositionStays: false);

    protected static bool IsRunning(Tween? tween) => tween is { IsActive: true, IsComplete: false };

    private bool IsRunning(string tween) => Tweens.IsRunning(this, tween);

    protected static bool IsSameRotation(Quaternion a, Quaternion b) => MathF.Abs(Quaternion.Dot(a, b)) > SAME_ROTATION_DOT;

    /// <summary>Outline and shadow for a bucket facing up, the blocked shadow for one facing down.</summary>
    protected void ShowFacingParts(bool facingUp)
    {
        OutlineObject.SetActive(facingUp);
        ShadowObject.SetActive(facingUp);
        BlockedShadowObject.SetActive(!facingUp);
    }

    /// <summary>Ends a running flip and leaves the model upright and the animator off.</summary>
    protected void StopFlip()
    {
        Tweens.Kill(this, FLIP_TWEEN);
        Animator.Enabled = false;
        BucketTransform.LocalRotation = Quaternion.Identity;
    }

    private float Fill => _totalCapacity > 0 ? Math.Clamp((float)_capacity / _totalCapacity, 0f, 1f) : 1f;

    // Computed in 32-bit floating point and truncated: 1 of 3 shows 33, 1 of 7 shows 14.
    private int FillPercent => _totalCapacity > 0 ? (int)((float)_capacity / _totalCapacity * 100f) : 100;

    // Every label a fill can show, made once: a bucket collecting sand changes its label with each grain.
    private static readonly string[] _fillTexts = [.. Enumerable.Range(0, 101).Select(percent => $"{percent}%")];

    private static string FillText(int percent) => (uint)percent < (uint)_fillTexts.Length ? _fillTexts[percent] : $"{percent}%";

    private void SetSandHeight(float fill)
    {
        SandTransform.GameObject.SetActive(true);
        var config = AnimationConfig;
        SandTransform.LocalPosition = SandTransform.LocalPosition with
        {
            Y = config.MinSandPosY + (fill * (config.MaxSandPosY - config.MinSandPosY)),
        };
    }

    private void OnLandedOnBelt(ConveyorBeltSpot spot, bool isMagnet)
    {
        // A tapped bucket had its tap feedback when it was chosen; a pulled one gets it as it lands.
        if (isMagnet)
        {
            Feedbacks.Tap.PlayFeedbacks();
        }
        HapticsSystem.PlayLightHaptic();
        BucketTransform.LocalRotation = Quaternion.Identity;
        CapacityText.Transform.SetParent(BucketTransform, worldPositionStays: false);
        CapacityText.GameObject.SetActive(true);
        Particles.GameObject.SetActive(true);
        _conveyorBeltSpot = spot;
    }

    private void SpawnConfetti()
    {
        Feedbacks.ConfettiExplosion.PlayFeedbacks();
        ConfettiTemplate?.Invoke(BucketTransform);
    }

    private void TakeCell(GridCell newCell, bool worldPositionStays)
    {
        _gridCell = newCell;
        newCell.UpdateBucket(this);
        Transform.SetParent(newCell.Transform, worldPositionStays);
    }

}
