/*
 * Pins down how Euler angles in degrees map to quaternions and back. Where the angles are unique
 * the tests compare the angles themselves, and elsewhere only the rotation they stand for. The
 * remaining tests fix the sign of yaw and pitch and the order in which the three turns apply, by
 * rotating unit axes.
 */
using System.Numerics;
using Engine.Core;
using Engine.Tests.Fixtures;

namespace Engine.Tests.Core;

public sealed class EulerAnglesTests
{
    /// <summary>
    /// Negative angles and angles past a full turn come back within 0 to 360: -45 returns as 315,
    /// and 400 as 40.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, 0, 0, 0)]
    [InlineData(10, 20, 30, 10, 20, 30)]
    [InlineData(-45, -90, 0, 315, 270, 0)]
    [InlineData(30, 400, -10, 30, 40, 350)]
    [InlineData(80, 135, 45, 80, 135, 45)]
    [InlineData(89.9, 10, 20, 89.9, 10, 20)]
    [InlineData(-89.9, 10, 20, 270.1, 10, 20)]
    [InlineData(0, 180, 0, 0, 180, 0)]
    public void AnglesRoundTripInTheirWrappedForm(float x, float y, float z, float wx, float wy, float wz)
    {
        var back = EulerAngles.FromQuaternion(EulerAngles.ToQuaternion(new Vector3(x, y, z)));

        Approx.Equal(new Vector3(wx, wy, wz), back, tolerance: 0.02f);
    }

    /// <summary>
    /// At a pitch of 90 yaw and roll turn about the same axis, and (120, 10, 10) is the same
    /// rotation as (60, 190, 190), so only rotations are compared.
    /// </summary>
    [Theory]
    [InlineData(90, 30, 0)]
    [InlineData(90, 30, 50)]
    [InlineData(89.95, 30, 50)]
    [InlineData(-89.99, 30, 50)]
    [InlineData(-90, 200, 70)]
    [InlineData(120, 10, 10)]
    [InlineData(180, 0, 0)]
    public void EveryRotationRoundTripsToTheSameRotation(float x, float y, float z)
    {
        var rotation = EulerAngles.ToQuaternion(new Vector3(x, y, z));

        Approx.SameRotation(rotation, EulerAngles.ToQuaternion(EulerAngles.FromQuaternion(rotation)));
    }

    [Theory]
    [InlineData(0, 90, 0, 1, 0, 0)]
    [InlineData(0, -90, 0, -1, 0, 0)]
    [InlineData(90, 0, 0, 0, -1, 0)]
    [InlineData(-90, 0, 0, 0, 1, 0)]
    [InlineData(0, 180, 0, 0, 0, -1)]
    public void PositiveYawTurnsForwardToTheRightAndPositivePitchDown(float x, float y, float z, float fx, float fy, float fz)
    {
        var forward = Vector3.Transform(Vector3.UnitZ, EulerAngles.ToQuaternion(new Vector3(x, y, z)));

        Approx.Equal(new Vector3(fx, fy, fz), forward);
    }

    [Fact]
    public void RollAppliesBeforePitchAndYaw()
    {
        // Z, then X, then Y: the roll turns right into up, then the yaw leaves that up axis alone.
        var rotation = EulerAngles.ToQuaternion(new Vector3(0, 90, 90));

        Approx.Equal(Vector3.UnitY, Vector3.Transform(Vector3.UnitX, rotation));
        // Roll leaves +Z in place, so the yaw alone carries it to +X.
        Approx.Equal(Vector3.UnitX, Vector3.Transform(Vector3.UnitZ, rotation));
    }
}
