/*
 * Turns the asset names in the configuration into sound references once, when the object is built,
 * and plays them on request. Each play method only hands its own reference to the inherited
 * PlayEffect, which does nothing for a null reference or while the sound switch is off. That
 * switch is read at every call, so flipping it counts from the next effect on.
 */
namespace Sounds;

/// <summary>The game's sound effects, one operation per effect; each plays only while sound is switched on.</summary>
public sealed class SoundSystem(AudioFactory factory, SoundSettings settings, SoundSystemConfig config)
    : SfxPlayer(factory, settings), ISoundSystem
{
    /// <summary>
    /// These initialisers run once during construction, so Reference has to be static. An effect
    /// without a configured name is held as null and stays silent while the others still play.
    /// </summary>
    private readonly SoundReference? _buttonClick = Reference(config.ButtonClick);
    private readonly SoundReference? _confettiSound = Reference(config.ConfettiSound);
    private readonly SoundReference? _boosterUnlockSound = Reference(config.BoosterUnlockSound);
    private readonly SoundReference? _levelCompleteSound = Reference(config.LevelCompleteSound);
    private readonly SoundReference? _failSound = Reference(config.FailSound);
    private readonly SoundReference? _popSound = Reference(config.PopSound);
    private readonly SoundReference? _bucketDisappearSound = Reference(config.BucketDisappearSound);
    private readonly SoundReference? _clearBoosterSound = Reference(config.ClearBoosterSound);
    private readonly SoundReference? _magnetBoosterSound = Reference(config.MagnetBoosterSound);
    private readonly SoundReference? _shuffleBoosterSound = Reference(config.ShuffleBoosterSound);
    private readonly SoundReference? _pinReleaseSound = Reference(config.PinReleaseSound);
    private readonly SoundReference? _keyUnlockSound = Reference(config.KeyUnlockSound);

    public void PlayButtonClickSound() => PlayEffect(_buttonClick);

    public void PlayConfettiSound() => PlayEffect(_confettiSound);

    public void PlayBoosterUnlockSound() => PlayEffect(_boosterUnlockSound);

    public void PlayLevelCompleteSound() => PlayEffect(_levelCompleteSound);

    public void PlayFailSound() => PlayEffect(_failSound);

    public void PlayPopSound() => PlayEffect(_popSound);

    public void PlayBucketDisappearSound() => PlayEffect(_bucketDisappearSound);

    public void PlayClearBoosterSound() => PlayEffect(_clearBoosterSound);

    public void PlayMagnetBoosterSound() => PlayEffect(_magnetBoosterSound);

    public void PlayShuffleBoosterSound() => PlayEffect(_shuffleBoosterSound);

    public void PlayPinReleaseSound() => PlayEffect(_pinReleaseSound);

    public void PlayKeyUnlockSound() => PlayEffect(_keyUnlockSound);

    /// <summary>
    /// Maps a null or empty name to null, which PlayEffect skips; the blank configuration GameAudio
    /// falls back to therefore gives a silent system. A name such as "Pop.wav" becomes a reference
    /// whose id is "Pop".
    /// </summary>
    private static SoundReference? Reference(string? assetName) =>
        string.IsNullOrEmpty(assetName) ? null : new SoundReference(assetName);
}
