using System.Numerics;
using Engine.Core;
using Gameplay;

namespace Game.Scenes;

/// <summary>
/// Plays the level by itself for screenshots and demos (--demo-taps): every so often it presses the pointer where
/// the screen shows the bucket the <see cref="SimpleTapper"/> would send, so the tap goes the player's way through
/// the camera ray. While the
/// belt has no free spot in sight it taps like an impatient player, and the board refuses.
/// </summary>
public sealed class DemoTapper : Component
{
    private const float TAP_INTERVAL = 0.7f;

    private readonly SimpleTapper _player = new();
    private float _sinceTap;
    private bool _pressed;

    [Resolved]
    private Grid Grid { get; set; } = null!;

    [Resolved]
    private ConveyorBelt ConveyorBelt { get; set; } = null!;

    [Resolved]
    private SandSimulation SandSimulation { get; set; } = null!;

    protected override void FixedUpdate()
    {
        var input = World.Input;
        if (_pressed)
        {
            input.ReleasePointer(input.PointerPosition);
            _pressed = false;
            return;
        }
        _sinceTap += World.Time.DeltaTime;
        if (_sinceTap < TAP_INTERVAL
            || World.MainCamera is not { } camera
            || (_player.ChooseBucket(Grid, ConveyorBelt, SandSimulation) ?? FirstBucket(Grid)) is not { } bucket)
        {
            return;
        }
        var screen = camera.WorldToScreenPoint(bucket.BucketTransform.Position, input.ScreenSize);
        input.PressPointer(new Vector2(screen.X, screen.Y));
        _pressed = true;
        _sinceTap = 0f;
    }

    private static Bucket? FirstBucket(Grid grid)
    {
        for (var x = 0; x < grid.Width; x++)
        {
            for (var y = 0; y < grid.Height; y++)
            {
                if (grid[new Vector2Int(x, y)]?.Bucket is { } bucket and not Generator)
                {
                    return bucket;
                }
            }
        }
        return null;
    }
}
