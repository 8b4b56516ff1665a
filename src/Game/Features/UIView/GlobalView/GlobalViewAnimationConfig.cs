using System.ComponentModel.DataAnnotations;
using System.Numerics;
using System.Text.Json.Serialization;
using Engine.Content;
using Utilities;

namespace UI;

/// <summary>Where the top bar rests and hides, and how fast it moves and fades (content/config/GlobalViewAnimationConfig.json).</summary>
public sealed class GlobalViewAnimationConfig
{
    public const string CONTENT_NAME = "config/GlobalViewAnimationConfig";

    /// <summary>Anchored position at rest; only x and y are used.</summary>
    [JsonConverter(typeof(Vector3JsonConverter))]
    public required Vector3 ContainerInPos { get; init; }

    /// <summary>Anchored position out of sight; only x and y are used.</summary>
    [JsonConverter(typeof(Vector3JsonConverter))]
    public required Vector3 ContainerOutPos { get; init; }

    [Range(0.0, 60.0)]
    public required float ContainerMoveDuration { get; init; }

    [Range(0.0, 60.0)]
    public required float ContainerFadeDuration { get; init; }

    /// <summary>Reads the authored config; a missing file or bad JSON is a <see cref="ContentException"/>.</summary>
    public static GlobalViewAnimationConfig Load(ContentLibrary content) =>
        content.LoadJson<GlobalViewAnimationConfig>(CONTENT_NAME);
}
