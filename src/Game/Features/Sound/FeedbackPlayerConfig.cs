namespace Sounds;

/// <summary>How one feedback sounds: its clip, volume and pitch range, and whether quick repeats climb in pitch.</summary>
public sealed class FeedbackPlayerConfig
{
    public string? Sound { get; init; }

    public float Volume { get; init; } = 1f;

    public float PitchMin { get; init; } = 1f;

    public float PitchMax { get; init; } = 1f;

    public bool RisingPitch { get; init; }
}
