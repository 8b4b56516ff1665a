/*
 * Checks tweens that carry a Transform along a path of waypoints, given either a duration or a
 * speed. Frames of 1/240 s keep each step short, so samples taken in OnUpdate can show constant
 * speed, closeness to waypoints and peak height. The expected times follow from path length
 * divided by speed, where the path begins at the object's own position. Further tests cover local
 * space, a delayed start and refused arguments.
 */
using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.Tweening;

namespace Engine.Tests.Tweening;

public sealed class TransformPathTweensTests
{
    private const float FRAME = 1f / 240f;

    private readonly World _world = new();
    private readonly HeadlessHost _host;
    private readonly Transform _bucket;

    public TransformPathTweensTests()
    {
        _host = new HeadlessHost(_world, FRAME);
        _bucket = _world.CreateObject("bucket").Transform;
    }

    [Fact]
    public void AMoveAtSpeedAlongAStraightPathLastsItsLengthOverTheSpeedAtConstantSpeed()
    {
        // The path runs from the bucket at the origin through x = 1 to x = 3, so its length is 3,
        // and at speed 2 it takes 1.5 s, or 360 frames.
        var move = _bucket.MoveAlongPathAtSpeed([new Vector3(1f, 0f, 0f), new Vector3(3f, 0f, 0f)], 2f)
            .SetEase(Ease.Linear);
        Assert.Equal(1.5f, move.Duration, 1e-4f);

        var steps = new List<float>();
        var last = _bucket.Position;
        move.OnUpdate(() =>
        {
            steps.Add(Vector3.Distance(last, _bucket.Position));
            last = _bucket.Position;
        });
        _host.RunFrames(360);

        Assert.Equal(new Vector3(3f, 0f, 0f), _bucket.Position);
        Assert.InRange(steps.Count, 359, 361);
        // Each step should be 2 / 240, about 0.0083. The last one is left out because landing on
        // the end can cut it short.
        Assert.All(steps.Take(steps.Count - 1), step => Assert.Equal(2f * FRAME, step, 1e-4f));
    }

    [Theory]
    [InlineData(PathMode.TopDown)]
    [InlineData(PathMode.Full3D)]
    public void AMoveAtSpeedAroundCornersPassesEveryWaypointAndLastsLengthOverSpeed(PathMode mode)
    {
        Vector3[] waypoints = [new(0f, 0f, 1f), new(0f, 0f, 2f), new(1f, 0f, 2f), new(2f, 0f, 2f), new(2f, 0f, 1f)];
        const float SPEED = 3f;
        var move = _bucket.MoveAlongPathAtSpeed(waypoints, SPEED, mode).SetEase(Ease.Linear);
        // Duration times speed gives back the length the tween worked with, which is checked
        // against the waypoints' geometry below.
        var length = move.Duration * SPEED;
        var closest = new float[waypoints.Length];
        Array.Fill(closest, float.MaxValue);
        move.OnUpdate(() =>
        {
            for (var i = 0; i < waypoints.Length; i++)
            {
                // Keeps the smallest distance seen to each waypoint over the whole run. MaxValue
                // as the first entry lets any real distance replace it.
                closest[i] = MathF.Min(closest[i], Vector3.Distance(waypoints[i], _bucket.Position));
            }
        });

        var frames = 0;
        // The cap turns a tween that never ends into a failed assertion instead of a hung test
        // run.
        while (move.IsActive && frames < 10_000)
        {
            _host.Step();
            frames++;
        }

        // A curve through every corner is longer than the five unit legs between them, but not by much.
        Assert.InRange(length, 5f, 5.5f);
        // A length of 5.2, for example, takes 5.2 / 3 * 240 = 416 frames. One frame either way is
        // allowed for rounding.
        Assert.Equal(MathF.Ceiling(length / SPEED / FRAME), frames, 1f);
        // A frame covers 3 / 240 = 0.0125 units, so a curve that passes through a waypoint has a
        // sample at least that near to it.
        Assert.All(closest, distance => Assert.True(distance <= SPEED * FRAME, $"missed a waypoint by {distance}"));
        Assert.Equal(waypoints[^1], _bucket.Position);
    }

    [Theory]
    [InlineData(PathMode.TopDown, 1f)]
    [InlineData(PathMode.Full3D, 1.1f)]
    public void SeenFromAboveTheHeightNeverOvershootsTheWaypoints(PathMode mode, float minimumPeak)
    {
        Vector3[] waypoints = [new(1f, 1f, 0f), new(2f, 1f, 0f), new(3f, 0f, 0f)];
        var peak = 0f;
        _bucket.MoveAlongPath(waypoints, 1f, mode).SetEase(Ease.Linear).OnUpdate(() => peak = MathF.Max(peak, _bucket.Position.Y));

        _host.RunFrames(240);

        // For TopDown both bounds are 1, so the height must reach the waypoints' level and not
        // exceed it. Full3D must bulge above it, to at least 1.1, which shows that the two modes
        // really differ.
        Assert.InRange(peak, minimumPeak, mode == PathMode.TopDown ? 1f : 2f);
    }

    [Fact]
    public void ALocalMoveOverADurationEndsAtTheLastLocalWaypoint()
    {
        var parent = _world.CreateObject("spot").Transform;
        parent.LocalPosition = new Vector3(5f, 1f, 0f);
        _bucket.SetParent(parent, worldPositionStays: false);

        var move = _bucket.LocalMoveAlongPath([new Vector3(0f, 0f, 1f), new Vector3(1f, 0f, 1f)], 0.5f);
        // The move lasts 120 frames. Stopping one short proves that it doesn't end early.
        _host.RunFrames(119);
        Assert.True(move.IsActive);
        _host.RunFrames(1);

        Assert.False(move.IsActive);
        Assert.Equal(new Vector3(1f, 0f, 1f), _bucket.LocalPosition);
    }

    [Fact]
    public void APathStartsWhereTheObjectIsWhenTheMoveStarts()
    {
        var move = _bucket.MoveAlongPathAtSpeed([new Vector3(0f, 0f, 4f)], 1f).SetEase(Ease.Linear).SetDelay(0.5f);
        _host.RunFrames(60);
        // Moves the bucket during the delay, at 0.25 s, so a start point taken when the tween was
        // made would be wrong by 2 units.
        _bucket.Position = new Vector3(0f, 0f, 2f);

        // The delay ends at frame 120; a quarter of a second of the move follows.
        _host.RunFrames(120);

        // From z = 2 to z = 4 at speed 1 is 2 s. Measured from the origin it would have been 4 s.
        Assert.Equal(2f, move.Duration, 1e-4f);
        Assert.Equal(2.25f, _bucket.Position.Z, 1e-3f);
    }

    [Fact]
    public void BadPathsAreRefused()
    {
        // No frame is stepped here, so the exceptions must come from the calls that make the
        // tweens.
        Assert.Throws<ArgumentNullException>(() => _bucket.MoveAlongPath(null!, 1f));
        Assert.Throws<ArgumentOutOfRangeException>(() => _bucket.MoveAlongPathAtSpeed([Vector3.One], 0f));
    }
}
