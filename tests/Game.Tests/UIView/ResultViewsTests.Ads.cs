/*
 * Adds the rewarded-ad cases to the result view tests, using the world, host, coin, lives and coin
 * flights set up by the class's constructor. Ads are off until a test calls StartAds, which must
 * happen before the view is created, since views look for the ad service in the world. WatchAd
 * then opens the ad, waits and closes it. On the win screen, Land has to be called before checking
 * that the loop went on, because the recorded coin flight holds its callback until then.
 */
using Corvane.Variables;
using Engine.UI;
using Game.Tests.Monetization;
using Gameplay;
using Monetization;
using Platform.Ads;
using UI;

namespace Game.Tests.ViewTests;

/// <summary>The result views' rewarded-ad buttons, over the desktop ad network on short timings.</summary>
public sealed partial class ResultViewsTests
{
    /// <summary>
    /// Null until StartAds runs, so only tests that call it may read the window.
    /// </summary>
    private SimulatedAdNetwork? _network;

    [Fact]
    public void AWatchedAdOnTheWinScreenPaysTheAdRewardInsteadOfTheBaseOnceAndGoesOn()
    {
        StartAds();
        _coin.SetValue(0);
        var view = LevelCompleteView.Create(_world, _loop, 7, new LevelCompleteConfig(20, 60, _coin, _flights));
        _host.RunSeconds(1f);
        Assert.True(view.RvButton.GameObject.ActiveSelf);

        WatchAd(view.RvButton, toTheEnd: true);
        Press(view.NextButton);
        // Finishes the held flight; its callback is what lets the view report Next and close.
        _flights.Land();

        Assert.Equal(60, _coin.GetValue());
        // One flight shows that pressing Next after the ad did not start a second payout.
        Assert.Equal(1, _flights.Flown);
        Assert.Equal(["AddView(level_complete)", "LevelCompleteNextButton", "CloseView(level_complete, True)"], _loop.Calls);
    }

    [Fact]
    public void AnAdClosedEarlyOnTheWinScreenLeavesNextToPayTheBaseReward()
    {
        StartAds();
        _coin.SetValue(0);
        var view = LevelCompleteView.Create(_world, _loop, 7, new LevelCompleteConfig(20, 60, _coin, _flights));
        _host.RunSeconds(1f);

        WatchAd(view.RvButton, toTheEnd: false);
        Assert.Equal(0, _coin.GetValue());
        Press(view.NextButton);
        _flights.Land();

        Assert.Equal(20, _coin.GetValue());
        Assert.Contains("LevelCompleteNextButton", _loop.Calls);
    }

    [Fact]
    public void NextSwitchesTheAdButtonOff()
    {
        StartAds();
        _coin.SetValue(0);
        var view = LevelCompleteView.Create(_world, _loop, 7, new LevelCompleteConfig(20, 60, _coin, _flights));
        _host.RunSeconds(1f);

        // The flight has not landed yet, so the view is still open when the ad button is pressed
        // next.
        Press(view.NextButton);
        Press(view.RvButton.Button);
        _host.RunFrames(3);

        Assert.Null(_network!.Window);
        Assert.False(view.RvButton.Button.IsInteractable);
        _flights.Land();
        Assert.Equal(20, _coin.GetValue());
    }

    [Fact]
    public void WithoutAnAdNetworkTheWinScreenOffersNextAlone()
    {
        // StartAds is left out on purpose here: with no ad service registered, the view must hide
        // the ad button and put Next at offset 0.
        var view = LevelCompleteView.Create(_world, _loop, 7, new LevelCompleteConfig(20, 60, _coin, _flights));

        Assert.False(view.RvButton.GameObject.ActiveSelf);
        Assert.Equal(0f, view.NextButton.GetComponent<RectTransform>()!.AnchoredPosition.X);
    }

    [Fact]
    public void AWatchedAdRevivesAStuckLevelForNothing()
    {
        StartAds();
        _coin.SetValue(200);
        // Opens only after StartAds, so the offer can include the ad button.
        var view = OpenStuckOffer();
        Assert.True(view.RvButton.GameObject.ActiveSelf);

        WatchAd(view.RvButton, toTheEnd: true);

        Assert.Equal(200, _coin.GetValue());
        Assert.Equal(5, _lives.GetLivesCount());
        Assert.Equal(["AddView(out_of_slots)", "Revive", "CloseView(out_of_slots, False)"], _loop.Calls);
    }

    [Fact]
    public void AWatchedAdAddsTheExtraSpotForNothingAndOnlyTheFirstSpotIsOfferedForAnAd()
    {
        StartAds();
        _coin.SetValue(200);
        var config = new OutOfSlotConfig(isRvEnabled: true, isBuyEnabled: true, [90, 180], _extraSlotsUsed);
        // Sharing the counter with the config is what makes the second offer see one spot used and
        // drop the ad.
        var belt = new CountingBelt(_extraSlotsUsed);
        var view = ExtraSlotView.Create(_world, _loop, belt, config, _coin);
        _host.RunSeconds(0.5f);

        WatchAd(view.RvButton, toTheEnd: true);

        Assert.Equal(1, belt.Added);
        Assert.Equal(200, _coin.GetValue());
        Assert.True(_loop.GameplayRunning);
        var second = ExtraSlotView.Create(_world, _loop, belt, config, _coin);
        Assert.False(second.RvButton.GameObject.ActiveSelf);
        Assert.True(second.BuyButton.GameObject.ActiveSelf);
    }

    /// <summary>
    /// Registers the ad service and runs the host until the first ad should be ready. The load
    /// starts from the initialization callback, so the wait is the sum of both times plus 0.1 s.
    /// </summary>
    private void StartAds()
    {
        _network = new SimulatedAdNetwork(_world, AdFixture.FastSettings, new Bool(), new Bool());
        var rewarded = _world.Services.Register<IRewardedAd>(
            new RewardedAd(_world, _network, AdFixture.FastSettings.RewardedAdUnitId, new Bool()));
        _network.Initialize(rewarded.Load);
        _host.RunSeconds(AdFixture.FastSettings.InitializationSeconds + AdFixture.FastSettings.LoadSeconds + 0.1f);
    }

    /// <summary>
    /// Leaves the ad after 0.5 s or stays 0.2 s past its full length. The extra frames after each
    /// press let the window open and the result reach the view.
    /// </summary>
    private void WatchAd(RVButton button, bool toTheEnd)
    {
        Press(button.Button);
        _host.RunFrames(2);
        var window = Assert.IsType<RewardedAdWindow>(_network!.Window);
        _host.RunSeconds(toTheEnd ? AdFixture.FastSettings.RewardedSeconds + 0.2f : 0.5f);
        Press(window.CloseButton);
        _host.RunFrames(3);
    }
}
