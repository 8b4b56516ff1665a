/*
 * Takes the distance to the centre less the radius, so the centre itself measures -radius and the
 * edge 0.
 */
using System.Numerics;

namespace LevelStudio.Pictures.Shapes;

internal sealed class CircleShape(Vector2 center, float radius) : IPictureShape
{
    public PictureBounds Bounds { get; } = new(center - new Vector2(radius), center + new Vector2(radius));

    public float Distance(Vector2 point) => Vector2.Distance(point, center) - radius;
}
