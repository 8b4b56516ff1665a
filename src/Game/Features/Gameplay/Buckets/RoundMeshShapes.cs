/*
 * Adds walls, flat rings and discs to a mesh the caller is building, so several pieces can go into
 * one MeshBuilder. Each method samples directions from Around, adds vertices there, keeps the
 * returned indices and then joins neighbours into quads or triangles. No state is kept between
 * calls, and the pieces are centred on the Y axis.
 */
using System.Numerics;
using Engine.Rendering;

namespace Gameplay;

/// <summary>Round pieces of buckets, around the vertical axis.</summary>
internal static class RoundMeshShapes
{
    private const int SEGMENTS = 28;

    /// <summary>
    /// The caller supplies slope; the normal is square to the wall when it equals (topRadius -
    /// bottomRadius) / (top - bottom), so radii 1 and 1.5 over a height of 2 need 0.25.
    /// </summary>
    public static void AddWall(this MeshBuilder builder, float bottomRadius, float topRadius, float bottom, float top, float slope, bool outward)
    {
        // One more vertex than segments: the last repeats the first position with u = 1, so the
        // texture does not run backwards across the closing quad.
        var lower = new int[SEGMENTS + 1];
        var upper = new int[SEGMENTS + 1];
        for (var i = 0; i <= SEGMENTS; i++)
        {
            var u = (float)i / SEGMENTS;
            var direction = Around(u);
            // A tapered wall leans: its normal tips down by the slope.
            var normal = Vector3.Normalize(direction - (Vector3.UnitY * slope)) * (outward ? 1f : -1f);
            lower[i] = builder.AddVertex((direction * bottomRadius) + (Vector3.UnitY * bottom), normal, new Vector2(u, 0f));
            upper[i] = builder.AddVertex((direction * topRadius) + (Vector3.UnitY * top), normal, new Vector2(u, 1f));
        }
        for (var i = 0; i < SEGMENTS; i++)
        {
            builder.AddQuad(lower[i], upper[i], upper[i + 1], lower[i + 1]);
        }
    }

    public static void AddAnnulus(this MeshBuilder builder, float innerRadius, float outerRadius, float y, Vector3 normal)
    {
        var inner = new int[SEGMENTS + 1];
        var outer = new int[SEGMENTS + 1];
        for (var i = 0; i <= SEGMENTS; i++)
        {
            var u = (float)i / SEGMENTS;
            var direction = Around(u);
            inner[i] = builder.AddVertex((direction * innerRadius) + (Vector3.UnitY * y), normal, new Vector2(u, 0f));
            outer[i] = builder.AddVertex((direction * outerRadius) + (Vector3.UnitY * y), normal, new Vector2(u, 1f));
        }
        for (var i = 0; i < SEGMENTS; i++)
        {
            builder.AddQuad(inner[i], outer[i], outer[i + 1], inner[i + 1]);
        }
    }

    public static void AddDisc(this MeshBuilder builder, float radius, float y, Vector3 normal)
    {
        var centre = builder.AddVertex(Vector3.UnitY * y, normal, new Vector2(0.5f, 0.5f));
        var rim = new int[SEGMENTS + 1];
        for (var i = 0; i <= SEGMENTS; i++)
        {
            var direction = Around((float)i / SEGMENTS);
            // Maps the rim onto a circle of radius 0.5 about the texture's middle; turn 0 lands on
            // (1, 0.5).
            rim[i] = builder.AddVertex((direction * radius) + (Vector3.UnitY * y), normal, new Vector2(0.5f + (direction.X * 0.5f), 0.5f + (direction.Z * 0.5f)));
        }
        for (var i = 0; i < SEGMENTS; i++)
        {
            builder.AddTriangle(centre, rim[i], rim[i + 1]);
        }
    }

    /// <summary>
    /// Takes a fraction of a full turn, not an angle: 0 points along +X and 0.25 along +Z.
    /// </summary>
    private static Vector3 Around(float turn)
    {
        var angle = turn * MathF.Tau;
        return new Vector3(MathF.Cos(angle), 0f, MathF.Sin(angle));
    }
}
