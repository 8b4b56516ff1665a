using Engine.Audio;
using Engine.Core;
using Engine.Diagnostics;

namespace Sounds;

/// <summary>
/// A feedback over its own audio source: each play picks a pitch in its range and plays its clip once, over
/// whatever it still plays, so a burst of buckets leaving sounds like a burst. Muted while sound is off.
/// </summary>
public sealed class FeedbackPlayer : Component, IFeedbackPlayer
{
    private AudioSource _source = null!;
    private SoundClips _clips = null!;
    private string? _clipId;
    private float _volume = 1f;

    public float PitchMin { get; set; } = 1f;

    public float PitchMax { get; set; } = 1f;

    /// <summary>The pitch of the latest play.</summary>
    public float LastPitch { get; private set; } = 1f;

    public event Action? Played;

    internal void Init(SoundClips clips, FeedbackPlayerConfig config)
    {
        _clips = clips;
        _source = GameObject.GetComponent<AudioSource>() ?? GameObject.AddComponent<AudioSource>();
        _clipId = string.IsNullOrEmpty(config.Sound) ? null : new SoundReference(config.Sound).Clip;
        _volume = config.Volume;
        PitchMin = config.PitchMin;
        PitchMax = config.PitchMax;
    }

    public void PlayFeedbacks()
    {
        Played?.Invoke();
        if (_clipId is null || !IsActiveAndEnabled || _clips.Get(_clipId) is not { } clip)
        {
            return;
        }
        LastPitch = PitchMin == PitchMax ? PitchMin : World.Random.Range(PitchMin, PitchMax);
        _source.Pitch = LastPitch;
        _source.PlayOneShot(clip, _volume);
        Log.Debug(string.Create(System.Globalization.CultureInfo.InvariantCulture,
            $"{_clipId} starts at {World.Time.UnscaledTime:0.000} s, pitch {LastPitch:0.000000}, volume {(_source.Mute ? 0f : _source.Volume * _volume):0.000}"),
            "Sound");
    }

    /// <summary>Mutes or unmutes the player's sound at the given listener volume.</summary>
    internal void SetSound(bool enabled, float volume)
    {
        _source.Mute = !enabled;
        _source.Volume = volume;
    }
}
