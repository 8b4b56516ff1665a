using Engine.Core;

namespace Engine.Rendering;

/// <summary>
/// The drawable components of a world that are enabled and active, kept as they enable and disable so the back
/// end draws without walking the scenes.
/// </summary>
public sealed class RenderList
{
    private readonly List<MeshRenderer> _meshRenderers = [];
    private readonly List<TextMesh> _textMeshes = [];
    private readonly List<ParticleSystem> _particleSystems = [];

    private RenderList()
    {
    }

    /// <summary>Enabled mesh renderers, in the order they were enabled.</summary>
    public ReadOnlyListView<MeshRenderer> MeshRenderers => new(_meshRenderers);

    /// <summary>Enabled world texts.</summary>
    public ReadOnlyListView<TextMesh> TextMeshes => new(_textMeshes);

    /// <summary>Enabled particle systems.</summary>
    public ReadOnlyListView<ParticleSystem> ParticleSystems => new(_particleSystems);

    /// <summary>The world's render list, one of its services, created on first use.</summary>
    public static RenderList Of(World world) => world.Services.Find<RenderList>() ?? world.Services.Register(new RenderList());

    internal void Add(MeshRenderer renderer) => _meshRenderers.Add(renderer);

    internal void Remove(MeshRenderer renderer) => _meshRenderers.Remove(renderer);

    internal void Add(TextMesh text) => _textMeshes.Add(text);

    internal void Remove(TextMesh text) => _textMeshes.Remove(text);

    internal void Add(ParticleSystem particles) => _particleSystems.Add(particles);

    internal void Remove(ParticleSystem particles) => _particleSystems.Remove(particles);
}
