using Corvane.Variables;

namespace UI;

/// <summary>The player's music, sound, vibration and colour-blind switches, as the settings views show them.</summary>
public sealed record OptionSwitches(Bool Music, Bool Sound, Bool Vibration, Bool ColorBlind)
{
    public Bool For(OptionType type) => type switch
    {
        OptionType.Music => Music,
        OptionType.Sound => Sound,
        OptionType.ColorBlind => ColorBlind,
        _ => Vibration,
    };

    /// <summary>
    /// Switches of their own for a world without the player's stored ones (tests, the designers' tool): music,
    /// sound and vibration on, colour symbols off.
    /// </summary>
    public static OptionSwitches AllOn()
    {
        static Bool Set(bool value)
        {
            var setting = new Bool();
            setting.SetValue(value);
            return setting;
        }
        return new OptionSwitches(Set(true), Set(true), Set(true), Set(false));
    }
}
