using System.Numerics;

namespace LevelStudio.Pictures.Paints;

internal static class PaintDirection
{
    /// <summary>A unit vector at the angle in degrees from +x, turning towards +y (down in a picture).</summary>
    public static Vector2 FromDegrees(float degrees)
    {
        var radians = degrees * MathF.PI / 180f;
        return new Vector2(MathF.Cos(radians), MathF.Sin(radians));
    }
}
