/*
 * Lets obstacle tests read how many pin releases and key unlocks the board requested, while the
 * other sound requests do nothing.
 */
using Sounds;

namespace Game.Tests.Gameplay.Obstacles;

/// <summary>Counts the sounds the board's elements ask for.</summary>
internal sealed class RecordingSoundSystem : ISoundSystem
{
    /// <summary>
    /// Goes up by one per request and is never reset, so it holds the total since this instance was
    /// created.
    /// </summary>
    public int PinReleases { get; private set; }

    public int KeyUnlocks { get; private set; }

    public void PlayPinReleaseSound() => PinReleases++;

    public void PlayKeyUnlockSound() => KeyUnlocks++;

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
}
