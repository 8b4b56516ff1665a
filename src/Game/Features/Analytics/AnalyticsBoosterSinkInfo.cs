using System.Text.Json.Serialization;

namespace Analytics;

/// <summary>How often each booster was used, as analytics sends it.</summary>
public sealed class AnalyticsBoosterSinkInfo
{
    [JsonPropertyName("clear_booster_used")]
    public int ClearBoosterUsed { get; set; }

    [JsonPropertyName("magnet_booster_used")]
    public int MagnetBoosterUsed { get; set; }

    [JsonPropertyName("shuffle_booster_used")]
    public int ShuffleBoosterUsed { get; set; }
}
