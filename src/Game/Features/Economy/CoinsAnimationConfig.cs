using System.ComponentModel.DataAnnotations;
using Engine.Content;

namespace Economy;

/// <summary>
/// The flights of coins and reward items: the curve from the spawn point out to a random spread point, the curve
/// on to the counter, and the timings of items. Fields left out of the asset keep these defaults (0 unless given).
/// </summary>
public sealed record CoinsAnimationConfig
{
    /// <summary>Content name of the authored asset.</summary>
    public const string CONTENT_NAME = "config/CoinsAnimationConfig";

    [Range(-4000.0, 4000.0)]
    public float InControlXOffsetInitial { get; init; }

    [Range(-4000.0, 4000.0)]
    public float InControlYOffsetInitial { get; init; }

    [Range(-4000.0, 4000.0)]
    public float OutControlXOffsetInitial { get; init; }

    [Range(-4000.0, 4000.0)]
    public float OutControlYOffsetInitial { get; init; }

    /// <summary>Seconds between the starts of two coins.</summary>
    [Range(0.0, 60.0)]
    public float CoinInitialDelay { get; init; }

    [Range(0.0, 60.0)]
    public float CoinFinalDelay { get; init; }

    [Range(-4000.0, 4000.0)]
    public float InControlXOffsetFinal { get; init; }

    [Range(-4000.0, 4000.0)]
    public float InControlYOffsetFinal { get; init; }

    [Range(-4000.0, 4000.0)]
    public float OutControlXOffsetFinal { get; init; }

    [Range(-4000.0, 4000.0)]
    public float OutControlYOffsetFinal { get; init; }

    [Range(-4000.0, 4000.0)]
    public float RandomXMax { get; init; } = 50f;

    [Range(-4000.0, 4000.0)]
    public float RandomXMin { get; init; } = -50f;

    [Range(-4000.0, 4000.0)]
    public float RandomYMax { get; init; } = -85f;

    [Range(-4000.0, 4000.0)]
    public float RandomYMin { get; init; } = -120f;

    [Range(0.0, 20.0)]
    public float CoinInitialScale { get; init; } = 1.5f;

    [Range(0.0, 20.0)]
    public float CoinFinalScale { get; init; } = 1.5f;

    [Range(0.0, 60.0)]
    public float CoinMoveDuration { get; init; } = 1f;

    [Range(0.0, 20.0)]
    public float BoosterInitialSize { get; init; } = 1f;

    [Range(0.0, 60.0)]
    public float InitialPosDuration { get; init; } = 0.5f;

    [Range(0.0, 60.0)]
    public float BoosterInitialDelay { get; init; } = 0.1f;

    [Range(0.0, 60.0)]
    public float DelayBeforeDisappear { get; init; } = 1.2f;

    [Range(0.0, 60.0)]
    public float FinalOutDuration { get; init; } = 0.8f;

    [Range(0.0, 60.0)]
    public float WaitAfterFinishing { get; init; } = 0.5f;

    [Range(0.0, 4000.0)]
    public float Radius { get; init; } = 250f;

    [Range(0.0, 360.0)]
    public float AngleDelta { get; init; } = 60f;

    /// <summary>Throws <see cref="ContentException"/> for an unreadable asset.</summary>
    public static CoinsAnimationConfig Load(ContentLibrary content) => content.LoadJson<CoinsAnimationConfig>(CONTENT_NAME);
}
