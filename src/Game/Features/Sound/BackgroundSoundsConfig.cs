using Engine.Content;

namespace Sounds;

/// <summary>The two music loops, as asset names; authored in content/config.</summary>
public sealed class BackgroundSoundsConfig
{
    public const string CONTENT_NAME = "config/BackgroundSounds";

    public required string BackgroundMusic { get; init; }

    public required string MenuMusic { get; init; }

    /// <exception cref="ContentException">The file is missing or unusable.</exception>
    public static BackgroundSoundsConfig Load(ContentLibrary content) => content.LoadJson<BackgroundSoundsConfig>(CONTENT_NAME);
}
