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
}
