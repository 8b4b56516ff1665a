/*
 * Builds two standalone meshes centred on the origin, each through its own MeshBuilder. The torus
 * is a grid of vertices, rings of tube points placed round a circle and joined into quads. The
 * arrows are laid out by angle with OnCircle, as a strip of quads closed by a triangle. Each call
 * builds a new mesh, and nothing is cached here.
 */
using System.Numerics;
using Engine.Rendering;

namespace Gameplay;

/// <summary>The shapes of the bucket kinds' marks, built once: a ring of rope and the swap arrows.</summary>
internal static class VariantMeshes
{
    private const int TORUS_SEGMENTS = 28;
    private const int TUBE_SEGMENTS = 8;
    private const int ARC_SEGMENTS = 14;

    /// <summary>A ring of round section lying flat around the Y axis.</summary>
    public static Mesh Torus(float radius, float thickness)
    {
        var builder = new MeshBuilder();
        // Both directions hold one extra vertex that repeats the first position, so UVs reach 1 at
        // the seams: 29 rings of 9 vertices, joined by 28 x 8 quads.
        var rings = new int[TORUS_SEGMENTS + 1][];
        for (var i = 0; i <= TORUS_SEGMENTS; i++)
        {
            var around = MathF.Tau * i / TORUS_SEGMENTS;
            var outward = new Vector3(MathF.Cos(around), 0f, MathF.Sin(around));
            rings[i] = new int[TUBE_SEGMENTS + 1];
            for (var j = 0; j <= TUBE_SEGMENTS; j++)
            {
                var tube = MathF.Tau * j / TUBE_SEGMENTS;
                var normal = (outward * MathF.Cos(tube)) + (Vector3.UnitY * MathF.Sin(tube));
                var uv = new Vector2((float)i / TORUS_SEGMENTS, (float)j / TUBE_SEGMENTS);
                // The radius runs to the middle of the tube and thickness is the tube's own
                // radius, so the ring spans radius - thickness to radius + thickness.
                rings[i][j] = builder.AddVertex((outward * radius) + (normal * thickness), normal, uv);
            }
        }
        for (var i = 0; i < TORUS_SEGMENTS; i++)
        {
            for (var j = 0; j < TUBE_SEGMENTS; j++)
            {
                builder.AddQuad(rings[i][j], rings[i + 1][j], rings[i + 1][j + 1], rings[i][j + 1]);
            }
        }
        return builder.Build("RopeRing");
    }

    /// <summary>
    /// Two flat arrows chasing each other round a circle in the XZ plane, facing up: each a band of
    /// <paramref name="width"/> over <paramref name="arcDegrees"/> ending in a head.
    /// </summary>
    public static Mesh SwapArrows(float radius, float width, float arcDegrees, float headLength, float headWidth)
    {
        var builder = new MeshBuilder();
        var arc = arcDegrees * MathF.PI / 180f;
        // Arc length over radius gives radians, so a head 0.5 long at radius 2 takes 0.25 of the
        // arc. The radius must not be zero.
        var headArc = headLength / radius;
        for (var arrow = 0; arrow < 2; arrow++)
        {
            // The second arrow starts half a turn on, so arcDegrees must stay below 180 to leave a
            // gap between tip and tail.
            var start = MathF.PI * arrow;
            // The head is taken out of the arc, not added to it; the band keeps its direction only
            // while headArc is less than arc.
            var bandEnd = start + arc - headArc;
            int? innerPrevious = null;
            int? outerPrevious = null;
            for (var i = 0; i <= ARC_SEGMENTS; i++)
            {
                var angle = start + ((bandEnd - start) * i / ARC_SEGMENTS);
                var inner = builder.AddVertex(OnCircle(angle, radius - (width * 0.5f)), Vector3.UnitY, new Vector2(0f, (float)i / ARC_SEGMENTS));
                var outer = builder.AddVertex(OnCircle(angle, radius + (width * 0.5f)), Vector3.UnitY, new Vector2(1f, (float)i / ARC_SEGMENTS));
                // The first pair of vertices has nothing to join to, so 15 pairs make 14 quads.
                if (innerPrevious is { } a && outerPrevious is { } b)
                {
                    builder.AddQuad(a, b, outer, inner);
                }
                innerPrevious = inner;
                outerPrevious = outer;
            }
            var tip = builder.AddVertex(OnCircle(start + arc, radius), Vector3.UnitY, new Vector2(0.5f, 1f));
            // The head has its own base vertices, because headWidth may differ from the band's
            // width at the same angle.
            var headInner = builder.AddVertex(OnCircle(bandEnd, radius - (headWidth * 0.5f)), Vector3.UnitY, new Vector2(0f, 1f));
            var headOuter = builder.AddVertex(OnCircle(bandEnd, radius + (headWidth * 0.5f)), Vector3.UnitY, new Vector2(1f, 1f));
            builder.AddTriangle(headInner, headOuter, tip);
        }
        return builder.Build("SwapArrows");
    }

    private static Vector3 OnCircle(float angle, float radius) => new(MathF.Cos(angle) * radius, 0f, MathF.Sin(angle) * radius);
}
