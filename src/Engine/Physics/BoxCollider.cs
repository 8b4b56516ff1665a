using System.Numerics;

namespace Engine.Physics;

/// <summary>
/// A box collider: <see cref="Size"/> around <see cref="Collider.Center"/> in the object's local space, turned
/// and stretched with the object's world transform.
/// </summary>
public sealed class BoxCollider : Collider
{
    /// <summary>Edge lengths in the object's local space.</summary>
    public Vector3 Size { get; set; } = Vector3.One;

    internal override bool TryClosestPoint(Vector3 point, out Vector3 closest)
    {
        var box = OrientedBox.Of(this);
        var offset = point - box.Center;
        closest = box.Center
            + (box.AxisX * Math.Clamp(Vector3.Dot(offset, box.AxisX), -box.HalfExtents.X, box.HalfExtents.X))
            + (box.AxisY * Math.Clamp(Vector3.Dot(offset, box.AxisY), -box.HalfExtents.Y, box.HalfExtents.Y))
            + (box.AxisZ * Math.Clamp(Vector3.Dot(offset, box.AxisZ), -box.HalfExtents.Z, box.HalfExtents.Z));
        return !box.IsDegenerate;
    }

    internal override bool IntersectRay(Vector3 origin, Vector3 direction, out float distance)
    {
        distance = 0f;
        var box = OrientedBox.Of(this);
        if (box.IsDegenerate)
        {
            return false;
        }
        // Slab test in the box's own orthonormal frame, where distances along the ray are unchanged.
        var offset = origin - box.Center;
        var enter = float.NegativeInfinity;
        var exit = float.PositiveInfinity;
        if (!ClipSlab(Vector3.Dot(offset, box.AxisX), Vector3.Dot(direction, box.AxisX), box.HalfExtents.X, ref enter, ref exit)
            || !ClipSlab(Vector3.Dot(offset, box.AxisY), Vector3.Dot(direction, box.AxisY), box.HalfExtents.Y, ref enter, ref exit)
            || !ClipSlab(Vector3.Dot(offset, box.AxisZ), Vector3.Dot(direction, box.AxisZ), box.HalfExtents.Z, ref enter, ref exit)
            || enter < 0f)
        {
            return false;
        }
        distance = enter;
        return true;
    }

    private static bool ClipSlab(float start, float step, float halfExtent, ref float enter, ref float exit)
    {
        if (MathF.Abs(step) < 1e-9f)
        {
            return MathF.Abs(start) <= halfExtent;
        }
        var near = (-halfExtent - start) / step;
        var far = (halfExtent - start) / step;
        if (near > far)
        {
            (near, far) = (far, near);
        }
        enter = MathF.Max(enter, near);
        exit = MathF.Min(exit, far);
        return enter <= exit;
    }
}
