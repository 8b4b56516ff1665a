/*
 * Tests the offer that refills lives, opened either from a level, with a recording loop, or from
 * the main menu, with a recording menu. The constructor builds a world with in-memory settings, a
 * manual clock and the loaded economy; MetaProgression then holds the coins and the life system
 * that the view reads and changes. Tests set lives, coins and the free-refill flag first, because
 * the offer's buttons and price are checked as soon as it opens. Results are read from the stored
 * values, from _closed and from the opener's list of calls.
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
using Lives;
using Monetization;
using UI;

namespace Game.Tests.ViewTests;

/// <summary>The lives offer over a recording game state, the shipped economy (500 coins a life) and a clock of the test's.</summary>
public sealed class RefillLivesViewTests
{
    private readonly World _world;
    private readonly HeadlessHost _host;
    private readonly ViewRecordingLoop _loop = new();
    private readonly MetaProgression _meta;
    private readonly ManualClock _clock = new(LivesFixture.Start);
    /// <summary>
    /// Holds the value handed to the close callback, one entry per call, so [true] means it ran
    /// once and reported a refill.
    /// </summary>
    private readonly List<bool> _closed = [];

    public RefillLivesViewTests()
    {
        // Settings and clock belong to the world before DBManager and MetaProgression are set up
        // on it, and the sound and haptics services are registered before MetaProgression is
        // created. One recorder serves both interfaces.
        _world = new World(7) { Settings = new MemorySettingsStore(), Clock = _clock };
        DBManager.Init(_world);
        var feedback = new FeedbackRecorder();
        _world.Services.Register<Sounds.ISoundSystem>(feedback);
        _world.Services.Register<Sounds.IHapticsSystem>(feedback);
        _meta = MetaProgression.Create(_world, GameVariables.Load(_world.Content));
        _host = new HeadlessHost(_world);
    }

    private LifeSystem Lives => _meta.LifeSystem;

    /// <summary>
    /// With 2 of 5 lives, three are missing and cost 1500: 1499 coins open the shop and 1500 buy.
    /// With 4 lives one costs 500, so 499 is one short.
    /// </summary>
    [Theory]
    [InlineData(2, 1499, false)]
    [InlineData(2, 1500, true)]
    [InlineData(4, 499, false)]
    public void TheRefillCostsEachMissingLifeAndTooFewCoinsOpenTheShopInstead(int lives, int coins, bool refills)
    {
        // Marks the free refill as used; otherwise the view would show the free button in place of
        // the price.
        Lives.UsedFreeLivesRefill.SetValue(true);
        LeaveLives(lives);
        _meta.Coin.SetValue(coins);
        var view = Open(_loop);
        var price = (5 - lives) * 500;
        Assert.Equal(price.ToString(), view.RefillLivesPrice.Value);
        Assert.True(view.BuyButton.GameObject.ActiveSelf);
        Assert.False(view.FreeButton.GameObject.ActiveSelf);

        Press(view.BuyButton);
        // Long enough for the fade of the detour to the shop, after which the view is inactive.
        _host.RunSeconds(StoreDetour.FADE_DURATION + 0.1f);

        if (refills)
        {
            Assert.Equal(coins - price, _meta.Coin.GetValue());
            // The refill is for a restart, which takes its life at once.
            Assert.Equal(4, Lives.GetLivesCount());
            Assert.Equal([true], _closed);
            Assert.Contains("CloseRefillLivesView(Restart)", _loop.Calls);
            Assert.True(view.IsDestroyed);
            return;
        }
        Assert.Equal(coins, _meta.Coin.GetValue());
        Assert.Equal(lives, Lives.GetLivesCount());
        Assert.Contains("OpenStore(InGameLives)", _loop.Calls);
        // Going to the shop is not a close: the callback has not run and the view is inactive but
        // not hidden, so the offer is still pending.
        Assert.Empty(_closed);
        Assert.False(view.GameObject.ActiveSelf);
        Assert.False(view.IsHidden);
    }

    [Fact]
    public void FullLivesWithTheFreeRefillUnusedShowLivesFullAndOnlyTheFreeButton()
    {
        // Nothing was spent, so the lives are full and the free refill is still unused.
        var view = Open(_loop);

        Assert.Equal(RefillLivesView.LIVES_FULL_TEXT, view.DescriptionText.Value);
        Assert.True(view.DescriptionText.GameObject.ActiveSelf);
        Assert.True(view.FullLivesText.ActiveSelf);
        Assert.False(view.TimerObject.ActiveSelf);
        Assert.True(view.FreeButton.GameObject.ActiveSelf);
        Assert.False(view.BuyButton.GameObject.ActiveSelf);
        Assert.False(view.RvButton.GameObject.ActiveSelf);
        // A short panel, less the row of buttons it does not need.
        Assert.True(view.ViewRect.SizeDelta.Y < RefillLivesView.SHORT_VIEW_HEIGHT);
    }

    [Fact]
    public void TheFreeRefillFillsEveryLifeOnceThenRestartsTheLevel()
    {
        LeaveLives(0);
        var view = Open(_loop);
        Assert.True(view.FreeButton.GameObject.ActiveSelf);
        Assert.Equal(5, view.LivesToRefill);

        // Read before the first tap, so that the second lands on the same spot. It must neither
        // refill again nor restart again: five lives less the one for the restart leave 4.
        var free = view.FreeButton.GetComponent<RectTransform>()!.ScreenCenter!.Value;
        Tap(free);
        Tap(free);

        Assert.True(Lives.HasUsedFreeLivesRefill);
        Assert.Equal(4, Lives.GetLivesCount());
        Assert.Equal([true], _closed);
        Assert.Single(_loop.Calls, "CloseRefillLivesView(Restart)");
    }

    /// <summary>
    /// 1799 s is 29 × 60 + 59. Four hours stay in minutes, 14400 / 60 = 240, as there is no hour
    /// part, and the seconds are padded to two digits.
    /// </summary>
    [Theory]
    [InlineData(1799, "29M 59s")]
    [InlineData(4 * 3600, "240M 00s")]
    [InlineData(0, "0M 00s")]
    public void TheCountdownShowsWholeMinutesAndTwoDigitSeconds(long seconds, string text)
    {
        Assert.Equal(text, RefillLivesView.FormatTime(seconds));
    }

    [Fact]
    public void TheCountdownTicksEverySecondFromTheTimeReadAtOpeningAndStopsAtZero()
    {
        Lives.SpendLife();
        // A life takes 1800 s to come back, so moving the clock on by 1798 s leaves 2 s.
        _clock.Advance(TimeSpan.FromSeconds(1800 - 2));
        var view = Open(_loop);
        Assert.Equal(RefillLivesView.NEXT_LIFE_TEXT, view.TimerInfoText.Value);
        Assert.Equal("0M 02s", view.TimerText.Value);

        // The test does not move the clock again, so the countdown goes on with the host's time.
        // It passes 1 s here and has ended after three seconds more.
        _host.RunSeconds(1.05f);
        Assert.Equal("0M 01s", view.TimerText.Value);
        _host.RunSeconds(3f);
        Assert.Equal(RefillLivesView.TIMER_ENDED_TEXT, view.TimerText.Value);
    }

    [Fact]
    public void OpenedPartWayIntoASecondTheCountdownTicksWhenTheClocksSecondEndsAsTheTopBarDoes()
    {
        Lives.SpendLife();
        // Leaves 2.4 s, which shows as 3 because a started second counts whole. The first tick is
        // due after 0.4 s: still 3 at 0.3 s, 2 at 0.5 s, then 1 at 1.5 s.
        _clock.Advance(TimeSpan.FromSeconds(1800 - 3 + 0.6));
        // Created directly, since Open would run the pop-in time first and shift these moments.
        var view = RefillLivesView.Create(_world, _loop, null, _closed.Add, _meta);
        _host.RunSeconds(0.3f);
        Assert.Equal("0M 03s", view.TimerText.Value);

        _host.RunSeconds(0.2f);
        Assert.Equal("0M 02s", view.TimerText.Value);
        _host.RunSeconds(1f);
        Assert.Equal("0M 01s", view.TimerText.Value);
    }

    [Fact]
    public void InfiniteLivesShowTheirTimeLeftAndNoWayToBuy()
    {
        Lives.UsedFreeLivesRefill.SetValue(true);
        Lives.BuyInfiniteLivesBooster(4 * 3600);

        var view = Open(_loop);

        Assert.True(view.InfiniteLivesObject.ActiveSelf);
        Assert.Equal(RefillLivesView.INFINITE_LIVES_TEXT, view.TimerInfoText.Value);
        Assert.Equal("240M 00s", view.TimerText.Value);
        // The free refill is used up, so the buy button would normally show; running infinite
        // lives hide it too.
        Assert.False(view.BuyButton.GameObject.ActiveSelf);
        Assert.False(view.FreeButton.GameObject.ActiveSelf);
    }

    [Fact]
    public void ClosingAViewOpenedWithoutACallbackStillClosesItAndLetsTheBeltMove()
    {
        LeaveLives(0);
        // No callback is given, and the loop is the only opener. Closing must cope with the
        // missing callback and still give play back to the loop.
        var view = RefillLivesView.Create(_world, _loop, null, null, _meta);
        _host.RunSeconds(PopUp.POP_DURATION);
        Assert.False(_loop.GameplayRunning);

        Press(view.CloseButton);

        Assert.True(view.IsDestroyed);
        Assert.True(_loop.GameplayRunning);
        Assert.Equal(0, Lives.GetLivesCount());
    }

    [Fact]
    public void AClockTurnedFarBackStillRefillsAtMostEveryLife()
    {
        Lives.UsedFreeLivesRefill.SetValue(true);
        // Puts the refill time twenty lives ahead of now, as after a clock set back. The missing
        // count is held to the maximum of 5, so the price is 5 × 500 = 2500, not 10000.
        Lives.LivesRefillTime.SetValue(Lives.CurrentTime + (20L * Lives.TimeForOneLife));

        var view = Open(_loop);

        Assert.Equal(5, view.LivesToRefill);
        Assert.Equal("2500", view.RefillLivesPrice.Value);
    }

    [Fact]
    public void ARefillInALevelKeepsTheLivesCounterShownUntilTheHeartsHaveLandedThoughTheRestartHidesTheBar()
    {
        var bar = _world.Services.Get<GlobalView>();
        LeaveLives(2);
        var view = Open(_loop);

        Press(view.FreeButton);
        // Asks the bar to hide, as a restart does, while the hearts are still on their way. The
        // bar keeps LivesOnly for now and takes up None once they have landed.
        GlobalView.UpdateGlobalView(GlobalViewState.None);
        _host.RunFrames(3);

        Assert.Equal(GlobalViewState.LivesOnly, bar.CurrentState);
        _host.RunSeconds(2f);
        Assert.Equal(GlobalViewState.None, bar.CurrentState);
    }

    [Fact]
    public void FromTheMenuTooFewCoinsCloseTheOfferAndOpenTheShopThroughTheTopBar()
    {
        var menu = new RecordingMenu();
        var bar = _world.Services.Get<GlobalView>();
        // The same menu object listens to the top bar and opens the offer, so both kinds of call
        // end up in one ordered list.
        bar.GlobalViewListener = menu;
        Lives.UsedFreeLivesRefill.SetValue(true);
        LeaveLives(3);
        // Two missing lives cost 1000, far more than these 10 coins.
        _meta.Coin.SetValue(10);
        var view = RefillLivesView.Create(_world, null, menu, _closed.Add, _meta);
        _host.RunSeconds(PopUp.POP_DURATION);
        Assert.Equal(RefillLivesView.MAIN_MENU_SORTING_LAYER, view.GetComponent<Canvas>()!.SortingOrder);

        Press(view.BuyButton);

        // Unlike in a level, the offer is destroyed on the way to the shop. The list fixes the
        // order: the view closes first, then the store opens.
        Assert.True(view.IsDestroyed);
        Assert.Equal(["ViewClosed(refill_lives)", "OpenStore(MainMenuLives)"], menu.Calls);
        Assert.Equal(GlobalViewState.CoinsAndLives, bar.CurrentState);
        Assert.Equal(3, Lives.GetLivesCount());
    }

    /// <summary>
    /// The threshold is inclusive: no ad at level 4, an ad at level 5. Lives are missing and the
    /// free refill is used, so the level alone decides.
    /// </summary>
    [Theory]
    [InlineData(4, false)]
    [InlineData(5, true)]
    public void TheAdForALifeIsOfferedFromItsLevelOnWhenLivesCanBeBought(int level, bool offered)
    {
        Lives.Level.SetValue(level);
        Lives.UsedFreeLivesRefill.SetValue(true);
        LeaveLives(2);

        Assert.Equal(offered, Open(_loop).RvButton.GameObject.ActiveSelf);
    }

    [Theory]
    [InlineData(true, 2, "CloseRefillLivesView(Restart)")]
    [InlineData(false, 3, "ViewClosed(refill_lives)")]
    public void AWatchedAdGivesALifeAndTellsTheOpenerTheOfferClosed(bool inLevel, int livesAfter, string told)
    {
        // The ad service has to be in the world before the button is pressed.
        _world.Services.Register<IRewardedAd>(new WatchedAd());
        var menu = new RecordingMenu();
        Lives.Level.SetValue(10);
        Lives.UsedFreeLivesRefill.SetValue(true);
        LeaveLives(2);
        // Exactly one opener is given, the loop or the menu, and that decides who is told. From
        // the menu 2 + 1 = 3 lives remain; in a level the restart takes one back, leaving 2.
        var view = RefillLivesView.Create(_world, inLevel ? _loop : null, inLevel ? null : menu, _closed.Add, _meta);
        _host.RunSeconds(PopUp.POP_DURATION);

        Press(view.RvButton.Button);

        // In a level the life goes at once on the restart it was given for.
        Assert.Equal(livesAfter, Lives.GetLivesCount());
        Assert.Equal([true], _closed);
        Assert.Contains(told, inLevel ? _loop.Calls : menu.Calls);
        Assert.True(view.IsDestroyed);
    }

    /// <summary>
    /// Opens the offer from a level and lets the pop-in finish, so its buttons have their full size
    /// when tapped. That time counts towards a running countdown.
    /// </summary>
    private RefillLivesView Open(ViewRecordingLoop loop)
    {
        var view = RefillLivesView.Create(_world, loop, null, _closed.Add, _meta);
        _host.RunSeconds(PopUp.POP_DURATION);
        return view;
    }

    /// <summary>
    /// Fills up first and then spends, so the result does not depend on the lives before the call.
    /// The target must lie between 0 and the full count.
    /// </summary>
    private void LeaveLives(int lives)
    {
        Lives.RefillLives();
        while (Lives.GetLivesCount() > lives)
        {
            Lives.SpendLife();
        }
    }

    /// <summary>
    /// Taps the middle of the button on the screen instead of calling its handler, so the press
    /// takes the same route as a player's.
    /// </summary>
    private void Press(Button button) => Tap(button.GetComponent<RectTransform>()!.ScreenCenter!.Value);

    private void Tap(System.Numerics.Vector2 point)
    {
        _host.Tap(point);
        // Gives the tap a few frames to take effect before the caller checks anything.
        _host.RunFrames(3);
    }

    /// <summary>
    /// Plays both the main menu and the listener of the top bar. Calls are kept as text in the
    /// order they arrive, so a test can compare the sequence across both roles.
    /// </summary>
    private sealed class RecordingMenu : IMainMenuView, IGlobalView
    {
        public List<string> Calls { get; } = [];

        public void ViewOpened(UIView view) => Calls.Add($"ViewOpened({view.ViewName})");

        public void ViewClosed(UIView view) => Calls.Add($"ViewClosed({view.ViewName})");

        public void CoinsTapped() => Calls.Add("CoinsTapped");

        public void LivesTapped() => Calls.Add("LivesTapped");

        public void OpenStore(StoreOpenSource source) => Calls.Add($"OpenStore({source})");
    }
}
