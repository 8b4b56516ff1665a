using System.ComponentModel.DataAnnotations;
using System.Numerics;
using System.Text.Json.Serialization;
using Engine.Content;
using Engine.Tweening;
using Utilities;

namespace UI;

/// <summary>How the level's interface slides in at level start and out at the end (content/config/LevelStartAnimationConfig.json).</summary>
public sealed class LevelStartAnimationConfig
{
    public const string CONTENT_NAME = "config/LevelStartAnimationConfig";

    /// <summary>The header's anchored position before it slides in.</summary>
    [JsonConverter(typeof(Vector3JsonConverter))]
    public Vector3 HeaderInitialPosition { get; init; } = new(0f, 1598f, 0f);

    /// <summary>The header's anchored position at rest.</summary>
    [JsonConverter(typeof(Vector3JsonConverter))]
    public Vector3 HeaderTargetPosition { get; init; } = new(0f, 1230f, 0f);

    /// <summary>The bottom bar's anchored y before it slides in.</summary>
    [Range(-4000.0, 4000.0)]
    public float BottomInitialY { get; init; } = -200f;

    [Range(-4000.0, 4000.0)]
    public float BottomTargetY { get; init; }

    [Range(0.0, 60.0)]
    public float MoveDuration { get; init; } = 0.4f;

    public Ease MoveInEase { get; init; } = Ease.OutSine;

    public Ease MoveOutEase { get; init; } = Ease.InSine;

    /// <summary>Reads the authored config; a missing file or bad JSON is a <see cref="ContentException"/>.</summary>
    public static LevelStartAnimationConfig Load(ContentLibrary content) =>
        content.LoadJson<LevelStartAnimationConfig>(CONTENT_NAME);
}
