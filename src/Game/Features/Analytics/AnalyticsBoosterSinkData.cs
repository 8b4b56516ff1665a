namespace Analytics;

/// <summary>Booster uses since the current level was last completed.</summary>
public sealed class AnalyticsBoosterSinkData(Corvane.Variables.String json) : AnalyticsBoosterSink(json)
{
    public const string VARIABLE = "BoosterSinkJson";
}
