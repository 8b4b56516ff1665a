using System.Numerics;
using Catalog;
using Engine.Core;
using Engine.Hosting;
using Engine.Physics;
using Engine.Rendering;
using Game.Tests.Gameplay.Belt;
using Gameplay;

namespace Game.Tests.Gameplay.Board;

/// <summary>
/// A belt fixture seen by a camera over the board, with a floor under it that pointer rays hit, and a headless
/// host whose taps go the real way: screen point, camera ray, colliders.
/// </summary>
internal sealed class TapFixture
{
    public TapFixture(string board, params BucketInfo[] capacities)
        : this(BoardFixture.Level(board, capacities))
    {
    }

    /// <summary>A level built in code; <paramref name="alongside"/> registers services the grid and the belt resolve.</summary>
    public TapFixture(LevelConfig level, ObstacleSetup? obstacles = null, Action<World>? alongside = null)
    {
        Belt = new BeltFixture(level, (_, _) => ColorType.None, obstacles: obstacles, alongside: alongside);
        var camera = World.CreateObject("Main Camera").AddComponent<Camera>();
        camera.Transform.Position = new Vector3(0f, 9f, -8f);
        camera.Transform.LocalEulerAngles = new Vector3(50f, 0f, 0f);
        Camera = camera;
        var floor = World.CreateObject("Floor").AddComponent<BoxCollider>();
        floor.Transform.Position = new Vector3(0f, -0.5f, 0f);
        floor.Size = new Vector3(40f, 1f, 40f);
        Host = new HeadlessHost(World);
    }

    public BeltFixture Belt { get; }

    public World World => Belt.World;

    public Grid Grid => Belt.Grid;

    public Camera Camera { get; }

    public HeadlessHost Host { get; }

    /// <summary>Taps a world point where the screen shows it, then lets a few frames pass.</summary>
    public void TapAt(Vector3 world)
    {
        var screen = Camera.WorldToScreenPoint(world, World.Input.ScreenSize);
        Host.Tap(new Vector2(screen.X, screen.Y));
        Host.RunFrames(3);
    }

    public void Tap(Bucket bucket) => TapAt(bucket.BucketTransform.Position);

    /// <summary>The tile is pure red just after a refusal and fades back over half a second.</summary>
    public static bool IsFlashing(GridCell cell) => cell.MeshRenderer!.Material.Color.G < 0.5f;
}
