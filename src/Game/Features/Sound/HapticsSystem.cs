using Corvane.Variables;

namespace Sounds;

/// <summary>
/// Device vibrations behind the player's haptics switch. A haptic plays only when the switch is set and on; a
/// toggled switch counts from the next haptic on.
/// </summary>
public sealed class HapticsSystem(IHapticsDevice device) : IHapticsSystem
{
    private Bool? _hapticsEnabled;

    public bool IsHapticEnabled => _hapticsEnabled?.Value == true;

    public void Initialize(Bool hapticsEnabled)
    {
        _hapticsEnabled = hapticsEnabled;
        device.Enabled = hapticsEnabled.Value;
    }

    public void ToggleHaptics()
    {
        if (_hapticsEnabled is null)
        {
            return;
        }
        _hapticsEnabled.SetValue(!_hapticsEnabled.Value);
        ApplySwitch();
    }

    /// <summary>The haptics switch was flipped where it is shown (a settings view): the library follows it.</summary>
    public void ApplySwitch() => device.Enabled = IsHapticEnabled;

    public void PlayLightHaptic() => Play(HapticPreset.LightImpact);

    public void PlayMediumHaptic() => Play(HapticPreset.MediumImpact);

    public void PlayHeavyHaptic() => Play(HapticPreset.HeavyImpact);

    public void PlaySoftHaptic() => Play(HapticPreset.SoftImpact);

    public void PlaySelectionHaptic() => Play(HapticPreset.Selection);

    public void PlayFailHaptic() => Play(HapticPreset.Failure);

    private void Play(HapticPreset preset)
    {
        if (IsHapticEnabled)
        {
            device.Play(preset);
        }
    }
}
