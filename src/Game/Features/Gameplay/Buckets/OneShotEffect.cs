using Engine.Core;
using Engine.Rendering;

namespace Gameplay;

/// <summary>Removes a burst effect once every particle system under it has played out.</summary>
public sealed class OneShotEffect : Component
{
    protected override void Update()
    {
        foreach (var particles in GameObject.GetComponentsInChildren<ParticleSystem>())
        {
            if (particles.IsAlive)
            {
                return;
            }
        }
        World.Destroy(GameObject);
    }
}
