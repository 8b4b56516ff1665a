using SoundStudio.Recipes;

namespace SoundStudio.Synthesis;

/// <summary>
/// The space around a finished mix: a feedback echo, then a small reverb of parallel combs into two all-passes,
/// each blended with the dry sound by its mix.
/// </summary>
internal static class Room
{
    private static readonly float[] _combSeconds = [0.0297f, 0.0371f, 0.0411f, 0.0437f];
    private static readonly float[] _allPassSeconds = [0.0050f, 0.0017f];

    /// <summary>Seconds for the room to fall silent after the sound stops.</summary>
    public static float TailSeconds(SpaceEffects space)
    {
        var tail = 0f;
        if (space.EchoMix > 0f && space.EchoFeedback > 0f)
        {
            // Repeats until they are 60 dB down.
            tail = space.EchoSeconds * MathF.Ceiling(MathF.Log(0.001f) / MathF.Log(space.EchoFeedback));
        }
        else if (space.EchoMix > 0f)
        {
            tail = space.EchoSeconds;
        }
        if (space.ReverbMix > 0f)
        {
            // Long enough for the reverb to fall about 50 dB.
            tail += 0.3f + 1.5f * space.ReverbRoom;
        }
        return tail;
    }

    public static void Apply(float[] samples, int sampleRate, SpaceEffects space)
    {
        if (space.EchoMix > 0f)
        {
            Echo(samples, sampleRate, space);
        }
        if (space.ReverbMix > 0f)
        {
            Reverb(samples, sampleRate, space);
        }
    }

    private static void Echo(float[] samples, int sampleRate, SpaceEffects space)
    {
        var delay = Math.Max(1, (int)(space.EchoSeconds * sampleRate));
        var line = new float[delay];
        var at = 0;
        for (var i = 0; i < samples.Length; i++)
        {
            var echoed = line[at];
            line[at] = samples[i] + echoed * space.EchoFeedback;
            at = (at + 1) % delay;
            samples[i] += echoed * space.EchoMix;
        }
    }

    private static void Reverb(float[] samples, int sampleRate, SpaceEffects space)
    {
        var feedback = 0.70f + 0.27f * space.ReverbRoom;
        var combs = _combSeconds.Select(s => new float[Math.Max(1, (int)(s * sampleRate))]).ToArray();
        var combAt = new int[combs.Length];
        var damp = new float[combs.Length];
        var passes = _allPassSeconds.Select(s => new float[Math.Max(1, (int)(s * sampleRate))]).ToArray();
        var passAt = new int[passes.Length];
        for (var i = 0; i < samples.Length; i++)
        {
            var dry = samples[i];
            var wet = 0f;
            for (var c = 0; c < combs.Length; c++)
            {
                var delayed = combs[c][combAt[c]];
                // A little low-pass inside the loop makes the tail darken as it fades, like a real room.
                damp[c] = delayed * 0.6f + damp[c] * 0.4f;
                combs[c][combAt[c]] = dry + damp[c] * feedback;
                combAt[c] = (combAt[c] + 1) % combs[c].Length;
                wet += delayed;
            }
            wet /= combs.Length;
            for (var p = 0; p < passes.Length; p++)
            {
                var delayed = passes[p][passAt[p]];
                var input = wet;
                passes[p][passAt[p]] = input + delayed * 0.5f;
                passAt[p] = (passAt[p] + 1) % passes[p].Length;
                wet = delayed - input * 0.5f;
            }
            samples[i] = dry + wet * space.ReverbMix;
        }
    }
}
