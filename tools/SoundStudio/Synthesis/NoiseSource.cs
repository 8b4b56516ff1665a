namespace SoundStudio.Synthesis;

/// <summary>Seeded white noise (xorshift), the same on every machine, so a recipe always renders the same file.</summary>
internal sealed class NoiseSource(uint seed)
{
    private uint _state = seed == 0 ? 0x9E3779B9u : seed;

    /// <summary>A uniform value in [0, 1).</summary>
    public float NextUnit()
    {
        _state ^= _state << 13;
        _state ^= _state >> 17;
        _state ^= _state << 5;
        return (_state >> 8) / 16777216f;
    }

    /// <summary>A uniform value in [-1, 1).</summary>
    public float NextSample() => NextUnit() * 2f - 1f;
}
