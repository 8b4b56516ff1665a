using System.ComponentModel.DataAnnotations;
using Engine.Content;

namespace Platform.Ads;

/// <summary>How the desktop ad network behaves: how long it takes to start, to fill and to play an ad, and what an ad earns.</summary>
public sealed record AdNetworkSettings
{
    public const string CONTENT_NAME = "config/AdNetwork";

    public string NetworkName { get; init; } = "Desktop test network";

    public string RewardedAdUnitId { get; init; } = "desktop-rewarded";

    [Range(0, 60)]
    public float InitializationSeconds { get; init; } = 1f;

    [Range(0, 60)]
    public float LoadSeconds { get; init; } = 1.5f;

    /// <summary>Length of a rewarded video; it pays only when watched this long.</summary>
    [Range(1, 120)]
    public int RewardedSeconds { get; init; } = 15;

    /// <summary>What one shown rewarded video earns, in US dollars.</summary>
    [Range(0, 10)]
    public double RewardedRevenue { get; init; } = 0.012;

    /// <exception cref="ContentException">The file is missing or a value is out of range.</exception>
    public static AdNetworkSettings Load(ContentLibrary content) => content.LoadJson<AdNetworkSettings>(CONTENT_NAME);
}
