using Corvane.Variables;

namespace UI;

/// <summary>The player's music, sound, vibration, colour-blind and high-contrast switches, as the settings views show them.</summary>
public sealed record OptionSwitches(Bool Music, Bool Sound, Bool Vibration, Bool ColorBlind, Bool HighContrast)
{
    public Bool For(OptionType type) => type switch
    {
        OptionType.Music => Music,
        OptionType.Sound => Sound,
        OptionType.ColorBlind => ColorBlind,
        OptionType.HighContrast => HighContrast,
        _ => Vibration,
    };

    /// <summary>
    /// Switches of their own for a world without the player's stored ones (tests, the designers' tool): music,
    /// sound and vibration on, colour symbols and high contrast off.
    /// </summary>
    public static OptionSwitches AllOn()
    {
        static Bool Set(bool value)
        {
            var setting = new Bool();
            setting.SetValue(value);
            return setting;
        }
        return new OptionSwitches(Set(true), Set(true), Set(true), Set(false), Set(false));
    }
}
