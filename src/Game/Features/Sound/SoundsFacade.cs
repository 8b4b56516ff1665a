using System.Collections;
using Engine.Audio;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Time;

namespace Sounds;

/// <summary>
/// One voice of the pool over its own audio source. It fades in and out so nothing clicks, and gives itself back to
/// the pool one clip length after it started, unless it loops.
/// </summary>
public sealed class SoundsFacade : Component, IAudioDriver
{
    private const string LOG_AREA = "Sound";

    private AudioFactory _factory = null!;
    private SoundClips _clips = null!;
    private float? _volume;
    private float _gain = 1f;
    private Routine? _fade;
    private Routine? _endOfClip;

    public AudioSource AudioSource { get; private set; } = null!;

    /// <summary>Seconds a sound takes to rise to its volume.</summary>
    public float AudioFadeInDuration { get; } = 0.2f;

    /// <summary>Seconds a stopped sound takes to fall silent.</summary>
    public float AudioFadeOutDuration { get; } = 0.2f;

    /// <summary>The id this voice last played, while it is registered for it.</summary>
    public string? PlayingId { get; private set; }

    /// <summary>The listener's volume for this kind of sound (music or effects), over the voice's own volume.</summary>
    public float Gain
    {
        get => _gain;
        set
        {
            _gain = Math.Clamp(value, 0f, 1f);
            if (_fade is null || _fade.IsDone)
            {
                AudioSource.Volume = Volume * _gain;
            }
        }
    }

    private float Volume => _volume ?? 1f;

    internal void Init(AudioFactory factory, SoundClips clips, AudioSource source)
    {
        _factory = factory;
        _clips = clips;
        AudioSource = source;
    }

    public void PlaySound(string id)
    {
        if (!Prepare(id, out var clip))
        {
            return;
        }
        AudioSource.Clip = clip;
        StopFade();
        AudioSource.Play();
        LogStart(id, fadesIn: AudioSource.Volume < Volume * _gain);
        _fade = StartRoutine(FadeTo(Volume, AudioFadeInDuration));
        StartEndOfClip(id, clip);
    }

    public void PlaySound(string id, float volume)
    {
        SetVolume(volume);
        PlaySound(id);
    }

    public void PlaySound(string id, float volume, bool loop, float startDelay)
    {
        if (!Prepare(id, out var clip))
        {
            return;
        }
        AudioSource.Clip = clip;
        StopFade();
        _volume = volume;
        AudioSource.Volume = 0f;
        _fade = StartRoutine(StartDelayed(id, clip, loop, startDelay));
    }

    public void StopSound(string id, bool forceStop = false)
    {
        var driver = _factory.DriverFor(id);
        if (driver is null)
        {
            return;
        }
        if (driver != this)
        {
            driver.StopSound(id, forceStop);
            return;
        }
        StopFade();
        if (forceStop || AudioSource.Clip is null || !AudioSource.IsPlaying)
        {
            FinishStop(id);
            return;
        }
        _fade = StartRoutine(FadeOutThenStop(id));
    }

    public void Pause(string id)
    {
        if (Registered(id) is { } driver)
        {
            driver.StopRoutine(driver._endOfClip);
            driver.AudioSource.Pause();
        }
    }

    public void Resume(string id)
    {
        if (Registered(id) is { } driver && driver.AudioSource.Clip is { } clip)
        {
            // The wait starts over with a whole clip length, so the voice stays busy at least until the clip has ended.
            driver.StartEndOfClip(id, clip);
            driver.AudioSource.UnPause();
        }
    }

    public void ChangeVolume(string id, float volume) => Registered(id)?.SetVolume(volume);

    public void ResetSettings() => AudioSource.Loop = false;

    private SoundsFacade? Registered(string id) => _factory.DriverFor(id);

    private void SetVolume(float volume)
    {
        _volume = volume;
        AudioSource.Volume = volume * _gain;
    }

    private bool Prepare(string id, out AudioClip clip)
    {
        clip = _clips.Get(id)!;
        if (clip is null || AudioSource is null)
        {
            _factory.AddToPool(this, id);
            return false;
        }
        GameObject.SetActive(true);
        _volume ??= 1f;
        if (!_factory.TryRegister(id, this))
        {
            // The same sound never plays twice at once.
            _factory.AddToPool(this, id);
            return false;
        }
        PlayingId = id;
        return true;
    }

    // Lines a recording of the game can be checked against: which clip started when, in the world's real time, and
    // how it sounds. A voice still at its volume from its last sound does not fade in audibly.
    private void LogStart(string id, bool fadesIn) =>
        Log.Debug(string.Create(System.Globalization.CultureInfo.InvariantCulture,
            $"{id} starts at {World.Time.UnscaledTime:0.000} s, pitch {AudioSource.Pitch:0.000000}, volume {Volume * _gain:0.000}{(fadesIn ? $", fading in {AudioFadeInDuration:0.0} s" : "")}"),
            LOG_AREA);

    private void StartEndOfClip(string id, AudioClip clip)
    {
        StopRoutine(_endOfClip);
        _endOfClip = AudioSource.Loop ? null : StartRoutine(ReturnAfter(id, clip.Length));
    }

    private IEnumerator ReturnAfter(string id, float seconds)
    {
        yield return new WaitForSecondsRealtime(seconds);
        _endOfClip = null;
        PlayingId = null;
        _factory.AddToPool(this, id);
    }

    private IEnumerator StartDelayed(string id, AudioClip clip, bool loop, float delay)
    {
        if (delay > 0f)
        {
            yield return new WaitForSecondsRealtime(delay);
        }
        if (loop)
        {
            AudioSource.Loop = true;
        }
        AudioSource.Play();
        LogStart(id, fadesIn: true);
        StartEndOfClip(id, clip);
        yield return FadeTo(Volume, AudioFadeInDuration);
    }

    private IEnumerator FadeOutThenStop(string id)
    {
        yield return FadeTo(0f, AudioFadeOutDuration);
        FinishStop(id);
    }

    private void FinishStop(string id)
    {
        StopFade();
        AudioSource.Volume = Volume * _gain;
        AudioSource.Stop();
        StopRoutine(_endOfClip);
        _endOfClip = null;
        PlayingId = null;
        _factory.AddToPool(this, id);
    }

    private IEnumerator FadeTo(float target, float duration)
    {
        var from = AudioSource.Volume;
        var to = target * _gain;
        var elapsed = 0f;
        while (elapsed < duration)
        {
            yield return null;
            elapsed += World.Time.UnscaledDeltaTime;
            AudioSource.Volume = from + (to - from) * Math.Min(elapsed / duration, 1f);
        }
        AudioSource.Volume = target * _gain;
    }

    private void StopFade()
    {
        StopRoutine(_fade);
        _fade = null;
    }
}
