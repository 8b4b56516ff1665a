namespace Sounds;

/// <summary>Base of the players: each new playback takes a voice from the pool, at the listener's volume for its kind.</summary>
public abstract class AudioPlayer(AudioFactory factory)
{
    protected AudioFactory Factory { get; } = factory;

    /// <summary>The listener's volume for what this player plays, 0 to 1.</summary>
    protected abstract float Gain { get; }

    protected void Play(string id, float volume = 1f)
    {
        var driver = Factory.GetAudioDriver();
        driver.Gain = Gain;
        driver.PlaySound(id, volume);
    }

    protected void PlayLooping(string id, float volume)
    {
        var driver = Factory.GetAudioDriver();
        driver.Gain = Gain;
        driver.PlaySound(id, volume, loop: true, startDelay: 0f);
    }

    /// <summary>Applies a changed listener volume to a sound that is playing.</summary>
    protected void ApplyGain(string id)
    {
        if (Factory.DriverFor(id) is { } driver)
        {
            driver.Gain = Gain;
        }
    }
}
