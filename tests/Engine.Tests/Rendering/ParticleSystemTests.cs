/*
 * Checks particle emission, motion, fading and clearing by running a real world without a display.
 * Tests get a host and a particle system from Create, which applies the settings before the object
 * becomes active. They then advance simulated time through the host and read the live particles
 * back.
 */
using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.Rendering;

namespace Engine.Tests.Rendering;

public sealed class ParticleSystemTests
{
    [Fact]
    public void ABurstLivesItsLifetimeFallingUnderGravity()
    {
        var (host, particles) = Create(p =>
        {
            p.BurstCount = 12;
            p.LifetimeMin = p.LifetimeMax = 0.5f;
            p.GravityModifier = 1f;
            p.StartSpeedMin = p.StartSpeedMax = 0f;
            p.Duration = 0.2f;
        });

        host.Step();
        Assert.Equal(12, particles.ParticleCount);
        host.RunSeconds(0.25f);
        Assert.Equal(12, particles.ParticleCount);
        // The start speed is zero, so the downward speed and the drop can only come from gravity.
        Assert.All(particles.Particles.ToArray(), p => Assert.True(p.Velocity.Y < -2f && p.Position.Y < 0f));

        // Total time is now past 0.55 s, beyond the 0.5 s lifetime, and the 0.2 s play is over
        // too, so nothing is left alive.
        host.RunSeconds(0.3f);
        Assert.Equal(0, particles.ParticleCount);
        Assert.False(particles.IsAlive);
    }

    [Fact]
    public void TheSameSeedEmitsTheSameParticles()
    {
        Vector3[] Run()
        {
            var (host, particles) = Create(p => p.StartSpeedMax = 4f, seed: 7);
            host.RunFrames(10);
            return [.. particles.Particles.ToArray().Select(p => p.Position)];
        }

        // Two separate worlds with the same seed must give exactly equal positions, without
        // tolerance.
        Assert.Equal(Run(), Run());
    }

    [Fact]
    public void SteadyEmissionFollowsTheRateAndStopsWhenThePlayEnds()
    {
        var (host, particles) = Create(p =>
        {
            p.BurstCount = 0;
            p.EmissionRate = 60f;
            p.Duration = 0.5f;
            p.LifetimeMin = p.LifetimeMax = 10f;
        });

        host.RunSeconds(0.25f);
        // 60 per second for 0.25 s is 15; the range leaves room for frame rounding.
        Assert.InRange(particles.ParticleCount, 13, 16);
        host.RunSeconds(0.5f);
        // After 0.75 s only the 0.5 s play counts: 60 * 0.5 = 30. The 10 s lifetime keeps early
        // particles from dying and lowering the count.
        Assert.InRange(particles.ParticleCount, 29, 31);
        Assert.False(particles.IsPlaying);
    }

    [Fact]
    public void ParticlesFadeAndShrinkOverTheirLife()
    {
        var (host, particles) = Create(p =>
        {
            p.BurstCount = 1;
            p.LifetimeMin = p.LifetimeMax = 1f;
            p.StartSizeMin = p.StartSizeMax = 2f;
            p.EndSizeFactor = 0.5f;
        });

        host.RunSeconds(0.5f);
        var particle = particles.Particles[0];

        // At half of a 1 s life alpha is 0.5, and size is halfway from 2 to 2 * 0.5 = 1, so 1.5.
        Assert.Equal(0.5f, particles.ColorOf(particle).A, 1);
        Assert.Equal(1.5f, particles.SizeOf(particle), 1);
    }

    [Fact]
    public void MaxParticlesCapsEmissionAndDeactivatingClears()
    {
        var (host, particles) = Create(p =>
        {
            p.MaxParticles = 5;
            p.BurstCount = 20;
        });

        // No frame has run yet, so the burst of 20, cut to 5, comes from activation itself.
        Assert.Equal(5, particles.ParticleCount);
        particles.GameObject.SetActive(false);
        Assert.Equal(0, particles.ParticleCount);
        Assert.DoesNotContain(particles, RenderList.Of(host.World).ParticleSystems);

        particles.GameObject.SetActive(true);
        Assert.Equal(5, particles.ParticleCount);
    }

    private static (HeadlessHost Host, ParticleSystem Particles) Create(Action<ParticleSystem> configure, int seed = 1)
    {
        var world = new World(seed);
        var gameObject = world.CreateObject("particles");
        // Inactive while being configured, because activation already emits the burst and must see
        // the final settings.
        gameObject.SetActive(false);
        var particles = gameObject.AddComponent<ParticleSystem>();
        configure(particles);
        gameObject.SetActive(true);
        return (new HeadlessHost(world), particles);
    }
}
