using System.Numerics;

namespace LevelStudio.Pictures.Shapes;

/// <summary>
/// A band of a circle from one angle to another, clockwise; angles in degrees from the +x axis, turning towards +y
/// (down), so an arc from 0 to 180 is a smile.
/// </summary>
internal sealed class ArcShape : IPictureShape
{
    private readonly Vector2 _center;
    private readonly float _radius;
    private readonly float _halfWidth;
    private readonly float _from;
    private readonly float _sweep;

    public ArcShape(Vector2 center, float radius, float width, float fromDegrees, float toDegrees)
    {
        _center = center;
        _radius = radius;
        _halfWidth = width * 0.5f;
        _from = Normalise(fromDegrees);
        var sweep = Normalise(toDegrees - fromDegrees);
        _sweep = sweep == 0f && toDegrees != fromDegrees ? 360f : sweep;
        var outer = radius + _halfWidth;
        Bounds = new PictureBounds(center - new Vector2(outer), center + new Vector2(outer));
    }

    public PictureBounds Bounds { get; }

    public float Distance(Vector2 point)
    {
        var p = point - _center;
        var angle = Normalise(MathF.Atan2(p.Y, p.X) * 180f / MathF.PI);
        if (Normalise(angle - _from) <= _sweep)
        {
            return MathF.Abs(p.Length() - _radius) - _halfWidth;
        }
        // Outside the sweep the nearest part is one of the two round ends.
        return MathF.Min(Vector2.Distance(point, End(_from)), Vector2.Distance(point, End(_from + _sweep))) - _halfWidth;
    }

    private Vector2 End(float degrees)
    {
        var radians = degrees * MathF.PI / 180f;
        return _center + (new Vector2(MathF.Cos(radians), MathF.Sin(radians)) * _radius);
    }

    private static float Normalise(float degrees)
    {
        var value = degrees % 360f;
        return value < 0f ? value + 360f : value;
    }
}
