using Engine.Core;

namespace Engine.Rendering;

/// <summary>Draws a mesh with a material at its object's transform.</summary>
public sealed class MeshRenderer : Component
{
    /// <summary>The geometry; the shared unit cube unless set.</summary>
    public Mesh Mesh { get; set; } = Mesh.Cube;

    /// <summary>The surface; renderers may share one.</summary>
    public Material Material { get; set; } = new();

    /// <summary>Sets the mesh to a shared primitive.</summary>
    public void SetPrimitive(PrimitiveType type) => Mesh = Mesh.Get(type);

    /// <inheritdoc />
    protected internal override void OnEnable() => RenderList.Of(World).Add(this);

    /// <inheritdoc />
    protected internal override void OnDisable() => RenderList.Of(World).Remove(this);
}
