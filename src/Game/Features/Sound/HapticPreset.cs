namespace Sounds;

/// <summary>The vibration kinds the haptics library offers.</summary>
public enum HapticPreset
{
    LightImpact,
    MediumImpact,
    HeavyImpact,
    SoftImpact,
    Selection,
    Failure,
}
