namespace Sounds;

/// <summary>A player of effects: silent while the sound switch is off, at the effects volume otherwise.</summary>
public abstract class SfxPlayer(AudioFactory factory, SoundSettings settings) : AudioPlayer(factory)
{
    protected SoundSettings Settings { get; } = settings;

    protected override float Gain => Settings.SoundVolume;

    protected void PlayEffect(SoundReference? sound)
    {
        if (sound is not null && Settings.IsSoundEnabled)
        {
            Play(sound);
        }
    }
}
