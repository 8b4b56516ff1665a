using Engine.Core;
using Engine.Rendering;

namespace Gameplay;

/// <summary>Removes a burst effect once every particle system under it has played out.</summary>
public sealed class OneShotEffect : Component
{
    // The effect's systems are fixed once it is built; looked up once rather than every frame.
    private List<ParticleSystem>? _particleSystems;

    protected override void Update()
    {
        _particleSystems ??= GameObject.GetComponentsInChildren<ParticleSystem>();
        foreach (var particles in _particleSystems)
        {
            if (particles.IsAlive)
            {
                return;
            }
        }
        World.Destroy(GameObject);
    }
}
