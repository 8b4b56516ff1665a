namespace Sounds;

/// <summary>
/// The music: one loop for the main menu, one for levels. The current one is remembered so the game can stop it and
/// play it again (a revive, the music switch). Callers check that music is on before playing.
/// </summary>
public sealed class BackgroundSounds(AudioFactory factory, SoundSettings settings, BackgroundSoundsConfig config)
    : AudioPlayer(factory)
{
    public const float MUSIC_ON_VOLUME = 0.6f;

    private string? _currentlyPlayingMusic;

    public SoundReference BackgroundMusic { get; } = new(config.BackgroundMusic);

    public SoundReference MenuMusic { get; } = new(config.MenuMusic);

    /// <summary>The id of the current track, or null before <see cref="Init"/>.</summary>
    public string? CurrentlyPlayingMusic => _currentlyPlayingMusic;

    protected override float Gain => settings.MusicVolume;

    public void Init(bool isMainMenu) => _currentlyPlayingMusic = isMainMenu ? MenuMusic : BackgroundMusic;

    public void PlayMenuMusic() => PlayTrack(MenuMusic);

    public void PlayBackgroundMusic() => PlayTrack(BackgroundMusic);

    public void StopMenuMusic() => StopTrack(MenuMusic);

    public void StopBackgroundMusic() => StopTrack(BackgroundMusic);

    public void PlayCurrentlyPlayingMusic()
    {
        if (_currentlyPlayingMusic is { } id)
        {
            PlayTrack(id);
        }
    }

    public void StopCurrentlyPlayingMusic()
    {
        if (_currentlyPlayingMusic is { } id)
        {
            StopTrack(id);
        }
    }

    /// <summary>The music switch changed: both tracks go to their volume, silent while music is off.</summary>
    public void MusicToggled()
    {
        var volume = GetVolume();
        foreach (string id in (SoundReference[])[BackgroundMusic, MenuMusic])
        {
            if (Factory.DriverFor(id) is { } driver)
            {
                driver.ChangeVolume(id, volume);
            }
        }
    }

    /// <summary>The tracks' volume: <see cref="MUSIC_ON_VOLUME"/> while music is on, 0 while it is off.</summary>
    public float GetVolume() => settings.IsMusicEnabled ? MUSIC_ON_VOLUME : 0f;

    /// <summary>The music volume slider moved: the playing track follows at once.</summary>
    public void MusicVolumeChanged()
    {
        ApplyGain(BackgroundMusic);
        ApplyGain(MenuMusic);
    }

    private void PlayTrack(string id)
    {
        _currentlyPlayingMusic = id;
        PlayLooping(id, 1f);
    }

    private void StopTrack(string id)
    {
        if (Factory.DriverFor(id) is { } driver)
        {
            driver.StopSound(id);
        }
    }
}
