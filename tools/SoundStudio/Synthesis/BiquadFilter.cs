/*
 * Filters one signal sample by sample, keeping the last two inputs and outputs between calls, so
 * each signal needs its own instance. Coefficients are recomputed only when the cutoff changes.
 */
namespace SoundStudio.Synthesis;

/// <summary>A two-pole filter whose cutoff can move from sample to sample.</summary>
internal sealed class BiquadFilter(FilterKind kind, int sampleRate, float q)
{
    private double _b0, _b1, _b2, _a1, _a2;
    private double _x1, _x2, _y1, _y2;
    /// <summary>
    /// No real cutoff is negative, so the first call to Process tunes the filter.
    /// </summary>
    private float _tunedTo = -1f;

    public float Process(float input, float cutoff)
    {
        if (cutoff != _tunedTo)
        {
            Tune(cutoff);
        }
        var output = _b0 * input + _b1 * _x1 + _b2 * _x2 - _a1 * _y1 - _a2 * _y2;
        _x2 = _x1;
        _x1 = input;
        _y2 = _y1;
        _y1 = output;
        return (float)output;
    }

    private void Tune(float cutoff)
    {
        _tunedTo = cutoff;
        // The limit keeps the cutoff below half the sample rate: at 48000 Hz it stops at 21600.
        var omega = 2 * Math.PI * Math.Clamp(cutoff, 10f, sampleRate * 0.45f) / sampleRate;
        var alpha = Math.Sin(omega) / (2 * q);
        var cos = Math.Cos(omega);
        double b0, b1, b2;
        switch (kind)
        {
            case FilterKind.Lowpass:
                b0 = (1 - cos) / 2;
                b1 = 1 - cos;
                b2 = b0;
                break;
            case FilterKind.Highpass:
                b0 = (1 + cos) / 2;
                b1 = -(1 + cos);
                b2 = b0;
                break;
            default:
                b0 = alpha;
                b1 = 0;
                b2 = -alpha;
                break;
        }
        // Dividing by a0 here spares Process that division on every sample.
        var a0 = 1 + alpha;
        _b0 = b0 / a0;
        _b1 = b1 / a0;
        _b2 = b2 / a0;
        _a1 = -2 * cos / a0;
        _a2 = (1 - alpha) / a0;
    }
}
