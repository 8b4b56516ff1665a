namespace Sounds;

/// <summary>Base of the players: each new playback takes a voice from the pool, at the listener's volume for its kind.</summary>
public abstract class AudioPlayer(AudioFactory factory)
{
    protected AudioFactory Factory { get; } = factory;

    /// <summary>The listener's volume for what this player plays, 0 to 1.</summary>
    protected abstract float Gain { get; }

    protected void Play(string id, float volume = 1f)
    {
        if (IsSounding(id))
        {
            return;
        }
        var driver = Factory.GetAudioDriver();
        driver.Gain = Gain;
        driver.PlaySound(id, volume);
    }

    protected void PlayLooping(string id, float volume)
    {
        if (IsSounding(id))
        {
            return;
        }
        var driver = Factory.GetAudioDriver();
        driver.Gain = Gain;
        driver.PlaySound(id, volume, loop: true, startDelay: 0f);
    }

    // A sound that still plays refuses a second start anyway; asking first keeps the pool from growing a voice
    // only to hand it back.
    private bool IsSounding(string id) => Factory.DriverFor(id) is not null;

    /// <summary>Applies a changed listener volume to a sound that is playing.</summary>
    protected void ApplyGain(string id)
    {
        if (Factory.DriverFor(id) is { } driver)
        {
            driver.Gain = Gain;
        }
    }
}
