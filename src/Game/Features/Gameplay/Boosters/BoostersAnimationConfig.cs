using Engine.Content;
using Engine.Tweening;

namespace Boosters;

/// <summary>The boosters' authored timings (content/config/BoostersAnimationConfig.json).</summary>
public sealed class BoostersAnimationConfig
{
    public const string CONTENT_NAME = "config/BoostersAnimationConfig";

    /// <summary>Real seconds from choosing a bucket for the clear fill to the fill itself.</summary>
    public required float ClearExecuteDelay { get; init; }

    public required float MagnetExecuteDelay { get; init; }

    public required float MagnetScaleDuration { get; init; }

    public required Ease MagnetScaleUpEase { get; init; }

    public required Ease MagnetScaleDownEase { get; init; }

    public required float MagnetScaleDownDelay { get; init; }

    public required float MagnetShakeDuration { get; init; }

    public required float MagnetShakeStrength { get; init; }

    public required int MagnetShakeVibrato { get; init; }

    public required float MagnetShakeRandomness { get; init; }

    public required float ShuffleActivateDelay { get; init; }

    public required float ShuffleExecuteDelay { get; init; }

    /// <summary>Reads the authored config; a missing file or bad JSON is a <see cref="ContentException"/>.</summary>
    public static BoostersAnimationConfig Load(ContentLibrary content) =>
        content.LoadJson<BoostersAnimationConfig>(CONTENT_NAME);
}
