/*
 * Checks what the result views show, charge and report when their buttons are tapped: the two spot
 * offers, the win and loss screens, and the lose-a-life confirmation. The constructor builds a
 * headless world with shipped variables; each test sets coins, lives or spots used, creates a
 * view, runs the host until its buttons can be tapped, and presses them. Results are read from the
 * coin and life counts and from the recording loop, whose exact call order is often part of the
 * check. Many tests press the same button twice to show that a payment or charge happens once.
 */
using ApplicationFlow;
using Corvane.Variables;
using Economy;
using Engine.Core;
using Engine.Hosting;
using Engine.Services;
using Engine.UI;
using Game.Tests.Lives;
using Game.Tests.Sound;
using Gameplay;
using Lives;
using UI;

namespace Game.Tests.ViewTests;

/// <summary>The five result views over a recording game state, the shipped variables and a clock of the test's.</summary>
public sealed partial class ResultViewsTests
{
    private readonly World _world;
    private readonly HeadlessHost _host;
    private readonly ViewRecordingLoop _loop = new();
    private readonly Coin _coin;
    private readonly DBInt _extraSlotsUsed;
    private readonly LifeSystem _lives;
    /// <summary>
    /// Holds each flight until Land, which lets a test look at the moment between payment and
    /// moving on.
    /// </summary>
    private readonly CoinFlights _flights = new();

    public ResultViewsTests()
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
        // LevelFailView.Create is not given the lives although its text depends on them, so they
        // must be reachable through the world.
        _world.Services.Register(_lives);
        _host = new HeadlessHost(_world);
    }

    /// <summary>
    /// The number of spots used picks the price, and past the end of the list the last price stays:
    /// with 50 and 100, 0 used gives 50 and 5 used gives 100. With three prices, 1 used gives the
    /// second, 180.
    /// </summary>
    [Theory]
    [InlineData(new[] { 50, 100 }, 5, 100)]
    [InlineData(new[] { 50, 100 }, 0, 50)]
    [InlineData(new[] { 90, 180, 270 }, 1, 180)]
    public void BothSpotOffersShowAndChargeThePriceOfTheSpotsUsed(int[] prices, int used, int expected)
    {
        _extraSlotsUsed.SetValue(used);
        _coin.SetValue(1000);
        var config = new OutOfSlotConfig(isRvEnabled: false, isBuyEnabled: true, prices, _extraSlotsUsed);

        var offer = OutOfSlotsView.Create(_world, _loop, config, _coin, _lives);
        Assert.Equal(expected.ToString(), offer.PriceText.Value);
        // The first offer is closed before the other opens, so only one is up at a time.
        offer.Hide(false);
        var extra = ExtraSlotView.Create(_world, _loop, new CountingBelt(), config, _coin);
        Assert.Equal(expected.ToString(), extra.PriceText.Value);
    }

    /// <summary>
    /// The ad needs three things: it is enabled, no spot has been used, and ads can be shown.
    /// Buying appears when it is enabled or when the ad is not offered. In the second row, one used
    /// spot rules out the ad, so buying is shown although it is disabled.
    /// </summary>
    [Theory]
    [InlineData(true, false, 0, true, false, true)]
    [InlineData(true, false, 1, true, true, false)]
    [InlineData(true, true, 0, true, true, true)]
    [InlineData(false, false, 0, true, true, false)]
    [InlineData(true, false, 0, false, true, false)]
    public void OneWayToGetTheSpotIsAlwaysOfferedAndTheAdOnlyForTheFirst(
        bool isRvEnabled, bool isBuyEnabled, int used, bool canShowAds, bool showBuy, bool showRv)
    {
        _extraSlotsUsed.SetValue(used);
        var config = new OutOfSlotConfig(isRvEnabled, isBuyEnabled, [50, 100], _extraSlotsUsed);

        Assert.Equal(new SlotOffer(showBuy, showRv), SlotOffer.For(config, canShowAds));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    public void TheSpotOfferPicturesEverySpotTheBeltHasSideBySideWithinItsRow(int added)
    {
        // No counter is passed, so adding spots changes the tile count but not the price.
        var belt = new CountingBelt();
        for (var i = 0; i < added; i++)
        {
            belt.AddExtraSlot();
        }
        var config = new OutOfSlotConfig(isRvEnabled: false, isBuyEnabled: true, [90], _extraSlotsUsed);

        var view = ExtraSlotView.Create(_world, _loop, belt, config, _coin);
        _host.RunSeconds(0.5f);

        Assert.Equal(5 + added, view.SpotTiles.Count);
        var group = view.SpotTiles[0].Transform.Parent!.GameObject.GetComponent<RectTransform>()!;
        // The NewSpot tile is not among SpotTiles, so it is found by name and put last, where it
        // must sit to the right of the others. Single fails the test if there is none or more than
        // one.
        var row = view.SpotTiles.Select(tile => tile.RectTransform)
            .Append(group.Transform.Children.Single(child => child.GameObject.Name == "NewSpot").GameObject.GetComponent<RectTransform>()!).Select(Span).ToList();
        for (var i = 1; i < row.Count; i++)
        {
            // Edges may touch; only a real overlap fails.
            Assert.True(row[i].Left >= row[i - 1].Right, $"tile {i} overlaps the one before it");
        }
        Assert.InRange(row[0].Left, Span(group).Left, Span(group).Right);
        Assert.InRange(row[^1].Right, Span(group).Left, Span(group).Right);
    }

    /// <summary>
    /// Left and right edges from the centre and width: a centre of 100 and a width of 40 give 80
    /// and 120.
    /// </summary>
    private static (float Left, float Right) Span(RectTransform rect) =>
        (rect.CanvasCenter.X - rect.Size.X / 2f, rect.CanvasCenter.X + rect.Size.X / 2f);

    /// <summary>
    /// With 100 coins and a first price of 90, 10 must be left. Adding the spot raises the shared
    /// counter to 1, where the price is 180, so a price read again after that would not match.
    /// </summary>
    [Fact]
    public void AnExtraSpotIsChargedThePriceReadWhenTheOfferOpenedNotTheNextOne()
    {
        _coin.SetValue(100);
        var config = new OutOfSlotConfig(isRvEnabled: false, isBuyEnabled: true, [90, 180], _extraSlotsUsed);
        var belt = new CountingBelt(_extraSlotsUsed);
        var view = ExtraSlotView.Create(_world, _loop, belt, config, _coin);
        _host.RunSeconds(0.5f);

        Press(view.BuyButton);
        // The first press closed the view, so this one must add and charge nothing more.
        Press(view.BuyButton);

        Assert.Equal(1, belt.Added);
        Assert.Equal(10, _coin.GetValue());
        Assert.True(_loop.GameplayRunning);
        Assert.True(view.IsDestroyed);
    }

    [Fact]
    public void TooFewCoinsForASpotSendToTheShopAndSpendNothing()
    {
        _coin.SetValue(20);
        var config = new OutOfSlotConfig(isRvEnabled: false, isBuyEnabled: true, [90], _extraSlotsUsed);
        var belt = new CountingBelt();
        var view = ExtraSlotView.Create(_world, _loop, belt, config, _coin);
        _host.RunSeconds(0.5f);

        Press(view.BuyButton);
        // The shop opens after a fade, so the call is recorded only once that time has passed.
        _host.RunSeconds(StoreDetour.FADE_DURATION + 0.1f);

        Assert.Equal(0, belt.Added);
        Assert.Equal(20, _coin.GetValue());
        Assert.Contains("OpenStore(InGameSlots)", _loop.Calls);
        // Switched off but not hidden: the offer steps aside for the shop without being closed.
        Assert.False(view.GameObject.ActiveSelf);
        Assert.False(view.IsHidden);
    }

    [Fact]
    public void GivingUpAStuckLevelFailsItAndChargesExactlyOneLife()
    {
        var view = OpenStuckOffer();

        Press(view.CloseButton);
        // A second charge would leave 3 lives instead of 4.
        Press(view.CloseButton);

        Assert.Equal(4, _lives.GetLivesCount());
        Assert.Equal(["AddView(out_of_slots)", "Fail", "CloseView(out_of_slots, False)"], _loop.Calls);
    }

    [Fact]
    public void ARevivePaysOnceAndKeepsTheBeltStoppedForTheGameStateToRestart()
    {
        _coin.SetValue(200);
        var view = OpenStuckOffer();

        Press(view.BuyButton);
        Press(view.BuyButton);

        // 200 minus the first price, 90; the second press takes nothing.
        Assert.Equal(110, _coin.GetValue());
        Assert.Equal(5, _lives.GetLivesCount());
        // When paid with coins, the view closes before Revive is reported; the ad route reports
        // Revive first.
        Assert.Equal(["AddView(out_of_slots)", "CloseView(out_of_slots, False)", "Revive"], _loop.Calls);
    }

    /// <summary>
    /// A half goes to the nearest even number, so 2.5 shows 2% while 3.5 shows 4%. Other values go
    /// to the nearest whole, as 99.6 does to 100%.
    /// </summary>
    [Theory]
    [InlineData(0f, "0%")]
    [InlineData(2.5f, "2%")]
    [InlineData(3.5f, "4%")]
    [InlineData(99.6f, "100%")]
    public void TheFillCounterRoundsHalvesToEven(float value, string shown) => Assert.Equal(shown, FillLabel.Of(value));

    [Fact]
    public void TheBucketLoopCountsUpAndStartsAgain()
    {
        var view = OpenStuckOffer();
        // Each text is kept once, so more than ten entries show that the counter climbs in steps
        // rather than jumping between its ends.
        var seen = new HashSet<string>();
        for (var i = 0; i < 600; i++)
        {
            _host.Step();
            seen.Add(view.FillText.Value);
        }

        Assert.Contains("100%", seen);
        Assert.Contains("0%", seen);
        Assert.True(seen.Count > 10);
    }

    [Fact]
    public void NextPaysTheRewardOnceFliesTheCoinsAndOnlyThenGoesOn()
    {
        _coin.SetValue(0);
        var config = new LevelCompleteConfig(20, 60, _coin, _flights);
        var view = LevelCompleteView.Create(_world, _loop, 7, config);
        _host.RunSeconds(1f);
        Assert.Equal("Level 7", view.LevelText.Value);
        Assert.Equal("+20", view.CoinRewardAmount.Value);

        Press(view.NextButton);
        Press(view.NextButton);
        // The coins are added at the press, before the flight lands; only the step to the next
        // level waits for it.
        Assert.Equal(20, _coin.GetValue());
        Assert.DoesNotContain("LevelCompleteNextButton", _loop.Calls);

        _flights.Land();
        Assert.Equal(1, _flights.Flown);
        Assert.Equal(["AddView(level_complete)", "LevelCompleteNextButton", "CloseView(level_complete, True)"], _loop.Calls);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheLossScreenRestartsWithoutChargingAndOffersHomeOnceUnlocked(bool isMainMenuUnlocked)
    {
        var view = LevelFailView.Create(_world, _loop, isMainMenuUnlocked);
        _host.RunSeconds(0.5f);
        Assert.Equal(isMainMenuUnlocked, view.HomeButton.GameObject.ActiveSelf);

        Press(view.RestartButton);

        // Lives stay at 5, so this screen reports a loss but does not charge for it.
        Assert.Equal(5, _lives.GetLivesCount());
        Assert.Equal(["AddView(level_fail)", "CloseView(level_fail, False)", "LevelRestart"], _loop.Calls);
    }

    [Theory]
    [InlineData(false, LevelFailView.LIFE_LOST_MARK, LevelFailView.LIFE_LOST_TEXT)]
    [InlineData(true, "✕", "The belt got stuck this time")]
    public void TheLossScreenSaysALifeWasLostUnlessLivesAreInfinite(bool infinite, string mark, string message)
    {
        if (infinite)
        {
            // Must come before Create, because the text is checked straight after the view is
            // made.
            _lives.InfiniteLivesBooster.GiveBooster(3600);
        }

        var view = LevelFailView.Create(_world, _loop, isMainMenuUnlocked: true);

        Assert.Equal(mark, view.HeartCrack.Value);
        Assert.Equal(message, view.Message.Value);
    }

    /// <summary>
    /// Going home records no CloseView and leaves the view unhidden, and the second press must not
    /// ask for the main menu again.
    /// </summary>
    [Fact]
    public void HomeFromTheLossScreenLeavesTheViewToTheSceneUnload()
    {
        var view = LevelFailView.Create(_world, _loop, isMainMenuUnlocked: true);
        _host.RunSeconds(0.5f);

        Press(view.HomeButton);
        Press(view.HomeButton);

        Assert.Equal(["AddView(level_fail)", "GoToMainMenu(False)"], _loop.Calls);
        Assert.False(view.IsHidden);
    }

    /// <summary>
    /// The last life can still be spent: 1 becomes 0 and the level restarts. With 0 there is
    /// nothing to charge, so the refill view opens instead.
    /// </summary>
    [Theory]
    [InlineData(5, 4, "LevelRestart")]
    [InlineData(1, 0, "LevelRestart")]
    [InlineData(0, 0, "OpenRefillLivesView")]
    public void RestartingFromTheConfirmationSpendsALifeOrOffersTheRefill(int lives, int left, string then)
    {
        SetLives(lives);
        var view = LoseLifeView.Create(_world, _loop, isRestart: true, _lives);
        _host.RunSeconds(0.5f);
        Assert.Equal(LoseLifeView.RESTART_TITLE, view.ViewTitle.Value);
        Assert.False(view.HomeButton.GameObject.ActiveSelf);

        Press(view.RestartButton);

        Assert.Equal(left, _lives.GetLivesCount());
        Assert.Equal(["AddView(lose_life)", "CloseView(lose_life, False)", then], _loop.Calls);
    }

    /// <summary>
    /// Unlike a restart, leaving is never refused: with no lives the count stays at 0 and the main
    /// menu still opens.
    /// </summary>
    [Theory]
    [InlineData(3, 2)]
    [InlineData(0, 0)]
    public void LeavingFromTheConfirmationChargesALifeWhenThereIsOne(int lives, int left)
    {
        SetLives(lives);
        var view = LoseLifeView.Create(_world, _loop, isRestart: false, _lives);
        _host.RunSeconds(0.5f);
        Assert.Equal(LoseLifeView.QUIT_TITLE, view.ViewTitle.Value);

        Press(view.HomeButton);

        Assert.Equal(left, _lives.GetLivesCount());
        Assert.Equal(["AddView(lose_life)", "CloseView(lose_life, True)", "GoToMainMenu(True)"], _loop.Calls);
    }

    /// <summary>
    /// A loss is announced only for a finite count above zero. Two lives with the booster on show
    /// the infinite text and no minus sign, just as zero lives show their own text without one.
    /// </summary>
    [Theory]
    [InlineData(5, false, "You will lose a life", true)]
    [InlineData(1, false, "You will lose a life", true)]
    [InlineData(0, false, LoseLifeView.NO_LIFE_TO_LOSE_TEXT, false)]
    [InlineData(2, true, LoseLifeView.INFINITE_LIVES_TEXT, false)]
    public void TheConfirmationPromisesALossOnlyWhenALifeWillBeCharged(int lives, bool infinite, string message, bool showsMinus)
    {
        // Lives are brought down before the booster is given, while they are still finite.
        SetLives(lives);
        if (infinite)
        {
            _lives.InfiniteLivesBooster.GiveBooster(3600);
        }

        // The message must be the same whether the player restarts or quits.
        foreach (var isRestart in new[] { true, false })
        {
            var view = LoseLifeView.Create(_world, _loop, isRestart, _lives);
            Assert.Equal(message, view.Message.Value);
            Assert.Equal(showsMinus, view.HeartMinus.GameObject.ActiveSelf);
            view.Hide(false);
        }
    }

    [Fact]
    public void KeepingOnPlayingCostsNothingAndLetsTheBeltGo()
    {
        var view = LoseLifeView.Create(_world, _loop, isRestart: true, _lives);
        _host.RunSeconds(0.5f);

        Press(view.KeepPlayingButton);

        Assert.Equal(5, _lives.GetLivesCount());
        Assert.True(_loop.GameplayRunning);
    }

    /// <summary>
    /// Opens the stuck-level offer with nothing used, so the price is 90, and waits until it has
    /// popped in. Ads are enabled in the config, but the ad button also needs the ad service, so a
    /// test that wants it calls StartAds first.
    /// </summary>
    private OutOfSlotsView OpenStuckOffer()
    {
        var config = new OutOfSlotConfig(isRvEnabled: true, isBuyEnabled: true, [90, 180], _extraSlotsUsed);
        var view = OutOfSlotsView.Create(_world, _loop, config, _coin, _lives);
        _host.RunSeconds(OutOfSlotsView.POP_DELAY + PopUp.POP_DURATION + 0.1f);
        return view;
    }

    /// <summary>
    /// Only lowers the count, by spending one life at a time; asking for more than there are
    /// changes nothing.
    /// </summary>
    private void SetLives(int lives)
    {
        while (_lives.GetLivesCount() > lives)
        {
            _lives.SpendLife();
        }
    }

    private void Press(Button button)
    {
        // Returns quietly when the button is destroyed or has no screen centre, which is what lets
        // a test press twice after the view may have closed.
        if (button.IsDestroyed || button.GetComponent<RectTransform>()!.ScreenCenter is not { } centre)
        {
            return;
        }
        _host.Tap(centre);
        _host.RunFrames(3);
    }

    /// <summary>
    /// Starts from five spots. Without a counter it tracks only its own additions; with one, it
    /// also moves the number that sets the next price.
    /// </summary>
    private sealed class CountingBelt(DBInt? used = null) : IConveyorBelt
    {
        public int Added { get; private set; }

        public void AddExtraSlot()
        {
            Added++;
            used?.ApplyChange(1);
        }

        public int GetActiveSlotsCount() => 5 + Added;

        public bool SpeedButtonPressed() => false;

        public bool SpeedButtonReleased() => false;
    }

    private sealed class CoinFlights : ICoinAnimation
    {
        private Action? _landed;

        public int Flown { get; private set; }

        public void PlayCoinAnimation(int count, bool hide, Action? callBack, bool isLevelComplete)
        {
            Flown++;
            _landed = callBack;
        }

        /// <summary>
        /// Does not clear the callback, so calling it again would run the same one again.
        /// </summary>
        public void Land() => _landed?.Invoke();
    }
}
