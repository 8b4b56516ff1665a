using Engine.Content;

namespace Economy;

/// <summary>How the coin counter jumps and counts; fields left out of the asset keep these defaults.</summary>
public sealed record CoinCounterProductionConfig
{
    /// <summary>Content name of the authored asset.</summary>
    public const string CONTENT_NAME = "config/CoinCounterProductionConfig";

    public int NumOfCoins { get; init; } = 8;

    public float JumpDuration { get; init; } = 0.05f;

    public int NumberOfJumps { get; init; } = 1;

    public float JumpPower { get; init; } = 10f;

    public float TextAnimStartDelay { get; init; } = 1f;

    public float OverlayFadeDuration { get; init; } = 0.2f;

    public float AnimTextMoveDuration { get; init; } = 0.7f;

    public float TextEndPosY { get; init; } = 400f;

    public float Interval { get; init; } = 0.5f;

    /// <summary>Throws <see cref="ContentException"/> for an unreadable asset.</summary>
    public static CoinCounterProductionConfig Load(ContentLibrary content) => content.LoadJson<CoinCounterProductionConfig>(CONTENT_NAME);
}
