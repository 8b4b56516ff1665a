using System.ComponentModel.DataAnnotations;
using Engine.Content;

namespace Economy;

/// <summary>How the coin counter jumps as coins land; fields left out of the asset keep these defaults.</summary>
public sealed record CoinCounterProductionConfig
{
    /// <summary>Content name of the authored asset.</summary>
    public const string CONTENT_NAME = "config/CoinCounterProductionConfig";

    [Range(0.0, 60.0)]
    public float JumpDuration { get; init; } = 0.05f;

    [Range(0, 100)]
    public int NumberOfJumps { get; init; } = 1;

    [Range(0.0, 4000.0)]
    public float JumpPower { get; init; } = 10f;

    /// <summary>Throws <see cref="ContentException"/> for an unreadable asset.</summary>
    public static CoinCounterProductionConfig Load(ContentLibrary content) => content.LoadJson<CoinCounterProductionConfig>(CONTENT_NAME);
}
