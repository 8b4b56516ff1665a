using System.Numerics;

namespace Engine.Physics;

/// <summary>A box collider in world space: centre, unit axes and half extents, read from its world matrix.</summary>
internal readonly struct OrientedBox
{
    private const float MIN_AXIS_LENGTH = 1e-12f;

    private OrientedBox(Vector3 center, Vector3 axisX, Vector3 axisY, Vector3 axisZ, Vector3 halfExtents, bool isDegenerate)
    {
        Center = center;
        AxisX = axisX;
        AxisY = axisY;
        AxisZ = axisZ;
        HalfExtents = halfExtents;
        IsDegenerate = isDegenerate;
    }

    public Vector3 Center { get; }

    public Vector3 AxisX { get; }

    public Vector3 AxisY { get; }

    public Vector3 AxisZ { get; }

    public Vector3 HalfExtents { get; }

    /// <summary>A world scale of zero on some axis leaves no frame to test in.</summary>
    public bool IsDegenerate { get; }

    public static OrientedBox Of(BoxCollider collider)
    {
        // Rows of a row-vector matrix are the images of the local axes, their lengths the world scale.
        var matrix = collider.Transform.LocalToWorldMatrix;
        var x = new Vector3(matrix.M11, matrix.M12, matrix.M13);
        var y = new Vector3(matrix.M21, matrix.M22, matrix.M23);
        var z = new Vector3(matrix.M31, matrix.M32, matrix.M33);
        var scale = new Vector3(x.Length(), y.Length(), z.Length());
        var center = Vector3.Transform(collider.Center, matrix);
        if (scale.X < MIN_AXIS_LENGTH || scale.Y < MIN_AXIS_LENGTH || scale.Z < MIN_AXIS_LENGTH)
        {
            return new OrientedBox(center, Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ, Vector3.Zero, isDegenerate: true);
        }
        var halfExtents = Vector3.Abs(collider.Size) * scale * 0.5f;
        return new OrientedBox(center, x / scale.X, y / scale.Y, z / scale.Z, halfExtents, isDegenerate: false);
    }
}
