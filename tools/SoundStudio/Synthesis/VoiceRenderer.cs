/*
 * Mixes one sounding of a voice into a caller-supplied buffer, sample by sample. Render builds
 * fresh oscillators, filters and an optional grain gate, then takes each sample that lands inside
 * the buffer through pitch, oscillators, filters in recipe order, and level. The result is added
 * to what the buffer already holds, so soundings can overlap, and nothing here limits the sum.
 */
using SoundStudio.Recipes;

namespace SoundStudio.Synthesis;

/// <summary>Adds one sounding of a voice into a mix: wave, pitch slide, vibrato, envelope, grains and filters.</summary>
internal static class VoiceRenderer
{
    public static void Render(float[] mix, int sampleRate, VoiceRecipe voice, Sounding sounding)
    {
        var seconds = voice.Envelope.Length(sounding.NoteSeconds);
        var count = (int)MathF.Ceiling(seconds * sampleRate);
        var first = (int)Math.Round(sounding.StartSeconds * sampleRate);
        var oscillators = new List<Oscillator> { new(voice.Wave, sampleRate, sounding.Seed, voice.Harmonics) };
        if (voice.UnisonCents > 0f)
        {
            oscillators.Add(new Oscillator(voice.Wave, sampleRate, sounding.Seed * 7919u + 13u, voice.Harmonics));
        }
        var filters = voice.Filters.Select(f => new BiquadFilter(f.Kind, sampleRate, f.Q)).ToArray();
        var grains = voice.GrainRate > 0f ? GrainGate.Create(voice, seconds, sampleRate, sounding.Seed) : null;
        // Without a glide time the slide spans the whole sounding, which also keeps zero out of
        // the division by glide below.
        var glide = sounding.GlideSeconds > 0f ? sounding.GlideSeconds : seconds;
        var detune = MathF.Pow(2f, voice.UnisonCents / 1200f);
        for (var i = 0; i < count; i++)
        {
            var target = first + i;
            // Samples outside the mix are dropped, yet time still follows i, so a sounding that
            // starts before the mix enters partway through its envelope.
            if (target < 0 || target >= mix.Length)
            {
                continue;
            }
            var time = (float)i / sampleRate;
            var progress = seconds > 0f ? time / seconds : 1f;
            // The slide is geometric: 200 to 800 passes 400 halfway. The cap holds the final pitch
            // once the glide ends.
            var frequency = Slide(sounding.FrequencyFrom, sounding.FrequencyTo, Math.Min(time / glide, 1f));
            if (voice.VibratoSemitones > 0f)
            {
                frequency *= MathF.Pow(2f, voice.VibratoSemitones / 12f * MathF.Sin(2f * MathF.PI * voice.VibratoRate * time));
            }
            var fmIndex = voice.FmIndexFrom + (voice.FmIndexTo - voice.FmIndexFrom) * progress;
            var sample = oscillators[0].Next(frequency, voice.FmRatio, fmIndex);
            if (oscillators.Count > 1)
            {
                // Averaging keeps the pair within the peak range of one oscillator.
                sample = 0.5f * (sample + oscillators[1].Next(frequency * detune, voice.FmRatio, fmIndex));
            }
            for (var f = 0; f < filters.Length; f++)
            {
                sample = filters[f].Process(sample, Slide(voice.Filters[f].From, voice.Filters[f].To, progress));
            }
            var level = voice.Envelope.LevelAt(time, sounding.NoteSeconds) * (grains?.LevelAt(i) ?? 1f);
            mix[target] += sample * level * sounding.Gain;
        }
    }

    /// <summary>Exponential slide, the way pitch and brightness are heard.</summary>
    private static float Slide(float from, float to, float progress) =>
        from == to ? from : from * MathF.Pow(to / from, progress);
}
