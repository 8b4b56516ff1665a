/*
 * Checks the basic move, scale and rotate tweens of a Transform, in world and in local space. The
 * box hangs under a parent that is shifted and scaled, so a tween that mixes up the two spaces
 * ends in the wrong place. Tests start tweens, step the host in frames of 0.1 s and compare the
 * pose halfway or at the end. The two assertion helpers at the bottom are also used by the other
 * tween test classes.
 */
using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.Tweening;

namespace Engine.Tests.Tweening;

public sealed class TransformTweensTests
{
    private const float TOLERANCE = 1e-4f;

    private readonly World _world = new();
    private readonly HeadlessHost _host;
    private readonly Transform _parent;
    private readonly Transform _box;

    public TransformTweensTests()
    {
        _host = new HeadlessHost(_world, 0.1f);
        _parent = _world.CreateObject("parent").Transform;
        // With this offset and the scale of 2, a local x is (world x - 10) / 2, and a local y or z
        // is half the world value.
        _parent.LocalPosition = new Vector3(10f, 0f, 0f);
        _parent.LocalScale = new Vector3(2f);
        _box = _world.CreateObject("box", _parent).Transform;
    }

    [Fact]
    public void WorldAndLocalMovesEndWhereTheyWereSentUnderAMovedParent()
    {
        // World (14, 2, 0) is local ((14 - 10) / 2, 2 / 2, 0) = (2, 1, 0), which the second check
        // expects.
        _box.MoveTo(new Vector3(14f, 2f, 0f), 1f);
        _host.RunFrames(10);
        AssertClose(new Vector3(14f, 2f, 0f), _box.Position);
        AssertClose(new Vector3(2f, 1f, 0f), _box.LocalPosition);

        _box.LocalMoveTo(new Vector3(1f, 2f, 3f), 0.5f);
        _host.RunFrames(5);
        Assert.Equal(new Vector3(1f, 2f, 3f), _box.LocalPosition);
    }

    [Fact]
    public void AxisMovesOfDifferentSpacesRunTogether()
    {
        _box.LocalPosition = new Vector3(1f, 0f, 0f);

        // The two tweens share one position, so each may change only its own axis. If either wrote
        // the whole vector from its own start, it would undo the other's progress. World x must
        // also stay at 0 after the shorter move has ended.
        _box.LocalMoveYTo(3f, 1f);
        _box.MoveXTo(0f, 0.5f);
        _host.RunFrames(10);

        Assert.Equal(0f, _box.Position.X, TOLERANCE);
        Assert.Equal(3f, _box.LocalPosition.Y);
        Assert.Equal(0f, _box.LocalPosition.Z);
    }

    [Fact]
    public void ScalesUniformlyOrPerAxis()
    {
        _box.ScaleTo(2f, 0.5f);
        _host.RunFrames(5);
        Assert.Equal(new Vector3(2f), _box.LocalScale);

        _box.ScaleXTo(3f, 0.5f);
        _box.ScaleYTo(0.5f, 1f).SetEase(Ease.Linear);
        // Halfway through its second, y is midway between 2 and 0.5, which is 1.25, while x has
        // finished. No tween here touches z, so it keeps the 2 of the uniform scale.
        _host.RunFrames(5);
        Assert.Equal(new Vector3(3f, 1.25f, 2f), _box.LocalScale);
        _host.RunFrames(5);
        Assert.Equal(new Vector3(3f, 0.5f, 2f), _box.LocalScale);
    }

    [Fact]
    public void EulerTurnsPassThroughTheAnglesBetweenTheShortWayRound()
    {
        _box.LocalEulerAngles = new Vector3(0f, 350f, 0f);

        // From 350 to 10 degrees the short way is 20 degrees up through 360, so halfway y is at 0.
        // The z angle is then at -45.
        _box.LocalRotateTo(new Vector3(0f, 10f, -90f), 1f).SetEase(Ease.Linear);
        _host.RunFrames(5);
        AssertSameRotation(EulerAngles.ToQuaternion(new Vector3(0f, 0f, -45f)), _box.LocalRotation);

        _host.RunFrames(5);
        AssertSameRotation(EulerAngles.ToQuaternion(new Vector3(0f, 10f, -90f)), _box.LocalRotation);
    }

    [Fact]
    public void QuaternionTurnsReachTheWorldRotationUnderATurnedParent()
    {
        // Under a turned parent the box's local rotation has to differ from the target, so the
        // check on the world rotation fails if the target is taken as local.
        _parent.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 1f);
        var target = Quaternion.CreateFromAxisAngle(Vector3.UnitX, 0.5f);

        _box.RotateTo(target, 1f);
        _host.RunFrames(10);

        AssertSameRotation(target, _box.Rotation);
    }

    [Fact]
    public void TurningByAWholeTurnSpinsAllTheWayRound()
    {
        var start = EulerAngles.ToQuaternion(new Vector3(20f, 0f, 0f));
        _box.LocalRotation = start;

        // A turn of 360 degrees ends in the rotation it began with, so blending only between the
        // two end rotations would not move the box at all. Being half a turn round after 0.5 s
        // proves that it spins.
        var spin = _box.LocalRotateBy(new Vector3(0f, 360f, 0f), 1f).SetEase(Ease.Linear).SetLoops(-1);
        _host.RunFrames(5);
        AssertSameRotation(start * Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI), _box.LocalRotation);

        // Another 20 frames add two whole turns, so the pose is the same half turn again and the
        // endless loop is still playing.
        _host.RunFrames(20);
        Assert.True(spin.IsPlaying);
        AssertSameRotation(start * Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI), _box.LocalRotation);
    }

    /// <summary>
    /// Compares each axis by itself, so a failure reports the axis that is off.
    /// </summary>
    internal static void AssertClose(Vector3 expected, Vector3 actual, float tolerance = TOLERANCE)
    {
        Assert.Equal(expected.X, actual.X, tolerance);
        Assert.Equal(expected.Y, actual.Y, tolerance);
        Assert.Equal(expected.Z, actual.Z, tolerance);
    }

    internal static void AssertSameRotation(Quaternion expected, Quaternion actual, float tolerance = TOLERANCE)
    {
        // q and -q are the same rotation.
        expected = Quaternion.Normalize(expected);
        // Flips the sign when the two lie in opposite halves, so the components can be compared
        // one by one. Only expected is normalised, so an actual rotation that isn't of unit length
        // fails.
        if (Quaternion.Dot(expected, actual) < 0f)
        {
            actual = -actual;
        }
        Assert.Equal(expected.X, actual.X, tolerance);
        Assert.Equal(expected.Y, actual.Y, tolerance);
        Assert.Equal(expected.Z, actual.Z, tolerance);
        Assert.Equal(expected.W, actual.W, tolerance);
    }
}
