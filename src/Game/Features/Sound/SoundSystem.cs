namespace Sounds;

/// <summary>The game's sound effects. Silent until the sound layer with its clips and voices is in place.</summary>
public sealed class SoundSystem : ISoundSystem
{
    public void PlayButtonClickSound()
    {
    }

    public void PlayConfettiSound()
    {
    }

    public void PlayBoosterUnlockSound()
    {
    }

    public void PlayLevelCompleteSound()
    {
    }

    public void PlayFailSound()
    {
    }

    public void PlayPopSound()
    {
    }

    public void PlayBucketDisappearSound()
    {
    }

    public void PlayClearBoosterSound()
    {
    }

    public void PlayMagnetBoosterSound()
    {
    }

    public void PlayShuffleBoosterSound()
    {
    }

    public void PlayPinReleaseSound()
    {
    }

    public void PlayKeyUnlockSound()
    {
    }
}
