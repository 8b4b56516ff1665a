using System.Numerics;
using Gameplay;
using LevelStudio.Pictures.Paints;
using LevelStudio.Pictures.Shapes;

namespace LevelStudio.Pictures;

/// <summary>
/// One line of a recipe: a shape, how it is painted, and the outline drawn around it (outside its edge, so thin
/// shapes keep their fill).
/// </summary>
internal sealed class PictureLayer
{
    public required IPictureShape Shape { get; init; }

    public required IPicturePaint Paint { get; init; }

    public ColorType? Outline { get; init; }

    /// <summary>Width of the outline in pixels.</summary>
    public float Stroke { get; init; } = DEFAULT_STROKE;

    /// <summary>When set, only a band this wide inside the edge is painted (rings, frames).</summary>
    public float? Hollow { get; init; }

    /// <summary>Clockwise turn in degrees about the centre of the shape's box.</summary>
    public float Rotation { get; init; }

    /// <summary>The shape is drawn a second time, mirrored about the picture's vertical centre line.</summary>
    public bool Mirror { get; init; }

    /// <summary>When set, the layer paints only inside this box of the picture.</summary>
    public PictureBounds? Clip { get; init; }

    public const float DEFAULT_STROKE = 2f;

    public IEnumerable<ColorType> Colors => Outline is { } outline ? Paint.Colors.Append(outline) : Paint.Colors;

    /// <summary>The colour this layer gives the point, or null where it leaves the layers below showing.</summary>
    public ColorType? ColorAt(Vector2 point)
    {
        if (Clip is { } clip && !clip.Contains(point))
        {
            return null;
        }
        var local = ToShape(point);
        var distance = Shape.Distance(local);
        if (Mirror)
        {
            var mirrored = ToShape(new Vector2(PictureRecipe.SIZE - point.X, point.Y));
            var mirroredDistance = Shape.Distance(mirrored);
            if (mirroredDistance < distance)
            {
                (local, distance) = (mirrored, mirroredDistance);
            }
        }
        if (distance <= 0f)
        {
            return Hollow is { } band && distance <= -band ? null : Paint.ColorAt(local, Shape.Bounds);
        }
        return Outline is { } outline && distance <= Stroke ? outline : null;
    }

    private Vector2 ToShape(Vector2 point)
    {
        if (Rotation == 0f)
        {
            return point;
        }
        var center = Shape.Bounds.Center;
        var radians = -Rotation * MathF.PI / 180f;
        var (sin, cos) = MathF.SinCos(radians);
        var p = point - center;
        return center + new Vector2((p.X * cos) - (p.Y * sin), (p.X * sin) + (p.Y * cos));
    }
}
