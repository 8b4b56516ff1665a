using Engine.Content;

namespace Sounds;

/// <summary>Which clip each of the game's effects plays (an asset name such as "Pop.wav"); authored in content/config.</summary>
public sealed class SoundSystemConfig
{
    public const string CONTENT_NAME = "config/SoundSystem";

    public string? ButtonClick { get; init; }

    public string? ConfettiSound { get; init; }

    public string? BoosterUnlockSound { get; init; }

    public string? LevelCompleteSound { get; init; }

    public string? FailSound { get; init; }

    public string? PopSound { get; init; }

    public string? BucketDisappearSound { get; init; }

    public string? ClearBoosterSound { get; init; }

    public string? MagnetBoosterSound { get; init; }

    public string? ShuffleBoosterSound { get; init; }

    public string? PinReleaseSound { get; init; }

    public string? KeyUnlockSound { get; init; }

    /// <exception cref="ContentException">The file is missing or unusable.</exception>
    public static SoundSystemConfig Load(ContentLibrary content) => content.LoadJson<SoundSystemConfig>(CONTENT_NAME);
}
