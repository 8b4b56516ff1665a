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

    public float InControlXOffsetInitial { get; init; }

    public float InControlYOffsetInitial { get; init; }

    public float OutControlXOffsetInitial { get; init; }

    public float OutControlYOffsetInitial { get; init; }

    /// <summary>Seconds between the starts of two coins.</summary>
    public float CoinInitialDelay { get; init; }

    public float CoinFinalDelay { get; init; }

    public float InControlXOffsetFinal { get; init; }

    public float InControlYOffsetFinal { get; init; }

    public float OutControlXOffsetFinal { get; init; }

    public float OutControlYOffsetFinal { get; init; }

    public float RandomXMax { get; init; } = 50f;

    public float RandomXMin { get; init; } = -50f;

    public float RandomYMax { get; init; } = -85f;

    public float RandomYMin { get; init; } = -120f;

    public float CoinInitialScale { get; init; } = 1.5f;

    public float CoinFinalScale { get; init; } = 1.5f;

    public float CoinMoveDuration { get; init; } = 1f;

    public float BoosterInitialSize { get; init; } = 1f;

    public float InitialPosDuration { get; init; } = 0.5f;

    public float BoosterInitialDelay { get; init; } = 0.1f;

    public float DelayBeforeDisappear { get; init; } = 1.2f;

    public float FinalOutDuration { get; init; } = 0.8f;

    public float WaitAfterFinishing { get; init; } = 0.5f;

    public float Radius { get; init; } = 250f;

    public float AngleDelta { get; init; } = 60f;

    /// <summary>Throws <see cref="ContentException"/> for an unreadable asset.</summary>
    public static CoinsAnimationConfig Load(ContentLibrary content) => content.LoadJson<CoinsAnimationConfig>(CONTENT_NAME);
}
