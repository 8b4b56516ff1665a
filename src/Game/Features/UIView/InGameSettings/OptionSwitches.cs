using Corvane.Variables;

namespace UI;

/// <summary>The player's music, sound and vibration switches, as the settings views show them.</summary>
public sealed record OptionSwitches(Bool Music, Bool Sound, Bool Vibration)
{
    public Bool For(OptionType type) => type switch
    {
        OptionType.Music => Music,
        OptionType.Sound => Sound,
        _ => Vibration,
    };

    /// <summary>Switches of their own, all on, for a world without the player's stored ones (tests, the designers' tool).</summary>
    public static OptionSwitches AllOn()
    {
        static Bool On()
        {
            var setting = new Bool();
            setting.SetValue(true);
            return setting;
        }
        return new OptionSwitches(On(), On(), On());
    }
}
