using System.Numerics;

namespace Engine.Rendering;

/// <summary>
/// Immutable triangle geometry: positions, unit normals, texture coordinates (origin bottom left) and triangles.
/// Front faces wind clockwise seen from the front, so the cross product of (b − a) and (c − a) points out
/// of the surface. The primitives are shared instances; the back end uploads each mesh once.
/// </summary>
public sealed class Mesh
{
    /// <summary>The most vertices a mesh may have (the back end indexes with 16 bits).</summary>
    public const int MAX_VERTICES = 65536;

    private static readonly Mesh[] _primitives =
    [
        PrimitiveMeshes.Cube(),
        PrimitiveMeshes.Sphere(),
        PrimitiveMeshes.Capsule(),
        PrimitiveMeshes.Cylinder(),
        PrimitiveMeshes.Plane(),
        PrimitiveMeshes.Quad(),
    ];

    private readonly Vector3[] _vertices;
    private readonly Vector3[] _normals;
    private readonly Vector2[] _uv;
    private readonly int[] _triangles;

    /// <summary>Creates a mesh from copies of the arrays; throws when they disagree or an index is out of range.</summary>
    public Mesh(string name, Vector3[] vertices, Vector3[] normals, Vector2[] uv, int[] triangles)
    {
        if (normals.Length != vertices.Length || uv.Length != vertices.Length)
        {
            throw new ArgumentException($"Mesh '{name}': every vertex needs one normal and one texture coordinate.");
        }
        if (vertices.Length > MAX_VERTICES)
        {
            throw new ArgumentException($"Mesh '{name}': {vertices.Length} vertices, at most {MAX_VERTICES}.");
        }
        if (triangles.Length % 3 != 0)
        {
            throw new ArgumentException($"Mesh '{name}': triangle indices must come in threes.");
        }
        foreach (var index in triangles)
        {
            if ((uint)index >= (uint)vertices.Length)
            {
                throw new ArgumentException($"Mesh '{name}': index {index} is outside its {vertices.Length} vertices.");
            }
        }
        Name = name;
        _vertices = (Vector3[])vertices.Clone();
        _normals = (Vector3[])normals.Clone();
        _uv = (Vector2[])uv.Clone();
        _triangles = (int[])triangles.Clone();
    }

    /// <summary>The shared 1 x 1 x 1 box.</summary>
    public static Mesh Cube => _primitives[(int)PrimitiveType.Cube];

    /// <summary>The mesh's name, for logs.</summary>
    public string Name { get; }

    /// <summary>Vertex positions in local space.</summary>
    public ReadOnlySpan<Vector3> Vertices => _vertices;

    /// <summary>Unit normals, one per vertex.</summary>
    public ReadOnlySpan<Vector3> Normals => _normals;

    /// <summary>Texture coordinates, one per vertex, (0, 0) at the texture's bottom left.</summary>
    public ReadOnlySpan<Vector2> Uv => _uv;

    /// <summary>Vertex indices, three per triangle.</summary>
    public ReadOnlySpan<int> Triangles => _triangles;

    /// <summary>Number of triangles.</summary>
    public int TriangleCount => _triangles.Length / 3;

    /// <summary>The shared mesh of a primitive.</summary>
    public static Mesh Get(PrimitiveType type) => _primitives[(int)type];

    /// <inheritdoc />
    public override string ToString() => Name;
}
