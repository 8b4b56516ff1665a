namespace SoundStudio.Synthesis;

/// <summary>One use of a voice: when it starts, at what pitch, how long its note is written, how loud, which noise.</summary>
internal readonly record struct Sounding(
    double StartSeconds,
    float FrequencyFrom,
    float FrequencyTo,
    float GlideSeconds,
    float NoteSeconds,
    float Gain,
    uint Seed);
