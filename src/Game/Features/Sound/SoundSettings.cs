using Corvane.Variables;
using Engine.Core;

namespace Sounds;

/// <summary>
/// The player's music and sound switches and their two volumes, persisted in the game. The sound switch also mutes the
/// feedback effects. With no switch set, music and sound count as on; with no volume set, it is full.
/// </summary>
public sealed class SoundSettings(World world)
{
    private Bool? _musicEnabled;
    private Bool? _soundEnabled;
    private DBFloat? _musicVolume;
    private DBFloat? _soundVolume;

    public BackgroundSounds? BackgroundSounds { get; private set; }

    public bool IsMusicEnabled => _musicEnabled?.Value ?? true;

    public bool IsSoundEnabled => _soundEnabled?.Value ?? true;

    /// <summary>Loudness of the music, 0 to 1, over the music's own volume.</summary>
    public float MusicVolume => Math.Clamp(_musicVolume?.Value ?? 1f, 0f, 1f);

    /// <summary>Loudness of the effects and feedbacks, 0 to 1.</summary>
    public float SoundVolume => Math.Clamp(_soundVolume?.Value ?? 1f, 0f, 1f);

    /// <summary>Raised with the new value when the sound switch is flipped.</summary>
    public event Action<bool>? SoundToggled;

    public void Initialize(BackgroundSounds bgSounds, Bool musicEnabled, Bool soundEnabled)
    {
        BackgroundSounds = bgSounds;
        _musicEnabled = musicEnabled;
        _soundEnabled = soundEnabled;
        Feedbacks.Instance(world).SetSoundsStatus(IsSoundEnabled);
    }

    /// <summary>Takes the persisted volumes; until then both are full.</summary>
    public void InitializeVolumes(DBFloat musicVolume, DBFloat soundVolume)
    {
        _musicVolume = musicVolume;
        _soundVolume = soundVolume;
        Feedbacks.Instance(world).Volume = SoundVolume;
    }

    public void ToggleMusic()
    {
        _musicEnabled?.SetValue(!IsMusicEnabled);
        ApplyMusicSwitch();
    }

    public void ToggleSound()
    {
        _soundEnabled?.SetValue(!IsSoundEnabled);
        ApplySoundSwitch();
    }

    /// <summary>The music switch was flipped where it is shown (a settings view): the tracks follow it.</summary>
    public void ApplyMusicSwitch() => BackgroundSounds?.MusicToggled();

    /// <summary>The sound switch was flipped where it is shown: the feedbacks follow it and listeners hear of it.</summary>
    public void ApplySoundSwitch()
    {
        Feedbacks.Instance(world).SetSoundsStatus(IsSoundEnabled);
        SoundToggled?.Invoke(IsSoundEnabled);
    }

    /// <summary>Sets the music volume (clamped to 0..1) and applies it to the music that plays.</summary>
    public void SetMusicVolume(float volume)
    {
        _musicVolume?.SetValue(Math.Clamp(volume, 0f, 1f));
        BackgroundSounds?.MusicVolumeChanged();
    }

    /// <summary>Sets the effects volume (clamped to 0..1); effects and feedbacks started from now on use it.</summary>
    public void SetSoundVolume(float volume)
    {
        _soundVolume?.SetValue(Math.Clamp(volume, 0f, 1f));
        Feedbacks.Instance(world).Volume = SoundVolume;
    }
}
