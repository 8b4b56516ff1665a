/*
 * Mixes all layers and their repeats into one buffer, then applies the room, the end fade and the
 * peak level in that order. Levelling comes last because the room and the fade both change the
 * loudest sample.
 */
using SoundStudio.Recipes;
using SoundStudio.Synthesis;

namespace SoundStudio.Rendering;

/// <summary>Renders a sound effect: every layer and its repeats, the room, a fade at the very end, the peak level.</summary>
internal static class EffectRenderer
{
    private const float END_FADE_SECONDS = 0.005f;

    public static float[] Render(EffectRecipe recipe)
    {
        var seconds = recipe.Length > 0f ? recipe.Length : NaturalLength(recipe);
        var mix = new float[(int)MathF.Ceiling(seconds * recipe.SampleRate)];
        foreach (var layer in recipe.Layers)
        {
            for (var r = 0; r < layer.RepeatCount; r++)
            {
                // The step adds up per repeat: with 12 semitones, repeat 2 sounds at 4 times the
                // written pitch.
                var transpose = MathF.Pow(2f, layer.RepeatSemitones * r / 12f);
                VoiceRenderer.Render(mix, recipe.SampleRate, layer, new Sounding(
                    layer.Start + r * layer.RepeatInterval,
                    layer.PitchFrom * transpose,
                    layer.PitchTo * transpose,
                    layer.GlideSeconds,
                    NoteSeconds: 0f,
                    layer.Gain * MathF.Pow(layer.RepeatGain, r),
                    layer.Seed + (uint)r * 101u));
            }
        }
        Room.Apply(mix, recipe.SampleRate, recipe.Space);
        FadeEnd(mix, recipe.SampleRate);
        Levels.Normalise(mix, recipe.Peak);
        return mix;
    }

    private static float NaturalLength(EffectRecipe recipe)
    {
        // The last repeat starts one interval less than the count after the first.
        var end = recipe.Layers.Max(l => l.Start + (l.RepeatCount - 1) * l.RepeatInterval + l.Envelope.Length(0f));
        return end + Room.TailSeconds(recipe.Space);
    }

    private static void FadeEnd(float[] mix, int sampleRate)
    {
        var fade = Math.Min(mix.Length, (int)(END_FADE_SECONDS * sampleRate));
        for (var i = 0; i < fade; i++)
        {
            // Runs backwards from the last sample, which is multiplied by 0, so the sound ends
            // without a click.
            mix[mix.Length - 1 - i] *= (float)i / fade;
        }
    }
}
