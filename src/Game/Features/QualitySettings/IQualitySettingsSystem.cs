namespace QualitySettings;

/// <summary>The device's quality tier applied to the menu and to play.</summary>
public interface IQualitySettingsSystem
{
    void ApplyMainMenuSettings();

    void ApplyInGameSettings();
}
