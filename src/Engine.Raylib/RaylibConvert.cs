using System.Numerics;
using RlColor = Raylib_cs.Color;

namespace Engine.Raylib;

/// <summary>Engine values as the window library takes them.</summary>
internal static class RaylibConvert
{
    /// <summary>Mirrors Z: the engine's world is left-handed, the window library's right-handed.</summary>
    public static readonly Matrix4x4 MirrorZ = Matrix4x4.CreateScale(1f, 1f, -1f);

    public static RlColor ToRaylib(this Rendering.Color color)
    {
        var c = color.ToColor32();
        return new RlColor(c.R, c.G, c.B, c.A);
    }

    /// <summary>An engine point in the window library's world.</summary>
    public static Vector3 ToGl(Vector3 engine) => new(engine.X, engine.Y, -engine.Z);

    /// <summary>
    /// An engine local-to-world matrix (row vectors) as the window library's model matrix: mirrored into its
    /// world and laid out the way it reads matrices.
    /// </summary>
    public static Matrix4x4 ToGlModel(Matrix4x4 localToWorld) => Matrix4x4.Transpose(localToWorld * MirrorZ);
}
