namespace Engine.Audio;

/// <summary>
/// A sound: either samples made in code or a file on disk that the audio device reads. Its length is known
/// without decoding, so headless runs time sounds exactly as the window does.
/// </summary>
public sealed class AudioClip
{
    /// <summary>A clip over interleaved samples in [-1, 1].</summary>
    public AudioClip(string name, float[] samples, int channels, int frequency)
    {
        ArgumentNullException.ThrowIfNull(samples);
        Validate(channels, frequency);
        if (samples.Length % channels != 0)
        {
            throw new ArgumentException($"{samples.Length} samples do not split into {channels} channels.", nameof(samples));
        }
        Name = name;
        Samples = samples;
        Channels = channels;
        Frequency = frequency;
        SampleFrames = samples.Length / channels;
    }

    /// <summary>A clip that refers to a sound file of <paramref name="sampleFrames"/> frames.</summary>
    public AudioClip(string name, string filePath, int sampleFrames, int channels, int frequency)
    {
        ArgumentNullException.ThrowIfNull(filePath);
        ArgumentOutOfRangeException.ThrowIfNegative(sampleFrames);
        Validate(channels, frequency);
        Name = name;
        FilePath = filePath;
        Channels = channels;
        Frequency = frequency;
        SampleFrames = sampleFrames;
    }

    /// <summary>The clip's name, as resources look it up.</summary>
    public string Name { get; }

    /// <summary>Interleaved samples of a clip made in code, or null for a file.</summary>
    public float[]? Samples { get; }

    /// <summary>The sound file of a clip read from disk, or null for samples.</summary>
    public string? FilePath { get; }

    /// <summary>Number of channels (1 mono, 2 stereo).</summary>
    public int Channels { get; }

    /// <summary>Sample frames per second.</summary>
    public int Frequency { get; }

    /// <summary>Number of sample frames (one sample per channel each).</summary>
    public int SampleFrames { get; }

    /// <summary>Length in seconds at pitch 1.</summary>
    public float Length => (float)SampleFrames / Frequency;

    /// <inheritdoc />
    public override string ToString() => Name;

    private static void Validate(int channels, int frequency)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(channels, 1);
        ArgumentOutOfRangeException.ThrowIfLessThan(frequency, 1);
    }
}
