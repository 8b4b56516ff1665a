/*
 * Takes the place of both the sound and the haptics system, so one object can be handed to code
 * that wants either. Calls with a counter add one to it; the others do nothing, and nothing is
 * ever played. The counters only go up, so a test needs a new recorder or has to compare with an
 * earlier reading.
 */
using Sounds;

namespace Game.Tests.Sound;

/// <summary>Counts the sounds and haptics that views and board elements ask for.</summary>
internal sealed class FeedbackRecorder : ISoundSystem, IHapticsSystem
{
    public int Clicks { get; private set; }

    public int LightHaptics { get; private set; }

    public int PinReleases { get; private set; }

    public int KeyUnlocks { get; private set; }

    public int Pops { get; private set; }

    public int BucketDisappears { get; private set; }

    public void PlayButtonClickSound() => Clicks++;

    public void PlayLightHaptic() => LightHaptics++;

    /// <summary>
    /// An empty body leaves no trace: a test cannot learn from this recorder whether the sound was
    /// asked for.
    /// </summary>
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

    public void PlayPopSound() => Pops++;

    public void PlayBucketDisappearSound() => BucketDisappears++;

    public void PlayClearBoosterSound()
    {
    }

    public void PlayMagnetBoosterSound()
    {
    }

    public void PlayShuffleBoosterSound()
    {
    }

    public void PlayPinReleaseSound() => PinReleases++;

    public void PlayKeyUnlockSound() => KeyUnlocks++;

    /// <summary>
    /// Not added to LightHaptics, which counts the light haptic alone.
    /// </summary>
    public void PlayMediumHaptic()
    {
    }

    public void PlayHeavyHaptic()
    {
    }

    public void PlaySoftHaptic()
    {
    }

    public void PlaySelectionHaptic()
    {
    }

    public void PlayFailHaptic()
    {
    }
}
