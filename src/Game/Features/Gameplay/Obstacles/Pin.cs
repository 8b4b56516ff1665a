using System.Numerics;
using Catalog;
using Engine.Core;
using Engine.Rendering;
using Engine.Tweening;
using Sounds;

namespace Gameplay;

/// <summary>
/// One piece of a pin line. A control pin watches the cell behind it; once that cell is free it pulls itself and
/// every pin on its line towards the board edge. A wall pin never acts on its own; a control pin's line takes it.
/// </summary>
public sealed class Pin : GridElement
{
    private IGrid? _listener;
    private GridCell? _gridCell;
    private Direction _direction;
    private bool _isControl;
    private Vector2Int _controlIndex;

    /// <summary>The pin model that turns and hides.</summary>
    public Transform ContainerTransform { get; set; } = null!;

    /// <summary>The look of a control end, shown only on control pins.</summary>
    public Transform PinControlTransform { get; set; } = null!;

    /// <summary>The look of a wall end, shown only on wall pins.</summary>
    public Transform PinWallTransform { get; set; } = null!;

    /// <summary>Shown once the pin has gone.</summary>
    public ParticleSystem Particles { get; set; } = null!;

    [Resolved]
    private ISoundSystem SoundSystem { get; set; } = null!;

    public MechanicAnimationConfig AnimationConfig { get; set; } = null!;

    /// <summary>The cell a control pin waits on: its neighbour on the side opposite its direction.</summary>
    public Vector2Int ControlIndex => _controlIndex;

    public void Init(IGrid listener, GridCell gridCell, Direction direction, bool isControl)
    {
        _listener = listener;
        _gridCell = gridCell;
        _direction = direction;
        _isControl = isControl;
        PinControlTransform.GameObject.SetActive(isControl);
        PinWallTransform.GameObject.SetActive(!isControl);
        RotateToDirection();
    }

    /// <summary>Points the model along the pin's direction and picks the cell behind it to watch.</summary>
    public void RotateToDirection()
    {
        var index = _gridCell?.Index ?? Vector2Int.Zero;
        var (turn, watched) = _direction switch
        {
            Direction.Up => (180f, new Vector2Int(index.X + 1, index.Y)),
            Direction.Left => (90f, new Vector2Int(index.X, index.Y + 1)),
            Direction.Right => (270f, new Vector2Int(index.X, index.Y - 1)),
            _ => (0f, new Vector2Int(index.X - 1, index.Y)),
        };
        ContainerTransform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, turn * MathF.PI / 180f);
        _controlIndex = watched;
    }

    /// <summary>Plays the release: the pin turns away, then only its particles are left.</summary>
    public void Disappear()
    {
        SoundSystem.PlayPinReleaseSound();
        ContainerTransform
            .LocalRotateBy(AnimationConfig.PinRotateVector, AnimationConfig.PinRotateDuration)
            .OwnedBy(this, nameof(Disappear))
            .OnComplete(() =>
            {
                Particles.GameObject.SetActive(true);
                ContainerTransform.GameObject.SetActive(false);
            });
    }

    protected override void OnEnable() => Grid.OnGridUpdated += TryUnlock;

    protected override void OnDisable() => Grid.OnGridUpdated -= TryUnlock;

    // A pin acts only while it still stands in its cell: once its line was pulled, the cell may hold something else.
    private void TryUnlock()
    {
        if (!_isControl || _listener is null || _gridCell?.Element != this || !_listener.IsCellFree(_controlIndex))
        {
            return;
        }
        foreach (var pin in _listener.UnlockPins(_gridCell.Index, _direction))
        {
            pin.Disappear();
        }
        // Elements that heard this update before this pin judged the board with the line still standing; without
        // a second look a key or chest the line shut in could wait for an update that never comes.
        _listener.RefreshGrid();
    }
}
