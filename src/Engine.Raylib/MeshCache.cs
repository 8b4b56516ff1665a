/*
 * Uploads an engine mesh the first time Get asks for it and hands back the same raylib mesh
 * afterwards. Get stamps the entry with the current frame, and EndFrame advances that count and
 * periodically unloads entries whose stamp is too old. Call EndFrame once per frame, and ask Get
 * again each frame, since a kept result may have been unloaded.
 */
using System.Numerics;
using EngineMesh = Engine.Rendering.Mesh;
using Rl = Raylib_cs.Raylib;
using RlMesh = Raylib_cs.Mesh;

namespace Engine.Raylib;

/// <summary>
/// The engine's meshes on the graphics card. Meshes are immutable, so each is uploaded once; meshes no frame
/// has drawn for a while are released (the shared primitives stay in use and stay loaded).
/// </summary>
internal sealed class MeshCache : IDisposable
{
    private const int UNUSED_FRAMES_BEFORE_RELEASE = 300;

    private readonly Dictionary<EngineMesh, Entry> _entries = [];
    private readonly List<EngineMesh> _stale = [];
    private long _frame;

    public RlMesh Get(EngineMesh mesh)
    {
        if (!_entries.TryGetValue(mesh, out var entry))
        {
            entry = new Entry { Mesh = Upload(mesh) };
            _entries[mesh] = entry;
        }
        entry.LastUsedFrame = _frame;
        return entry.Mesh;
    }

    public void EndFrame()
    {
        _frame++;
        // Sweeps only every 300th frame, so a mesh goes after 301 to 600 idle frames: last used at
        // 299 it goes at 600, but last used at 300 it stays until 900.
        if (_frame % UNUSED_FRAMES_BEFORE_RELEASE != 0)
        {
            return;
        }
        _stale.Clear();
        foreach (var (mesh, entry) in _entries)
        {
            if (_frame - entry.LastUsedFrame > UNUSED_FRAMES_BEFORE_RELEASE)
            {
                _stale.Add(mesh);
            }
        }
        // Removal waits until the enumeration of _entries is over.
        foreach (var mesh in _stale)
        {
            Rl.UnloadMesh(_entries[mesh].Mesh);
            _entries.Remove(mesh);
        }
    }

    public void Dispose()
    {
        foreach (var entry in _entries.Values)
        {
            Rl.UnloadMesh(entry.Mesh);
        }
        _entries.Clear();
    }

    private static RlMesh Upload(EngineMesh mesh)
    {
        var uploaded = new RlMesh(mesh.Vertices.Length, mesh.TriangleCount);
        uploaded.AllocVertices();
        uploaded.AllocNormals();
        uploaded.AllocTexCoords();
        uploaded.AllocIndices();
        // The Alloc calls come first because these copies write into the memory they reserve.
        // Positions keep the engine's Z here.
        mesh.Vertices.CopyTo(uploaded.VerticesAs<Vector3>());
        mesh.Normals.CopyTo(uploaded.NormalsAs<Vector3>());
        mesh.Uv.CopyTo(uploaded.TexCoordsAs<Vector2>());
        var indices = uploaded.IndicesAs<ushort>();
        var triangles = mesh.Triangles;
        for (var i = 0; i < triangles.Length; i++)
        {
            // Indices are 16-bit, so each must lie within 0 to 65535.
            indices[i] = (ushort)triangles[i];
        }
        Rl.UploadMesh(ref uploaded, false);
        return uploaded;
    }

    /// <summary>
    /// A class, so Get can update the stamp without storing the entry back.
    /// </summary>
    private sealed class Entry
    {
        public RlMesh Mesh;
        public long LastUsedFrame;
    }
}
