/*
 * Drives the win, out-of-slots and extra-spot views through their rewarded-ad buttons in a
 * headless world, then checks coins, lives, belt spots and the recorded loop calls. The
 * constructor registers sound and haptics, loads the variables and lives, and starts a simulated
 * ad network, waiting long enough for an ad to load so that a test can create a view straight
 * away. Tests tap buttons through Press, and WatchAd sits through an ad or leaves it early. The
 * simulation is moved on by running the host, so each wait has to come before the press or check
 * that relies on it.
 */
using ApplicationFlow;
using Corvane.Variables;
using Economy;
using Engine.Core;
using Engine.Hosting;
using Engine.Services;
using Engine.UI;
using Game.Tests.Lives;
using Game.Tests.Monetization;
using Game.Tests.Sound;
using Gameplay;
using Lives;
using Monetization;
using Platform.Ads;
using UI;

namespace Game.Tests.ViewTests;

/// <summary>The result views' rewarded-ad buttons, over the desktop ad network on short timings and the shipped layouts.</summary>
public sealed class ResultViewsAdTests
{
    private readonly World _world;
    private readonly HeadlessHost _host;
    private readonly ViewRecordingLoop _loop = new();
    private readonly Coin _coin;
    private readonly DBInt _extraSlotsUsed;
    private readonly LifeSystem _lives;
    private readonly SimulatedAdNetwork _network;

    public ResultViewsAdTests()
    {
        _world = new World(7) { Settings = new MemorySettingsStore(), Clock = new ManualClock(LivesFixture.Start) };
        DBManager.Init(_world);
        var feedback = new FeedbackRecorder();
        _world.Services.Register<Sounds.ISoundSystem>(feedback);
        _world.Services.Register<Sounds.IHapticsSystem>(feedback);
        var variables = GameVariables.Load(_world.Content);
        _coin = GameVariables.Named<Coin>(variables, "Coin", "test");
        _extraSlotsUsed = GameVariables.Named<DBInt>(variables, "ExtraSlotsUsed", "test");
        _lives = LifeSystem.Load(_world, variables);
        _host = new HeadlessHost(_world);
        _network = new SimulatedAdNetwork(_world, AdFixture.FastSettings, new Bool(), new Bool());
        // The views are never handed the ad; they find it through the world's services, so it must
        // be registered before a view is created.
        var rewarded = _world.Services.Register<IRewardedAd>(
            new RewardedAd(_world, _network, AdFixture.FastSettings.RewardedAdUnitId, new Bool()));
        // Load is passed as the callback, so the first ad is requested once the network has
        // initialized.
        _network.Initialize(rewarded.Load);
        // Initialization and loading run one after the other, so their times are added, with 0.1 s
        // to spare.
        _host.RunSeconds(AdFixture.FastSettings.InitializationSeconds + AdFixture.FastSettings.LoadSeconds + 0.1f);
    }

    [Fact]
    public void AWatchedAdOnTheWinScreenPaysTheAdRewardInsteadOfTheBaseOnceAndGoesOn()
    {
        // Starting from zero makes the balance equal the payout: 60 for the ad alone, where 20
        // would be the base and 80 both.
        _coin.SetValue(0);
        var view = LevelCompleteView.Create(_world, _loop, 7, new LevelCompleteConfig(20, 60, _coin, new InstantCoins()));
        _host.RunSeconds(1f);
        Assert.True(view.RvButton.GameObject.ActiveSelf);

        WatchAd(view.RvButton, toTheEnd: true);
        // If the view has already gone, Press does nothing; if it is still there, this press must
        // not pay again.
        Press(view.NextButton);

        Assert.Equal(60, _coin.GetValue());
        Assert.Equal(["AddView(level_complete)", "LevelCompleteNextButton", "CloseView(level_complete, True)"], _loop.Calls);
    }

    [Fact]
    public void AnAdClosedEarlyOnTheWinScreenLeavesNextToPayTheBaseReward()
    {
        _coin.SetValue(0);
        var view = LevelCompleteView.Create(_world, _loop, 7, new LevelCompleteConfig(20, 60, _coin, new InstantCoins()));
        _host.RunSeconds(1f);

        WatchAd(view.RvButton, toTheEnd: false);
        Assert.Equal(0, _coin.GetValue());
        Press(view.NextButton);

        Assert.Equal(20, _coin.GetValue());
        Assert.Contains("LevelCompleteNextButton", _loop.Calls);
    }

    [Fact]
    public void NextSwitchesTheAdButtonOff()
    {
        _coin.SetValue(0);
        // Holding the flight keeps the view open after Next, so there is still an ad button to
        // press.
        var flights = new HeldCoins();
        var view = LevelCompleteView.Create(_world, _loop, 7, new LevelCompleteConfig(20, 60, _coin, flights));
        _host.RunSeconds(1f);

        Press(view.NextButton);
        Press(view.RvButton.Button);

        // No window means the press on the ad button did not start an ad.
        Assert.Null(_network.Window);
        Assert.False(view.RvButton.Button.IsInteractable);
        flights.Land();
        Assert.Equal(20, _coin.GetValue());
    }

    [Fact]
    public void WithoutAnAdNetworkTheWinScreenOffersNextAlone()
    {
        // The service has to go before Create, because the button is checked with no frame run in
        // between.
        _world.Services.Unregister(_world.Services.Get<IRewardedAd>());
        var view = LevelCompleteView.Create(_world, _loop, 7, new LevelCompleteConfig(20, 60, _coin, new InstantCoins()));

        Assert.False(view.RvButton.GameObject.ActiveSelf);
        Assert.Equal(0f, view.NextButton.GetComponent<RectTransform>()!.AnchoredPosition.X);
    }

    [Fact]
    public void AWatchedAdRevivesAStuckLevelForNothing()
    {
        _coin.SetValue(200);
        var config = new OutOfSlotConfig(isRvEnabled: true, isBuyEnabled: true, [90, 180], _extraSlotsUsed);
        var view = OutOfSlotsView.Create(_world, _loop, config, _coin, _lives);
        // The pop-up appears after a delay and then animates, so both times must pass before its
        // buttons are tapped.
        _host.RunSeconds(OutOfSlotsView.POP_DELAY + PopUp.POP_DURATION + 0.1f);
        Assert.True(view.RvButton.GameObject.ActiveSelf);

        WatchAd(view.RvButton, toTheEnd: true);

        // Buying would have cost the first price, 90, and left 110.
        Assert.Equal(200, _coin.GetValue());
        Assert.Equal(5, _lives.GetLivesCount());
        Assert.Equal(["AddView(out_of_slots)", "Revive", "CloseView(out_of_slots, False)"], _loop.Calls);
    }

    [Fact]
    public void AWatchedAdAddsTheExtraSpotForNothingAndOnlyTheFirstSpotIsOfferedForAnAd()
    {
        _coin.SetValue(200);
        var config = new OutOfSlotConfig(isRvEnabled: true, isBuyEnabled: true, [90, 180], _extraSlotsUsed);
        // The belt and the config share one counter, so the added spot moves it from 0 to 1 and
        // the second view no longer offers an ad.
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
    /// Needs a loaded ad and a button that can be tapped; the type check fails the test here if no
    /// ad window opened.
    /// </summary>
    private void WatchAd(RVButton button, bool toTheEnd)
    {
        Press(button.Button);
        _host.RunFrames(2);
        var window = Assert.IsType<RewardedAdWindow>(_network.Window);
        // The short wait counts as leaving early only while RewardedSeconds is longer than 0.5.
        _host.RunSeconds(toTheEnd ? AdFixture.FastSettings.RewardedSeconds + 0.2f : 0.5f);
        Press(window.CloseButton);
        _host.RunFrames(3);
    }

    private void Press(Button button)
    {
        // A destroyed button, or one with no screen centre, is skipped without an error. Tests can
        // therefore press twice even if the first press closes the view, but must check the
        // outcome themselves.
        if (button.IsDestroyed || button.GetComponent<RectTransform>()!.ScreenCenter is not { } centre)
        {
            return;
        }
        _host.Tap(centre);
        _host.RunFrames(3);
    }

    private sealed class InstantCoins : ICoinAnimation
    {
        /// <summary>
        /// The callback runs before this returns, so the view moves on within the same press.
        /// </summary>
        public void PlayCoinAnimation(int count, bool hide, Action? callBack, bool isLevelComplete) => callBack?.Invoke();
    }

    private sealed class HeldCoins : ICoinAnimation
    {
        private Action? _landed;

        /// <summary>
        /// Only the latest callback is kept; a second flight would replace the first.
        /// </summary>
        public void PlayCoinAnimation(int count, bool hide, Action? callBack, bool isLevelComplete) => _landed = callBack;

        public void Land() => _landed?.Invoke();
    }

    private sealed class CountingBelt(DBInt used) : IConveyorBelt
    {
        public int Added { get; private set; }

        /// <summary>
        /// Raises the belt's own count and the shared counter together, so the price and ad rules
        /// see the new spot.
        /// </summary>
        public void AddExtraSlot()
        {
            Added++;
            used.ApplyChange(1);
        }

        public int GetActiveSlotsCount() => 5 + Added;

        public bool SpeedButtonPressed() => false;

        public bool SpeedButtonReleased() => false;
    }
}
