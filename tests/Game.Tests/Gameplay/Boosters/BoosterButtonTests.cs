/*
 * Drives the booster buttons of the game display in a running scene, from unlocking through
 * pressing to spending the free use or the stock. Most tests build a Scene, either from a level
 * number or from a drawn board, then press a button in code, tap through the camera and let the
 * host run frames. Effects are read from the belt, the grid, the buttons and the display's canvas
 * group, which stops being interactable while a booster is at work. Nothing moves between calls,
 * so each check depends on the time run before it.
 */
using System.Numerics;
using Boosters;
using Catalog;
using Engine.Core;
using Engine.Hosting;
using Game.Scenes;
using Game.Tests.Gameplay.Board;
using Game.Tests.Gameplay.Obstacles;
using Game.Tests.ViewTests;
using Gameplay;
using UI;

namespace Game.Tests.Gameplay.Boosters;

/// <summary>The booster row of a level's display, over the game scene of a level; the stocks live in memory.</summary>
public sealed class BoosterButtonTests
{
    /// <summary>
    /// The magnet's unlock level is 12: starting there opens the unlock view, while starting at 15
    /// unlocks it with no view.
    /// </summary>
    [Theory]
    [InlineData(12, true)]
    [InlineData(15, false)]
    public void TheMagnetUnlocksWithItsViewAtItsLevelAndSilentlyPastIt(int level, bool viewOpens)
    {
        var world = new World(3);
        var state = new ViewRecordingLoop();
        // Registered before the scene is built, so that the scene finds this recording loop as its
        // IGameLoop.
        world.Services.Register<IGameLoop>(state);
        Assert.NotNull(GameScene.Build(world, LevelNumber.Of(level)));
        var host = new HeadlessHost(world);
        var loop = world.Services.Get<GameLoop>();
        // The level configuration arrives only after some frames, and the display cannot be set up
        // for the level before it is there.
        Assert.True(host.RunUntil(() => loop.LevelConfig is not null, 120));
        // The game state sets the display up once the level has started.
        loop.ShowGameHudViewLevelStart();
        var buttons = Assert.IsType<GameView>(world.Services.Get<IGameView>()).BoosterButtons.OfType<BoosterButton>().ToDictionary(b => b.Type);
        var magnet = buttons[BoosterType.Magnet];

        Assert.Equal(viewOpens ? [magnet] : [], state.BoosterUnlockViews.Select(view => view.Booster));
        // Runs the callback handed to each view, in place of a player closing it. Past the unlock
        // level the list is empty and nothing runs.
        state.BoosterUnlockViews.ForEach(view => view.Callback());
        Assert.True(magnet.IsUnlocked);
        // The free use is kept apart from the starting stock of 2 and is not counted in it.
        Assert.Equal((true, 2), (magnet.Booster.HasFreeUse, magnet.Booster.Count));
        Assert.True(magnet.FreeBoosterText.ActiveSelf);
        Assert.True(buttons[BoosterType.Clear].IsUnlocked);
        Assert.False(buttons[BoosterType.Shuffle].IsUnlocked);
        Assert.True(buttons[BoosterType.Shuffle].LockedBoosterState.ActiveSelf);
    }

    [Fact]
    public void ALockedButtonShowsItsUnlockLevelAndHidesItAfterTwoSecondsOrAtASecondPress()
    {
        var scene = new Scene(8);
        var magnet = scene.Button<MagnetBoosterButton>();
        Assert.False(magnet.IsUnlocked);

        magnet.OnButtonPressed();
        scene.Host.RunSeconds(0.5f);
        Assert.Equal("LVL 12", magnet.LockLevelText.Value);
        Assert.Equal(Vector3.One, magnet.LockLevelPopup.LocalScale);
        // With the half second above, 2.5 seconds have passed since the press, enough for the two
        // seconds of display and the shrinking.
        scene.Host.RunSeconds(2f);
        Assert.Equal(Vector3.Zero, magnet.LockLevelPopup.LocalScale);

        magnet.OnButtonPressed();
        scene.Host.RunSeconds(0.05f);
        // Comes 0.05 seconds after the first press, far short of two seconds, so only this press
        // can have closed the popup by the checks below.
        magnet.OnButtonPressed();
        scene.Host.RunSeconds(0.3f);
        Assert.False(magnet.IsLevelPopupActive);
        Assert.Equal(Vector3.Zero, magnet.LockLevelPopup.LocalScale);
    }

    [Fact]
    public void ASilentUnlockGivesTheFreeBadgeAndTheFirstUseKeepsTheStartingStock()
    {
        var scene = new Scene(13);
        var magnet = scene.Button<MagnetBoosterButton>();

        Assert.True(magnet.IsUnlocked);
        Assert.True(magnet.FreeBoosterText.ActiveSelf);
        Assert.False(magnet.CounterObject.ActiveSelf);
        Assert.False(magnet.LockedBoosterState.ActiveSelf);

        // The free use is spent first: the stock stays at 2, and the counter takes the place of
        // the free badge.
        magnet.DeductBoosterCount();

        Assert.Equal(2, magnet.Booster.Count);
        Assert.False(magnet.FreeBoosterText.ActiveSelf);
        Assert.True(magnet.CounterObject.ActiveSelf);
        Assert.Equal("2", magnet.CounterText.Value);
    }

    [Fact]
    public void ClearWithAnEmptyBeltOnlyPlaysThePressAndSaysWhyForAMoment()
    {
        var scene = new Scene(8);
        var clear = scene.Button<ClearBoosterButton>();
        var belt = scene.World.Services.Get<ConveyorBelt>();
        Assert.Equal(0, belt.OccupiedSpots);
        // Taken before the press, to show at the end that the button itself is back where it
        // stood.
        var rest = clear.RectTransform.Transform.LocalPosition;

        clear.OnButtonPressed();
        // Short enough to catch the press animation while the top image is still pushed down.
        scene.Host.RunSeconds(0.1f);

        Assert.False(belt.IsClearBoosterActive);
        Assert.True(clear.TopImageRectTransform.Transform.LocalPosition.Y < 0f);
        // A press that cannot do anything costs nothing, so the free use is still there.
        Assert.True(clear.Booster.HasFreeUse);
        Assert.True(clear.UnavailableHint.ActiveSelf);
        Assert.Equal("No bucket on the belt to fill yet", clear.UnavailableHintText.Value);
        scene.Host.RunSeconds(BoosterButton.HINT_DURATION);
        Assert.False(clear.UnavailableHint.ActiveSelf);
        Assert.Equal(rest, clear.RectTransform.Transform.LocalPosition);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ATapBesideTheBeltCancelsTheClearUnlessItsFreeUseIsPending(bool freeUsePending)
    {
        var scene = Scene.WithBoard("RB\n..");
        var clear = scene.Button<ClearBoosterButton>();
        var riding = scene.BucketAt(0, 0);
        scene.Tap(riding);
        // The bucket must have arrived and come to rest on a visible spot before Clear is pressed,
        // since an empty belt would only bring up the hint.
        Assert.True(scene.RunUntil(() => riding.ConveyorBeltSpot is { IsVisible: true } && !riding.IsAnimating, 3f));
        if (!freeUsePending)
        {
            // Spends only the free use, so the stock is 2 in both cases and the last check holds
            // for each.
            clear.Booster.Used();
        }

        clear.OnButtonPressed();
        Assert.True(scene.Belt.IsClearBoosterActive);
        Assert.True(riding.IsSelectable);
        Assert.False(scene.Hud.CanvasGroup.Interactable);
        scene.TapFloor();

        // With the free use pending the tap changes nothing: the booster stays armed and the belt
        // stopped. Otherwise the belt runs again, the bucket is no longer selectable and the
        // display takes input, with no stock lost.
        Assert.Equal(freeUsePending, scene.Belt.IsClearBoosterActive);
        Assert.Equal(freeUsePending, riding.IsSelectable);
        Assert.Equal(freeUsePending, scene.Belt.IsStopped);
        Assert.Equal(!freeUsePending, scene.Hud.CanvasGroup.Interactable);
        Assert.Equal(freeUsePending, clear.Booster.HasFreeUse);
        Assert.Equal(2, clear.Booster.Count);
    }

    /// <summary>
    /// On the first board both buckets stand in the open front row. On the second, red at (1, 0)
    /// has a wall ahead, and its only way round, through (1, 1), ends at the blue bucket.
    /// </summary>
    [Theory]
    [InlineData("RB\n..", false)]
    [InlineData("#B\nR.", true)]
    public void TheMagnetArmsOnlyWithABucketThatHasNoWayOut(string board, bool arms)
    {
        var scene = Scene.WithBoard(board);
        var magnet = scene.Button<MagnetBoosterButton>();
        Assert.Equal(arms, scene.Grid.BlockedBuckets.Count > 0);

        magnet.OnButtonPressed();
        scene.Host.RunSeconds(0.1f);

        Assert.Equal(arms, !scene.Hud.CanvasGroup.Interactable);
        Assert.Equal(arms, scene.Belt.IsStopped);
        // Once armed, exactly the blocked buckets are selectable, compared in board order;
        // otherwise none is.
        Assert.Equal(arms ? scene.Grid.BlockedBuckets : [], scene.Buckets().Where(bucket => bucket.IsSelectable));
        Assert.True(magnet.TopImageRectTransform.Transform.LocalPosition.Y < 0f);
        // Arming alone does not spend the free use; that takes a pull.
        Assert.True(magnet.Booster.HasFreeUse);
        Assert.Equal(!arms, magnet.UnavailableHint.ActiveSelf);
    }

    [Fact]
    public void AThawedIceBucketWithoutAWayOutIsPulledThoughNotHighlighted()
    {
        // (1, 0) thaws when the red bucket reaches the belt; the green one at (1, 2) is the magnet's only candidate.
        var scene = Scene.WithBoard("#R#\nB#G", level => Cell(level, 1, 0).type = ElementType.Ice, level => Cell(level, 1, 0).note = "1");
        var magnet = scene.Button<MagnetBoosterButton>();
        var ice = Assert.IsType<IceBucket>(scene.BucketAt(1, 0));
        var red = scene.BucketAt(0, 1);
        scene.Tap(red);
        // Waits for both the thaw and the ride to finish, so that neither is still animating when
        // the magnet is pressed.
        Assert.True(scene.RunUntil(() => !ice.IsLocked && !ice.IsAnimating && red.ConveyorBeltSpot is not null && !red.IsAnimating, 3f));
        Assert.Equal([scene.BucketAt(1, 2)], scene.Grid.BlockedBuckets);

        magnet.OnButtonPressed();
        // The thawed bucket is not offered, yet the tap below is accepted, so being selectable is
        // not what decides a pull.
        Assert.False(ice.IsSelectable);
        Assert.True(scene.BucketAt(1, 2).IsSelectable);
        scene.Tap(ice);
        Assert.True(magnet.IsPullPending);

        Assert.True(scene.RunUntil(() => ice.ConveyorBeltSpot is not null && !ice.IsAnimating, 5f));
        // Input returns to the display only after the pull is over, which can be later than the
        // bucket's arrival.
        Assert.True(scene.RunUntil(() => scene.Hud.CanvasGroup.Interactable, 5f));
        Assert.False(magnet.Booster.HasFreeUse);
        Assert.Equal(2, magnet.Booster.Count);
        Assert.False(scene.BucketAt(1, 2).IsSelectable);
        // The magnet object made for the pull must be gone from the world afterwards.
        Assert.Empty(scene.World.FindObjectsOfType<Magnet>());
    }

    [Fact]
    public void AShuffleWithOneCandidateCompletesAtOnceAndStillUsesItsStock()
    {
        var scene = Scene.WithBoard("#R\n##");
        var shuffle = scene.Button<ShuffleBoosterButton>();
        var alone = scene.BucketAt(0, 1);
        // Uses up the free use first, so that the press below has to draw on the stock and takes
        // it from 2 to 1.
        shuffle.Booster.Used();
        Assert.Equal(2, shuffle.Booster.Count);

        shuffle.OnButtonPressed();
        // The stock is charged at the press, before the activation delay has run.
        Assert.Equal(1, shuffle.Booster.Count);
        Assert.False(scene.Hud.CanvasGroup.Interactable);
        scene.Host.RunSeconds(scene.World.Services.Get<BoostersAnimationConfig>().ShuffleActivateDelay + 0.1f);

        Assert.True(scene.Hud.CanvasGroup.Interactable);
        Assert.Same(alone, scene.BucketAt(0, 1));
        Assert.False(alone.IsAnimating);
        // The taps come back once the overlay that held them has faded.
        scene.Host.RunSeconds(BoosterOverlayView.FADE_DURATION);
        scene.Tap(alone);
        Assert.True(alone.IsAnimating);
    }

    [Fact]
    public void ABoardOfWallsAndAGeneratorOnlyLeavesTheShuffleUnavailable()
    {
        // The generator faces a wall, so nothing ever comes out of it.
        var scene = Scene.WithBoard("#\n.", level => ObstacleBoard.Place(level, 1, 0, ElementType.Stack, Direction.Up, colors: [ColorType.Red]));
        var shuffle = scene.Button<ShuffleBoosterButton>();
        // A generator does not count as a bucket here, even with a colour still inside it.
        Assert.True(scene.Grid.IsEmpty);

        shuffle.OnButtonPressed();
        scene.Host.RunSeconds(0.1f);

        Assert.True(scene.Hud.CanvasGroup.Interactable);
        Assert.True(shuffle.Booster.HasFreeUse);
        Assert.True(shuffle.TopImageRectTransform.Transform.LocalPosition.Y < 0f);
        Assert.Equal("No buckets left to shuffle", shuffle.UnavailableHintText.Value);
    }

    /// <summary>
    /// Single throws when no cell or more than one has this index, so a wrong coordinate fails at
    /// once.
    /// </summary>
    private static CellData Cell(LevelConfig level, int x, int y) => level.cellData.Single(cell => cell.Index == new Vector2Int(x, y));

    /// <summary>
    /// A running game scene with its host and display, plus helpers that reach the board by cell
    /// and tap through the main camera.
    /// </summary>
    private sealed class Scene
    {
        // Every booster is unlocked by this level, each with its free use and a starting stock of 2.
        private const int LEVEL_WITH_EVERY_BOOSTER = 20;

        public Scene(int level, LevelLoader? levels = null)
        {
            World = new World(3);
            Assert.NotNull(levels is null
                ? GameScene.Build(World, LevelNumber.Of(level))
                : GameScene.Build(World, levels, LevelNumber.Of(level)));
            Host = new HeadlessHost(World);
            // Gives the level a second to load and start, so that the display is ready before a
            // test uses it.
            Host.RunSeconds(1f);
            Hud = Assert.IsType<GameView>(World.Services.Get<IGameView>());
        }

        public World World { get; }

        public HeadlessHost Host { get; }

        public GameView Hud { get; }

        public Grid Grid => World.Services.Get<Grid>();

        public ConveyorBelt Belt => World.Services.Get<ConveyorBelt>();

        /// <summary>
        /// A level past every booster's unlock with the board drawn as for <see cref="BoardFixture"/>, each bucket
        /// holding 100 grains, over a shipped picture.
        /// </summary>
        public static Scene WithBoard(string rows, params Action<LevelConfig>[] edits)
        {
            var shipped = LevelLoader.IndexDirectory(new World().Content.PathOf("levels", ""), () => LEVEL_WITH_EVERY_BOOSTER)
                .GetLevelConfig(LEVEL_WITH_EVERY_BOOSTER);
            // The board is built once just to learn its colours, then again with one capacity
            // entry per coloured cell. "RB" over an empty row gives red 100 and blue 100.
            var colors = BoardFixture.Level(rows).cellData.SelectMany(cell => cell.ColorTypes);
            var level = BoardFixture.Level(rows, [.. colors.Select(color => BoardFixture.Capacity(color, 100))]);
            level.BackgroundTexture = shipped.BackgroundTexture;
            level.levelDifficulty = DifficultyLevel.Normal;
            // Edits run after the capacities are worked out, so a colour that an edit adds gets no
            // entry of its own. They must come before the loader receives the level.
            foreach (var edit in edits)
            {
                edit(level);
            }
            return new Scene(LEVEL_WITH_EVERY_BOOSTER, new LevelLoader([level], () => LEVEL_WITH_EVERY_BOOSTER));
        }

        public T Button<T>()
            where T : BoosterButton => Hud.BoosterButtons.OfType<T>().Single();

        public Bucket BucketAt(int x, int y) => Grid[new Vector2Int(x, y)]!.Bucket!;

        /// <summary>The buckets standing on the board, in board order.</summary>
        public IEnumerable<Bucket> Buckets() =>
            from x in Enumerable.Range(0, Grid.Width)
            from y in Enumerable.Range(0, Grid.Height)
            let bucket = Grid[new Vector2Int(x, y)]!.Bucket
            where bucket is not null
            select bucket;

        /// <summary>
        /// Tests the condition before each frame, so one that already holds runs no frame. Each
        /// frame counts as 1/60 second, which makes 3 seconds about 180 frames; the result is the
        /// condition's state at the end.
        /// </summary>
        public bool RunUntil(Func<bool> condition, float maxSeconds)
        {
            for (var elapsed = 0f; elapsed < maxSeconds && !condition(); elapsed += 1f / 60f)
            {
                Host.RunFrames(1);
            }
            return condition();
        }

        public void Tap(Bucket bucket) => TapAt(bucket.BucketTransform.Position);

        /// <summary>Taps the floor just in front of the belt, near its left end, away from every bucket.</summary>
        public void TapFloor()
        {
            var point = new Vector3(Belt.StartPoint.X + 1.2f, 0f, -0.3f);
            var screen = ScreenPoint(point);
            // Makes sure that the ray meets the floor first; a bucket in the way would turn the
            // tap into a different action.
            Assert.True(PointerRay.TryCast(World, screen, out var hit));
            Assert.Equal("TapFloor", hit.GameObject.Name);
            TapAt(point);
        }

        private void TapAt(Vector3 world)
        {
            Host.Tap(ScreenPoint(world));
            // A few frames let the tap be handled before the caller checks its effect.
            Host.RunFrames(3);
        }

        private Vector2 ScreenPoint(Vector3 world)
        {
            var screen = World.MainCamera!.WorldToScreenPoint(world, World.Input.ScreenSize);
            return new Vector2(screen.X, screen.Y);
        }
    }
}
