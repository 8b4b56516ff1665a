namespace Sounds;

/// <summary>Device vibrations by preset; each plays only while the player's haptics switch is on.</summary>
public interface IHapticsSystem
{
    void PlayLightHaptic();

    void PlayMediumHaptic();

    void PlayHeavyHaptic();

    void PlaySoftHaptic();

    void PlaySelectionHaptic();

    void PlayFailHaptic();
}
