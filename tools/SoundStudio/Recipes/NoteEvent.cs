namespace SoundStudio.Recipes;

/// <summary>A note or chord of a music part: when it starts and how long it is written, in beats.</summary>
internal sealed record NoteEvent(float StartBeat, float LengthBeats, float[] Frequencies, float Velocity);
