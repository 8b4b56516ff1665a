/*
 * Builds unit-sized primitive meshes around the origin with Y as the up axis. Every public method
 * fills a fresh MeshBuilder and returns what its Build call makes, so no state is shared between
 * calls. Flat shapes come from AddSquare; round ones collect the indices AddVertex returns, then
 * join neighbouring columns with two triangles per cell. Around supplies the direction for every
 * round shape, which makes the rims of sides, caps and hemispheres line up.
 */
using System.Numerics;

namespace Engine.Rendering;

/// <summary>Builds the geometry of the primitive meshes.</summary>
internal static class PrimitiveMeshes
{
    private const int ROUND_SEGMENTS = 32;
    /// <summary>
    /// Must stay even: Capsule splits the sphere at half this count, and only an even count puts a
    /// ring exactly on the equator.
    /// </summary>
    private const int SPHERE_RINGS = 16;

    /// <summary>
    /// In each call the third vector is the second crossed with the first, for example UnitY x
    /// UnitX = -UnitZ. Keep that relation when changing a face.
    /// </summary>
    public static Mesh Cube()
    {
        var builder = new MeshBuilder();
        // One square per face with its own vertices, so every face shades flat.
        builder.AddSquare(Vector3.UnitX, Vector3.UnitY, -Vector3.UnitZ);
        builder.AddSquare(-Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ);
        builder.AddSquare(Vector3.UnitZ, Vector3.UnitY, Vector3.UnitX);
        builder.AddSquare(-Vector3.UnitZ, Vector3.UnitY, -Vector3.UnitX);
        builder.AddSquare(Vector3.UnitX, Vector3.UnitZ, Vector3.UnitY);
        builder.AddSquare(Vector3.UnitX, -Vector3.UnitZ, -Vector3.UnitY);
        return builder.Build("Cube");
    }

    public static Mesh Plane()
    {
        var builder = new MeshBuilder();
        builder.AddSquare(Vector3.UnitX, Vector3.UnitZ, Vector3.Zero, Vector3.UnitY);
        return builder.Build("Plane");
    }

    public static Mesh Quad()
    {
        var builder = new MeshBuilder();
        builder.AddSquare(Vector3.UnitX, Vector3.UnitY, Vector3.Zero, -Vector3.UnitZ);
        return builder.Build("Quad");
    }

    public static Mesh Cylinder()
    {
        var builder = new MeshBuilder();
        // One more column than segments: the last lies where the first does but carries u = 1
        // instead of 0. Sharing one column would squeeze the whole texture backwards into the
        // final segment.
        var bottom = new int[ROUND_SEGMENTS + 1];
        var top = new int[ROUND_SEGMENTS + 1];
        for (var i = 0; i <= ROUND_SEGMENTS; i++)
        {
            var u = (float)i / ROUND_SEGMENTS;
            var normal = Around(u);
            var rim = normal * 0.5f;
            bottom[i] = builder.AddVertex(rim - (Vector3.UnitY * 0.5f), normal, new Vector2(u, 0f));
            top[i] = builder.AddVertex(rim + (Vector3.UnitY * 0.5f), normal, new Vector2(u, 1f));
        }
        for (var i = 0; i < ROUND_SEGMENTS; i++)
        {
            builder.AddTriangle(bottom[i], top[i], top[i + 1]);
            builder.AddTriangle(bottom[i], top[i + 1], bottom[i + 1]);
        }
        // Caps add their own rim vertices because their normals point along Y while the side's
        // point outwards; shared ones would smooth the hard edge.
        AddCap(builder, 0.5f, Vector3.UnitY);
        AddCap(builder, -0.5f, -Vector3.UnitY);
        return builder.Build("Cylinder");
    }

    public static Mesh Sphere()
    {
        var builder = new MeshBuilder();
        AddSphereBand(builder, 0f, 0, SPHERE_RINGS, 0f, 1f);
        return builder.Build("Sphere");
    }

    public static Mesh Capsule()
    {
        var builder = new MeshBuilder();
        var half = SPHERE_RINGS / 2;
        // Two hemispheres pulled half a unit apart; the band between them is the straight side.
        AddSphereBand(builder, 0.5f, 0, half, 0.75f, 1f);
        AddSphereBand(builder, -0.5f, half, SPHERE_RINGS, 0f, 0.25f);
        var top = new int[ROUND_SEGMENTS + 1];
        var bottom = new int[ROUND_SEGMENTS + 1];
        for (var i = 0; i <= ROUND_SEGMENTS; i++)
        {
            var u = (float)i / ROUND_SEGMENTS;
            var normal = Around(u);
            top[i] = builder.AddVertex((normal * 0.5f) + (Vector3.UnitY * 0.5f), normal, new Vector2(u, 0.75f));
            bottom[i] = builder.AddVertex((normal * 0.5f) - (Vector3.UnitY * 0.5f), normal, new Vector2(u, 0.25f));
        }
        for (var i = 0; i < ROUND_SEGMENTS; i++)
        {
            builder.AddTriangle(bottom[i], top[i], top[i + 1]);
            builder.AddTriangle(bottom[i], top[i + 1], bottom[i + 1]);
        }
        return builder.Build("Capsule");
    }

    private static Vector3 Around(float turn)
    {
        // A quarter turn (0.25) gives +Z and zero gives +X, always at length 1.
        var angle = turn * MathF.Tau;
        return new Vector3(MathF.Cos(angle), 0f, MathF.Sin(angle));
    }

    private static void AddCap(MeshBuilder builder, float y, Vector3 normal)
    {
        var centre = builder.AddVertex(new Vector3(0f, y, 0f), normal, new Vector2(0.5f, 0.5f));
        var rim = new int[ROUND_SEGMENTS + 1];
        for (var i = 0; i <= ROUND_SEGMENTS; i++)
        {
            var direction = Around((float)i / ROUND_SEGMENTS);
            // The texture is projected flat onto the cap: direction components in [-1, 1] map to
            // [0, 1], so segment 8, pointing along +Z, gets (0.5, 1).
            rim[i] = builder.AddVertex(
                (direction * 0.5f) + new Vector3(0f, y, 0f),
                normal,
                new Vector2(0.5f + (direction.X * 0.5f), 0.5f + (direction.Z * 0.5f)));
        }
        for (var i = 0; i < ROUND_SEGMENTS; i++)
        {
            builder.AddTriangle(centre, rim[i], rim[i + 1]);
        }
    }

    /// <summary>Rings <paramref name="fromRing"/> to <paramref name="toRing"/> of a sphere of diameter 1 (ring 0 at the top pole).</summary>
    private static void AddSphereBand(MeshBuilder builder, float centreY, int fromRing, int toRing, float vBottom, float vTop)
    {
        var rows = new int[toRing - fromRing + 1][];
        for (var ring = fromRing; ring <= toRing; ring++)
        {
            var polar = MathF.PI * ring / SPHERE_RINGS;
            // Needs toRing above fromRing, or this divides zero by zero. For the capsule's upper
            // half, ring 4 of 0 to 8 gives 1 - 0.25 * 4 / 8 = 0.875.
            var v = vTop + ((vBottom - vTop) * (ring - fromRing) / (toRing - fromRing));
            var row = new int[ROUND_SEGMENTS + 1];
            for (var i = 0; i <= ROUND_SEGMENTS; i++)
            {
                var u = (float)i / ROUND_SEGMENTS;
                var normal = (Around(u) * MathF.Sin(polar)) + (Vector3.UnitY * MathF.Cos(polar));
                row[i] = builder.AddVertex((normal * 0.5f) + new Vector3(0f, centreY, 0f), normal, new Vector2(u, v));
            }
            rows[ring - fromRing] = row;
        }
        for (var r = 0; r < rows.Length - 1; r++)
        {
            for (var i = 0; i < ROUND_SEGMENTS; i++)
            {
                // At a pole a whole row shares one position, so one triangle of each cell there
                // collapses to no area.
                builder.AddTriangle(rows[r][i], rows[r + 1][i], rows[r + 1][i + 1]);
                builder.AddTriangle(rows[r][i], rows[r + 1][i + 1], rows[r][i + 1]);
            }
        }
    }
}
