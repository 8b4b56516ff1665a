using System.Buffers.Binary;

namespace SoundStudio.Listening;

/// <summary>A sound read from a 16-bit PCM WAV file, its channels mixed down to one.</summary>
internal sealed class Recording(float[] samples, int sampleRate)
{
    public float[] Samples { get; } = samples;

    public int SampleRate { get; } = sampleRate;

    public float Seconds => (float)Samples.Length / SampleRate;

    /// <exception cref="InvalidDataException">Not a 16-bit PCM WAV file.</exception>
    public static Recording Read(string path)
    {
        var bytes = File.ReadAllBytes(path);
        if (bytes.Length < 12 || !bytes.AsSpan(0, 4).SequenceEqual("RIFF"u8) || !bytes.AsSpan(8, 4).SequenceEqual("WAVE"u8))
        {
            throw new InvalidDataException($"{path}: not a WAV file");
        }
        int channels = 0, rate = 0, bits = 0, at = 12;
        while (at + 8 <= bytes.Length)
        {
            var id = bytes.AsSpan(at, 4);
            var size = BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(at + 4));
            var body = at + 8;
            if (id.SequenceEqual("fmt "u8))
            {
                channels = BinaryPrimitives.ReadInt16LittleEndian(bytes.AsSpan(body + 2));
                rate = BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(body + 4));
                bits = BinaryPrimitives.ReadInt16LittleEndian(bytes.AsSpan(body + 14));
            }
            else if (id.SequenceEqual("data"u8))
            {
                if (bits != 16 || channels < 1)
                {
                    throw new InvalidDataException($"{path}: only 16-bit PCM is read, not {bits}-bit with {channels} channels");
                }
                // A recorder stopped by a signal may leave the size unset or too large; what is there counts.
                var length = size <= 0 || body + size > bytes.Length ? bytes.Length - body : size;
                var frames = length / (2 * channels);
                var samples = new float[frames];
                for (var f = 0; f < frames; f++)
                {
                    var sum = 0f;
                    for (var c = 0; c < channels; c++)
                    {
                        sum += BinaryPrimitives.ReadInt16LittleEndian(bytes.AsSpan(body + (f * channels + c) * 2)) / 32768f;
                    }
                    samples[f] = sum / channels;
                }
                return new Recording(samples, rate);
            }
            at = body + size + (size & 1);
        }
        throw new InvalidDataException($"{path}: no sound data");
    }

    /// <summary>The sound at another rate and pitch (1 as recorded), by linear interpolation, at most this long.</summary>
    public float[] Resampled(int rate, float pitch, float maxSeconds)
    {
        var step = pitch * SampleRate / rate;
        var count = (int)Math.Min(Samples.Length / step, maxSeconds * rate);
        var result = new float[Math.Max(count, 0)];
        for (var i = 0; i < result.Length; i++)
        {
            var position = i * step;
            var index = (int)position;
            var next = Math.Min(index + 1, Samples.Length - 1);
            var fraction = (float)(position - index);
            result[i] = Samples[index] * (1f - fraction) + Samples[next] * fraction;
        }
        return result;
    }

    /// <summary>
    /// The sample-to-sample change of the sound: it keeps the detail that tells sounds apart and drops the low hum
    /// (bass, pads) that would otherwise resemble anything.
    /// </summary>
    public static float[] Differenced(float[] samples)
    {
        var result = new float[samples.Length];
        for (var i = 1; i < samples.Length; i++)
        {
            result[i] = samples[i] - samples[i - 1];
        }
        return result;
    }

    /// <summary>Every <paramref name="factor"/> samples averaged into one: a quarter of the rate for a quick first look.</summary>
    public static float[] Averaged(float[] samples, int factor)
    {
        var result = new float[samples.Length / factor];
        for (var i = 0; i < result.Length; i++)
        {
            var sum = 0f;
            for (var j = 0; j < factor; j++)
            {
                sum += samples[i * factor + j];
            }
            result[i] = sum / factor;
        }
        return result;
    }
}
