using Engine.Animation;
using Engine.Core;
using Engine.Rendering;
using Engine.Tweening;
using Sounds;

namespace Gameplay;

/// <summary>A padlock that blocks its cell until a key of its colour flies in; then it springs open and goes.</summary>
public sealed class Lock : GridElement
{
    /// <summary>The animator state an opening lock plays.</summary>
    public const string UNLOCK_STATE = "LockUnlock";

    private const float UNLOCK_SOUND_DELAY = 0.12f;

    private IGrid? _listener;
    private GridCell? _gridCell;
    private ColorType _colorType = ColorType.None;
    private bool _hasKey;

    /// <summary>The lock model; the key flies to its position.</summary>
    public Transform LockTransform { get; set; } = null!;

    public MeshRenderer LockBodyMeshRenderer { get; set; } = null!;

    public MeshRenderer LockShackleMeshRenderer { get; set; } = null!;

    /// <summary>The keyhole plate, painted like the body and the shackle.</summary>
    public MeshRenderer KeyMeshRenderer { get; set; } = null!;

    /// <summary>Plays the opening while enabled.</summary>
    public Animator LockAnimator { get; set; } = null!;

    /// <summary>Shown when the lock has gone.</summary>
    public ParticleSystem Particles { get; set; } = null!;

    public LockKeyColorConfig? LockKeyColorConfig { get; set; }

    [Resolved]
    private ISoundSystem SoundSystem { get; set; } = null!;

    public MechanicAnimationConfig AnimationConfig { get; set; } = null!;

    public ColorType ColorType => _colorType;

    /// <summary>A key is on its way, so no other key is sent here.</summary>
    public bool HasKey => _hasKey;

    public void Init(IGrid listener, GridCell gridCell, int colorIndex)
    {
        _listener = listener;
        _gridCell = gridCell;
        if (LockKeyColorConfig?.GetInfoForColorIndex(colorIndex) is { } info)
        {
            _colorType = info.ColorType;
            LockBodyMeshRenderer.Material.Color = info.ColorMaterial;
            LockShackleMeshRenderer.Material.Color = info.ColorMaterial;
            KeyMeshRenderer.Material.Color = info.ColorMaterial;
        }
    }

    /// <summary>Reserves the lock for the key that was just sent to it.</summary>
    public void AssignKey() => _hasKey = true;

    /// <summary>
    /// The key has arrived: the lock springs open and, after the authored delay, frees its cell and vanishes. The
    /// cell stays taken until then, so nothing passes through a lock that is still on the board.
    /// </summary>
    public void PlayUnlockAnimation()
    {
        LockAnimator.Enabled = true;
        LockAnimator.Play(UNLOCK_STATE);
        World.Tweens.Sequence()
            .OwnedBy(this, nameof(PlayUnlockAnimation))
            .InsertCallback(UNLOCK_SOUND_DELAY, () => SoundSystem.PlayKeyUnlockSound())
            .InsertCallback(AnimationConfig.LockUnlockDelay, Open);
    }

    private void Open()
    {
        Particles.GameObject.SetActive(true);
        _gridCell?.Release();
        LockAnimator.Enabled = false;
        LockTransform.GameObject.SetActive(false);
        _listener?.RefreshGrid();
    }
}
