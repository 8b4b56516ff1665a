using Engine.Core;
using Engine.Rendering;
using Engine.Tweening;

namespace Gameplay;

/// <summary>A key that, once it can reach the exit row, flies to the first closed lock of its colour and opens it.</summary>
public sealed class Key : GridElement
{
    private IGrid? _listener;
    private GridCell? _gridCell;
    private ColorType _colorType = ColorType.None;
    private Sequence? _unlockSequence;

    /// <summary>The key model, which flies to the lock.</summary>
    public Transform KeyTransform { get; set; } = null!;

    public MeshRenderer KeyMeshRenderer { get; set; } = null!;

    public LockKeyColorConfig? LockKeyColorConfig { get; set; }

    public MechanicAnimationConfig AnimationConfig { get; set; } = null!;

    public ColorType ColorType => _colorType;

    /// <summary>True from the moment the key set off for its lock.</summary>
    private bool IsUsed => _gridCell is not null && _gridCell.Element != this;

    public void Init(IGrid listener, GridCell gridCell, int colorIndex)
    {
        _listener = listener;
        _gridCell = gridCell;
        if (LockKeyColorConfig?.GetInfoForColorIndex(colorIndex) is { } info)
        {
            _colorType = info.ColorType;
            KeyMeshRenderer.Material.Color = info.ColorMaterial;
        }
    }

    /// <summary>Flies to the lock, turning as it goes; on arrival the key vanishes into it and the lock opens.</summary>
    private void PlayJumpAnimation(Lock padLock)
    {
        var config = AnimationConfig;
        _unlockSequence?.Kill();
        _unlockSequence = World.Tweens.Sequence()
            .Append(KeyTransform.JumpTo(padLock.LockTransform.Position, config.KeyJumpPower, 1, config.KeyJumpDuration))
            .Join(KeyTransform.LocalRotateTo(config.KeyRotateVector, config.KeyJumpDuration))
            .OnComplete(() =>
            {
                KeyTransform.GameObject.SetActive(false);
                padLock.PlayUnlockAnimation();
            });
    }

    protected override void OnEnable() => Grid.OnGridUpdated += TryUnlock;

    protected override void OnDisable()
    {
        Grid.OnGridUpdated -= TryUnlock;
        _unlockSequence?.Kill();
    }

    // Only a key still standing in its cell looks for a lock: one that already set off has its lock, and its old
    // cell may hold another element by now.
    private void TryUnlock()
    {
        if (_listener is null || _gridCell is null || IsUsed || !_listener.HasPath(_gridCell.Index))
        {
            return;
        }
        if (_listener.UnlockLock(_gridCell, _colorType) is { } padLock)
        {
            PlayJumpAnimation(padLock);
        }
    }
}
