using System.Numerics;
using Engine.Core;
using InputKey = Engine.Input.Key;
using Engine.Rendering;

namespace Gameplay;

/// <summary>
/// Play without a mouse: the arrow keys move a ring over the board's cells and Enter or Space taps the cell under
/// it. The tap is a pointer press and release at the cell's place on screen, so it meets exactly the selection and
/// refusal rules, and the views in front, that a click there would.
/// </summary>
public sealed class BoardKeyboardCursor : Component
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

    protected override void Update()
    {
        var input = World.Input;
        var step = input.WasKeyPressed(InputKey.Up) ? new Vector2Int(-1, 0)
            : input.WasKeyPressed(InputKey.Down) ? new Vector2Int(1, 0)
            : input.WasKeyPressed(InputKey.Left) ? new Vector2Int(0, -1)
            : input.WasKeyPressed(InputKey.Right) ? new Vector2Int(0, 1)
            : new Vector2Int(0, 0);
        if (step != new Vector2Int(0, 0))
        {
            Move(step);
        }
        if (_shown && (input.WasKeyPressed(InputKey.Enter) || input.WasKeyPressed(InputKey.Space)) && !GameLoop.IsAnyViewOpened())
        {
            Tap();
        }
    }

    private void Move(Vector2Int step)
    {
        if (Grid.Width == 0 || Grid.Height == 0)
        {
            return;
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
