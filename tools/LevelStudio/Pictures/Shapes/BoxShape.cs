using System.Numerics;

namespace LevelStudio.Pictures.Shapes;

/// <summary>A rectangle from its top-left corner and size, its corners rounded by <paramref name="corner"/>.</summary>
internal sealed class BoxShape(Vector2 topLeft, Vector2 size, float corner) : IPictureShape
{
    private readonly float _corner = Math.Clamp(corner, 0f, MathF.Min(size.X, size.Y) * 0.5f);

    public PictureBounds Bounds { get; } = new(topLeft, topLeft + size);

    public float Distance(Vector2 point)
    {
        var half = Bounds.Size * 0.5f;
        var q = Vector2.Abs(point - Bounds.Center) - half + new Vector2(_corner);
        return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0f) - _corner;
    }
}
