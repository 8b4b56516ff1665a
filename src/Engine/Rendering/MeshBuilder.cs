using System.Numerics;

namespace Engine.Rendering;

/// <summary>Collects vertices and triangles into a <see cref="Mesh"/>; game code builds its own shapes with it.</summary>
public sealed class MeshBuilder
{
    private readonly List<Vector3> _vertices = [];
    private readonly List<Vector3> _normals = [];
    private readonly List<Vector2> _uv = [];
    private readonly List<int> _triangles = [];

    /// <summary>Adds a vertex (the normal is normalised) and returns its index.</summary>
    public int AddVertex(Vector3 position, Vector3 normal, Vector2 uv)
    {
        _vertices.Add(position);
        _normals.Add(Vector3.Normalize(normal));
        _uv.Add(uv);
        return _vertices.Count - 1;
    }

    /// <summary>
    /// Adds a triangle wound to face along its vertex normals, whichever way the corners were listed; triangles
    /// that collapse to a point or a line (at the poles of a sphere) are dropped.
    /// </summary>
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

    /// <summary>Adds the quad a-b-c-d as two triangles.</summary>
    public void AddQuad(int a, int b, int c, int d)
    {
        AddTriangle(a, b, c);
        AddTriangle(a, c, d);
    }

    /// <summary>A unit square on the cube face whose normal is <paramref name="normal"/>.</summary>
    public void AddSquare(Vector3 right, Vector3 up, Vector3 normal) => AddSquare(right, up, normal * 0.5f, normal);

    /// <summary>A unit square spanned by <paramref name="right"/> and <paramref name="up"/> around a centre.</summary>
    public void AddSquare(Vector3 right, Vector3 up, Vector3 centre, Vector3 normal)
    {
        var origin = centre - (right * 0.5f) - (up * 0.5f);
        var a = AddVertex(origin, normal, new Vector2(0f, 0f));
        var b = AddVertex(origin + up, normal, new Vector2(0f, 1f));
        var c = AddVertex(origin + up + right, normal, new Vector2(1f, 1f));
        var d = AddVertex(origin + right, normal, new Vector2(1f, 0f));
        AddQuad(a, b, c, d);
    }

    /// <summary>The mesh of everything added so far.</summary>
    public Mesh Build(string name) => new(name, [.. _vertices], [.. _normals], [.. _uv], [.. _triangles]);
}
