using Analytics;
using Corvane.Variables;
using Engine.Content;
using Engine.Core;
using Rewards;

namespace Boosters;

/// <summary>The three boosters with their stored stocks, for the whole run.</summary>
public sealed class BoosterLibrary
{
    private readonly Dictionary<BoosterType, Booster> _boosters;

    private BoosterLibrary(
        Dictionary<BoosterType, Booster> boosters, AnalyticsBoosterSinkData sinkData, AnalyticsBoosterSinkAttemptData sinkAttemptData)
    {
        _boosters = boosters;
        AnalyticsBoosterSinkData = sinkData;
        AnalyticsBoosterSinkAttemptData = sinkAttemptData;
    }

    public Booster this[BoosterType type] => _boosters[type];

    /// <summary>Every booster's uses since the current level was last won.</summary>
    public AnalyticsBoosterSinkData AnalyticsBoosterSinkData { get; }

    /// <summary>Every booster's uses in the current attempt.</summary>
    public AnalyticsBoosterSinkAttemptData AnalyticsBoosterSinkAttemptData { get; }

    /// <summary>The stocks that shop rewards restock.</summary>
    public IReadOnlyDictionary<RewardKind, IRewardBooster> RewardBoosters => new Dictionary<RewardKind, IRewardBooster>
    {
        [RewardKind.Clear] = this[BoosterType.Clear],
        [RewardKind.Magnet] = this[BoosterType.Magnet],
        [RewardKind.Shuffle] = this[BoosterType.Shuffle],
    };

    /// <summary>
    /// Reads the authored boosters; their records live in the stored variables, or only in memory without
    /// <paramref name="variables"/> (a level played on its own).
    /// </summary>
    /// <exception cref="ContentException">A booster asset is missing or unusable.</exception>
    public static BoosterLibrary Load(ContentLibrary content, VariableRegistry? variables, Int level)
    {
        Corvane.Variables.String Stored(string name) => variables?.Get<DBString>(name) ?? new Corvane.Variables.String();

        var sinkData = new AnalyticsBoosterSinkData(Stored(AnalyticsBoosterSinkData.VARIABLE));
        var sinkAttemptData = new AnalyticsBoosterSinkAttemptData(Stored(AnalyticsBoosterSinkAttemptData.VARIABLE));
        var boosters = new Dictionary<BoosterType, Booster>();
        foreach (var type in Enum.GetValues<BoosterType>())
        {
            var asset = BoosterAsset.Load(content, type);
            boosters[type] = new Booster(asset, new BoosterSaveData(Stored(asset.SaveVariable)), level, sinkData, sinkAttemptData);
        }
        return new BoosterLibrary(boosters, sinkData, sinkAttemptData);
    }

    /// <summary>From now on a won level starts both use records afresh, and a failed or abandoned attempt the attempt's.</summary>
    public void ResetUsesAtLevelEnds(World world) => world.Events.Subscribe<LevelProgressEvent>(this, OnLevelProgress);

    private void OnLevelProgress(LevelProgressEvent progress)
    {
        switch (progress.Progress)
        {
            case LevelProgress.Completed:
                AnalyticsBoosterSinkData.Reset();
                AnalyticsBoosterSinkAttemptData.Reset();
                break;
            case LevelProgress.Failed or LevelProgress.Abandoned:
                AnalyticsBoosterSinkAttemptData.Reset();
                break;
        }
    }
}
