namespace Engine.Audio;

/// <summary>
/// One playback on the <see cref="SilentAudioDevice"/>: what would sound, how loud, and how far it has got in
/// real time.
/// </summary>
public sealed class SilentVoice
{
    private readonly Func<double> _now;
    private double _position;
    private double _markedAt;

    internal SilentVoice(AudioVoice handle, AudioClip clip, float volume, float pitch, bool loop, Func<double> now)
    {
        _now = now;
        Handle = handle;
        Clip = clip;
        Volume = volume;
        Pitch = pitch;
        Loop = loop;
        StartedAt = now();
        _markedAt = StartedAt;
    }

    /// <summary>The device's handle of this playback.</summary>
    public AudioVoice Handle { get; }

    /// <summary>The clip played.</summary>
    public AudioClip Clip { get; }

    /// <summary>Current volume.</summary>
    public float Volume { get; internal set; }

    /// <summary>Current pitch.</summary>
    public float Pitch { get; private set; }

    /// <summary>Whether it loops.</summary>
    public bool Loop { get; private set; }

    /// <summary>Real time at which it started.</summary>
    public double StartedAt { get; }

    /// <summary>True while held by a pause.</summary>
    public bool IsPaused { get; private set; }

    /// <summary>True once stopped by a call (not by reaching its end).</summary>
    public bool WasStopped { get; private set; }

    /// <summary>Seconds of the clip played so far, counting every loop.</summary>
    public double PlayedSeconds
    {
        get
        {
            var played = _position + (IsRunning ? (_now() - _markedAt) * MathF.Abs(Pitch) : 0d);
            return Loop ? played : Math.Min(played, Clip.Length);
        }
    }

    /// <summary>True while it sounds: started, not paused, stopped or past the end of a clip that does not loop.</summary>
    public bool IsPlaying => IsRunning && (Loop || PlayedSeconds < Clip.Length);

    private bool IsRunning => !IsPaused && !WasStopped;

    internal void SetPitch(float pitch)
    {
        Mark();
        Pitch = pitch;
    }

    internal void SetLoop(bool loop)
    {
        Mark();
        if (!loop && Loop && Clip.Length > 0f)
        {
            // Leaving a loop plays out the current pass.
            _position %= Clip.Length;
        }
        Loop = loop;
    }

    internal void Pause()
    {
        Mark();
        IsPaused = true;
    }

    internal void Resume()
    {
        Mark();
        IsPaused = false;
    }

    internal void Stop()
    {
        Mark();
        WasStopped = true;
    }

    private void Mark()
    {
        _position = PlayedSeconds;
        _markedAt = _now();
    }
}
