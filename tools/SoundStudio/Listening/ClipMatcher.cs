namespace SoundStudio.Listening;

/// <summary>
/// Finds where a known sound lies in a recording: the normalised cross-correlation of the sound with the recording
/// at each start in a window, 1 where the recording is exactly the sound (at any loudness), near 0 where it is not;
/// and how loud it is there, by projecting the recording onto it, which other sounds at the same time barely move.
/// </summary>
internal sealed class ClipMatcher
{
    private readonly float[] _recording;
    private readonly double[] _energyBefore;

    public ClipMatcher(Recording recording)
    {
        _recording = recording.Samples;
        SampleRate = recording.SampleRate;
        _energyBefore = new double[_recording.Length + 1];
        for (var i = 0; i < _recording.Length; i++)
        {
            _energyBefore[i + 1] = _energyBefore[i] + (double)_recording[i] * _recording[i];
        }
    }

    public int SampleRate { get; }

    /// <summary>The best start (seconds) of <paramref name="sound"/> between the two times, and its score.</summary>
    public (double Seconds, double Score) Find(float[] sound, double fromSeconds, double toSeconds)
    {
        var best = (Seconds: fromSeconds, Score: 0.0);
        foreach (var candidate in Scores(sound, fromSeconds, toSeconds))
        {
            if (candidate.Score > best.Score)
            {
                best = candidate;
            }
        }
        return best;
    }

    private IEnumerable<(double Seconds, double Score)> Scores(float[] sound, double fromSeconds, double toSeconds)
    {
        double soundEnergy = 0;
        foreach (var sample in sound)
        {
            soundEnergy += (double)sample * sample;
        }
        var first = Math.Max(0, (int)(fromSeconds * SampleRate));
        var last = Math.Min(_recording.Length - sound.Length, (int)(toSeconds * SampleRate));
        if (soundEnergy <= 0)
        {
            yield break;
        }
        for (var start = first; start <= last; start++)
        {
            var energy = _energyBefore[start + sound.Length] - _energyBefore[start];
            if (energy <= 1e-12)
            {
                continue;
            }
            double dot = 0;
            for (var j = 0; j < sound.Length; j++)
            {
                dot += (double)_recording[start + j] * sound[j];
            }
            yield return ((double)start / SampleRate, dot / Math.Sqrt(energy * soundEnergy));
        }
    }

    /// <summary>
    /// The factor that best scales <paramref name="sound"/> into the recording at <paramref name="atSeconds"/>: about 1
    /// where the recording holds the sound at the level given, about 0 where it does not hold it.
    /// </summary>
    public double Gain(float[] sound, double atSeconds)
    {
        var start = (int)Math.Round(atSeconds * SampleRate);
        if (start < 0 || start + sound.Length > _recording.Length)
        {
            return 0;
        }
        double dot = 0, energy = 0;
        for (var j = 0; j < sound.Length; j++)
        {
            dot += (double)_recording[start + j] * sound[j];
            energy += (double)sound[j] * sound[j];
        }
        return energy > 0 ? dot / energy : 0;
    }
}
