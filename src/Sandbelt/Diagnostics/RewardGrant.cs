using Engine.Core;
using Engine.Diagnostics;
using Gameplay;
using Rewards;
using UI;

namespace Sandbelt.Diagnostics;

/// <summary>
/// Grants rewards once the level's display has slid in, as a shop purchase would (with the economy animation), so
/// a developer can watch boosters, infinite lives and coins arrive without a shop.
/// </summary>
internal sealed class RewardGrant : Component
{
    private const string LOG_AREA = "Reward";

    // Past the display's slide-in, so the rewards fly over a level at rest.
    private const float SETTLE_SECONDS = 0.6f;

    private double? _displayShownAt;

    public IReadOnlyList<RewardData> Rewards { get; set; } = [];

    protected override void Update()
    {
        if (World.Services.Find<GameLoop>() is null
            || World.Services.Find<IGameView>() is not GameView { IsActiveAndEnabled: true })
        {
            return;
        }
        _displayShownAt ??= World.Time.UnscaledTime;
        if (World.Time.UnscaledTime - _displayShownAt.Value < SETTLE_SECONDS)
        {
            return;
        }
        World.Destroy(GameObject);
        if (World.Services.Find<IRewardManager>() is not RewardManager manager)
        {
            Log.Error("no rewards: the reward manager did not start", LOG_AREA);
            return;
        }
        var rewards = manager.GetIAPRewards(Rewards);
        foreach (var unknown in Rewards.Where(r => !rewards.Any(g => string.Equals(g.RewardType.Name, r.Type.Trim(), StringComparison.OrdinalIgnoreCase))))
        {
            Log.Error($"no reward type is named '{unknown.Type}' in content/{RewardManager.REWARD_TYPES_FOLDER}", LOG_AREA);
        }
        Log.Info($"granting {string.Join(", ", rewards.Select(r => $"{r.RewardType.Name} {r.Amount}"))}", LOG_AREA);
        manager.GiveReward(new RewardOptions { Rewards = rewards, AnimationType = RewardAnimationType.Economy });
    }
}
