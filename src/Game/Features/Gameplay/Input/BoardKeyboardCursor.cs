using System.Numerics;
using Engine.Core;
using Engine.Input;
using Engine.Rendering;
using InputKey = Engine.Input.Key;

namespace Gameplay;

/// <summary>
/// Play without a mouse: the arrow keys move a ring over the board's cells and Enter or Space taps the cell under
/// it. The tap is a pointer press and release at the cell's place on screen, so it meets exactly the selection and
/// refusal rules, and the views in front, that a click there would. The keys come over the input route on the
/// board's layer, so a menu or a focused button in front takes them first.
/// </summary>
public sealed class BoardKeyboardCursor : Component, IInputHandler
{
    private const float RING_HEIGHT = 0.06f;
    private static readonly Color _ringColor = Color.FromHex("#FFD23F");

    private Vector2Int _cell;
    private bool _shown;

    [Resolved]
    private Grid Grid { get; set; } = null!;

    [Resolved]
    private IGameLoop GameLoop { get; set; } = null!;

    /// <summary>The ring drawn over the chosen cell; hidden until an arrow key is pressed.</summary>
    public GameObject Ring { get; set; } = null!;

    /// <summary>The cell the ring stands on (row, column).</summary>
    public Vector2Int Cell => _cell;

    /// <summary>Adds the cursor and its ring to <paramref name="owner"/>.</summary>
    public static BoardKeyboardCursor Create(GameObject owner)
    {
        var ring = owner.World.CreateObject("KeyboardCursor").AddComponent<MeshRenderer>();
        ring.Mesh = BucketMeshes.Ring(0.42f, 0.5f);
        ring.Material = new Material(_ringColor, "KeyboardCursor") { Unlit = true };
        ring.GameObject.SetActive(false);
        var cursor = owner.AddComponent<BoardKeyboardCursor>();
        cursor.Ring = ring.GameObject;
        return cursor;
    }

    public InputLayer Layer => InputLayer.Board;

    // The pointer is the grid's; the cursor only makes presses of its own.
    bool IInputHandler.OnPointerDown(Vector2 screenPoint) => false;

    bool IInputHandler.OnKey(InputKey key)
    {
        switch (key)
        {
            case InputKey.Up:
                return Move(new Vector2Int(-1, 0));
            case InputKey.Down:
                return Move(new Vector2Int(1, 0));
            case InputKey.Left:
                return Move(new Vector2Int(0, -1));
            case InputKey.Right:
                return Move(new Vector2Int(0, 1));
            case InputKey.Enter or InputKey.Space when _shown && !GameLoop.IsAnyViewOpened():
                Tap();
                return true;
            default:
                return false;
        }
    }

    protected override void OnEnable() => World.InputRouter.Register(this);

    protected override void OnDisable() => World.InputRouter.Unregister(this);

    private bool Move(Vector2Int step)
    {
        if (Grid.Width == 0 || Grid.Height == 0)
        {
            return false;
        }
        _cell = _shown
            ? new Vector2Int(Math.Clamp(_cell.X + step.X, 0, Grid.Width - 1), Math.Clamp(_cell.Y + step.Y, 0, Grid.Height - 1))
            : new Vector2Int(0, Grid.Height / 2);
        _shown = true;
        if (Grid[_cell] is { } cell)
        {
            Ring.SetActive(true);
            Ring.Transform.Position = cell.Transform.Position + new Vector3(0f, RING_HEIGHT, 0f);
        }
        return true;
    }

    private void Tap()
    {
        var camera = World.MainCamera;
        if (camera is null || Grid[_cell] is not { } cell)
        {
            return;
        }
        var screen = camera.WorldToScreenPoint(cell.Transform.Position + new Vector3(0f, BucketPrefab.BODY_HEIGHT * 0.5f, 0f), World.Input.ScreenSize);
        var point = new Vector2(screen.X, screen.Y);
        World.Input.PressPointer(point);
        World.Input.ReleasePointer(point);
    }
}
