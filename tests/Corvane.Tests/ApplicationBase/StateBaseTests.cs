/*
 * Runs the splash, menu and game state bases in a real state machine and checks the order of
 * entry, scene load, exit and unload. A state's Init does most of the work: it receives the
 * previous state, loads its scene behind the loading screen, and lets the previous state exit
 * before it ends. Recording states write that order to the shared journal, while two private
 * states control the waiting time and hand over by themselves. Most waits go through RunUntil with
 * a frame limit, so a stuck transition fails instead of hanging.
 */
using System.Collections;
using Corvane.ApplicationBase;
using Engine.Time;

namespace Corvane.Tests.ApplicationBase;

public sealed class StateBaseTests
{
    private const int MAX_FRAMES = 600;

    private readonly AppWorld _app = new();
    private readonly List<string> _journal = [];

    [Fact]
    public void EnteringTheGameStateLoadsItsSceneBehindTheLoadingScreenBeforeTheOldStateExits()
    {
        var splash = new RecordingState("Splash", _journal);
        var game = new RecordingGameState(_journal);
        _app.LoadAtLaunch(SplashStateBase.BOOT_SCENE_INDEX);
        var machine = _app.StartMachine(splash);
        // The splash was already entered when the machine started; clearing leaves only the
        // transition in the journal.
        _journal.Clear();

        splash.Request(game);
        _app.Host.Step();
        Assert.True(_app.Loading.IsShown);
        // After one frame the entry is still waiting inside the base Init, so neither the exit nor
        // the reset has been written.
        Assert.Equal(["Game.Init"], _journal);
        Assert.True(_app.Host.RunUntil(() => _journal.Contains("Game.Execute"), MAX_FRAMES));

        // The scene is in and the screen gone before the splash leaves; the new state's reset comes last.
        Assert.Equal(["Game.Init", "Splash.Exit", "Game.Reset", "Game.Init done", "Game.Execute"], _journal);
        Assert.False(_app.Loading.IsShown);
        Assert.Equal(1, _app.Builds[GameStateBase.GAME_SCENE_INDEX]);
        Assert.Equal(GameStateBase.GAME_SCENE_INDEX, _app.World.Scenes.ActiveScene.BuildIndex);
        Assert.Same(game, machine.CurrentState);
    }

    [Fact]
    public void RestartReEntersTheGameStateWithoutASceneLoadAndItsExitRunsBeforeItsEntryEnds()
    {
        var game = new RecordingGameState(_journal);
        var machine = _app.StartMachine(game);
        Assert.True(_app.Host.RunUntil(() => _journal.Contains("Game.Execute"), MAX_FRAMES));
        _journal.Clear();

        Assert.True(game.Restart());
        _app.Host.Step();

        // The state is its own predecessor here, so its Exit runs within its own Init. Reset
        // appears twice, against once when it is entered from the splash, and the whole sequence
        // fits in a single frame because no scene is loaded.
        Assert.Equal(["Game.Init", "Game.Exit", "Game.Reset", "Game.Reset", "Game.Init done", "Game.Execute"], _journal);
        Assert.Equal(1, _app.Builds[GameStateBase.GAME_SCENE_INDEX]);
        Assert.False(_app.Loading.IsShown);
        Assert.Same(game, machine.CurrentState);
        // Its exit kept the scene, which is the active one.
        _app.Host.RunFrames(2);
        Assert.NotNull(_app.World.Scenes.GetSceneByBuildIndex(GameStateBase.GAME_SCENE_INDEX));
    }

    [Fact]
    public void LeavingTheGameStateForTheMenuUnloadsTheGameScene()
    {
        var menu = new MainMenuStateBase();
        var game = new GameStateBase { MainMenuState = menu };
        // Each state refers to the other, so one link can only be set after both exist; both are
        // needed before the machine starts moving between them.
        menu.GameState = game;
        var machine = _app.StartMachine(game);
        Assert.True(_app.Host.RunUntil(() => _app.World.Scenes.ActiveScene.BuildIndex == GameStateBase.GAME_SCENE_INDEX && !_app.Loading.IsShown, MAX_FRAMES));

        game.GoToMainMenu();
        _app.Host.Step();
        Assert.True(_app.Loading.IsShown);
        // Becoming current and losing the old scene are waited for together, since the unload may
        // finish in a later frame than the change of state.
        Assert.True(_app.Host.RunUntil(() => machine.CurrentState == menu && _app.World.Scenes.GetSceneByBuildIndex(GameStateBase.GAME_SCENE_INDEX) is null, MAX_FRAMES));

        Assert.Equal(MainMenuStateBase.MAIN_MENU_SCENE_INDEX, _app.World.Scenes.ActiveScene.BuildIndex);
        // No frame is run after Play, so the request is still pending in NextState and can be
        // compared before and after Abandon.
        menu.Play();
        Assert.Same(game, machine.NextState);
        // The game state is no longer current: giving up from it now changes nothing.
        game.Abandon();
        Assert.Same(game, machine.NextState);
    }

    [Fact]
    public void AStateWhoseSceneIsNotInTheBuildIsStillEnteredAndTheErrorIsLogged()
    {
        using var log = Engine.Diagnostics.Log.Capture();
        // The build counts cover indexes 0 to 2, so 7 lies outside them.
        var missing = new GameStateBase { ScenceIndex = 7 };
        var machine = _app.StartMachine(missing);

        Assert.True(_app.Host.RunUntil(() => !_app.Loading.IsShown, MAX_FRAMES));
        _app.Host.Step();

        Assert.Same(missing, machine.CurrentState);
        Assert.True(log.Contains("[ERR][SceneLoader] No scene has build index 7"));
        Assert.Equal([0, 0, 0], _app.Builds);
        // The machine still runs: a restart asked now is picked up.
        Assert.True(missing.Restart());
        _app.Host.Step();
        // An empty NextState means that the machine took up the restart within that one frame, so
        // the failed load did not leave it stuck.
        Assert.Null(machine.NextState);
    }

    /// <summary>
    /// With the minimum waived the menu scene must be in within half a second; otherwise it arrives
    /// no earlier than MIN_WAIT_TIME and at most 0.2 seconds after it.
    /// </summary>
    [Theory]
    [InlineData(true, 0.0, 0.5)]
    [InlineData(false, AppState.MIN_WAIT_TIME, AppState.MIN_WAIT_TIME + 0.2)]
    public void TheMenuWaitsTheMinimumUnlessItFollowsAStateThatWaivesIt(bool waived, double atLeast, double below)
    {
        var before = new HandOverState(waived);
        var menu = new MainMenuStateBase();
        before.Next = menu;
        var machine = _app.StartMachine(before);
        var start = _app.World.Time.UnscaledTime;

        // Time is measured up to the scene's arrival, not to the change of state, because hiding
        // the loading screen would add frames of its own.
        Assert.True(_app.Host.RunUntil(() => _app.World.Scenes.GetSceneByBuildIndex(MainMenuStateBase.MAIN_MENU_SCENE_INDEX) is not null, MAX_FRAMES));

        var took = _app.World.Time.UnscaledTime - start;
        Assert.InRange(took, atLeast, below);
        Assert.True(_app.Host.RunUntil(() => machine.CurrentState == menu && !_app.Loading.IsShown, MAX_FRAMES));
    }

    [Fact]
    public void TheSplashWaitsAFrameAndThenItsTimeOutAndLeavingItUnloadsTheBootScene()
    {
        _app.LoadAtLaunch(SplashStateBase.BOOT_SCENE_INDEX);
        var splash = new TimedSplash(timeOut: 1);
        var game = new GameStateBase();
        splash.NextState = game;
        var machine = _app.StartMachine(splash);
        var start = _app.World.Time.UnscaledTime;

        Assert.True(_app.Host.RunUntil(() => splash.EntryDone, MAX_FRAMES));
        // The time-out is one second; the additional frame of waiting has to fit in the 0.1 second
        // of slack.
        Assert.InRange(_app.World.Time.UnscaledTime - start, 1.0, 1.1);
        Assert.True(_app.Host.RunUntil(() => machine.CurrentState == game && _app.World.Scenes.GetSceneByBuildIndex(SplashStateBase.BOOT_SCENE_INDEX) is null, MAX_FRAMES));
    }

    /// <summary>A state that hands over to the next at once, saying whether the next load may skip its minimum.</summary>
    private sealed class HandOverState(bool canAddMinWaitTime) : AppState
    {
        public AppState? Next { get; set; }

        /// <summary>
        /// Read from the previous state by the menu's entry: true lets the menu's load skip the
        /// minimum.
        /// </summary>
        public override bool CanAddMinWaitTime => canAddMinWaitTime;

        public override IEnumerator Init(IAppState listener, AppState? prevState)
        {
            yield return base.Init(listener, prevState);
            // Requested only once the base entry has ended, and read from Next at that moment, so
            // Next must be set before the machine runs this far.
            listener.ChangeState(this, Next);
        }
    }

    private sealed class TimedSplash(int timeOut) : SplashStateBase
    {
        public bool EntryDone { get; private set; }

        public override int GetTimeOut() => timeOut;

        public override IEnumerator Init(IAppState listener, AppState? prevState)
        {
            yield return base.Init(listener, prevState);
            // Set before the change is requested, so the test can time the entry alone, without
            // the game state's load.
            EntryDone = true;
            listener.ChangeState(this, NextState);
        }
    }
}
