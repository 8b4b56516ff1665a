namespace Sounds;

/// <summary>The game's sound effects, one operation per effect; each plays only while sound is switched on.</summary>
public interface ISoundSystem
{
    void PlayButtonClickSound();

    void PlayConfettiSound();

    void PlayBoosterUnlockSound();

    void PlayLevelCompleteSound();

    void PlayFailSound();

    void PlayPopSound();

    void PlayBucketDisappearSound();

    void PlayClearBoosterSound();

    void PlayMagnetBoosterSound();

    void PlayShuffleBoosterSound();

    void PlayPinReleaseSound();

    void PlayKeyUnlockSound();
}
