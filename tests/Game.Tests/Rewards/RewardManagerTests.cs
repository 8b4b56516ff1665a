/*
 * Checks how RewardManager turns reward options into grants, animations and callbacks. The manager
 * chooses and filters the rewards, RewardHandler applies them to coins, lives, boosters and the
 * remove-ads flag, and the fixture's recorders keep what arrived. An animation stays open until
 * the test calls Finish, which separates the moment of the grant from the moment of the callback.
 * GiveReward does its work in the call, while GiveRewardRoutine is stepped by hand with MoveNext.
 */
using Analytics;
using Engine.Diagnostics;
using Game.Tests.Economy;
using Rewards;
using static Game.Tests.Rewards.RewardsFixture;

namespace Game.Tests.Rewards;

public sealed class RewardManagerTests : IDisposable
{
    private readonly RewardsFixture _f = new();
    private readonly EconomyRecorder _recorder = new();
    /// <summary>
    /// Counts runs of the options' Callback; _closed counts ViewClosed calls. They are kept apart
    /// because an empty grant raises only the first.
    /// </summary>
    private int _callbacks;
    private int _closed;

    public void Dispose() => _recorder.Dispose();

    [Fact]
    public void ABoosterRewardAbove40IsGrantedAs40AndTheShopsItemKeepsItsAmount()
    {
        var catalogue = new IAPReward(MagnetType, 100);
        var item = new IAPItem("magnet_pack", "Magnets", [catalogue]);
        var granted = new IAPReward(ClearType, 100);

        // The manager grants a copy, so the shop's reward keeps its 100. The handler called
        // directly lowers the amount on the very object it is given, as the last check shows.
        _f.Manager.GiveReward(new RewardOptions { IAPItem = item });
        _f.Handler.GiveReward(granted);

        Assert.Equal([40], _f.Magnet.Bought);
        Assert.Equal(100, catalogue.Amount);
        Assert.Equal([40], _f.Clear.Bought);
        Assert.Equal(40, granted.Amount);
    }

    [Fact]
    public void AnItemsCoinRewardsArriveAsOneAddAtTheLastAndTheOthersInOrder()
    {
        var item = new IAPItem("bundle", "Bundle", [new(CoinsType, 500), new(MagnetType, 3), new(CoinsType, 100), new(ShuffleType, 2)]);

        _f.Manager.GiveReward(new RewardOptions { IAPItem = item });

        // 500 and 100 are added up to a single update of 600, and the collected-item record shows
        // the same sum.
        Assert.Equal([(600, false)], _recorder.CoinUpdates);
        Assert.Equal([(UIPlacement.ui_shop_view, "coin", 600)], _recorder.ItemsCollected);
        Assert.Equal(600, _f.Coin.GetValue());
        Assert.Equal([3], _f.Magnet.Bought);
        Assert.Equal([2], _f.Shuffle.Bought);
    }

    [Fact]
    public void RewardsGivenDirectlyAreEachGrantedAndTheItemIsLeftAlone()
    {
        var item = new IAPItem("bundle", "Bundle", [new(CoinsType, 999)]);

        // Reward comes before Rewards, and here coins are not summed: 500 and 100 stay two
        // updates. The item's 999 would show up if the item were granted as well.
        _f.Manager.GiveReward(new RewardOptions { Reward = new(CoinsType, 500), Rewards = [new(CoinsType, 100)], IAPItem = item });

        Assert.Equal([(500, false), (100, false)], _recorder.CoinUpdates);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(77)]
    public void AnyLivesRewardRefillsEveryLife(int amount)
    {
        _f.LivesFixture.Lives.SpendLife();
        _f.LivesFixture.Lives.SpendLife();
        _f.LivesFixture.Lives.SpendLife();

        // The amount is not used as a number of lives: 0 still refills and 77 does not go past 5.
        _f.Manager.GiveReward(new RewardOptions { Reward = new(LivesType, amount) });

        Assert.Equal(5, _f.LivesFixture.Lives.GetLivesCount());
        Assert.True(_f.LivesFixture.Lives.IsFull);
    }

    [Fact]
    public void InfiniteLivesAndRemoveAdsAreGrantedForReal()
    {
        _f.LivesFixture.Lives.SpendLife();

        // For infinite lives the amount is a duration, so 5400 comes back as the remaining time.
        // The count reads 5 although a life was spent.
        _f.Manager.GiveReward(new RewardOptions { Rewards = [new(InfiniteLivesType, 5400), new(RemoveAdsType, 1)] });

        Assert.True(_f.LivesFixture.Lives.IsInfiniteLivesBoosterActive);
        Assert.Equal(5400, _f.LivesFixture.Lives.GetRemainingTime());
        Assert.Equal(5, _f.LivesFixture.Lives.GetLivesCount());
        Assert.True(_f.RemoveAds.GetValue());
    }

    [Theory]
    [InlineData("Coins")]
    [InlineData("coins")]
    [InlineData(" COINS ")]
    public void AKindIsKnownByItsTypeNameInAnyCase(string typeName)
    {
        var type = new IAPRewardType { Name = typeName, Category = IAPRewardCategory.Others };

        // Spaces around the name are ignored too, as the last case shows.
        _f.Manager.GiveReward(new RewardOptions { Reward = new(type, 30) });

        Assert.Equal(RewardKind.Coins, _f.Handler.KindOf(type));
        Assert.Equal(30, _f.Coin.GetValue());
    }

    [Fact]
    public void AnEconomyGrantRunsTheCallbackOnceWhenItsAnimationIsOver()
    {
        _f.Manager.GiveReward(Economy(new IAPReward(CoinsType, 250)));

        // The coins are in the balance as soon as the call returns; only the callback and
        // ViewClosed wait for the animation.
        Assert.Equal(250, _f.Coin.GetValue());
        Assert.Equal(["coins 10"], _f.Animations.Played);
        Assert.Equal((0, 0), (_callbacks, _closed));

        _f.Animations.Finish!();

        Assert.Equal((1, 1), (_callbacks, _closed));
    }

    [Fact]
    public void TheRoutineFormRunsTheCallbackOnceAfterTheAnimationAndEndsAFrameLater()
    {
        var routine = _f.Manager.GiveRewardRoutine(Economy(new IAPReward(CoinsType, 250)));

        // The routine keeps yielding while the animation is open, however often it is stepped.
        Assert.True(routine.MoveNext());
        Assert.True(routine.MoveNext());
        Assert.Equal(0, _callbacks);
        _f.Animations.Finish!();
        // By this step both notices have gone out, yet the routine yields once more. Only the next
        // step ends it, and that must not run the callback again.
        Assert.True(routine.MoveNext());
        Assert.Equal((1, 1), (_callbacks, _closed));
        Assert.False(routine.MoveNext());
        Assert.Equal(1, _callbacks);
    }

    [Theory]
    [InlineData(RewardAnimationType.None)]
    [InlineData(RewardAnimationType.Economy)]
    public void NothingGrantedStillRunsTheCallbackOnceAndPlaysNothing(RewardAnimationType animation)
    {
        var options = new RewardOptions { Reward = new(ChestType, 1), AnimationType = animation, Callback = () => _callbacks++, Handler = new Closer(() => _closed++) };
        // The filter empties the list and there is no item to fall back on, so nothing is left to
        // grant.
        _f.Manager.AddFilter(new DropAll());

        // The same options go through both forms, so two callbacks mean one from each. ViewClosed
        // is not called when nothing was granted.
        _f.Manager.GiveReward(options);
        var routine = _f.Manager.GiveRewardRoutine(options);
        while (routine.MoveNext())
        {
        }

        Assert.Equal(2, _callbacks);
        Assert.Equal(0, _closed);
        Assert.Empty(_f.Animations.Played);
    }

    [Fact]
    public void AnUnknownRewardTypeIsGrantedAsNothingYetCountsAsGranted()
    {
        // The handler has no name for this type and changes no balance, but the reward is in the
        // list. Unlike an emptied list, it therefore also raises ViewClosed.
        _f.Manager.GiveReward(new RewardOptions { Reward = new(ChestType, 1), Callback = () => _callbacks++, Handler = new Closer(() => _closed++) });

        Assert.Equal((1, 1), (_callbacks, _closed));
        Assert.Empty(_recorder.CoinUpdates);
    }

    [Fact]
    public void NoOptionsIsAnErrorAndGrantsNothing()
    {
        using var log = Log.Capture();

        _f.Manager.GiveReward(null);
        var routine = _f.Manager.GiveRewardRoutine(null);

        // The routine ends on its first step instead of throwing, and each of the two forms logs
        // its own line.
        Assert.False(routine.MoveNext());
        Assert.Equal(["[ERR][RM] Invalid reward options!", "[ERR][RM] Invalid reward options!"], log.Lines);
    }

    /// <summary>
    /// Coins alone always show 10 coins, for 3 as for 5000. A lone booster shows its icon and
    /// amount, while lives or a mix go to the items animation with 8 coins.
    /// </summary>
    public static TheoryData<IAPReward[], string> Animations => new()
    {
        { [new(CoinsType, 3)], "coins 10" },
        { [new(CoinsType, 5000)], "coins 10" },
        { [new(MagnetType, 3)], "booster icons/Magnet x3" },
        { [new(LivesType, 1)], "items Lives coins 8" },
        { [new(InfiniteLivesType, 3600)], "items InfiniteLives coins 8" },
        { [new(CoinsType, 100), new(ClearType, 2)], "items Coins,Clear coins 8" },
    };

    [Theory]
    [MemberData(nameof(Animations))]
    public void TheGrantedRewardsChooseTheirAnimation(IAPReward[] rewards, string animation)
    {
        _f.Manager.GiveReward(new RewardOptions { Rewards = rewards, AnimationType = RewardAnimationType.Economy, Callback = () => _callbacks++ });

        Assert.Equal([animation], _f.Animations.Played);
        _f.Animations.Finish!();
        Assert.Equal(1, _callbacks);
    }

    [Fact]
    public void RemoveAdsAloneHasNoAnimationAndFinishesAtOnce()
    {
        _f.Manager.GiveReward(Economy(new IAPReward(RemoveAdsType, 1)));

        Assert.Empty(_f.Animations.Played);
        // With no animation to wait for, both notices arrive before the call returns.
        Assert.Equal((1, 1), (_callbacks, _closed));
    }

    [Fact]
    public void RecordsBecomeRewardsOfTheirTypesInAnyCaseAndUnknownTypesAreSkipped()
    {
        var rewards = _f.Manager.GetIAPRewards([new(300, "coins"), new(2, "Nonsense"), new(4, "MAGNET")]);

        // The order of the records is kept, and skipping the unknown one leaves no gap.
        Assert.Equal([(CoinsType, 300), (MagnetType, 4)], rewards.Select(r => (r.RewardType, r.Amount)));
    }

    [Fact]
    public void FiltersRunInOrderOnCopiesAndAnEmptiedListFallsBackToTheItem()
    {
        var direct = new IAPReward(CoinsType, 10);
        _f.Manager.AddFilter(new Doubling());
        _f.Manager.GiveReward(new RewardOptions { Reward = direct });
        // The filter doubles 10 to 20 in place, but the caller's reward stays at 10, so filters
        // work on copies.
        Assert.Equal(20, _f.Coin.GetValue());
        Assert.Equal(10, direct.Amount);

        // Filters stay on a manager once added, so the second case needs a fixture without the
        // doubling.
        var fresh = new RewardsFixture();
        fresh.Manager.AddFilter(new DropCoins());
        // The filter removes the only direct reward, and the item's magnets are granted in its
        // place.
        fresh.Manager.GiveReward(new RewardOptions { Reward = new(CoinsType, 10), IAPItem = new IAPItem("pack", "Pack", [new(MagnetType, 2)]) });
        Assert.Equal(0, fresh.Coin.GetValue());
        Assert.Equal([2], fresh.Magnet.Bought);
    }

    /// <summary>
    /// Options with an Economy animation and both counters attached, for tests that check when the
    /// notices arrive.
    /// </summary>
    private RewardOptions Economy(IAPReward reward) => new()
    {
        Reward = reward,
        AnimationType = RewardAnimationType.Economy,
        Callback = () => _callbacks++,
        Handler = new Closer(() => _closed++),
    };

    private sealed class Closer(Action closed) : IRewardViewHandler
    {
        public void ViewClosed() => closed();
    }

    private sealed class DropAll : IRewardFilter
    {
        public List<IAPReward> GetFilteredRewards(List<IAPReward> rewards) => [];
    }

    private sealed class DropCoins : IRewardFilter
    {
        /// <summary>
        /// Compares types by instance, which works because the fixture shares one object for each
        /// type.
        /// </summary>
        public List<IAPReward> GetFilteredRewards(List<IAPReward> rewards) => rewards.Where(r => r.RewardType != CoinsType).ToList();
    }

    private sealed class Doubling : IRewardFilter
    {
        public List<IAPReward> GetFilteredRewards(List<IAPReward> rewards)
        {
            // Changes the rewards it is given on purpose, so that a manager passing originals
            // would be caught.
            rewards.ForEach(r => r.Amount *= 2);
            return rewards;
        }
    }
}
