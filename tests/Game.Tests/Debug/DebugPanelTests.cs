/*
 * Checks the debug panel and the actions behind it. Most tests start a game through
 * GameFlowFixture, call an action and, where the game reacts over time, run the headless host
 * until the effect shows; the booster test builds its own world and scene. ScriptedGui takes the
 * place of the real drawing library: it answers true for one chosen button, flips one chosen
 * checkbox and keeps the text, so the panel can be worked and read without a window.
 */
using ApplicationFlow;
using Boosters;
using Corvane.Variables;
using Debugging;
using Engine.Core;
using Engine.Hosting;
using Game.Scenes;
using Engine.Diagnostics;
using Shop;
using UI;
using Game.Tests.ApplicationFlow;
using Gameplay;

namespace Game.Tests.Debug;

public sealed class DebugPanelTests
{
    [Fact]
    public void CompleteAndFailActOnTheLevelInPlayAsTheGameWould()
    {
        var game = new GameFlowFixture();
        // No level is in play yet, so the action must report false.
        Assert.False(game.Debug.CompleteLevel());
        game.RunUntilPlaying();

        Assert.True(game.Debug.FailLevel());
        Assert.IsType<LevelFailView>(game.State.CurrentView);
        // Completing is still accepted while the fail view is open. The level number moves to 2 at
        // once, but the complete view needs some frames to appear.
        Assert.True(game.Debug.CompleteLevel());
        Assert.Equal(2, game.Level.GetValue());
        Assert.True(game.Host.RunUntil(() => game.State.CurrentView is LevelCompleteView, GameFlowFixture.MAX_FRAMES));
        // Lets the pop-up run its full opening time before its button is pressed.
        game.Host.RunSeconds(PopUp.POP_DURATION);
        game.Press(((LevelCompleteView)game.State.CurrentView!).NextButton);
        // The count of starts tells the second level from the first, which was also in play.
        Assert.True(game.Host.RunUntil(() => game.Starts == 2 && game.IsPlaying(), GameFlowFixture.MAX_FRAMES));
    }

    [Theory]
    [InlineData(3, false)]
    [InlineData(9, true)]
    public void AJumpPlaysTheChosenLevelFromALevelAndFromTheMenu(int level, bool fromMenu)
    {
        // Starting at the menu's unlock level leads to the main menu, while level 1 goes straight
        // into play. The two rows thus cover both places to jump from.
        var game = new GameFlowFixture(fromMenu ? GameState.MAIN_MENU_UNLOCK_LEVEL : 1);
        Assert.True(game.Host.RunUntil(() => fromMenu ? game.IsInMainMenu() : game.IsPlaying(), GameFlowFixture.MAX_FRAMES));

        game.Debug.JumpToLevel(level);

        // IsPlaying is asked first, so the last progress entry is looked at only once a level is
        // in play.
        Assert.True(game.Host.RunUntil(() => game.IsPlaying() && game.Progress[^1].Level == level, GameFlowFixture.MAX_FRAMES));
    }

    [Fact]
    public void CoinsLivesAndTheClockMoveTheEconomy()
    {
        var game = new GameFlowFixture();
        var lives = game.Meta.LifeSystem;
        var coins = game.Meta.Coin.GetValue();
        // Two lives are spent to make room below the maximum: with a maximum of N, N - 2 + 1 gives
        // N - 1, and moving the clock by the time for one life restores the last.
        lives.SpendLife();
        lives.SpendLife();

        game.Debug.AddCoins(500);
        game.Debug.AddLives(1);
        Assert.Equal(coins + 500, game.Meta.Coin.GetValue());
        Assert.Equal(lives.MaxLivesCount - 1, lives.GetLivesCount());

        game.Debug.MoveClock(lives.TimeForOneLife);
        Assert.Equal(lives.MaxLivesCount, lives.GetLivesCount());
        Assert.Equal(lives.TimeForOneLife, game.Debug.ClockOffsetSeconds);
    }

    [Fact]
    public void F1TogglesThePanelAndItsWidgetsCallTheActions()
    {
        var game = new GameFlowFixture();
        DebugPanel.Create(game.World, open: false);
        var overlay = game.World.Services.Get<DebugOverlay>();
        var failing = game.World.Services.Get<DesktopStore>().FailPurchases;
        // The panel's switch and the store share this object, so flipping the checkbox shows in
        // failing.Value.
        game.Debug.AddSwitch("Store fails purchases", failing);
        var coins = game.Meta.Coin.GetValue();

        game.World.Input.PressKey(Engine.Input.Key.F1);
        game.Host.RunFrames(1);
        Assert.True(overlay.IsOpen);
        var gui = new ScriptedGui(press: "+500 coins", flip: "Store fails purchases");
        // Draws the panel once by hand. The press and the balance line come from the same pass, so
        // the button must be drawn before the variables for the line to show the new amount.
        overlay.Content!(gui);

        Assert.Equal(coins + 500, game.Meta.Coin.GetValue());
        Assert.True(failing.Value);
        Assert.Contains($"Coin = {coins + 500}", gui.Lines);
        // The key is released and a frame run before it goes down again, so that the second press
        // counts as a new one.
        game.World.Input.ReleaseKey(Engine.Input.Key.F1);
        game.Host.RunFrames(1);
        game.World.Input.PressKey(Engine.Input.Key.F1);
        game.Host.RunFrames(1);
        Assert.False(overlay.IsOpen);
    }

    [Fact]
    public void BoostersAddedOrUnlockedFromThePanelShowOnTheLevelsButtonsAtOnce()
    {
        var world = new World(3);
        DBManager.Init(world);
        var actions = world.Services.Register(new DebugActions(world, GameVariables.Load(world.Content)));
        world.Services.Register(new DebugOverlay());
        Assert.NotNull(GameScene.Build(world, LevelNumber.Of(8)));
        var host = new HeadlessHost(world);
        host.RunSeconds(1f);
        var buttons = Assert.IsType<GameView>(world.Services.Get<IGameView>()).BoosterButtons.OfType<BoosterButton>().ToDictionary(b => b.Type);
        var clear = buttons[BoosterType.Clear];
        var magnet = buttons[BoosterType.Magnet];
        // One use leaves 2, and the panel's +3 then makes the 5 expected below.
        clear.Booster.Used();
        Assert.True(magnet.LockedBoosterState.ActiveSelf);

        var panel = DebugPanel.Create(world, open: false);
        panel.Draw(new ScriptedGui(press: "+3 Clear", flip: ""));
        actions.UnlockBooster(BoosterType.Magnet);
        // A second pass without a press reads the panel's text after both changes have been made.
        var gui = new ScriptedGui(press: "", flip: "");
        panel.Draw(gui);

        Assert.Equal("5", clear.CounterText.Value);
        Assert.Contains("Clear: 5", gui.Lines);
        Assert.Contains("Magnet: 2 free use pending", gui.Lines);
        Assert.False(magnet.LockedBoosterState.ActiveSelf);
        Assert.True(magnet.FreeBoosterText.ActiveSelf);
        // Taking 9 from 5 must stop at 0, not go negative.
        actions.AddBoosters(BoosterType.Clear, -9);
        Assert.Equal(0, clear.Booster.Count);
        Assert.True(clear.PlusIconObject.ActiveSelf);
    }

    [Fact]
    public void APanelThatCannotLoadStaysShutAndSaysWhy()
    {
        var overlay = new DebugOverlay();
        // Toggled before the failure is known, so MarkUnavailable has to shut an overlay that was
        // asked to open. The two log lines expected below cover that call and the Toggle after it.
        overlay.Toggle();
        using var log = Log.Capture();

        overlay.MarkUnavailable("libcimgui.so: cannot open shared object file");
        overlay.Toggle();

        Assert.False(overlay.IsOpen);
        Assert.Equal(2, log.Lines.Count(line => line.Contains("the debug panel cannot open: libcimgui.so", StringComparison.Ordinal)));
    }

    // Presses one button and flips one switch, and keeps the text it was asked to show.
    private sealed class ScriptedGui(string press, string flip) : IDebugGui
    {
        public List<string> Lines { get; } = [];

        /// <summary>
        /// Reports each section as open, so that the widgets inside it are drawn.
        /// </summary>
        public bool Section(string title) => true;

        public void Text(string text) => Lines.Add(text);

        /// <summary>
        /// Answers true on each pass that draws the label, so drawing twice with one instance
        /// presses twice.
        /// </summary>
        public bool Button(string label) => label == press;

        public void SameLine()
        {
        }

        /// <summary>
        /// Returns true only when the value was changed through the reference, which is how the
        /// panel learns of a flip.
        /// </summary>
        public bool Checkbox(string label, ref bool value)
        {
            if (label != flip)
            {
                return false;
            }
            value = !value;
            return true;
        }

        public bool InputInt(string label, ref int value) => false;
    }
}
