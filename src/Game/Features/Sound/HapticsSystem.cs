namespace Sounds;

/// <summary>Device vibrations. The desktop has no vibration motor; the haptics switch and the log come later.</summary>
public sealed class HapticsSystem : IHapticsSystem
{
    public void PlayLightHaptic()
    {
    }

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
