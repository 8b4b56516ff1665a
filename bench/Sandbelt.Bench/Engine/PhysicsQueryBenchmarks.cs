/*
 * Measures a screen ray followed by a sphere overlap in a world built once. Setup places the
 * camera and the colliders, and the benchmark then only queries them, reusing one result buffer so
 * that the call needs no array of its own. The overlap depends on the ray: a miss returns 0 early
 * and leaves the overlap out of the measured time.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;

namespace Sandbelt.Bench.Engine;

/// <summary>The tap look-up over a full board: a screen ray, then the 10-collider overlap at the hit.</summary>
[MemoryDiagnoser]
public class PhysicsQueryBenchmarks
{
    private const int COLLIDERS = 200;

    private readonly Collider[] _buffer = new Collider[10];
    private readonly Vector2 _screen = new(540, 960);
    private World _world = null!;
    private Camera _camera = null!;

    [GlobalSetup]
    public void Setup()
    {
        _world = new World();
        _camera = _world.CreateObject("camera").AddComponent<Camera>();
        _camera.Transform.Position = new Vector3(0, 12, -8);
        _camera.Transform.LocalEulerAngles = new Vector3(55, 0, 0);
        for (var i = 0; i < COLLIDERS; i++)
        {
            var bucket = _world.CreateObject($"bucket {i}");
            // Every fourth box, 50 of the 200, is outside the layer the overlap asks for, so the
            // filter has something to reject.
            bucket.Layer = i % 4 == 0 ? "Default" : "Bucket";
            // Rows of 14 along x: i = 17 gives x = 3 - 7 = -4 and z = 1 - 7 = -6.
            bucket.Transform.Position = new Vector3((i % 14) - 7, 0, (i / 14) - 7);
            bucket.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, i * 0.1f);
            bucket.AddComponent<BoxCollider>().Size = new Vector3(0.8f, 1f, 0.8f);
        }
    }

    [Benchmark]
    public int TapLookUp()
    {
        if (!_world.Physics.RaycastFromScreen(_camera, _screen / 2, _screen, out var hit))
        {
            return 0;
        }
        return _world.Physics.OverlapSphereNonAlloc(hit.Point, 0.5f, _buffer, "Bucket");
    }
}
