using Corvane.Variables;
using Engine.Core;

namespace Sounds;

/// <summary>
/// The player's music and sound switches and their two volumes, all persisted. The sound switch also mutes the
/// feedback effects. With no switch set, music and sound count as on; with no volume set, it is full.
/// </summary>
public sealed class SoundSettings(World world)
{
    private DBBool? _musicEnabled;
    private DBBool? _soundEnabled;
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

    public void Initialize(BackgroundSounds bgSounds, DBBool musicEnabled, DBBool soundEnabled)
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
        BackgroundSounds?.MusicToggled();
    }

    public void ToggleSound()
    {
        var enabled = !IsSoundEnabled;
        _soundEnabled?.SetValue(enabled);
        Feedbacks.Instance(world).SetSoundsStatus(enabled);
        SoundToggled?.Invoke(enabled);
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
