/*
 * Loads the reward types from the game's own content and checks that RewardHandler recognises
 * them. The world gets its settings store and clock first, then DBManager is initialised, and only
 * then are the variables and handler loaded.
 */
using ApplicationFlow;
using Corvane.Variables;
using Engine.Core;
using Engine.Services;
using Game.Tests.Lives;
using Rewards;

namespace Game.Tests.Rewards;

public sealed class RewardContentTests
{
    [Fact]
    public void EveryShippedRewardTypeIsOneOfTheSevenKindsTheHandlerGrants()
    {
        var world = new World { Settings = new MemorySettingsStore(), Clock = new ManualClock(LivesFixture.Start) };
        DBManager.Init(world);
        var variables = GameVariables.Load(world.Content);
        var handler = RewardHandler.Load(world.Content, variables, new LivesFixture().Lives, new Dictionary<RewardKind, IRewardBooster>());

        var types = RewardManager.LoadRewardTypes(world.Content);

        Assert.Equal(7, types.Count);
        // Comparing the sorted lists rules out gaps, duplicates and unknown types, as each kind
        // except Other must occur exactly once.
        Assert.Equal(
            Enum.GetValues<RewardKind>().Where(k => k != RewardKind.Other).Order(),
            types.Select(handler.KindOf).Order());
        Assert.All(types.Where(t => RewardHandler.IsBooster(handler.KindOf(t))), t => Assert.Equal(IAPRewardCategory.Boosters, t.Category));
        Assert.True(types.Single(t => handler.KindOf(t) == RewardKind.InfiniteLives).IsTimeBasedReward);
    }
}
