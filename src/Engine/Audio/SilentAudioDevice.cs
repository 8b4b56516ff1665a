namespace Engine.Audio;

/// <summary>
/// An audio device that makes no sound but keeps track of what would play and for how long, in the world's
/// real time. Headless runs and tests use it; the window host installs a real device instead.
/// </summary>
public sealed class SilentAudioDevice : IAudioDevice
{
    /// <summary>How many of the latest playbacks <see cref="History"/> keeps.</summary>
    public const int HISTORY_LIMIT = 256;

    private readonly Func<double> _realTime;
    private readonly Dictionary<int, SilentVoice> _voices = [];
    private readonly Queue<SilentVoice> _history = new();
    private int _lastId;

    /// <summary>Creates a device whose voices run on the given clock of real seconds.</summary>
    public SilentAudioDevice(Func<double> realTime)
    {
        ArgumentNullException.ThrowIfNull(realTime);
        _realTime = realTime;
    }

    /// <summary>The latest playbacks, oldest first, finished ones included.</summary>
    public IReadOnlyCollection<SilentVoice> History => _history;

    /// <summary>True while some voice plays a clip of this name.</summary>
    public bool IsClipPlaying(string clipName)
    {
        foreach (var voice in _voices.Values)
        {
            if (voice.Clip.Name == clipName && voice.IsPlaying)
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>The playback behind a handle, while the device still tracks it.</summary>
    public SilentVoice? Find(AudioVoice voice) => _voices.GetValueOrDefault(voice.Id);

    /// <inheritdoc />
    /// <remarks>Reads the header of WAV files, the sound format the game ships.</remarks>
    public AudioClip LoadClip(string path)
    {
        if (!string.Equals(Path.GetExtension(path), ".wav", StringComparison.OrdinalIgnoreCase))
        {
            throw new InvalidDataException($"{path}: only WAV sounds can be read");
        }
        return WavFile.LoadClip(path);
    }

    /// <inheritdoc />
    public AudioVoice Play(AudioClip clip, float volume, float pitch, bool loop)
    {
        ArgumentNullException.ThrowIfNull(clip);
        ForgetFinished();
        var voice = new SilentVoice(new AudioVoice(++_lastId), clip, Math.Clamp(volume, 0f, 1f), pitch, loop, _realTime);
        _voices.Add(voice.Handle.Id, voice);
        if (_history.Count == HISTORY_LIMIT)
        {
            _history.Dequeue();
        }
        _history.Enqueue(voice);
        return voice.Handle;
    }

    /// <inheritdoc />
    public void Stop(AudioVoice voice)
    {
        if (_voices.Remove(voice.Id, out var stopped))
        {
            stopped.Stop();
        }
    }

    /// <inheritdoc />
    public void Pause(AudioVoice voice) => Find(voice)?.Pause();

    /// <inheritdoc />
    public void Resume(AudioVoice voice) => Find(voice)?.Resume();

    /// <inheritdoc />
    public bool IsPlaying(AudioVoice voice) => Find(voice)?.IsPlaying ?? false;

    /// <inheritdoc />
    public void SetVolume(AudioVoice voice, float volume)
    {
        if (Find(voice) is { } target)
        {
            target.Volume = Math.Clamp(volume, 0f, 1f);
        }
    }

    /// <inheritdoc />
    public void SetPitch(AudioVoice voice, float pitch) => Find(voice)?.SetPitch(pitch);

    /// <inheritdoc />
    public void SetLoop(AudioVoice voice, bool loop) => Find(voice)?.SetLoop(loop);

    private void ForgetFinished()
    {
        foreach (var (id, voice) in _voices)
        {
            if (!voice.IsPlaying && !voice.IsPaused)
            {
                _voices.Remove(id);
            }
        }
    }
}
