/*
 * Turns recipe text into an EffectRecipe or a MusicRecipe in one forward pass over the lines from
 * RecipeLine.ReadAll. Both entry points hold a current block, null until the first layer or part
 * line, and that decides whether a line sets the whole recipe or one voice. The helpers that
 * return bool take a line only if they know its keyword, so callers can try one after another and
 * raise the unknown-setting error last. A missing block, or a part that does not fit the loop, is
 * found only after the last line.
 */
using SoundStudio.Synthesis;

namespace SoundStudio.Recipes;

/// <summary>
/// Reads effect recipes (".sound": settings, then "layer WAVE" blocks) and music recipes (".music": settings, then
/// "part NAME WAVE" blocks with "notes" lines). Every line after a block's header belongs to that block.
/// </summary>
internal static class RecipeParser
{
    public static EffectRecipe ParseEffect(string source, string text)
    {
        var recipe = new EffectRecipe();
        VoiceRecipe? layer = null;
        foreach (var line in RecipeLine.ReadAll(source, text))
        {
            if (line.Keyword == "layer")
            {
                line.ExpectCount(1, 1);
                // The count is read before the layer is added, so the first layer gets seed 1 and
                // the second seed 2. Layers with the same wave thus start from different seeds
                // unless a "seed" line overrides them.
                layer = new VoiceRecipe { Wave = ParseWave(line, 0), Seed = (uint)recipe.Layers.Count + 1 };
                recipe.Layers.Add(layer);
            }
            else if (layer is null)
            {
                // Reached only above the first layer. A "peak" or "echo" line below one is tried
                // as a voice and layer setting instead, and is rejected as unknown.
                ReadEffectSetting(recipe, line);
            }
            else if (!ReadVoiceSetting(layer, line) && !ReadLayerSetting(layer, line))
            {
                throw line.Error($"unknown layer setting '{line.Keyword}'");
            }
        }
        // EffectRenderer takes the maximum end time over the layers when no length is set, which
        // would throw on an empty list.
        if (recipe.Layers.Count == 0)
        {
            throw new RecipeException(source, 0, "no layer");
        }
        return recipe;
    }

    public static MusicRecipe ParseMusic(string source, string text)
    {
        var recipe = new MusicRecipe();
        MusicPart? part = null;
        foreach (var line in RecipeLine.ReadAll(source, text))
        {
            if (line.Keyword == "part")
            {
                line.ExpectCount(2, 2);
                part = new MusicPart(line.Arguments[0]);
                part.Voice.Wave = ParseWave(line, 1);
                part.Voice.Seed = (uint)recipe.Parts.Count + 1;
                recipe.Parts.Add(part);
            }
            else if (part is null)
            {
                ReadMusicSetting(recipe, line);
            }
            else if (line.Keyword == "notes")
            {
                // Several "notes" lines in one part continue each other, because the running
                // position is kept in the part and not in this call.
                ReadNotes(part, line);
            }
            else if (!ReadVoiceSetting(part.Voice, line))
            {
                throw line.Error($"unknown part setting '{line.Keyword}'");
            }
        }
        if (recipe.Parts.Count == 0)
        {
            throw new RecipeException(source, 0, "no part");
        }
        // Has to wait until all lines are read, since each further "notes" line makes a part
        // longer.
        foreach (var written in recipe.Parts)
        {
            // A part shorter than the loop repeats, so it has to fit a whole number of times.
            var times = recipe.Beats / written.WrittenBeats;
            // A part without notes has divided by zero above, which for floats gives infinity or
            // NaN and no exception, and the first test then rejects it. In a loop of 16 beats a
            // part of 4 passes (4 times), while one of 6 fails (2.667 is 0.333 away from 3). The
            // tolerance absorbs rounding in summed fractions of beats; MusicRenderer rounds the
            // same quotient to get its repeat count.
            if (written.WrittenBeats <= 0f || MathF.Abs(times - MathF.Round(times)) > 1e-4f)
            {
                throw new RecipeException(source, 0,
                    $"part '{written.Name}' has {written.WrittenBeats} beats, which do not fill the loop of {recipe.Beats} beats");
            }
        }
        return recipe;
    }

    private static void ReadEffectSetting(EffectRecipe recipe, RecipeLine line)
    {
        switch (line.Keyword)
        {
            case "length":
                line.ExpectCount(1, 1);
                recipe.Length = line.Number(0, 0.01f, 60f);
                break;
            case "peak":
                line.ExpectCount(1, 1);
                recipe.Peak = line.Number(0, 0.01f, 1f);
                break;
            case "rate":
                line.ExpectCount(1, 1);
                recipe.SampleRate = (int)line.Number(0, 8000f, 96000f);
                break;
            default:
                // The room keywords are the same for effects and music, so both setting readers
                // fall back to ReadSpace before they report an error.
                if (!ReadSpace(recipe.Space, line))
                {
                    throw line.Error($"unknown setting '{line.Keyword}'");
                }
                break;
        }
    }

    private static void ReadMusicSetting(MusicRecipe recipe, RecipeLine line)
    {
        switch (line.Keyword)
        {
            case "tempo":
                line.ExpectCount(1, 1);
                recipe.Tempo = line.Number(0, 20f, 300f);
                break;
            case "beats":
                line.ExpectCount(1, 1);
                recipe.Beats = line.Number(0, 1f, 1024f);
                break;
            case "peak":
                line.ExpectCount(1, 1);
                recipe.Peak = line.Number(0, 0.01f, 1f);
                break;
            case "rate":
                line.ExpectCount(1, 1);
                recipe.SampleRate = (int)line.Number(0, 8000f, 96000f);
                break;
            default:
                if (!ReadSpace(recipe.Space, line))
                {
                    throw line.Error($"unknown setting '{line.Keyword}'");
                }
                break;
        }
    }

    private static bool ReadSpace(SpaceEffects space, RecipeLine line)
    {
        switch (line.Keyword)
        {
            case "echo":
                line.ExpectCount(3, 3);
                space.EchoSeconds = line.Number(0, 0.01f, 4f);
                // The upper bound stays below 1 so that the echo dies away. Room.TailSeconds
                // divides by the logarithm of this value, which would be 0 at a feedback of 1; at
                // 0.5 it counts 10 repeats.
                space.EchoFeedback = line.Number(1, 0f, 0.95f);
                space.EchoMix = line.Number(2, 0f, 1f);
                return true;
            case "reverb":
                line.ExpectCount(1, 2);
                space.ReverbMix = line.Number(0, 0f, 1f);
                space.ReverbRoom = line.NumberOr(1, 0.5f, 0f, 1f);
                return true;
            default:
                return false;
        }
    }

    /// <summary>
    /// Holds the settings that effect layers and music parts share. Repeating a keyword replaces
    /// the earlier value, except for the filters, which add up.
    /// </summary>
    private static bool ReadVoiceSetting(VoiceRecipe voice, RecipeLine line)
    {
        switch (line.Keyword)
        {
            case "gain":
                line.ExpectCount(1, 1);
                voice.Gain = line.Number(0, 0f, 10f);
                return true;
            case "envelope":
                line.ExpectCount(3, 4);
                // The second argument is either a number of seconds or the word "note". The word
                // must be recognised before the numbers are read, so that it is not parsed as one;
                // 0 then fills the place of the seconds and the flag carries the choice.
                var holdsForNote = line.Arguments[1] == "note";
                voice.Envelope = new EnvelopeShape(
                    line.Number(0, 0f, 30f),
                    holdsForNote ? 0f : line.Number(1, 0f, 30f),
                    line.Number(2, 0f, 30f),
                    line.NumberOr(3, 2f, 0.1f, 10f),
                    holdsForNote);
                return true;
            case "lowpass" or "highpass" or "bandpass":
                line.ExpectCount(1, 3);
                // Read ahead of the stage because it is also the default for the second cutoff:
                // "lowpass 800" stays at 800, "lowpass 800 200" moves to 200.
                var from = line.Number(0, 10f, 20000f);
                // The keyword itself is parsed as the enum name, so a new filter keyword in this
                // case needs a FilterKind member of the same name.
                voice.Filters.Add(new FilterStage(
                    Enum.Parse<FilterKind>(line.Keyword, ignoreCase: true),
                    from,
                    line.NumberOr(1, from, 10f, 20000f),
                    line.NumberOr(2, 0.707f, 0.1f, 30f)));
                return true;
            case "vibrato":
                line.ExpectCount(2, 2);
                voice.VibratoRate = line.Number(0, 0f, 40f);
                voice.VibratoSemitones = line.Number(1, 0f, 12f);
                return true;
            case "fm":
                line.ExpectCount(2, 3);
                voice.FmRatio = line.Number(0, 0.01f, 32f);
                voice.FmIndexFrom = line.Number(1, 0f, 50f);
                // Uses the index just stored as its default, so the start must be assigned first;
                // "fm 2 3" keeps the index at 3 throughout.
                voice.FmIndexTo = line.NumberOr(2, voice.FmIndexFrom, 0f, 50f);
                return true;
            case "harmonics":
                line.ExpectCount(1, 16);
                // Argument i becomes the level of overtone i + 1. Oscillator divides by the sum of
                // the levels, so "harmonics 1 0.5" yields about 0.67 of the fundamental and 0.33
                // of the octave.
                voice.Harmonics = [.. Enumerable.Range(0, line.Arguments.Count).Select(i => line.Number(i, 0f, 1f))];
                return true;
            case "unison":
                line.ExpectCount(1, 1);
                voice.UnisonCents = line.Number(0, 0f, 100f);
                return true;
            case "grains":
                line.ExpectCount(2, 2);
                voice.GrainRate = line.Number(0, 0.1f, 5000f);
                voice.GrainSeconds = line.Number(1, 0.0005f, 1f);
                return true;
            case "seed":
                line.ExpectCount(1, 1);
                voice.Seed = (uint)line.Number(0, 1f, 1e9f);
                return true;
            default:
                return false;
        }
    }

    /// <summary>
    /// Pitch, start and repeats apply to effect layers only, because in music the notes supply
    /// pitch and timing. ParseMusic does not call this, so "pitch" inside a part is an unknown
    /// setting.
    /// </summary>
    private static bool ReadLayerSetting(VoiceRecipe layer, RecipeLine line)
    {
        switch (line.Keyword)
        {
            case "pitch":
                line.ExpectCount(1, 3);
                layer.PitchFrom = line.Frequency(0);
                // With a single argument the pitch holds steady from start to end.
                layer.PitchTo = line.Arguments.Count > 1 ? line.Frequency(1) : layer.PitchFrom;
                layer.GlideSeconds = line.NumberOr(2, 0f, 0f, 30f);
                return true;
            case "at":
                line.ExpectCount(1, 1);
                layer.Start = line.Number(0, 0f, 60f);
                return true;
            case "repeat":
                line.ExpectCount(2, 4);
                // Counts the first sounding too, so 1 means no repeat. The semitones and gain
                // below are steps that build up from one repeat to the next.
                layer.RepeatCount = (int)line.Number(0, 1f, 200f);
                layer.RepeatInterval = line.Number(1, 0f, 10f);
                layer.RepeatSemitones = line.NumberOr(2, 0f, -24f, 24f);
                layer.RepeatGain = line.NumberOr(3, 1f, 0f, 2f);
                return true;
            default:
                return false;
        }
    }

    /// <summary>Notes such as "C4:2" (two beats), chords "C3+E3+G3:4", rests "-:1", loudness "E5:1@0.6".</summary>
    private static void ReadNotes(MusicPart part, RecipeLine line)
    {
        foreach (var token in line.Arguments)
        {
            var velocity = 1f;
            var body = token;
            var at = body.IndexOf('@');
            if (at >= 0)
            {
                if (!float.TryParse(body[(at + 1)..], System.Globalization.CultureInfo.InvariantCulture, out velocity)
                    || velocity is < 0f or > 2f)
                {
                    throw line.Error($"'{token}' has no loudness from 0 to 2 after '@'");
                }
                body = body[..at];
            }
            var colon = body.IndexOf(':');
            // The invariant culture keeps the point as the decimal separator whatever the
            // machine's locale.
            if (colon < 0
                || !float.TryParse(body[(colon + 1)..], System.Globalization.CultureInfo.InvariantCulture, out var beats)
                || beats <= 0f)
            {
                throw line.Error($"'{token}' is not NOTE:BEATS");
            }
            var pitches = body[..colon];
            if (pitches != "-")
            {
                var frequencies = new List<float>();
                foreach (var name in pitches.Split('+'))
                {
                    if (!NoteNames.TryParse(name, out var frequency))
                    {
                        throw line.Error($"'{name}' in '{token}' is not a note name");
                    }
                    frequencies.Add(frequency);
                }
                // A chord is one event with several frequencies, starting where the tokens before
                // it ended.
                part.Notes.Add(new NoteEvent(part.WrittenBeats, beats, [.. frequencies], velocity));
            }
            // Rests advance the position as well, so this stays outside the condition. "C4:2 -:1
            // E4:1" puts C4 at beat 0 and E4 at beat 3, and leaves 4 written beats.
            part.WrittenBeats += beats;
        }
    }

    private static Waveform ParseWave(RecipeLine line, int index)
    {
        // TryParse also accepts numeric text such as "99" for which no wave exists, and IsDefined
        // turns that away.
        if (!Enum.TryParse<Waveform>(line.Arguments[index], ignoreCase: true, out var wave) || !Enum.IsDefined(wave))
        {
            throw line.Error($"unknown wave '{line.Arguments[index]}' (sine, triangle, square, saw, noise)");
        }
        return wave;
    }
}
