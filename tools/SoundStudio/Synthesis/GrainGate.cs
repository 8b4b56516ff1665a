using SoundStudio.Recipes;

namespace SoundStudio.Synthesis;

/// <summary>
/// A gate of short random bursts, as many a second as asked on average, each of random strength: it turns a
/// steady noise into trickling sand or crackling paper.
/// </summary>
internal sealed class GrainGate
{
    private readonly float[] _levels;

    private GrainGate(float[] levels) => _levels = levels;

    public static GrainGate Create(VoiceRecipe voice, float seconds, int sampleRate, uint seed)
    {
        var levels = new float[(int)MathF.Ceiling(seconds * sampleRate) + 1];
        var random = new NoiseSource(seed * 2654435761u + 1u);
        var grainSamples = Math.Max(2, (int)(voice.GrainSeconds * sampleRate));
        var at = 0.0;
        while (true)
        {
            // Waiting times of a steady random rate are exponential.
            at += -Math.Log(1.0 - random.NextUnit()) / voice.GrainRate;
            var start = (int)(at * sampleRate);
            if (start >= levels.Length)
            {
                break;
            }
            var strength = 0.3f + 0.7f * random.NextUnit();
            for (var i = 0; i < grainSamples && start + i < levels.Length; i++)
            {
                var window = 0.5f - 0.5f * MathF.Cos(2f * MathF.PI * i / grainSamples);
                levels[start + i] = Math.Min(1f, levels[start + i] + strength * window);
            }
        }
        return new GrainGate(levels);
    }

    public float LevelAt(int sample) => sample < _levels.Length ? _levels[sample] : 0f;
}
