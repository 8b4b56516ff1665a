using System.ComponentModel.DataAnnotations;
using Engine.Content;

namespace Economy;

/// <summary>How the coin counter jumps and counts; fields left out of the asset keep these defaults.</summary>
public sealed record CoinCounterProductionConfig
{
    /// <summary>Content name of the authored asset.</summary>
    public const string CONTENT_NAME = "config/CoinCounterProductionConfig";

    [Range(0, 100)]
    public int NumOfCoins { get; init; } = 8;

    [Range(0.0, 60.0)]
    public float JumpDuration { get; init; } = 0.05f;

    [Range(0, 100)]
    public int NumberOfJumps { get; init; } = 1;

    [Range(0.0, 4000.0)]
    public float JumpPower { get; init; } = 10f;

    [Range(0.0, 60.0)]
    public float TextAnimStartDelay { get; init; } = 1f;

    [Range(0.0, 60.0)]
    public float OverlayFadeDuration { get; init; } = 0.2f;

    [Range(0.0, 60.0)]
    public float AnimTextMoveDuration { get; init; } = 0.7f;

    [Range(-4000.0, 4000.0)]
    public float TextEndPosY { get; init; } = 400f;

    [Range(0.0, 60.0)]
    public float Interval { get; init; } = 0.5f;

    /// <summary>Throws <see cref="ContentException"/> for an unreadable asset.</summary>
    public static CoinCounterProductionConfig Load(ContentLibrary content) => content.LoadJson<CoinCounterProductionConfig>(CONTENT_NAME);
}
