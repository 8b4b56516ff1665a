using System.Buffers;
using System.Numerics;
using Engine.Core;

namespace Engine.Rendering;

/// <summary>
/// Emits and moves particles in world space: bursts on play, optional steady emission, start colour, size,
/// speed and lifetime picked between two values from the world's random source, gravity, fading and shrinking
/// over life. Simulated in the engine, so runs are the same headless; the back end draws the particles.
/// </summary>
public sealed class ParticleSystem : Component
{
    /// <summary>Downward acceleration at a gravity modifier of 1, units per second squared.</summary>
    public const float GRAVITY = 9.81f;

    private const int INITIAL_CAPACITY = 64;

    // Rented from the shared pool, growing as more particles live at once, and given back on destroy, so the
    // systems of buckets and effects made during play reuse the buffers of those gone before.
    private Particle[] _particles = [];
    private int _count;
    private float _playTime;
    private float _emissionDebt;

    /// <summary>Particles beyond this many are not emitted.</summary>
    public int MaxParticles { get; set; } = 500;

    /// <summary>Colour of a new particle: a random blend between this and <see cref="StartColorAlt"/>.</summary>
    public Color StartColor { get; set; } = Color.White;

    /// <summary>The other end of the start colour range; the same as <see cref="StartColor"/> unless set.</summary>
    public Color? StartColorAlt { get; set; }

    /// <summary>Smallest start diameter.</summary>
    public float StartSizeMin { get; set; } = 0.1f;

    /// <summary>Largest start diameter.</summary>
    public float StartSizeMax { get; set; } = 0.1f;

    /// <summary>Slowest start speed.</summary>
    public float StartSpeedMin { get; set; } = 1f;

    /// <summary>Fastest start speed.</summary>
    public float StartSpeedMax { get; set; } = 1f;

    /// <summary>Shortest life in seconds.</summary>
    public float LifetimeMin { get; set; } = 1f;

    /// <summary>Longest life in seconds.</summary>
    public float LifetimeMax { get; set; } = 1f;

    /// <summary>Multiplies <see cref="GRAVITY"/>; 0 floats, 1 falls like a stone.</summary>
    public float GravityModifier { get; set; }

    /// <summary>Half-angle in degrees of the cone around the object's up axis that particles fly out in; 180 is every way.</summary>
    public float ConeAngle { get; set; } = 25f;

    /// <summary>Radius of the sphere around the object's position that particles start in.</summary>
    public float ShapeRadius { get; set; }

    /// <summary>Particles emitted at once by <see cref="Play"/>.</summary>
    public int BurstCount { get; set; } = 10;

    /// <summary>Particles emitted per second while playing.</summary>
    public float EmissionRate { get; set; }

    /// <summary>Seconds one play lasts before steady emission stops (unless looping).</summary>
    public float Duration { get; set; } = 1f;

    /// <summary>Whether steady emission goes on past <see cref="Duration"/>, bursting again each time round.</summary>
    public bool Loop { get; set; }

    /// <summary>Whether enabling the object plays the system, as deactivating and reactivating restarts it.</summary>
    public bool PlayOnEnable { get; set; } = true;

    /// <summary>Whether alpha falls to zero over a particle's life.</summary>
    public bool FadeOut { get; set; } = true;

    /// <summary>Size at death as a fraction of the start size.</summary>
    public float EndSizeFactor { get; set; } = 1f;

    /// <summary>Whether particles move in real time, unaffected by the time scale.</summary>
    public bool UseUnscaledTime { get; set; }

    /// <summary>True between <see cref="Play"/> and <see cref="Stop"/>, or until a play without looping ends.</summary>
    public bool IsPlaying { get; private set; }

    /// <summary>Number of live particles.</summary>
    public int ParticleCount => _count;

    /// <summary>The live particles.</summary>
    public ReadOnlySpan<Particle> Particles => _particles.AsSpan(0, _count);

    /// <summary>True while playing or while particles are still alive.</summary>
    public bool IsAlive => IsPlaying || _count > 0;

    /// <summary>Starts a play: emits the burst and, with a rate, keeps emitting.</summary>
    public void Play()
    {
        IsPlaying = true;
        _playTime = 0f;
        _emissionDebt = 0f;
        Emit(BurstCount);
    }

    /// <summary>Stops emitting; live particles finish their lives.</summary>
    public void Stop() => IsPlaying = false;

    /// <summary>Removes every live particle.</summary>
    public void Clear() => _count = 0;

    /// <summary>Emits particles now, at the object's current pose.</summary>
    public void Emit(int count)
    {
        var random = World.Random;
        var origin = Transform.Position;
        var rotation = Transform.Rotation;
        for (var i = 0; i < count && _count < MaxParticles; i++)
        {
            if (_count == _particles.Length)
            {
                Grow();
            }
            var direction = Vector3.Transform(RandomDirectionInCone(random), rotation);
            var offset = ShapeRadius > 0f ? RandomInSphere(random) * ShapeRadius : Vector3.Zero;
            var alt = StartColorAlt ?? StartColor;
            _particles[_count++] = new Particle
            {
                Position = origin + offset,
                Velocity = direction * random.Range(StartSpeedMin, StartSpeedMax),
                StartColor = Color.Lerp(StartColor, alt, random.NextFloat()),
                StartSize = random.Range(StartSizeMin, StartSizeMax),
                Lifetime = random.Range(LifetimeMin, LifetimeMax),
            };
        }
    }

    /// <summary>The colour of a particle now: its start colour, faded over its life when <see cref="FadeOut"/>.</summary>
    public Color ColorOf(in Particle particle) =>
        FadeOut ? particle.StartColor.WithAlpha(particle.StartColor.A * (1f - particle.Progress)) : particle.StartColor;

    /// <summary>The diameter of a particle now.</summary>
    public float SizeOf(in Particle particle) =>
        particle.StartSize * (1f + ((EndSizeFactor - 1f) * particle.Progress));

    /// <inheritdoc />
    protected internal override void OnEnable()
    {
        RenderList.Of(World).Add(this);
        if (PlayOnEnable)
        {
            Play();
        }
    }

    /// <inheritdoc />
    protected internal override void OnDisable()
    {
        RenderList.Of(World).Remove(this);
        IsPlaying = false;
        Clear();
    }

    /// <inheritdoc />
    protected internal override void Update()
    {
        var dt = UseUnscaledTime ? World.Time.UnscaledDeltaTime : World.Time.DeltaTime;
        if (dt <= 0f)
        {
            return;
        }
        Simulate(dt);
        if (IsPlaying)
        {
            EmitOverTime(dt);
        }
    }

    /// <inheritdoc />
    protected internal override void OnDestroy()
    {
        if (_particles.Length > 0)
        {
            ArrayPool<Particle>.Shared.Return(_particles);
            _particles = [];
            _count = 0;
        }
    }

    private void Grow()
    {
        var size = Math.Min(Math.Max(_particles.Length * 2, INITIAL_CAPACITY), Math.Max(MaxParticles, _count + 1));
        var larger = ArrayPool<Particle>.Shared.Rent(size);
        _particles.AsSpan(0, _count).CopyTo(larger);
        if (_particles.Length > 0)
        {
            ArrayPool<Particle>.Shared.Return(_particles);
        }
        _particles = larger;
    }

    private void Simulate(float dt)
    {
        var gravity = new Vector3(0f, -GRAVITY * GravityModifier, 0f);
        var alive = 0;
        for (var i = 0; i < _count; i++)
        {
            ref var particle = ref _particles[i];
            particle.Age += dt;
            if (particle.Age >= particle.Lifetime)
            {
                continue;
            }
            particle.Velocity += gravity * dt;
            particle.Position += particle.Velocity * dt;
            _particles[alive++] = particle;
        }
        _count = alive;
    }

    private void EmitOverTime(float dt)
    {
        _playTime += dt;
        if (_playTime >= Duration)
        {
            if (!Loop)
            {
                IsPlaying = false;
                return;
            }
            _playTime -= Duration;
            Emit(BurstCount);
        }
        _emissionDebt += EmissionRate * dt;
        var due = (int)_emissionDebt;
        if (due > 0)
        {
            _emissionDebt -= due;
            Emit(due);
        }
    }

    private Vector3 RandomDirectionInCone(Services.RandomSource random)
    {
        // Uniform over the spherical cap: cos of the polar angle is uniform between cos(cone) and 1.
        var cosMax = MathF.Cos(Math.Clamp(ConeAngle, 0f, 180f) * MathF.PI / 180f);
        var cos = 1f - (random.NextFloat() * (1f - cosMax));
        var sin = MathF.Sqrt(MathF.Max(0f, 1f - (cos * cos)));
        var azimuth = random.NextFloat() * MathF.Tau;
        return new Vector3(sin * MathF.Cos(azimuth), cos, sin * MathF.Sin(azimuth));
    }

    private static Vector3 RandomInSphere(Services.RandomSource random)
    {
        while (true)
        {
            var p = new Vector3(random.Range(-1f, 1f), random.Range(-1f, 1f), random.Range(-1f, 1f));
            if (p.LengthSquared() <= 1f)
            {
                return p;
            }
        }
    }
}
