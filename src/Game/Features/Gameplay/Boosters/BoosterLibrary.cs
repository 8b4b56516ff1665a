using Corvane.Variables;
using Engine.Content;
using Rewards;

namespace Boosters;

/// <summary>The three boosters with their stored stocks, for the whole run.</summary>
public sealed class BoosterLibrary
{
    private readonly Dictionary<BoosterType, Booster> _boosters;

    private BoosterLibrary(Dictionary<BoosterType, Booster> boosters) => _boosters = boosters;

    public Booster this[BoosterType type] => _boosters[type];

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
        var boosters = new Dictionary<BoosterType, Booster>();
        foreach (var type in Enum.GetValues<BoosterType>())
        {
            var asset = BoosterAsset.Load(content, type);
            var record = variables?.Get<DBString>(asset.SaveVariable) ?? new Corvane.Variables.String();
            boosters[type] = new Booster(asset, new BoosterSaveData(record), level);
        }
        return new BoosterLibrary(boosters);
    }
}
