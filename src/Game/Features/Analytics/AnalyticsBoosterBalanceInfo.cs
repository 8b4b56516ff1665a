/*
 * Copies three booster counts out of a BoosterLibrary into init-only integers, so the result is a
 * snapshot that later stock changes do not alter.
 */
using System.Text.Json.Serialization;
using Boosters;

namespace Analytics;

/// <summary>The player's booster stocks, as analytics sends them.</summary>
public sealed class AnalyticsBoosterBalanceInfo
{
    /// <summary>
    /// The key is fixed here, so renaming the property leaves the JSON unchanged.
    /// </summary>
    [JsonPropertyName("clear_booster_balance")]
    public int ClearBoosterBalance { get; init; }

    [JsonPropertyName("magnet_booster_balance")]
    public int MagnetBoosterBalance { get; init; }

    /// <summary>
    /// Stays 0 when an initializer leaves it out.
    /// </summary>
    [JsonPropertyName("shuffle_booster_balance")]
    public int ShuffleBoosterBalance { get; init; }

    /// <summary>The stocks as they are now.</summary>
    public static AnalyticsBoosterBalanceInfo Of(BoosterLibrary boosters) => new()
    {
        ClearBoosterBalance = boosters[BoosterType.Clear].Count,
        MagnetBoosterBalance = boosters[BoosterType.Magnet].Count,
        ShuffleBoosterBalance = boosters[BoosterType.Shuffle].Count,
    };
}
