using System.ComponentModel.DataAnnotations;
using System.Numerics;
using System.Text.Json.Serialization;
using Engine.Content;
using Engine.Tweening;
using Utilities;

namespace UI;

/// <summary>How the win screen's mechanic progress pops in, fills and reveals a mechanic the next level brings.</summary>
public sealed class LevelCompleteAnimationConfig
{
    public const string CONTENT_NAME = "config/LevelCompleteAnimationConfig";

    [Range(0.0, 60.0)]
    public float BarPopupDelay { get; init; }

    [Range(0.0, 60.0)]
    public float BarPopupDuration { get; init; } = 0.7f;

    public Ease BarPopupEase { get; init; } = Ease.OutBack;

    [Range(0.0, 60.0)]
    public float BarFillDuration { get; init; } = 0.8f;

    [Range(0.0, 60.0)]
    public float BarFadeOutDuration { get; init; } = 0.3f;

    [Range(0.0, 60.0)]
    public float NewBackgroundFadeInDuration { get; init; }

    /// <summary>Where the mechanic's picture moves to in the progress container for the reveal.</summary>
    [JsonConverter(typeof(Vector3JsonConverter))]
    public Vector3 ImageMovePosition { get; init; }

    [Range(0.0, 60.0)]
    public float ImageMoveDuration { get; init; } = 0.5f;

    [Range(0.0, 10.0)]
    public float ImageScale { get; init; } = 1.2f;

    [Range(-4000.0, 4000.0)]
    public float ImageJumpY { get; init; } = 10f;

    [Range(0.0, 60.0)]
    public float ImageJumpDuration { get; init; } = 0.3f;

    public Ease ImageJumpDownEase { get; init; } = Ease.OutBack;

    /// <summary>Reads the authored config; a missing file or bad JSON is a <see cref="ContentException"/>.</summary>
    public static LevelCompleteAnimationConfig Load(ContentLibrary content) =>
        content.LoadJson<LevelCompleteAnimationConfig>(CONTENT_NAME);
}
