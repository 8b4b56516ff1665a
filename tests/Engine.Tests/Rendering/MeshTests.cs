/*
 * Checks the built-in primitive meshes and the validation in the Mesh constructor. Mesh.Get
 * supplies each shape, and the tests compare its vertices, normals, texture coordinates and
 * triangle indices with one another, so they hold whatever the number of segments. Malformed
 * arrays are passed straight to the constructor.
 */
using System.Numerics;
using Engine.Rendering;

namespace Engine.Tests.Rendering;

public sealed class MeshTests
{
    /// <summary>
    /// Built from the enum's values, so a new primitive type is tested without a change here.
    /// </summary>
    public static TheoryData<PrimitiveType> Primitives => new(Enum.GetValues<PrimitiveType>());

    [Theory]
    [MemberData(nameof(Primitives))]
    public void PrimitivesFaceOutwardsWithUnitNormals(PrimitiveType type)
    {
        var mesh = Mesh.Get(type);
        var vertices = mesh.Vertices;
        var normals = mesh.Normals;
        var triangles = mesh.Triangles;

        Assert.True(mesh.TriangleCount > 0);
        foreach (var normal in normals)
        {
            Assert.Equal(1f, normal.Length(), 3);
        }
        for (var i = 0; i < triangles.Length; i += 3)
        {
            var (a, b, c) = (vertices[triangles[i]], vertices[triangles[i + 1]], vertices[triangles[i + 2]]);
            // The cross product follows the order of the corners, so its sign against the normals
            // shows the winding, and zero length means a triangle without area.
            var face = Vector3.Cross(b - a, c - a);
            Assert.True(face.LengthSquared() > 0f, $"{type}: triangle {i / 3} is degenerate");
            var vertexNormals = normals[triangles[i]] + normals[triangles[i + 1]] + normals[triangles[i + 2]];
            Assert.True(Vector3.Dot(face, vertexNormals) > 0f, $"{type}: triangle {i / 3} winds against its normals");
            // Plane and Quad are flat through the origin, so the direction from the centre says
            // nothing about which side they face.
            if (type is not (PrimitiveType.Plane or PrimitiveType.Quad))
            {
                // Closed shapes centred on the origin: every face points away from the centre.
                Assert.True(Vector3.Dot(face, (a + b + c) / 3f) > 0f, $"{type}: triangle {i / 3} faces inwards");
            }
        }
    }

    /// <summary>
    /// Half sizes along X and Y. The capsule is 2 high and the plane has no height.
    /// </summary>
    [Theory]
    [InlineData(PrimitiveType.Cube, 0.5f, 0.5f)]
    [InlineData(PrimitiveType.Sphere, 0.5f, 0.5f)]
    [InlineData(PrimitiveType.Cylinder, 0.5f, 0.5f)]
    [InlineData(PrimitiveType.Capsule, 0.5f, 1f)]
    [InlineData(PrimitiveType.Plane, 0.5f, 0f)]
    [InlineData(PrimitiveType.Quad, 0.5f, 0.5f)]
    public void PrimitivesHaveUnitSize(PrimitiveType type, float halfWidth, float halfHeight)
    {
        var vertices = Mesh.Get(type).Vertices.ToArray();

        Assert.Equal(halfWidth, vertices.Max(v => v.X), 3);
        Assert.Equal(-halfWidth, vertices.Min(v => v.X), 3);
        Assert.Equal(halfHeight, vertices.Max(v => v.Y), 3);
        Assert.Equal(-halfHeight, vertices.Min(v => v.Y), 3);
    }

    [Fact]
    public void TheQuadFacesACameraLookingAlongZAndMapsItsTextureUpright()
    {
        var quad = Mesh.Get(PrimitiveType.Quad);

        for (var i = 0; i < quad.Vertices.Length; i++)
        {
            // The normal points back along Z, towards a camera that looks along +Z. Corner (-0.5,
            // -0.5) maps to (0, 0) and (0.5, 0.5) to (1, 1).
            Assert.Equal(-Vector3.UnitZ, quad.Normals[i]);
            Assert.Equal(new Vector2(quad.Vertices[i].X + 0.5f, quad.Vertices[i].Y + 0.5f), quad.Uv[i]);
        }
    }

    [Theory]
    [InlineData(3, 2, 3, 3, "one normal and one texture coordinate")]
    [InlineData(3, 3, 3, 4, "in threes")]
    [InlineData(3, 3, 3, -1, "outside its 3 vertices")]
    public void MalformedGeometryIsRefused(int vertices, int normals, int uvs, int lastIndex, string message)
    {
        // lastIndex picks the flaw: 4 gives four indices, which isn't a multiple of three, and -1
        // gives index 3 where only 0 to 2 exist. With 3 the indices are valid, so the error must
        // come from the two normals for three vertices.
        int[] triangles = lastIndex == 4 ? [0, 1, 2, 0] : [0, 1, lastIndex == -1 ? 3 : 2];

        var error = Assert.Throws<ArgumentException>(() =>
            new Mesh("bad", new Vector3[vertices], new Vector3[normals], new Vector2[uvs], triangles));

        Assert.Contains(message, error.Message, StringComparison.Ordinal);
    }
}
