using Corvane.ApplicationBase;
using Corvane.Variables;
using Economy;
using Engine.Content;

namespace ApplicationFlow;

/// <summary>
/// The game's variables file, read with the variable kinds the game adds to the built-in ones, and the variables
/// configuration assets name.
/// </summary>
public static class GameVariables
{
    /// <summary>The player's current level number, counting from 1.</summary>
    public const string LEVEL = "Level";

    /// <summary>Set when a level is won; the main menu celebrates it.</summary>
    public const string IS_LEVEL_COMPLETE = "IsLevelComplete";

    /// <summary>How many times through the whole level list the player has been told of having played it.</summary>
    public const string LEVELS_PLAYED_NOTICE_ROUND = "LevelsPlayedNoticeRound";

    /// <summary>The player's music, sound effects and vibration switches.</summary>
    public const string MUSIC_ENABLED = "MusicEnabled";
    public const string SOUND_ENABLED = "SoundEnabled";
    public const string HAPTICS_ENABLED = "HapticsEnabled";

    /// <summary>Whether buckets, keys, locks and the sand show a symbol for each colour.</summary>
    public const string COLOR_BLIND_ENABLED = "ColorBlindEnabled";

    /// <summary>Whether buckets and sand take the high-contrast palette's colours.</summary>
    public const string HIGH_CONTRAST_ENABLED = "HighContrastEnabled";

    /// <summary>Loudness of the music, 0 to 1.</summary>
    public const string MUSIC_VOLUME = "MusicVolume";

    /// <summary>Loudness of the effects and feedbacks, 0 to 1.</summary>
    public const string SOUND_VOLUME = "SoundVolume";

    public static readonly IReadOnlyDictionary<string, Func<VariableObject>> Kinds =
        new Dictionary<string, Func<VariableObject>>
        {
            [Coin.KIND] = () => new Coin(),
            [TotalAppTimeInt.KIND] = () => new TotalAppTimeInt(),
        };

    /// <summary>Throws <see cref="VariableConfigurationException"/> naming the file and the entries at fault.</summary>
    public static VariableRegistry Load(ContentLibrary content) => VariableRegistry.FromContent(content, Kinds);

    /// <summary>
    /// The variable a configuration asset names; a missing name or a variable of another kind is an error of
    /// the asset at <paramref name="assetPath"/>.
    /// </summary>
    public static T Named<T>(VariableRegistry variables, string name, string assetPath)
        where T : VariableObject
    {
        try
        {
            return variables.Get<T>(name);
        }
        catch (VariableConfigurationException e)
        {
            throw new ContentException(assetPath, e.Message, e);
        }
    }
}
