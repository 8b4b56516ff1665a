namespace Analytics;

/// <summary>Booster uses in the current attempt at a level.</summary>
public sealed class AnalyticsBoosterSinkAttemptData(Corvane.Variables.String json) : AnalyticsBoosterSink(json)
{
    public const string VARIABLE = "BoosterSinkAttemptJson";
}
