using System.Numerics;
using Engine.Rendering;

namespace Gameplay;

/// <summary>The bucket's own shapes, built once: an open tapered body, a bow handle and a flat ring.</summary>
internal static class BucketMeshes
{
    private const int HANDLE_SEGMENTS = 16;
    private const int TUBE_SEGMENTS = 6;

    /// <summary>
    /// An open bucket centred on its origin: outer and inner walls, the lip between them, and a bottom seen from
    /// outside and from inside.
    /// </summary>
    public static Mesh Body(float bottomRadius, float topRadius, float height, float wall)
    {
        var builder = new MeshBuilder();
        var bottom = -height * 0.5f;
        var top = height * 0.5f;
        var slope = (topRadius - bottomRadius) / height;
        builder.AddWall(bottomRadius, topRadius, bottom, top, slope, outward: true);
        builder.AddWall(bottomRadius - wall, topRadius - wall, bottom + wall, top, slope, outward: false);
        builder.AddAnnulus(topRadius - wall, topRadius, top, Vector3.UnitY);
        builder.AddDisc(bottomRadius, bottom, -Vector3.UnitY);
        builder.AddDisc(bottomRadius - wall, bottom + wall, Vector3.UnitY);
        return builder.Build("BucketBody");
    }

    /// <summary>A bow of round wire from (-span, 0, 0) over (0, rise, 0) to (span, 0, 0).</summary>
    public static Mesh Handle(float span, float rise, float thickness)
    {
        var builder = new MeshBuilder();
        var rings = new int[HANDLE_SEGMENTS + 1][];
        for (var i = 0; i <= HANDLE_SEGMENTS; i++)
        {
            var angle = MathF.PI * i / HANDLE_SEGMENTS;
            var centre = new Vector3(-span * MathF.Cos(angle), rise * MathF.Sin(angle), 0f);
            var tangent = Vector3.Normalize(new Vector3(span * MathF.Sin(angle), rise * MathF.Cos(angle), 0f));
            var side = Vector3.Cross(tangent, Vector3.UnitZ);
            rings[i] = new int[TUBE_SEGMENTS + 1];
            for (var j = 0; j <= TUBE_SEGMENTS; j++)
            {
                var around = MathF.Tau * j / TUBE_SEGMENTS;
                var normal = (side * MathF.Cos(around)) + (Vector3.UnitZ * MathF.Sin(around));
                rings[i][j] = builder.AddVertex(centre + (normal * thickness), normal, new Vector2((float)i / HANDLE_SEGMENTS, (float)j / TUBE_SEGMENTS));
            }
        }
        for (var i = 0; i < HANDLE_SEGMENTS; i++)
        {
            for (var j = 0; j < TUBE_SEGMENTS; j++)
            {
                builder.AddQuad(rings[i][j], rings[i + 1][j], rings[i + 1][j + 1], rings[i][j + 1]);
            }
        }
        return builder.Build("BucketHandle");
    }

    /// <summary>A flat ring facing up, for the outline on the floor.</summary>
    public static Mesh Ring(float innerRadius, float outerRadius)
    {
        var builder = new MeshBuilder();
        builder.AddAnnulus(innerRadius, outerRadius, 0f, Vector3.UnitY);
        return builder.Build("BucketRing");
    }
}
