using Engine.Content;

namespace Sounds;

/// <summary>The content of every feedback player, by the player's name; authored in content/config.</summary>
public sealed class FeedbacksConfig
{
    public const string CONTENT_NAME = "config/Feedbacks";

    public Dictionary<string, FeedbackPlayerConfig> Players { get; init; } = [];

    /// <exception cref="ContentException">The file is missing or unusable.</exception>
    public static FeedbacksConfig Load(ContentLibrary content) => content.LoadJson<FeedbacksConfig>(CONTENT_NAME);
}
