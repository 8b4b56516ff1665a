using System.ComponentModel.DataAnnotations;
using Engine.Content;
using Engine.Tweening;

namespace Boosters;

/// <summary>The boosters' authored timings (content/config/BoostersAnimationConfig.json).</summary>
public sealed class BoostersAnimationConfig
{
    public const string CONTENT_NAME = "config/BoostersAnimationConfig";

    /// <summary>Real seconds from choosing a bucket for the clear fill to the fill itself.</summary>
    [Range(0.0, 60.0)]
    public required float ClearExecuteDelay { get; init; }

    [Range(0.0, 60.0)]
    public required float MagnetExecuteDelay { get; init; }

    [Range(0.0, 60.0)]
    public required float MagnetScaleDuration { get; init; }

    public required Ease MagnetScaleUpEase { get; init; }

    public required Ease MagnetScaleDownEase { get; init; }

    [Range(0.0, 60.0)]
    public required float MagnetScaleDownDelay { get; init; }

    [Range(0.0, 60.0)]
    public required float MagnetShakeDuration { get; init; }

    [Range(0.0, 1000.0)]
    public required float MagnetShakeStrength { get; init; }

    [Range(0, 100)]
    public required int MagnetShakeVibrato { get; init; }

    [Range(0.0, 180.0)]
    public required float MagnetShakeRandomness { get; init; }

    [Range(0.0, 60.0)]
    public required float ShuffleActivateDelay { get; init; }

    [Range(0.0, 60.0)]
    public required float ShuffleExecuteDelay { get; init; }

    /// <summary>Reads the authored config; a missing file or bad JSON is a <see cref="ContentException"/>.</summary>
    public static BoostersAnimationConfig Load(ContentLibrary content) =>
        content.LoadJson<BoostersAnimationConfig>(CONTENT_NAME);
}
