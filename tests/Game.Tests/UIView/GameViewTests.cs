/*
 * Tests the setup of the level's display by starting it again, by hand, in a scene whose own start
 * is over. The nested scene helper builds the level and runs it for a second; a test then adds
 * recording booster buttons and calls Start, which writes the difficulty and tutorial into the
 * level's config and initialises the display with a recording loop. Buttons must be added before
 * Start to be considered. Unlock views are recorded with their callbacks, and a test plays the
 * player's part by invoking them.
 */
using System.Numerics;
using Catalog;
using Corvane.Variables;
using Engine.Core;
using Engine.Hosting;
using Game.Scenes;
using Gameplay;
using Mechanics;
using UI;

namespace Game.Tests.ViewTests;

/// <summary>The level's display set up at level start over the game scene of a level, with a recording game state.</summary>
public sealed class GameViewTests
{
    /// <summary>
    /// With an unlock level of 12, level 12 unlocks with a view and level 15 unlocks without one.
    /// Switching off the show flag keeps the booster locked at level 12, and an unlock level of 15
    /// keeps it locked because 12 is too early.
    /// </summary>
    [Theory]
    [InlineData(12, 12, true, true)]
    [InlineData(12, 15, true, false)]
    [InlineData(12, 12, false, false)]
    [InlineData(15, 12, true, false)]
    public void ABoosterUnlocksWithItsViewAtItsLevelAndSilentlyOnceThePlayerIsPastIt(int unlockLevel, int level, bool canShowOnLevelStart, bool opensView)
    {
        var hud = new HudScene(level);
        var button = hud.Booster("Clear", unlockLevel, canShowOnLevelStart);

        hud.Start();

        Assert.Equal(opensView ? 1 : 0, hud.Loop.BoosterUnlockViews.Count);
        Assert.Equal(level > unlockLevel || (level == unlockLevel && canShowOnLevelStart), button.IsUnlocked);
        // The button is given its display whether or not it was unlocked.
        Assert.Same(hud.Hud, button.GameView);
    }

    [Fact]
    public void OnlyTheFirstQualifyingBoosterGetsItsUnlockViewAndTheSecondWaitsForALaterStart()
    {
        var hud = new HudScene(12);
        var first = hud.Booster("Clear", 12);
        var second = hud.Booster("Magnet", 12);

        hud.Start();
        var (booster, callback) = Assert.Single(hud.Loop.BoosterUnlockViews);
        // Stands for the player finishing the unlock view. It refreshes the first button once, and
        // even after two more frames it must not bring up the second booster.
        callback();
        hud.Host.RunFrames(2);

        Assert.Same(first, booster);
        Assert.Equal(1, first.Refreshes);
        Assert.False(second.IsUnlocked);
        Assert.Single(hud.Loop.BoosterUnlockViews);
        // The first booster is unlocked by now, so this start passes over it and offers the
        // second.
        hud.Start();
        Assert.Same(second, hud.Loop.BoosterUnlockViews[^1].Booster);
    }

    [Fact]
    public void ABoosterUnlockAndAMechanicIntroductionAtOneStartOpenOneAfterTheOther()
    {
        var mechanics = new RecordingMechanics(12, MechanicType.Ice);
        var hud = new HudScene(12, mechanics);
        hud.Booster("Clear", 12);
        // Set after the scene's own start, so that the offer is made at the start under test.
        mechanics.Offering = true;

        hud.Start();

        Assert.Equal(["OpenUnlockBoosterView"], hud.Loop.Calls);
        // The mechanic's view is queued behind the booster's. Invoking the booster's callback does
        // not open it within the call; the next host step does.
        Assert.Equal(1, hud.Hud.PendingLevelStartViews);
        hud.Loop.BoosterUnlockViews[0].Callback();
        Assert.Empty(hud.Loop.MechanicUnlockViews);
        hud.Host.Step();
        var (mechanic, continued) = Assert.Single(hud.Loop.MechanicUnlockViews);
        Assert.Equal(MechanicType.Ice, mechanic.MechanicType);
        // The mechanic is recorded as unlocked after its view is continued, not when the view
        // opens.
        continued();
        Assert.Equal([MechanicType.Ice], mechanics.Unlocked);
    }

    [Fact]
    public void ATutorialLevelShowsNoBoostersChecksNoUnlocksAndPointsTheHand()
    {
        var ftue = new RecordingFtue();
        var hud = new HudScene(12, ftue: ftue);
        // Level 12 is past 10, so a normal start would unlock this booster silently. That it stays
        // locked shows the tutorial start skips the check.
        var button = hud.Booster("Clear", 10);
        // Drops whatever the scene's own start recorded, so the list holds the calls of the starts
        // below.
        ftue.Calls.Clear();

        hud.Start(tutorialAt: new Vector2Int(1, 2));

        Assert.False(hud.Hud.BoosterContainerObj.ActiveSelf);
        Assert.False(button.IsUnlocked);
        Assert.Null(button.GameView);
        Assert.Equal(["show (1, 2)"], ftue.Calls);
        // Without a tutorial cell the booster row comes back and the hand is hidden.
        hud.Start();
        Assert.True(hud.Hud.BoosterContainerObj.ActiveSelf);
        Assert.Equal(["show (1, 2)", "hide"], ftue.Calls);
    }

    [Theory]
    [InlineData(DifficultyLevel.Normal, 0f)]
    [InlineData(DifficultyLevel.Hard, -18f)]
    [InlineData(DifficultyLevel.SuperHard, -18f)]
    public void TheHeaderIsStyledByDifficultyAndTheTitleSitsLowerOnHardLevels(DifficultyLevel difficulty, float titleY)
    {
        var hud = new HudScene(7);

        hud.Start(difficulty);

        Assert.Equal("Level 7", hud.Hud.LevelNameText.Value);
        Assert.Equal(titleY, hud.Hud.LevelNameText.RectTransform.AnchoredPosition.Y);
        // Comparing all three backgrounds at once also checks that the other two are off.
        Assert.Equal(
            (difficulty == DifficultyLevel.Normal, difficulty == DifficultyLevel.Hard, difficulty == DifficultyLevel.SuperHard),
            (hud.Hud.NormalLevelBg.ActiveSelf, hud.Hud.HardLevelBg.ActiveSelf, hud.Hud.SuperHardLevelBg.ActiveSelf));
    }

    [Fact]
    public void TheDisplaySlidesInAtEveryStartOutWhenWonAndFadesForABooster()
    {
        var hud = new HudScene(7);
        var config = hud.Hud.AnimationConfig;

        hud.Start();
        // Read before any frame has run: the start itself puts both parts at their initial places,
        // and the slide moves them from there.
        Assert.Equal(config.HeaderInitialPosition.Y, hud.Hud.HeaderTransform.AnchoredPosition.Y);
        Assert.Equal(config.BottomInitialY, hud.Hud.BottomTransform.AnchoredPosition.Y);
        // The extra 0.05 s lets the slide end in spite of frame steps; the positions are then
        // compared to three decimals.
        hud.Host.RunSeconds(config.MoveDuration + 0.05f);
        Assert.Equal(config.HeaderTargetPosition.Y, hud.Hud.HeaderTransform.AnchoredPosition.Y, 3);
        Assert.Equal(config.BottomTargetY, hud.Hud.BottomTransform.AnchoredPosition.Y, 3);

        ((IGameView)hud.Hud).Hide();
        hud.Host.RunSeconds(GameView.FADE_DURATION + 0.05f);
        Assert.Equal((0f, false), (hud.Hud.CanvasGroup.Alpha, hud.Hud.CanvasGroup.Interactable));
        ((IGameView)hud.Hud).Show();
        hud.Hud.HudAnimation(false);
        // The fade-in and the slide out run side by side, so one wait of the slide's length has to
        // cover both.
        hud.Host.RunSeconds(config.MoveDuration + 0.05f);
        Assert.Equal((1f, true), (hud.Hud.CanvasGroup.Alpha, hud.Hud.CanvasGroup.Interactable));
        Assert.Equal(config.HeaderInitialPosition.Y, hud.Hud.HeaderTransform.AnchoredPosition.Y, 3);
    }

    [Fact]
    public void ABoosterUnlockedInPlayGetsItsFreeStateAndItsView()
    {
        var hud = new HudScene(9);
        // The show flag is off, so the start leaves the booster locked even at its own level, and
        // the unlock must come from the call below.
        var button = hud.Booster("Clear", 9, canShowOnLevelStart: false);
        hud.Start();
        Assert.False(button.IsUnlocked);

        hud.Hud.ShowUnlockBoosterView(button, button.RefreshBoosterButton);

        // The free state is given once, together with the unlock.
        Assert.Equal((1, true), (button.FreeStates, button.IsUnlocked));
        Assert.Same(button, Assert.Single(hud.Loop.BoosterUnlockViews).Booster);
    }

    /// <summary>The game scene of a level whose own start has passed, and a display the test starts itself.</summary>
    private sealed class HudScene
    {
        /// <summary>
        /// The same variable goes to the scene and to the test's buttons, so both read one level
        /// number.
        /// </summary>
        private readonly Int _level;

        public HudScene(int level, IMechanicUnlocks? mechanics = null, IFtueSystem? ftue = null)
        {
            World = new World(5);
            // Test services are registered before the build so that they are in place during the
            // scene's own start too.
            if (mechanics is not null)
            {
                World.Services.Register(mechanics);
            }
            if (ftue is not null)
            {
                World.Services.Register(ftue);
            }
            _level = LevelNumber.Of(level);
            Assert.NotNull(GameScene.Build(World, _level));
            Host = new HeadlessHost(World);
            // Past the scene's own level start and the display's first slide-in.
            Host.RunSeconds(1f);
            Hud = Assert.IsType<GameView>(World.Services.Get<IGameView>());
            // Read after the first second has run. This is the loop's own config object, which
            // Start then changes in place.
            Config = World.Services.Get<GameLoop>().LevelConfig!;
        }

        public World World { get; }

        public HeadlessHost Host { get; }

        public GameView Hud { get; }

        public LevelConfig Config { get; }

        public ViewRecordingLoop Loop { get; } = new();

        /// <summary>
        /// Adds the button to the display's list after those already there, so the order of calls
        /// is the order in which test buttons are considered.
        /// </summary>
        public RecordingBoosterButton Booster(string name, int unlockLevel, bool canShowOnLevelStart = true)
        {
            var button = new RecordingBoosterButton(name, unlockLevel, _level, canShowOnLevelStart);
            Hud.BoosterButtons.Add(button);
            return button;
        }

        public void Start(DifficultyLevel difficulty = DifficultyLevel.Normal, Vector2Int? tutorialAt = null)
        {
            Config.levelDifficulty = difficulty;
            // Set on each call, to null when no cell is given, so a tutorial from one start does
            // not carry over to the next.
            Config.additionalData = tutorialAt is { } cell
                ? new LevelAdditionalData { HasTutorial = true, IsGridPosition = true, TutorialPosition = cell }
                : null;
            var services = World.Services;
            Hud.Init(Loop, Config, services.Get<Grid>(), services.Get<ConveyorBelt>(), services.Get<SandSimulation>());
        }
    }

    /// <summary>Introduces one mechanic at one level, once the test lets it (the scene's own start comes first).</summary>
    private sealed class RecordingMechanics(int level, MechanicType mechanic) : IMechanicUnlocks
    {
        public bool Offering { get; set; }

        public List<MechanicType> Unlocked { get; } = [];

        /// <summary>
        /// Gives null while the offer is off, at another level, or once the mechanic is unlocked,
        /// so continuing the view ends the offer.
        /// </summary>
        public MechanicInfo? CheckLevelForNewMechanic(int current) =>
            Offering && current == level && !Unlocked.Contains(mechanic)
                ? new MechanicInfo { Name = "", UnlockLevel = level, MechanicType = mechanic, Sprite = "", Description = "" }
                : null;

        public void UnlockMechanic(MechanicType mechanicType) => Unlocked.Add(mechanicType);
    }

    private sealed class RecordingFtue : IFtueSystem
    {
        public List<string> Calls { get; } = [];

        public void ShowFtue(IGrid gridListener, Vector2Int targetCellPosition) =>
            Calls.Add($"show ({targetCellPosition.X}, {targetCellPosition.Y})");

        public void HideFtue() => Calls.Add("hide");
    }
}
