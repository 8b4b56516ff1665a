using Engine.Core;
using Engine.Diagnostics;

namespace Engine.Audio;

/// <summary>
/// Plays clips on the world's audio device: one main clip (<see cref="Play"/>, <see cref="Stop"/>, looping,
/// pausing) and any number of fire-and-forget one-shots over it. Disabling the source stops everything it plays.
/// </summary>
public sealed class AudioSource : Component
{
    private const string LOG_AREA = "AUD";

    private readonly List<OneShot> _oneShots = [];
    private IAudioDevice? _device;
    private AudioVoice _voice;
    private float _volume = 1f;
    private float _pitch = 1f;
    private bool _loop;
    private bool _mute;

    /// <summary>The main clip <see cref="Play"/> starts.</summary>
    public AudioClip? Clip { get; set; }

    /// <summary>Volume from 0 to 1; applies at once to what is playing, one-shots included.</summary>
    public float Volume
    {
        get => _volume;
        set
        {
            _volume = Math.Clamp(value, 0f, 1f);
            ApplyVolume();
        }
    }

    /// <summary>Playback speed, 1 as recorded; applies at once to the main clip and to one-shots started later.</summary>
    public float Pitch
    {
        get => _pitch;
        set
        {
            _pitch = value;
            _device?.SetPitch(_voice, value);
        }
    }

    /// <summary>Whether the main clip starts over at its end; applies at once.</summary>
    public bool Loop
    {
        get => _loop;
        set
        {
            _loop = value;
            _device?.SetLoop(_voice, value);
        }
    }

    /// <summary>Silences the source without stopping it.</summary>
    public bool Mute
    {
        get => _mute;
        set
        {
            _mute = value;
            ApplyVolume();
        }
    }

    /// <summary>True while the main clip sounds (not paused, stopped or finished); one-shots do not count.</summary>
    public bool IsPlaying => _device?.IsPlaying(_voice) ?? false;

    /// <summary>Starts the main clip from its beginning, cutting off a previous play of it.</summary>
    public void Play()
    {
        if (!CanPlay(Clip, out var clip))
        {
            return;
        }
        StopMain();
        _device = World.Audio;
        _voice = _device.Play(clip, EffectiveVolume(1f), _pitch, _loop);
    }

    /// <summary>Plays a clip once over whatever else the source plays, at the source's volume times the scale.</summary>
    public void PlayOneShot(AudioClip? clip, float volumeScale = 1f)
    {
        if (!CanPlay(clip, out var shot))
        {
            return;
        }
        var device = World.Audio;
        _oneShots.RemoveAll(s => !s.Device.IsPlaying(s.Voice));
        var scale = Math.Max(volumeScale, 0f);
        _oneShots.Add(new OneShot(device, device.Play(shot, EffectiveVolume(scale), _pitch, loop: false), scale));
    }

    /// <summary>Stops the main clip and every one-shot.</summary>
    public void Stop()
    {
        StopMain();
        foreach (var shot in _oneShots)
        {
            shot.Device.Stop(shot.Voice);
        }
        _oneShots.Clear();
    }

    /// <summary>Holds the main clip where it is.</summary>
    public void Pause() => _device?.Pause(_voice);

    /// <summary>Plays a paused main clip on.</summary>
    public void UnPause() => _device?.Resume(_voice);

    /// <inheritdoc />
    protected internal override void OnDisable() => Stop();

    private bool CanPlay(AudioClip? clip, out AudioClip playable)
    {
        playable = clip!;
        if (clip is null)
        {
            Log.Warn($"'{Name}' has no clip to play", LOG_AREA);
            return false;
        }
        if (!IsActiveAndEnabled)
        {
            Log.Warn($"'{Name}' cannot play '{clip.Name}' while disabled", LOG_AREA);
            return false;
        }
        return true;
    }

    private float EffectiveVolume(float scale) => _mute ? 0f : _volume * scale;

    private void ApplyVolume()
    {
        _device?.SetVolume(_voice, EffectiveVolume(1f));
        foreach (var shot in _oneShots)
        {
            shot.Device.SetVolume(shot.Voice, EffectiveVolume(shot.VolumeScale));
        }
    }

    private void StopMain()
    {
        _device?.Stop(_voice);
        _device = null;
        _voice = AudioVoice.None;
    }

    private readonly record struct OneShot(IAudioDevice Device, AudioVoice Voice, float VolumeScale);
}
