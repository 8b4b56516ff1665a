namespace UI;

/// <summary>The player's switches a <see cref="ToggleButton"/> can stand for.</summary>
public enum OptionType
{
    Music = 0,
    Sound = 1,
    Vibration = 2,
    ColorBlind = 3,
    HighContrast = 4,
}
