using System.Numerics;

namespace LevelStudio.Pictures.Shapes;

/// <summary>
/// A shape of a picture recipe, in picture coordinates (x to the right, y down, 0 to 128), described by its signed
/// distance: negative inside, positive outside, so fills, outlines and hollow bands all come from one function.
/// </summary>
internal interface IPictureShape
{
    /// <summary>Distance of the point to the shape's edge, negative inside. Exact near the edge is enough.</summary>
    float Distance(Vector2 point);

    /// <summary>The smallest box around the shape: gradients run across it, rotation turns about its centre.</summary>
    PictureBounds Bounds { get; }
}
