/*
 * Plays the booted game through its states: boot, menu, level, win, failure, lives offers and
 * notices. GameFlowFixture builds the game and records level starts, scene loads and display
 * entries, while each test moves time on by running the headless host until a condition holds or
 * the frame limit is reached. Calls on GameState such as Complete, Fail or OutOfSlots stand for
 * what play would bring about, and the buttons of the resulting view are then pressed on screen. A
 * pop-up has to finish opening before its button is pressed, hence the waits of
 * PopUp.POP_DURATION. The level number decides the route, since from
 * GameState.MAIN_MENU_UNLOCK_LEVEL on the boot stops in the menu.
 */
using ApplicationFlow;
using Gameplay;
using UI;

namespace Game.Tests.ApplicationFlow;

public sealed class GameStateTests
{
    [Theory]
    [InlineData(1, false)]
    [InlineData(5, false)]
    [InlineData(6, true)]
    public void TheBootGoesStraightIntoPlayUntilTheMenuUnlocks(int level, bool toMenu)
    {
        var game = new GameFlowFixture(level);

        // Waits for either destination, so a wrong turn fails in the comparison below instead of
        // running into the frame limit.
        Assert.True(game.Host.RunUntil(() => game.IsPlaying() || game.IsInMainMenu(), GameFlowFixture.MAX_FRAMES));

        Assert.Equal(toMenu, game.IsInMainMenu());
        // Arriving in the menu must not have started a level on the way.
        Assert.Equal(toMenu ? 0 : 1, game.Starts);
    }

    [Theory]
    [InlineData(4, false)]
    [InlineData(5, true)]
    public void NextAfterAWinGoesOnToTheNextLevelOrToTheMenuOnceItUnlocks(int level, bool toMenu)
    {
        var game = new GameFlowFixture(level);
        game.RunUntilPlaying();
        // Read before the win, to show below that the reward is paid when Next is pressed and not
        // when the level is completed.
        var coins = game.Meta.Coin.GetValue();

        game.State.Complete(1);

        // The stored level goes up at once, before the result view opens. Next then decides by the
        // new number: a win on 4 stores 5 and plays on, a win on 5 stores 6 and leads to the menu.
        Assert.Equal(level + 1, game.Level.GetValue());
        Assert.True(game.State.IsLevelComplete.GetValue());
        Assert.True(game.Host.RunUntil(() => game.State.CurrentView is LevelCompleteView, GameFlowFixture.MAX_FRAMES));
        var view = (LevelCompleteView)game.State.CurrentView!;
        // The view names the level just won, although the stored one is already a step further.
        Assert.Equal($"Level {level}", view.LevelText.Value);
        Assert.Equal(coins, game.Meta.Coin.GetValue());
        game.Host.RunSeconds(PopUp.POP_DURATION);
        game.Press(view.NextButton);
        Assert.True(game.Host.RunUntil(() => toMenu ? game.IsInMainMenu() : game.Starts == 2, GameFlowFixture.MAX_FRAMES));
        Assert.Equal(coins + game.Meta.LevelComplete.CoinRewardAmount, game.Meta.Coin.GetValue());
        // Compares the level of the last progress event when play goes on; for the menu both sides
        // are 0 and the line checks nothing.
        Assert.Equal(toMenu ? 0 : level + 1, toMenu ? 0 : game.Progress[^1].Level);
    }

    [Fact]
    public void PlayInTheMenuEntersTheLevelItShows()
    {
        var game = new GameFlowFixture(7);
        Assert.True(game.Host.RunUntil(game.IsInMainMenu, GameFlowFixture.MAX_FRAMES));

        game.World.Services.Get<MainMenuState>().Play();

        game.RunUntilPlaying();
        // Single also proves that no other progress event came before, so neither the boot nor the
        // menu started a level.
        Assert.Equal(7, game.Progress.Single().Level);
    }

    [Theory]
    [InlineData(5, false)]
    [InlineData(6, true)]
    public void HomeButtonsShowOnlyOnceTheMenuIsUnlocked(int level, bool homeShown)
    {
        var game = new GameFlowFixture(level);
        // From the unlock level on the boot ends in the menu, and waiting for play without
        // pressing Play would run into the frame limit.
        if (level >= GameState.MAIN_MENU_UNLOCK_LEVEL)
        {
            Assert.True(game.Host.RunUntil(game.IsInMainMenu, GameFlowFixture.MAX_FRAMES));
            game.World.Services.Get<MainMenuState>().Play();
        }
        game.RunUntilPlaying();

        game.State.OpenInGameSettingsView();
        var settings = game.World.FindObjectsOfType<InGameSettingsView>().Single();
        Assert.Equal(homeShown, settings.HomeButton.GameObject.ActiveSelf);
        // Closes the settings first, so that the failure view opens with no other view in front of
        // it.
        settings.Hide(true);

        game.State.Fail();
        var failed = Assert.IsType<LevelFailView>(game.State.CurrentView);
        Assert.Equal(homeShown, failed.HomeButton.GameObject.ActiveSelf);
    }

    [Fact]
    public void RestartingAFailedLevelWithoutLivesOffersTheRefillAndClosingItAsksAgain()
    {
        var game = new GameFlowFixture();
        game.RunUntilPlaying();
        // Spent after the level has started, so the shortage first matters when Restart is
        // pressed.
        game.SpendAllLives();

        game.State.Fail();
        game.Host.RunSeconds(PopUp.POP_DURATION);
        game.Press(Assert.IsType<LevelFailView>(game.State.CurrentView).RestartButton);

        var offer = Assert.IsType<RefillLivesView>(game.State.CurrentView);
        game.Host.RunSeconds(PopUp.POP_DURATION);
        game.Press(offer.CloseButton);

        // Closing the offer destroys it and brings the failure view back, so the player can choose
        // again. The start count of 1 shows that no restart slipped through without a life.
        Assert.True(offer.IsDestroyed);
        Assert.IsType<LevelFailView>(game.State.CurrentView);
        Assert.Equal(1, game.Starts);
    }

    [Fact]
    public void ALevelEnteredWithNoLifeWaitsBehindTheLivesOfferUntilALifeIsBack()
    {
        var game = new GameFlowFixture(level: 3);
        // Spent before the first frame runs, so the level is already entered without a life,
        // unlike in the restart tests.
        game.SpendAllLives();
        game.RunUntilPlaying();
        // The offer follows the display's entry, so the wait covers that delay, the pop-up's
        // opening and half a second to spare.
        game.Host.RunSeconds(GameState.HUD_DELAY + PopUp.POP_DURATION + 0.5f);

        var offer = Assert.IsType<RefillLivesView>(game.State.CurrentView);
        game.Press(offer.CloseButton);
        game.Host.RunSeconds(PopUp.POP_DURATION);
        var again = Assert.IsType<RefillLivesView>(game.State.CurrentView);
        // A new view, not the old one left open: closing the offer without a life brings up
        // another.
        Assert.NotSame(offer, again);

        // With a life back, the same close button lets the level go on. It is still the first
        // start, so waiting did not restart anything.
        game.Meta.LifeSystem.AddLife();
        game.Press(again.CloseButton);
        game.Host.RunFrames(5);
        Assert.Null(game.State.CurrentView);
        Assert.Equal(1, game.Starts);
    }

    [Fact]
    public void ARefillRestartsTheLevelOnceAndTheRestartCostsItsLife()
    {
        var game = new GameFlowFixture();
        game.RunUntilPlaying();
        game.SpendAllLives();
        game.State.Fail();
        game.Host.RunSeconds(PopUp.POP_DURATION);
        game.Press(Assert.IsType<LevelFailView>(game.State.CurrentView).RestartButton);
        var offer = Assert.IsType<RefillLivesView>(game.State.CurrentView);
        game.Host.RunSeconds(PopUp.POP_DURATION);

        // The refill both fills the lives and restarts the level, with no second press on Restart.
        game.Press(offer.FreeButton);

        Assert.True(game.Host.RunUntil(() => game.Starts == 2 && game.IsPlaying(), GameFlowFixture.MAX_FRAMES));
        // Leaves time for a second restart to show itself, in case the refill and the closing
        // offer each asked for one.
        game.Host.RunFrames(30);
        Assert.Equal(2, game.Starts);
        // The count goes from 0 to the maximum by the refill, then down by one for the restart.
        Assert.Equal(game.Meta.LifeSystem.MaxLivesCount - 1, game.Meta.LifeSystem.GetLivesCount());
        Assert.True(game.Meta.LifeSystem.HasUsedFreeLivesRefill);
    }

    [Fact]
    public void GivingUpCostsALifeAndTryingAgainAfterwardsCostsNothingMore()
    {
        var game = new GameFlowFixture();
        game.RunUntilPlaying();
        var lives = game.Meta.LifeSystem.GetLivesCount();

        game.State.OutOfSlots();
        var stuck = Assert.IsType<OutOfSlotsView>(game.State.CurrentView);
        // This view opens after a delay of its own, which has to be added to the opening time
        // before its button can be pressed.
        game.Host.RunSeconds(OutOfSlotsView.POP_DELAY + PopUp.POP_DURATION);
        game.Press(stuck.CloseButton);
        var failed = Assert.IsType<LevelFailView>(game.State.CurrentView);
        Assert.True(game.State.IsLevelFailed);
        // The life is taken when the player gives up, before Restart is chosen, so the later
        // restart must leave the count alone. With 5 lives it would read 4 here and still 4 after
        // the restart.
        Assert.Equal(lives - 1, game.Meta.LifeSystem.GetLivesCount());
        game.Host.RunSeconds(PopUp.POP_DURATION);
        game.Press(failed.RestartButton);

        Assert.True(game.Host.RunUntil(() => game.Starts == 2 && game.IsPlaying(), GameFlowFixture.MAX_FRAMES));
        Assert.Equal(lives - 1, game.Meta.LifeSystem.GetLivesCount());
        // The failed mark has to be cleared by the restart, or the new attempt would begin as a
        // lost one.
        Assert.False(game.State.IsLevelFailed);
    }

    [Fact]
    public void ASecondViewClosesTheFirstAndTheBeltStaysStopped()
    {
        var game = new GameFlowFixture();
        var belt = game.RunUntilPlaying().ConveyorBelt;
        Assert.False(belt.IsStopped);

        game.State.OpenInGameSettingsView();
        var first = game.State.CurrentView!;
        game.State.OpenInGameSettingsView();

        // Opening the second view hides the first, and a closing view normally lets the belt run
        // again. That must not happen while another view is taking its place.
        Assert.True(first.IsHidden);
        Assert.NotSame(first, game.State.CurrentView);
        Assert.True(belt.IsStopped);
        Assert.True(game.State.IsAnyViewOpened());
    }

    [Fact]
    public void AViewClosingUnderTheCurrentOneOrRegisteringTwiceLeavesTheBeltStopped()
    {
        var game = new GameFlowFixture();
        var belt = game.RunUntilPlaying().ConveyorBelt;
        game.State.OpenInGameSettingsView();
        var displaced = game.State.CurrentView!;
        game.State.OpenInGameSettingsView();
        var current = game.State.CurrentView!;

        // Registering the current view again must not treat it as the one to be replaced, or it
        // would hide itself.
        game.State.AddView(current);
        Assert.False(current.IsHidden);
        Assert.Same(current, game.State.CurrentView);

        // A late close of the displaced view, as a view's close callback can come after it was replaced.
        game.State.CloseView(displaced, resumeGameplay: true);
        // The request asked for play to resume, but it came from a view that is no longer current,
        // so it must change neither the belt nor the current view.
        Assert.True(belt.IsStopped);
        Assert.Same(current, game.State.CurrentView);

        current.Hide(true);
        // The close of the current view is what starts the belt again, and it does so without a
        // frame being run.
        Assert.False(belt.IsStopped);
        Assert.False(game.State.IsAnyViewOpened());
    }

    /// <summary>
    /// Level 20 has a banner of 2 seconds, which is added to the 0.3 second start delay on the
    /// first entry: 2.3. A restart drops the start delay but keeps the banner, leaving 2.0, or 0
    /// for level 1, which has no banner.
    /// </summary>
    [Theory]
    [InlineData(1, 0.3, 0.0)]
    [InlineData(20, 2.3, 2.0)]
    public void TheDisplayComesInAfterTheStartDelayAndTheHardBanner(int level, double firstDelay, double restartDelay)
    {
        var game = new GameFlowFixture(level);
        if (level >= GameState.MAIN_MENU_UNLOCK_LEVEL)
        {
            Assert.True(game.Host.RunUntil(game.IsInMainMenu, GameFlowFixture.MAX_FRAMES));
            game.World.Services.Get<MainMenuState>().Play();
        }
        Assert.True(game.Host.RunUntil(() => game.Display.ShownAt.Count == 1, GameFlowFixture.MAX_FRAMES));
        game.State.LevelRestart();
        Assert.True(game.Host.RunUntil(() => game.Display.ShownAt.Count == 2, GameFlowFixture.MAX_FRAMES));

        // Times fall on whole frames, so the ranges allow one frame early and three late: for 0.3
        // that is about 0.283 to 0.35.
        var frame = 1.0 / 60;
        // A first entry counts from the end of its scene's load, a re-entry from its level's start.
        Assert.InRange(game.Display.ShownAt[0] - game.LoadedAt[^1], firstDelay - frame, firstDelay + 3 * frame);
        // Index 1 is the restart, the second start recorded.
        Assert.InRange(game.Display.ShownAt[1] - game.StartedAt[1], restartDelay - frame, restartDelay + 3 * frame);
    }

    [Fact]
    public void WinningTheLastLevelLeadsToANoticeNamingTheLevelPlayGoesOnFromShownOnce()
    {
        var game = new GameFlowFixture(120);
        Assert.True(game.Host.RunUntil(game.IsInMainMenu, GameFlowFixture.MAX_FRAMES));
        game.World.Services.Get<MainMenuState>().Play();
        game.RunUntilPlaying();
        game.Host.RunFrames(10);
        // Level 120 is the last one with content of its own, so entering it must not bring up the
        // notice yet.
        Assert.Empty(game.World.FindObjectsOfType<LevelsPlayedView>());

        game.State.Complete(1);
        Assert.True(game.Host.RunUntil(() => game.State.CurrentView is LevelCompleteView, GameFlowFixture.MAX_FRAMES));
        game.Host.RunSeconds(PopUp.POP_DURATION);
        game.Press(((LevelCompleteView)game.State.CurrentView!).NextButton);
        Assert.True(game.Host.RunUntil(game.IsInMainMenu, GameFlowFixture.MAX_FRAMES));
        game.World.Services.Get<MainMenuState>().Play();
        var belt = game.RunUntilPlaying().ConveyorBelt;

        var notice = Assert.IsType<LevelsPlayedView>(game.State.CurrentView);
        // The stored level runs on past the 120 existing ones, while the level played starts over:
        // 121 is played as level 1.
        Assert.Equal(121, game.Level.GetValue());
        Assert.Equal("120", notice.LevelCountText.Value);
        Assert.Equal("Replaying from level 1, \"Sunny Day\"", notice.ReplayText.Value);
        // The notice holds the belt until it is read, and its Play button releases it.
        Assert.True(belt.IsStopped);
        game.Host.RunSeconds(PopUp.POP_DURATION);
        game.Press(notice.PlayButton);
        Assert.Null(game.State.CurrentView);
        Assert.False(belt.IsStopped);

        game.State.LevelRestart();
        // The third start, after those of 120 and 121. The stored level is still 121, yet a
        // restart must not show the notice again.
        Assert.True(game.Host.RunUntil(() => game.Starts == 3, GameFlowFixture.MAX_FRAMES));
        game.Host.RunFrames(10);
        Assert.Empty(game.World.FindObjectsOfType<LevelsPlayedView>());
    }

    [Fact]
    public void AHardLevelsBannerFollowsTheNoticeOnceItIsRead()
    {
        var game = new GameFlowFixture(150);
        Assert.True(game.Host.RunUntil(game.IsInMainMenu, GameFlowFixture.MAX_FRAMES));
        game.World.Services.Get<MainMenuState>().Play();
        game.RunUntilPlaying();

        var notice = Assert.IsType<LevelsPlayedView>(game.State.CurrentView);
        // 150 - 120 = 30, so this is level 30 played again, a hard level that has a banner to
        // show.
        Assert.Equal("Replaying from level 30, \"Ice Cream\"", notice.ReplayText.Value);
        // Notice and banner would both appear at the level's start, so the banner has to wait
        // until the notice is closed.
        Assert.Empty(game.World.FindObjectsOfType<LevelDifficultyView>());
        game.Host.RunSeconds(PopUp.POP_DURATION);
        game.Press(notice.PlayButton);

        Assert.IsType<LevelDifficultyView>(game.State.CurrentView);
    }

    [Fact]
    public void AutoplayGoesFromTheWonFifthLevelThroughTheMenusPlayIntoTheSixth()
    {
        var game = new GameFlowFixture(5);
        var autoplay = new LevelAutoplay(game.Host, new CarefulPlayer());

        Assert.Equal(LevelOutcome.Won, autoplay.PlayLevel().Outcome);
        // One second is enough to enter the next level, which is the point here; this call does
        // not need to win it.
        var next = autoplay.PlayLevel(maxSeconds: 1f);

        // The win on level 5 stores 6, where the menu is unlocked, so autoplay has to get through
        // the menu to arrive here.
        Assert.Equal(6, next.Level);
        Assert.Equal(6, game.Progress.Last(e => e.Progress == Analytics.LevelProgress.Started).Level);
        Assert.Contains(game.Progress, e => e.Progress == Analytics.LevelProgress.Completed && e.Level == 5);
    }

    [Fact]
    public void EnterInTheMainMenuPlaysTheStoredLevel()
    {
        var game = new GameFlowFixture(7);
        // Waits for the view as well as the state, so that the menu is on screen before the key
        // arrives.
        Assert.True(game.Host.RunUntil(() => game.IsInMainMenu() && game.World.FindObjectsOfType<MainMenuView>().Count == 1, GameFlowFixture.MAX_FRAMES));
        game.Host.RunFrames(10);

        // No Tab came first, so no button holds the focus and Enter falls to the menu itself.
        game.World.Input.PressKey(Engine.Input.Key.Enter);

        Assert.True(game.Host.RunUntil(game.IsPlaying, GameFlowFixture.MAX_FRAMES));
        Assert.Equal(7, game.Progress.Last(e => e.Progress == Analytics.LevelProgress.Started).Level);
    }
    [Fact]
    public void WithTheKeyboardOnlyThePlayerGoesFromTheMenuIntoALevelAndFromItsResultBackToTheMenu()
    {
        var game = new GameFlowFixture(7);
        Assert.True(game.Host.RunUntil(() => game.IsInMainMenu() && game.World.FindObjectsOfType<MainMenuView>().Count == 1, GameFlowFixture.MAX_FRAMES));
        game.Host.RunFrames(10);
        var menu = game.World.FindObjectsOfType<MainMenuView>().Single();
        // Read once and used through the menu, the level and the result, since the focus belongs
        // to the world and not to a scene.
        var focus = Engine.UI.UIInput.Of(game.World).Focus;

        // Ten presses are a limit, so that a button Tab cannot reach fails in the assertion below
        // instead of looping for good.
        for (var i = 0; i < 10 && focus.Current != menu.SettingsButton; i++)
        {
            Key(game, Engine.Input.Key.Tab);
        }
        Assert.Same(menu.SettingsButton, focus.Current);
        Key(game, Engine.Input.Key.Enter);
        Assert.True(game.Host.RunUntil(() => game.World.FindObjectsOfType<SettingsView>().Count == 1, 60));
        Assert.False(game.IsPlaying());
        Key(game, Engine.Input.Key.Escape);
        Assert.True(game.Host.RunUntil(() => game.World.FindObjectsOfType<SettingsView>().Count == 0, 60));

        // Play comes directly after Settings in Tab order, and a single press has to get there
        // after the settings view has closed.
        Key(game, Engine.Input.Key.Tab);
        Assert.Same(menu.PlayButton, focus.Current);
        Key(game, Engine.Input.Key.Space);
        Assert.True(game.Host.RunUntil(game.IsPlaying, GameFlowFixture.MAX_FRAMES));

        Assert.True(game.Debug.CompleteLevel());
        // Waits until the button accepts input and not just until the view exists, because Tab
        // passes over buttons that cannot be clicked.
        Assert.True(game.Host.RunUntil(() => game.World.FindObjectsOfType<LevelCompleteView>().Any(v => v.NextButton.IsInteractable), GameFlowFixture.MAX_FRAMES));
        var next = game.World.FindObjectsOfType<LevelCompleteView>().Single().NextButton;
        for (var i = 0; i < 10 && focus.Current != next; i++)
        {
            Key(game, Engine.Input.Key.Tab);
        }
        Assert.Same(next, focus.Current);
        Key(game, Engine.Input.Key.Enter);

        Assert.True(game.Host.RunUntil(() => game.IsInMainMenu() && game.World.FindObjectsOfType<MainMenuView>().Count == 1, GameFlowFixture.MAX_FRAMES));
        // The win on 7 stored 8, which lies past the unlock level, so Next led to the menu.
        Assert.Equal(8, game.Level.GetValue());
    }

    /// <summary>
    /// Holds the key for one frame and runs another after the release, so that two calls with the
    /// same key count as two presses.
    /// </summary>
    private static void Key(GameFlowFixture game, Engine.Input.Key key)
    {
        game.World.Input.PressKey(key);
        game.Host.RunFrames(1);
        game.World.Input.ReleaseKey(key);
        game.Host.RunFrames(1);
    }
    [Fact]
    public void TheSplashTakesUpThePlayersStoredSoundAndHapticsSwitches()
    {
        var game = new GameFlowFixture(1, playerAudio: true);
        var switches = game.World.Services.Get<OptionSwitches>();
        // The fixture has queued the boot scene but run no frame, so these values are stored
        // before the splash reads them.
        switches.Sound.SetValue(false);
        switches.Vibration.SetValue(true);
        var sound = game.World.Services.Get<Sounds.SoundSettings>();
        var haptics = game.World.Services.Get<Sounds.HapticsSystem>();
        // The vibration switch is already on, but nothing has applied it yet; this makes the check
        // after the boot meaningful.
        Assert.False(haptics.IsHapticEnabled);

        game.RunUntilPlaying();

        Assert.False(sound.IsSoundEnabled);
        // The music switch was left untouched, so turning sound off must not take music with it.
        Assert.True(sound.IsMusicEnabled);
        Assert.True(haptics.IsHapticEnabled);
        Assert.NotNull(sound.BackgroundSounds);
    }
}
