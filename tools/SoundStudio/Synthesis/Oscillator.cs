namespace SoundStudio.Synthesis;

/// <summary>
/// One periodic wave at a changing frequency. Square and saw soften their jumps (polynomial band limiting) so
/// high notes do not fold back into harsh tones.
/// </summary>
internal sealed class Oscillator(Waveform wave, int sampleRate, uint seed, float[] harmonics)
{
    private readonly NoiseSource _noise = new(seed);
    private double _phase;
    private double _modulatorPhase;

    /// <summary>The next sample at <paramref name="frequency"/> hertz, phase-modulated by a sine at <paramref name="fmRatio"/> times it.</summary>
    public float Next(float frequency, float fmRatio, float fmIndex)
    {
        if (wave == Waveform.Noise)
        {
            return _noise.NextSample();
        }
        var step = frequency / sampleRate;
        var phase = _phase;
        if (fmRatio > 0f)
        {
            phase += fmIndex * Math.Sin(2 * Math.PI * _modulatorPhase) / (2 * Math.PI);
            _modulatorPhase = (_modulatorPhase + step * fmRatio) % 1.0;
        }
        phase -= Math.Floor(phase);
        var sample = wave switch
        {
            Waveform.Sine => Sine(phase),
            Waveform.Triangle => 1.0 - 4.0 * Math.Abs(phase - 0.5),
            Waveform.Square => (phase < 0.5 ? 1.0 : -1.0) + Blep(phase, step) - Blep((phase + 0.5) % 1.0, step),
            _ => 2.0 * phase - 1.0 - Blep(phase, step),
        };
        _phase = (_phase + step) % 1.0;
        return (float)sample;
    }

    private double Sine(double phase)
    {
        if (harmonics.Length == 0)
        {
            return Math.Sin(2 * Math.PI * phase);
        }
        double sum = 0, weight = 0;
        for (var k = 0; k < harmonics.Length; k++)
        {
            sum += harmonics[k] * Math.Sin(2 * Math.PI * phase * (k + 1));
            weight += harmonics[k];
        }
        return weight > 0 ? sum / weight : 0;
    }

    private static double Blep(double phase, double step)
    {
        if (step <= 0)
        {
            return 0;
        }
        if (phase < step)
        {
            var t = phase / step;
            return t + t - t * t - 1.0;
        }
        if (phase > 1.0 - step)
        {
            var t = (phase - 1.0) / step;
            return t * t + t + t + 1.0;
        }
        return 0;
    }
}
