namespace QualitySettings;

/// <summary>One quality for every device: the window draws everything at its full quality.</summary>
public sealed class DefaultQuality : IQualitySettingsSystem
{
    public void ApplyMainMenuSettings()
    {
    }

    public void ApplyInGameSettings()
    {
    }
}
