using SoundStudio.Synthesis;

namespace SoundStudio.Recipes;

/// <summary>How one voice sounds: its wave, loudness shape, pitch movement, colour and texture.</summary>
internal sealed class VoiceRecipe
{
    public Waveform Wave { get; set; }

    public float Gain { get; set; } = 1f;

    public EnvelopeShape Envelope { get; set; } = EnvelopeShape.Default;

    /// <summary>Start and end pitch of an effect voice, in hertz; music takes its pitches from the notes.</summary>
    public float PitchFrom { get; set; } = 440f;

    public float PitchTo { get; set; } = 440f;

    /// <summary>Seconds the pitch takes to slide from start to end; 0 slides over the whole voice.</summary>
    public float GlideSeconds { get; set; }

    public List<FilterStage> Filters { get; } = [];

    public float VibratoRate { get; set; }

    public float VibratoSemitones { get; set; }

    /// <summary>Frequency ratio of the modulating sine; 0 turns frequency modulation off.</summary>
    public float FmRatio { get; set; }

    public float FmIndexFrom { get; set; }

    public float FmIndexTo { get; set; }

    /// <summary>Levels of the overtones 1, 2, 3 ... of a sine voice; empty for a pure sine.</summary>
    public float[] Harmonics { get; set; } = [];

    /// <summary>Detune in cents of a second, equally loud copy; 0 for none.</summary>
    public float UnisonCents { get; set; }

    /// <summary>Random short bursts per second that gate the voice (trickling sand, crackling paper); 0 for none.</summary>
    public float GrainRate { get; set; }

    public float GrainSeconds { get; set; } = 0.01f;

    /// <summary>Seconds after the start of the sound at which an effect voice begins.</summary>
    public float Start { get; set; }

    public int RepeatCount { get; set; } = 1;

    public float RepeatInterval { get; set; }

    public float RepeatSemitones { get; set; }

    public float RepeatGain { get; set; } = 1f;

    public uint Seed { get; set; } = 1;
}
