using System.Text.Json;
using Boosters;
using Engine.Diagnostics;

namespace Analytics;

/// <summary>
/// Booster uses counted over a stretch of play, kept as JSON in one stored string. The record is read on first use;
/// text that yields no record is replaced by a zeroed one, saved at once.
/// </summary>
public abstract class AnalyticsBoosterSink
{
    private const string LOG_AREA = "Analytics";

    private AnalyticsBoosterSinkInfo? _info;

    protected AnalyticsBoosterSink(Corvane.Variables.String json) => Json = json;

    /// <summary>The stored text of the record.</summary>
    public Corvane.Variables.String Json { get; }

    public AnalyticsBoosterSinkInfo Info
    {
        get
        {
            if (_info is null)
            {
                Load();
            }
            return _info!;
        }
    }

    public void BoosterUsed(BoosterType type)
    {
        var info = Info;
        switch (type)
        {
            case BoosterType.Shuffle:
                info.ShuffleBoosterUsed++;
                break;
            case BoosterType.Magnet:
                info.MagnetBoosterUsed++;
                break;
            case BoosterType.Clear:
                info.ClearBoosterUsed++;
                break;
            default:
                return;
        }
        Save();
    }

    public void Reset()
    {
        _info = new AnalyticsBoosterSinkInfo();
        Save();
    }

    private void Load()
    {
        var text = Json.Value;
        if (!string.IsNullOrWhiteSpace(text))
        {
            try
            {
                _info = JsonSerializer.Deserialize<AnalyticsBoosterSinkInfo>(text);
            }
            catch (JsonException e)
            {
                Log.Error($"the booster use record '{text}' cannot be read, a zeroed one replaces it: {e.Message}", LOG_AREA);
            }
        }
        if (_info is null)
        {
            Reset();
        }
    }

    private void Save() => Json.SetValue(JsonSerializer.Serialize(Info));
}
