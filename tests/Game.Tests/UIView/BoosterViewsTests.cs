/*
 * Drives the booster views by tapping their buttons in a headless host, then reads what reached a
 * recording booster button and a recording game loop. The constructor prepares the world, its
 * services and the coin variable; helpers then build a booster with known stock, open the offer
 * and tap. Animations advance as the host runs, so tests wait out each stage before checking the
 * next. Two tests build the full game scene in a world of their own, because they need real
 * buckets and a real belt.
 */
using System.Numerics;
using ApplicationFlow;
using Boosters;
using Corvane.Variables;
using Economy;
using Engine.Content;
using Engine.Core;
using Engine.Hosting;
using Engine.Services;
using Engine.UI;
using Game.Scenes;
using Game.Tests.Sound;
using Gameplay;
using Monetization;
using UI;

namespace Game.Tests.ViewTests;

/// <summary>
/// The get-booster offer, the unlock view and the overlay over a recording game state, for a booster of the
/// shipped Magnet record (100 coins each, 3 a pack, 1 an ad) whose switches each test sets.
/// </summary>
public sealed class BoosterViewsTests
{
    /// <summary>
    /// Anchored position of the booster button the views fly to. The claim test expects the
    /// spotlight's mask here, lowered by SPOTLIGHT_DROP.
    /// </summary>
    private static readonly Vector2 _buttonCentre = new(300f, 160f);

    private readonly World _world;
    private readonly HeadlessHost _host;
    private readonly ViewRecordingLoop _loop = new();
    private readonly Coin _coin;
    private readonly RectTransform _buttonRect;

    /// <summary>
    /// xUnit constructs the class anew for each test and theory row, so each gets its own world,
    /// coin and memory-backed settings. DBManager is static, so it is initialised with this world
    /// before the coin variable is loaded.
    /// </summary>
    public BoosterViewsTests()
    {
        _world = new World(7) { Settings = new MemorySettingsStore() };
        DBManager.Init(_world);
        var feedback = new FeedbackRecorder();
        _world.Services.Register<Sounds.ISoundSystem>(feedback);
        _world.Services.Register<Sounds.IHapticsSystem>(feedback);
        _coin = GameVariables.Named<Coin>(GameVariables.Load(_world.Content), "Coin", "test");
        var row = _world.CreateObject("BoosterRow").AddComponent<Canvas>();
        _buttonRect = _world.CreateObject("MagnetBooster", row.Transform).AddComponent<RectTransform>();
        _buttonRect.Set(Vector2.Zero, Vector2.Zero, new Vector2(0.5f), new Vector2(220f, 178f), _buttonCentre);
        _host = new HeadlessHost(_world);
    }

    /// <summary>
    /// The buy button follows the coin switch alone. The ad button follows its own switch, except
    /// in the last row: with both off it is shown anyway, so the offer still has a button to press.
    /// </summary>
    [Theory]
    [InlineData(true, true, true, true)]
    [InlineData(true, false, true, false)]
    [InlineData(false, true, false, true)]
    [InlineData(false, false, false, true)]
    public void TheOfferShowsCoinsAndTheAdAsTheRecordAllowsAndTheAdWhenCoinsAreOff(bool coinEnabled, bool rvEnabled, bool buyShown, bool rvShown)
    {
        var view = GetBoosterView.Create(_world, _loop, Button(coinEnabled, rvEnabled), _coin);

        Assert.Equal(buyShown, view.BuyButton.GameObject.ActiveSelf);
        Assert.Equal(rvShown, view.RvButton.GameObject.ActiveSelf);
        Assert.Equal("Get Magnet Booster", view.BoosterText.Value);
        // The label prices the whole pack, not one booster: 100 coins times 3.
        Assert.Equal("300", view.BoosterPriceText.Value);
        Assert.Equal("GET x3", view.BoosterBuyCount.Value);
    }

    [Fact]
    public void ABoughtPackIsPaidOnceFliesIntoTheButtonAndStartsTheBooster()
    {
        _coin.SetValue(300);
        var button = Button();
        var view = Open(button);

        // The balance covers exactly one pack. The second tap must neither add a pack nor open the
        // shop for lack of coins; the call lists below would show either. Stock goes from 2 to 5.
        Press(view.BuyButton);
        Press(view.BuyButton);
        Assert.Equal(0, _coin.GetValue());
        Assert.Equal(5, button.GetBooster().Count);
        // Stops halfway through the flight, where the claim must still be in progress; the next
        // run, a whole flight long, carries it past the end.
        _host.RunSeconds(GetBoosterView.CONTAINER_SCALE_DOWN_DURATION + GetBoosterView.BOOSTER_MOVE_DELAY + (GetBoosterView.BOOSTER_MOVE_DURATION / 2f));
        Assert.True(view.IsClaiming);
        _host.RunSeconds(GetBoosterView.BOOSTER_MOVE_DURATION);

        // The order matters: stock is added at the purchase, and the booster starts after the
        // flight has reached the button.
        Assert.Equal(["AddPurchaseBoosters", "PlayBoosterButtonAnimation", "ActivateBooster"], button.Calls);
        Assert.True(view.IsDestroyed);
        Assert.Equal(["AddView(get_booster)", "CloseView(get_booster, True)"], _loop.Calls);
    }

    [Fact]
    public void AWatchedAdGivesItsBoostersWithoutCoinsAndFliesThemToTheButton()
    {
        _world.Services.Register<IRewardedAd>(new WatchedAd());
        _coin.SetValue(0);
        // With both switches off and no coins, the ad is the way left to get the booster. Its
        // reward of 1 takes the stock from 2 to 3.
        var button = Button(coinEnabled: false, rvEnabled: false);
        var view = Open(button);

        Press(view.RvButton.Button);
        _host.RunSeconds(GetBoosterView.CONTAINER_SCALE_DOWN_DURATION + GetBoosterView.BOOSTER_MOVE_DELAY + GetBoosterView.BOOSTER_MOVE_DURATION + 0.1f);

        Assert.Equal(3, button.GetBooster().Count);
        Assert.Equal(["AddRvBoosters", "PlayBoosterButtonAnimation", "ActivateBooster"], button.Calls);
        Assert.True(view.IsDestroyed);
    }

    [Fact]
    public void TooFewCoinsForAPackOpenTheShopAtTheBoostersSourceAndSpendNothing()
    {
        // One coin short of the 300 a pack costs, the closest balance that must be refused.
        _coin.SetValue(299);
        var button = Button();
        var view = Open(button);

        Press(view.BuyButton);
        _host.RunSeconds(StoreDetour.FADE_DURATION + 0.1f);

        Assert.Equal(299, _coin.GetValue());
        Assert.Empty(button.Calls);
        Assert.Contains("OpenStore(Magnet)", _loop.Calls);
        // The offer is switched off, not destroyed, while the shop is open.
        Assert.False(view.GameObject.ActiveSelf);
    }

    [Fact]
    public void ClaimingAnUnlockedBoosterFliesItToItsButtonThenTheSpotlightStartsItsFreeUse()
    {
        var button = Button();
        var claimed = 0;
        var view = UnlockBoosterView.Create(_world, _loop, button, () => claimed++);
        _host.RunSeconds(PopUp.POP_DURATION);
        Assert.Equal("Magnet Booster", view.BoosterTitle.Value);

        Press(view.ClaimButton);
        // Covers scale-down, delay and flight, with 0.1 s to spare. By then the button has played
        // its animation and the spotlight is up, but the booster has not started and the callback
        // has not run: both wait for the tap on the spotlight.
        _host.RunSeconds(UnlockBoosterView.CONTAINER_SCALE_DOWN_DURATION + UnlockBoosterView.BOOSTER_MOVE_DELAY + UnlockBoosterView.BOOSTER_MOVE_DURATION + 0.1f);
        var spotlight = Assert.IsType<InvertedAlpha>(view.Spotlight);
        Assert.Equal(_buttonCentre - new Vector2(0f, UnlockBoosterView.SPOTLIGHT_DROP), spotlight.MaskRect.AnchoredPosition);
        Assert.Equal(["PlayBoosterButtonAnimation"], button.Calls);
        Assert.Equal(0, claimed);
        // Lets the spotlight finish shrinking before it is tapped.
        _host.RunSeconds(InvertedAlpha.SHRINK_DURATION);
        Press(spotlight.Button);

        Assert.Equal(["PlayBoosterButtonAnimation", "ActivateBooster"], button.Calls);
        Assert.Equal(1, claimed);
        Assert.True(view.IsDestroyed);
        // The booster holds the belt now; closing the view does not let it go.
        Assert.Equal("CloseView(unlock_booster, False)", _loop.Calls[^1]);
    }

    [Fact]
    public void ClaimingShuffleShufflesTheBoardAtOnceWithItsFreeUse()
    {
        var world = new World(3);
        Assert.NotNull(GameScene.Build(world, LevelNumber.Of(18)));
        world.Services.Register<Sounds.IHapticsSystem>(new FeedbackRecorder());
        var host = new HeadlessHost(world);
        host.RunSeconds(1f);
        var shuffle = Assert.IsType<GameView>(world.Services.Get<IGameView>()).BoosterButtons.OfType<ShuffleBoosterButton>().Single();
        var buckets = world.FindObjectsOfType<Bucket>().Where(Grid.IsShuffled).ToList();
        // ToList copies the cells now. A lazy query would read them again after the shuffle and
        // compare the new layout with itself.
        var cellsBefore = buckets.Select(b => b.GridCell).ToList();
        Assert.True(shuffle.Booster.HasFreeUse);
        // The free use must pay for this shuffle, so the stock is noted here and has to be
        // unchanged afterwards.
        var stock = shuffle.Booster.Count;
        var view = UnlockBoosterView.Create(world, new ViewRecordingLoop(), shuffle, shuffle.RefreshBoosterButton);
        host.RunSeconds(PopUp.POP_DURATION);

        Tap(host, view.ClaimButton);
        // The 1.2 s must outlast the claim animation, since the next tap needs the spotlight to
        // exist; the rest lets it shrink.
        host.RunSeconds(1.2f + InvertedAlpha.SHRINK_DURATION);
        Tap(host, view.Spotlight!.Button);

        Assert.False(shuffle.Booster.HasFreeUse);
        Assert.Equal(stock, shuffle.Booster.Count);
        // The free use is spent at the tap, but the buckets change cells after the configured
        // delay, so the board is compared later.
        host.RunSeconds(world.Services.Get<BoostersAnimationConfig>().ShuffleActivateDelay + 0.1f);
        // With a single bucket the comparison below would say little about a shuffle, so more than
        // one is required.
        Assert.True(buckets.Count > 1);
        Assert.NotEqual(cellsBefore, buckets.Select(b => b.GridCell).ToList());
    }

    [Fact]
    public void TheViewsStartABoosterOnlyWhenItCanBeUsedNow()
    {
        var world = new World(3);
        Assert.NotNull(GameScene.Build(world, LevelNumber.Of(8)));
        var host = new HeadlessHost(world);
        host.RunSeconds(1f);
        var clear = Assert.IsType<GameView>(world.Services.Get<IGameView>()).BoosterButtons.OfType<ClearBoosterButton>().Single();
        var belt = world.Services.Get<ConveyorBelt>();
        // A precondition of the test: if the booster could be used at this moment, the call below
        // would not exercise the refusal. A refused start must also leave the free use unspent.
        Assert.False(clear.CanActivate);

        ((IBoosterButton)clear).ActivateBooster();

        Assert.False(belt.IsClearBoosterActive);
        Assert.True(clear.Booster.HasFreeUse);
    }

    [Fact]
    public void TheOverlayShowsTheArmedBoosterAndItsCloseButtonCancelsAndClosesEvenWhenRefused()
    {
        var button = Button();
        var overlay = BoosterOverlayView.Create(_world, button);
        _host.RunFrames(2);
        Assert.Equal("Magnet Booster", overlay.TitleText.Value);
        Assert.Equal(button.GetBooster().BoosterInfo.Description, overlay.DescriptionText.Value);
        Assert.True(_world.FindObjectsOfType<RectTransform>().Single(r => r.Name == "booster_magnet").GameObject.ActiveSelf);

        // The recording button merely logs CancelBooster and changes nothing, so the overlay has
        // to close without waiting for the cancel to take effect.
        Press(overlay.CloseButton);
        _host.RunSeconds(BoosterOverlayView.FADE_DURATION + 0.1f);

        Assert.Equal(["CancelBooster"], button.Calls);
        Assert.True(overlay.IsDestroyed);
        Assert.Empty(_loop.Calls);
    }

    /// <summary>
    /// Waits out the pop animation, so callers get an offer that is ready to be tapped.
    /// </summary>
    private GetBoosterView Open(OfferButton button)
    {
        var view = GetBoosterView.Create(_world, _loop, button, _coin);
        _host.RunSeconds(PopUp.POP_DURATION);
        return view;
    }

    /// <summary>
    /// Takes the save variable and the display info from the shipped Magnet asset but replaces its
    /// economy, so prices and counts stay fixed here while the expected names still depend on the
    /// shipped content.
    /// </summary>
    private OfferButton Button(bool coinEnabled = true, bool rvEnabled = true)
    {
        var shipped = BoosterAsset.Load(new ContentLibrary(ContentLibrary.DefaultRoot), BoosterType.Magnet);
        var asset = new BoosterAsset
        {
            Type = BoosterType.Magnet,
            SaveVariable = shipped.SaveVariable,
            BoosterInfo = shipped.BoosterInfo,
            BoosterEconomyInfo = new BoosterEconomyInfo
            {
                InitialCount = 2, Price = 100, BuyCount = 3, RvRewardCount = 1, IsCoinEnabled = coinEnabled, IsRVEnabled = rvEnabled,
            },
        };
        var booster = new Booster(asset, new BoosterSaveData(new Corvane.Variables.String()), new Int(),
            new Analytics.AnalyticsBoosterSinkData(new Corvane.Variables.String()), new Analytics.AnalyticsBoosterSinkAttemptData(new Corvane.Variables.String()));
        // Puts 2 in stock, the base of the expected totals: 2 + 3 after a pack, 2 + 1 after an ad.
        // InitialCount adds nothing to them.
        booster.BoughtWithCoin(2);
        return new OfferButton(booster, _buttonRect);
    }

    private void Press(Button button) => Tap(_host, button);

    /// <summary>
    /// Takes the host as a parameter because the scene tests run their own. The button needs a
    /// RectTransform with a known screen centre, otherwise this throws; the three frames let the
    /// tap take effect before the caller checks it.
    /// </summary>
    private static void Tap(HeadlessHost host, Button button)
    {
        host.Tap(button.GetComponent<RectTransform>()!.ScreenCenter!.Value);
        host.RunFrames(3);
    }

    /// <summary>A booster button that records what the views ask of it; its stock is a real record.</summary>
    private sealed class OfferButton(Booster booster, RectTransform rect) : IBoosterButton
    {
        public List<string> Calls { get; } = [];

        public void ActivateBooster() => Calls.Add(nameof(ActivateBooster));

        public void CancelBooster() => Calls.Add(nameof(CancelBooster));

        public Booster GetBooster() => booster;

        /// <summary>
        /// Changes the real stock as well as logging the call, so tests can check both the count
        /// and the order of events.
        /// </summary>
        public void AddPurchaseBoosters()
        {
            booster.BoughtWithCoin(booster.BoosterEconomyInfo.BuyCount);
            Calls.Add(nameof(AddPurchaseBoosters));
        }

        public void AddRvBoosters()
        {
            booster.BoughtWithRV(booster.BoosterEconomyInfo.RvRewardCount);
            Calls.Add(nameof(AddRvBoosters));
        }

        public RectTransform GetButtonRectTransform() => rect;

        public void PlayBoosterButtonAnimation() => Calls.Add(nameof(PlayBoosterButtonAnimation));
    }
}
