/*
 * Center and Size are worked out from the two corners when asked for, and Contains leaves out the
 * right and bottom edges.
 */
using System.Numerics;

namespace LevelStudio.Pictures;

/// <summary>An axis-aligned box in picture coordinates.</summary>
internal readonly record struct PictureBounds(Vector2 Min, Vector2 Max)
{
    public Vector2 Center => (Min + Max) * 0.5f;

    public Vector2 Size => Max - Min;

    public bool Contains(Vector2 point) =>
        point.X >= Min.X && point.X < Max.X && point.Y >= Min.Y && point.Y < Max.Y;

    /// <summary>
    /// Without points the starting extremes stay, so Min ends up above Max.
    /// </summary>
    public static PictureBounds Around(IEnumerable<Vector2> points)
    {
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var point in points)
        {
            min = Vector2.Min(min, point);
            max = Vector2.Max(max, point);
        }
        return new PictureBounds(min, max);
    }
}
