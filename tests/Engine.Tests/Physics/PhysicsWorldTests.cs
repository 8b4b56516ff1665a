/*
 * Checks raycasts and sphere overlaps against box and sphere colliders placed in a real world.
 * Tests build objects, mostly through AddBox, change their transforms or state and then query
 * _world.Physics straight away, without running a frame, so every change must already show in the
 * next query. Expected distances are worked out from the shapes' sizes and scales. The BUCKET
 * layer separates wanted colliders from others that lie in the way.
 */
using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;

namespace Engine.Tests.Physics;

public sealed class PhysicsWorldTests
{
    private const string BUCKET = "Bucket";
    private static readonly Ray _alongZ = new(Vector3.Zero, Vector3.UnitZ);

    private readonly World _world = new();

    [Fact]
    public void RaycastReturnsTheNearestHitOnTheAskedLayer()
    {
        var far = AddBox("far", new Vector3(0, 0, 8), BUCKET);
        var nearBucket = AddBox("near bucket", new Vector3(0, 0, 5), BUCKET);
        var wall = AddBox("wall", new Vector3(0, 0, 3));
        AddBox("beside", new Vector3(3, 0, 1), BUCKET);

        Assert.True(_world.Physics.Raycast(_alongZ, out var bucketHit, layer: BUCKET));
        Assert.Same(nearBucket, bucketHit.Collider);
        // A new box has edges of length 1, so the one centred at z = 5 has its front face at 4.5.
        // That is also why a maximum distance of 4 finds nothing on this layer.
        Assert.Equal(4.5f, bucketHit.Distance, 4);
        AssertClose(new Vector3(0, 0, 4.5f), bucketHit.Point);

        Assert.True(_world.Physics.Raycast(_alongZ, out var anyHit));
        // Without a layer the wall counts too, and its front face at 2.5 is nearer.
        Assert.Same(wall, anyHit.Collider);

        Assert.False(_world.Physics.Raycast(_alongZ, out _, layer: "Nothing"));
        Assert.False(_world.Physics.Raycast(_alongZ, out _, maxDistance: 4f, layer: BUCKET));
        // Starts at z = 6, behind the near box, which ends at 5.5, so only the far one lies ahead.
        Assert.True(_world.Physics.Raycast(new Ray(new Vector3(0, 0, 6), Vector3.UnitZ), out var behind, layer: BUCKET));
        Assert.Same(far, behind.Collider);
    }

    [Theory]
    [InlineData("collider disabled")]
    [InlineData("object inactive")]
    [InlineData("parent inactive")]
    [InlineData("object destroyed")]
    [InlineData("scaled to nothing")]
    public void CollidersThatAreOffAreNotFound(string how)
    {
        var parent = _world.CreateObject("parent");
        var near = AddBox("near", new Vector3(0, 0, 2), BUCKET, parent.Transform);
        var far = AddBox("far", new Vector3(0, 0, 6), BUCKET);
        // The switch only picks an action; nothing is turned off until it is invoked below. The
        // last arm covers "object destroyed".
        Action turnOff = how switch
        {
            "collider disabled" => () => near.Enabled = false,
            "object inactive" => () => near.GameObject.SetActive(false),
            "parent inactive" => () => parent.SetActive(false),
            "scaled to nothing" => () => parent.Transform.LocalScale = Vector3.Zero,
            _ => () => _world.DestroyImmediate(near.GameObject),
        };

        // Whichever way is used, the ray must pass through to the far box and the overlap at the
        // near box's place must find nothing.
        turnOff();

        Assert.True(_world.Physics.Raycast(_alongZ, out var hit, layer: BUCKET));
        Assert.Same(far, hit.Collider);
        var buffer = new Collider[4];
        Assert.Equal(0, _world.Physics.OverlapSphereNonAlloc(new Vector3(0, 0, 2), 0.5f, buffer, BUCKET));
    }

    [Fact]
    public void AColliderTurnedBackOnIsFoundAgain()
    {
        var box = AddBox("box", new Vector3(0, 0, 4));
        box.GameObject.SetActive(false);
        box.Enabled = false;
        // The object is active again but the collider itself is still disabled, so it must stay
        // hidden. Both have to be on.
        box.GameObject.SetActive(true);
        Assert.False(_world.Physics.Raycast(_alongZ, out _));

        box.Enabled = true;

        Assert.True(_world.Physics.Raycast(_alongZ, out var hit));
        Assert.Same(box, hit.Collider);
        // Switching off and on must not leave a second entry for the same collider.
        Assert.Equal(1, _world.Physics.ColliderCount);
    }

    /// <summary>
    /// Each row is origin, direction and hit distance, with null for a miss. The box spans z from 7
    /// to 13 and 0.25 either side of the axis, so a ray from x = -5 hits at 5 - 0.25 = 4.75, while
    /// z = 13.5 and x = 0.4 pass by. The last ray starts inside the box, which counts as a miss.
    /// </summary>
    public static TheoryData<Vector3, Vector3, float?> LongBoxRays => new()
    {
        // The box is 6 long along world Z (turned from X), 0.5 thin along X and Y, centred on (0, 0, 10).
        { Vector3.Zero, Vector3.UnitZ, 7f },
        { new Vector3(-5, 0, 12), Vector3.UnitX, 4.75f },
        { new Vector3(-5, 0, 13.5f), Vector3.UnitX, null },
        { new Vector3(0.4f, 0, 0), Vector3.UnitZ, null },
        { new Vector3(0, 5, 8), -Vector3.UnitY, 4.75f },
        { new Vector3(0, 0, 10), Vector3.UnitX, null },
    };

    [Theory]
    [MemberData(nameof(LongBoxRays))]
    public void ATurnedAndStretchedBoxIsHitWhereItReallyIs(Vector3 origin, Vector3 direction, float? expected)
    {
        // The stretch comes partly from a parent that is turned so its X runs along world Z.
        var parent = _world.CreateObject("parent");
        parent.Transform.Position = new Vector3(0, 0, 10);
        parent.Transform.LocalScale = new Vector3(2, 0.5f, 0.5f);
        parent.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2);
        // AddBox sets a world position, so the box lands on its parent's centre, and the scale set
        // next stretches it evenly both ways.
        var box = AddBox("long", new Vector3(0, 0, 10), BUCKET, parent.Transform);
        box.Transform.LocalScale = new Vector3(1.5f, 1, 1);
        // Length is size 2 times own scale 1.5 times parent scale 2, which is 6. The other sides
        // are 1 * 1 * 0.5 = 0.5.
        box.Size = new Vector3(2, 1, 1);

        var hit = _world.Physics.Raycast(new Ray(origin, direction), out var result, layer: BUCKET);

        Assert.Equal(expected.HasValue, hit);
        if (expected is { } distance)
        {
            Assert.Equal(distance, result.Distance, 3);
            AssertClose(origin + (direction * distance), result.Point);
        }
    }

    /// <summary>
    /// The largest scale factor, 2, applies to the default radius of 0.5, giving a radius of 1.
    /// Straight on, the hit is at 10 - 1 = 9; at x = 0.9 it is at 10 - sqrt(1 - 0.81) = 9.564; x =
    /// 1.1 misses. A ray from the centre finds nothing.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0f, true, 9f)]
    [InlineData(0.9f, 0f, 0f, true, 10f - 0.43589f)]
    [InlineData(1.1f, 0f, 0f, false, 0f)]
    [InlineData(0f, 0f, 10f, false, 0f)]
    public void ASphereIsHitAtItsScaledRadiusAndNotFromInside(float x, float y, float z, bool expectHit, float expectedDistance)
    {
        var sphere = _world.CreateObject("ball").AddComponent<SphereCollider>();
        sphere.Transform.Position = new Vector3(0, 0, 10);
        sphere.Transform.LocalScale = new Vector3(1, 2, 0.5f);

        var hit = _world.Physics.Raycast(new Ray(new Vector3(x, y, z), Vector3.UnitZ), out var result);

        Assert.Equal(expectHit, hit);
        if (expectHit)
        {
            Assert.Equal(expectedDistance, result.Distance, 3);
        }
    }

    [Fact]
    public void TheScreenCentreRayOfATiltedCameraHitsWhatTheCameraLooksAt()
    {
        var camera = _world.CreateObject("camera").AddComponent<Camera>();
        camera.Transform.Position = new Vector3(0, 10, -10);
        // A pitch of 45 degrees from 10 up and 10 back points the camera at the world origin,
        // where the target stands.
        camera.Transform.LocalEulerAngles = new Vector3(45, 0, 0);
        var screen = new Vector2(540, 960);
        var target = AddBox("target", Vector3.Zero, BUCKET);
        var left = AddBox("left", new Vector3(-2, 0, 1), BUCKET);
        AddBox("right", new Vector3(2, 0, -1), BUCKET);

        Assert.True(_world.Physics.RaycastFromScreen(camera, screen / 2, screen, out var centre, layer: BUCKET));
        Assert.Same(target, centre.Collider);
        // Projects the box to the screen and casts back through that pixel, so the two conversions
        // must agree with each other, and no pixel position needs to be worked out by hand.
        var leftOnScreen = camera.WorldToScreenPoint(left.Transform.Position, screen);
        Assert.True(_world.Physics.RaycastFromScreen(camera, new Vector2(leftOnScreen.X, leftOnScreen.Y), screen, out var side, layer: BUCKET));
        Assert.Same(left, side.Collider);
        Assert.False(_world.Physics.RaycastFromScreen(camera, new Vector2(270, 5), screen, out _, layer: BUCKET));
    }

    [Fact]
    public void OverlapFillsTheBufferUpToItsSizeWithCollidersOfTheLayer()
    {
        // All 28 boxes lie within reach, but only 14 are on the asked layer and the buffer holds
        // 10. The layers alternate, so a missing filter would show at once.
        for (var i = 0; i < 14; i++)
        {
            AddBox($"bucket {i}", new Vector3(i * 0.01f, 0, 0), BUCKET);
            AddBox($"tile {i}", new Vector3(i * 0.01f, 0, 0));
        }
        var buffer = new Collider[10];

        var count = _world.Physics.OverlapSphereNonAlloc(Vector3.Zero, 0.5f, buffer, BUCKET);

        Assert.Equal(10, count);
        Assert.All(buffer, c => Assert.Equal(BUCKET, c.Layer));
        Assert.Equal(10, buffer.Distinct().Count());
        Assert.Equal("bucket 0", buffer[0].Name);
    }

    /// <summary>
    /// The reach is measured to the nearest point of the shape. At (4.3, 0.8) the plank's corner is
    /// 0.42 away and is found; at (4.4, 0.9) it is 0.57 away and isn't, although each axis alone is
    /// only 0.4 off. The ball is found up to 0.5 + 0.25 = 0.75 from its centre. In the last row the
    /// plank is exactly 1.5 away, and touching counts.
    /// </summary>
    [Theory]
    [InlineData(0f, 0.9f, 0.5f, 1)]
    [InlineData(0f, 1.1f, 0.5f, 0)]
    [InlineData(4.4f, 0f, 0.5f, 1)]
    [InlineData(-2.6f, 0f, 0.5f, 0)]
    [InlineData(4.3f, 0.8f, 0.5f, 1)]
    [InlineData(4.4f, 0.9f, 0.5f, 0)]
    [InlineData(0f, 3.6f, 0.5f, 1)]
    [InlineData(0f, 3.8f, 0.5f, 0)]
    [InlineData(0f, 2f, 1.5f, 2)]
    public void OverlapFindsShapesAsTheyAreTurnedAndPlaced(float x, float z, float radius, int expected)
    {
        // A 1 x 1 x 6 plank turned so its length runs along world X, its centre moved 1 along that length:
        // it spans x in [-2, 4] and z in [-0.5, 0.5]. A ball of radius 0.25 sits at z = 3.
        var plank = AddBox("plank", Vector3.Zero, BUCKET);
        plank.Size = new Vector3(1, 1, 6);
        // The offset is in the box's own space, so the turn below carries it from local Z to world
        // X.
        plank.Center = new Vector3(0, 0, 1);
        plank.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2);
        var ball = _world.CreateObject("ball");
        ball.Layer = BUCKET;
        ball.Transform.Position = new Vector3(0, 0, 3);
        ball.AddComponent<SphereCollider>().Radius = 0.25f;
        var buffer = new Collider[4];

        var count = _world.Physics.OverlapSphereNonAlloc(new Vector3(x, 0, z), radius, buffer, BUCKET);

        Assert.Equal(expected, count);
    }

    [Fact]
    public void WarmQueriesAllocateNothing()
    {
        var camera = _world.CreateObject("camera").AddComponent<Camera>();
        camera.Transform.Position = new Vector3(0, 10, -10);
        camera.Transform.LocalEulerAngles = new Vector3(45, 0, 0);
        for (var i = 0; i < 200; i++)
        {
            // A grid of 20 by 10 with alternating layers. Box 110 is a BUCKET box at the origin,
            // where the camera looks, so the screen ray has something to hit.
            var box = AddBox($"box {i}", new Vector3((i % 20) - 10, 0, (i / 20) - 5), i % 2 == 0 ? BUCKET : "Default");
            box.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, i);
            _world.CreateObject($"ball {i}", box.Transform).AddComponent<SphereCollider>();
        }
        var buffer = new Collider[10];
        var screen = new Vector2(540, 960);
        // The first run warms up whatever the queries set up once; only the second is measured.
        RunQueries();

        var before = GC.GetAllocatedBytesForCurrentThread();
        var found = RunQueries();
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        // Guards against a measurement that is zero because the queries found nothing.
        Assert.True(found > 0);

        // Called directly and never turned into a delegate, so the locals it captures cost no heap
        // allocation.
        int RunQueries()
        {
            var total = 0;
            if (_world.Physics.RaycastFromScreen(camera, screen / 2, screen, out var hit, layer: BUCKET))
            {
                total += _world.Physics.OverlapSphereNonAlloc(hit.Point, 0.5f, buffer, BUCKET);
            }
            total += _world.Physics.OverlapSphereNonAlloc(new Vector3(1, 0, 1), 2f, buffer);
            return total;
        }
    }

    /// <summary>
    /// The position is in world space and is set after parenting, so a box lands where the test
    /// says whatever its parent's transform.
    /// </summary>
    private BoxCollider AddBox(string name, Vector3 position, string layer = "Default", Transform? parent = null)
    {
        var gameObject = _world.CreateObject(name, parent);
        gameObject.Layer = layer;
        gameObject.Transform.Position = position;
        return gameObject.AddComponent<BoxCollider>();
    }

    private static void AssertClose(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");
}
