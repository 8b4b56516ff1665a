using SoundStudio.Recipes;
using SoundStudio.Synthesis;

namespace SoundStudio.Rendering;

/// <summary>
/// Renders a music loop that repeats without a seam: the notes are played three times over, with the echo and the
/// reverb running through all of it, and the middle pass is kept. That pass begins with the tails of the pass
/// before it and ends exactly where the next one would begin.
/// </summary>
internal static class MusicRenderer
{
    private const int PASSES = 3;

    public static float[] Render(MusicRecipe recipe)
    {
        var loopSamples = (int)Math.Round(recipe.LoopSeconds * recipe.SampleRate);
        var tail = recipe.Parts.Max(p => p.Voice.Envelope.Decay) + Room.TailSeconds(recipe.Space);
        if (tail * recipe.SampleRate >= loopSamples)
        {
            throw new InvalidOperationException(
                $"the sound of one pass ({tail:0.0} s of tails) outlasts the loop ({recipe.LoopSeconds:0.0} s): shorten the release or the echo");
        }
        var mix = new float[loopSamples * PASSES];
        var beat = recipe.BeatSeconds;
        foreach (var part in recipe.Parts)
        {
            var repeats = (int)MathF.Round(recipe.Beats / part.WrittenBeats);
            for (var pass = 0; pass < PASSES * repeats; pass++)
            {
                var passStart = (double)pass * part.WrittenBeats * beat;
                var noteIndex = 0;
                foreach (var note in part.Notes)
                {
                    foreach (var frequency in note.Frequencies)
                    {
                        VoiceRenderer.Render(mix, recipe.SampleRate, part.Voice, new Sounding(
                            passStart + note.StartBeat * beat,
                            frequency,
                            frequency,
                            GlideSeconds: 0f,
                            note.LengthBeats * beat,
                            part.Voice.Gain * note.Velocity,
                            part.Voice.Seed * 7u + (uint)noteIndex++));
                    }
                }
            }
        }
        Room.Apply(mix, recipe.SampleRate, recipe.Space);
        var loop = mix.AsSpan(loopSamples, loopSamples).ToArray();
        Levels.Normalise(loop, recipe.Peak);
        return loop;
    }
}
