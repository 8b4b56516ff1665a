using System.Numerics;
using Engine.Rendering;

namespace Gameplay;

/// <summary>The bucket's own shapes, built once: an open tapered body, a bow handle and a flat ring.</summary>
internal static class BucketMeshes
{
    private const int SEGMENTS = 28;
    private const int HANDLE_SEGMENTS = 16;
    private const int TUBE_SEGMENTS = 6;

    /// <summary>
    /// An open bucket centred on its origin: outer and inner walls, the lip between them, and a bottom seen from
    /// outside and from inside.
    /// </summary>
    public static Mesh Body(float bottomRadius, float topRadius, float height, float wall)
    {
        var builder = new Builder();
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
        var builder = new Builder();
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
        var builder = new Builder();
        builder.AddAnnulus(innerRadius, outerRadius, 0f, Vector3.UnitY);
        return builder.Build("BucketRing");
    }

    internal sealed class Builder
    {
        private readonly List<Vector3> _vertices = [];
        private readonly List<Vector3> _normals = [];
        private readonly List<Vector2> _uv = [];
        private readonly List<int> _triangles = [];

        public int AddVertex(Vector3 position, Vector3 normal, Vector2 uv)
        {
            _vertices.Add(position);
            _normals.Add(Vector3.Normalize(normal));
            _uv.Add(uv);
            return _vertices.Count - 1;
        }

        // Wound so that the face turns towards its vertices' normals, whichever way the corners were listed.
        public void AddTriangle(int a, int b, int c)
        {
            var face = Vector3.Cross(_vertices[b] - _vertices[a], _vertices[c] - _vertices[a]);
            if (face.LengthSquared() < 1e-12f)
            {
                return;
            }
            var facing = Vector3.Dot(face, _normals[a] + _normals[b] + _normals[c]);
            _triangles.Add(a);
            _triangles.Add(facing >= 0f ? b : c);
            _triangles.Add(facing >= 0f ? c : b);
        }

        public void AddQuad(int a, int b, int c, int d)
        {
            AddTriangle(a, b, c);
            AddTriangle(a, c, d);
        }

        public void AddWall(float bottomRadius, float topRadius, float bottom, float top, float slope, bool outward)
        {
            var lower = new int[SEGMENTS + 1];
            var upper = new int[SEGMENTS + 1];
            for (var i = 0; i <= SEGMENTS; i++)
            {
                var u = (float)i / SEGMENTS;
                var direction = Around(u);
                // A tapered wall leans: its normal tips down by the slope.
                var normal = Vector3.Normalize(direction - (Vector3.UnitY * slope)) * (outward ? 1f : -1f);
                lower[i] = AddVertex((direction * bottomRadius) + (Vector3.UnitY * bottom), normal, new Vector2(u, 0f));
                upper[i] = AddVertex((direction * topRadius) + (Vector3.UnitY * top), normal, new Vector2(u, 1f));
            }
            for (var i = 0; i < SEGMENTS; i++)
            {
                AddQuad(lower[i], upper[i], upper[i + 1], lower[i + 1]);
            }
        }

        public void AddAnnulus(float innerRadius, float outerRadius, float y, Vector3 normal)
        {
            var inner = new int[SEGMENTS + 1];
            var outer = new int[SEGMENTS + 1];
            for (var i = 0; i <= SEGMENTS; i++)
            {
                var u = (float)i / SEGMENTS;
                var direction = Around(u);
                inner[i] = AddVertex((direction * innerRadius) + (Vector3.UnitY * y), normal, new Vector2(u, 0f));
                outer[i] = AddVertex((direction * outerRadius) + (Vector3.UnitY * y), normal, new Vector2(u, 1f));
            }
            for (var i = 0; i < SEGMENTS; i++)
            {
                AddQuad(inner[i], outer[i], outer[i + 1], inner[i + 1]);
            }
        }

        public void AddDisc(float radius, float y, Vector3 normal)
        {
            var centre = AddVertex(Vector3.UnitY * y, normal, new Vector2(0.5f, 0.5f));
            var rim = new int[SEGMENTS + 1];
            for (var i = 0; i <= SEGMENTS; i++)
            {
                var direction = Around((float)i / SEGMENTS);
                rim[i] = AddVertex((direction * radius) + (Vector3.UnitY * y), normal, new Vector2(0.5f + (direction.X * 0.5f), 0.5f + (direction.Z * 0.5f)));
            }
            for (var i = 0; i < SEGMENTS; i++)
            {
                AddTriangle(centre, rim[i], rim[i + 1]);
            }
        }

        public Mesh Build(string name) => new(name, [.. _vertices], [.. _normals], [.. _uv], [.. _triangles]);

        private static Vector3 Around(float turn)
        {
            var angle = turn * MathF.Tau;
            return new Vector3(MathF.Cos(angle), 0f, MathF.Sin(angle));
        }
    }
}
