/*
 * Plays levels in the full game scene and checks which view is open, whether the belt is stopped
 * and what was logged. A nested helper builds the scene, collects the loop, belt and display from
 * it, and sends key presses and taps through the host. Tests first run some time so that the
 * level's opening is over, then act and read the state. The broken-layout test builds its world by
 * hand, because the helper insists on a display being present.
 */
using Engine.Content;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Input;
using Engine.UI;
using Game.Scenes;
using Game.Tests.Catalog;
using Game.Tests.Scenes;
using Gameplay;
using UI;

namespace Game.Tests.ViewTests;

/// <summary>The level's display, banner and pause menu in the game scene, played headless through the real input path.</summary>
public sealed class GameSceneViewsTests
{
    [Fact]
    public void HardLevelShowsItsBannerWithTheBeltStoppedThenTheDisplaySlidesIn()
    {
        // Capturing starts before the scene is built, so errors logged during the build count as
        // well.
        using var log = Log.Capture();
        var scene = new SceneViews(20);

        scene.Host.RunSeconds(1f);

        var banner = Assert.Single(scene.World.FindObjectsOfType<LevelDifficultyView>());
        Assert.True(banner.IsActiveAndEnabled);
        Assert.True(banner.HardDifficultyView.ActiveInHierarchy);
        Assert.False(banner.SuperHardDifficultyView.ActiveInHierarchy);
        Assert.Same(banner, scene.State.CurrentView);
        Assert.True(scene.Belt.IsStopped);
        Assert.False(scene.Hud.GameObject.ActiveSelf);

        // At 1 s the banner is up and holds the belt; at 3 s it must be gone, with the belt moving
        // and the display on.
        scene.Host.RunSeconds(2f);

        Assert.Empty(scene.World.FindObjectsOfType<LevelDifficultyView>());
        Assert.Null(scene.State.CurrentView);
        Assert.False(scene.Belt.IsStopped);
        Assert.True(scene.Hud.GameObject.ActiveSelf);
        Assert.True(scene.Hud.HardLevelBg.ActiveSelf);
        Assert.Equal("Level 20", scene.Hud.LevelNameText.Value);
        Assert.DoesNotContain(log.Lines, line => line.StartsWith("[ERR]", StringComparison.Ordinal));
    }

    /// <summary>
    /// The two rows sit on either side of the limit: level 5 has no home button, level 6 has one.
    /// </summary>
    [Theory]
    [InlineData(5, false)]
    [InlineData(6, true)]
    public void EscapeOpensThePauseMenuWithHomeOnlyPastLevelFiveAndEscapeAgainResumes(int level, bool offersHome)
    {
        var scene = new SceneViews(level);
        scene.Host.RunSeconds(1.5f);

        scene.PressEscape();

        var menu = Assert.IsType<InGameSettingsView>(scene.State.CurrentView);
        Assert.Equal(offersHome, menu.HomeButton.GameObject.ActiveSelf);
        Assert.True(scene.Belt.IsStopped);
        // The same key closes the menu it opened, and closing it must release the belt.
        scene.PressEscape();
        Assert.Null(scene.State.CurrentView);
        Assert.False(scene.Belt.IsStopped);
    }

    [Fact]
    public void ThePauseButtonOpensTheMenuAndRestartStartsTheLevelAgain()
    {
        using var log = Log.Capture();
        var scene = new SceneViews(2);
        scene.Host.RunSeconds(1.5f);

        scene.Press(scene.Hud.SettingsButton);
        var menu = Assert.IsType<InGameSettingsView>(scene.State.CurrentView);
        // Lets the menu finish popping up before its button is tapped.
        scene.Host.RunSeconds(PopUp.POP_DURATION);
        scene.Press(menu.RestartButton);

        Assert.Null(scene.State.CurrentView);
        Assert.False(scene.Belt.IsStopped);
        // One line comes from the first start and one from the restart, so the count is 2.
        Assert.Equal(2, log.Lines.Count(line => line == "[INFO][Loop] Level 2 started"));
    }

    [Fact]
    public void APressOnTheBoosterRowUnderALargeBoardSendsNoBucket()
    {
        var scene = new SceneViews(35);
        scene.Host.RunSeconds(3f);
        var row = scene.Hud.BoosterContainerObj.GetComponentsInChildren<Button>();

        // The taps land on the tiles' centres. If one went through to the board, a bucket would be
        // moving or already on the belt a second later.
        foreach (var tile in row)
        {
            scene.Press(tile);
        }
        scene.Host.RunSeconds(1f);

        // Guards against an empty row, with which the loop would tap nothing and the checks below
        // would pass.
        Assert.Equal(3, row.Count);
        Assert.Equal(0, scene.Belt.OccupiedSpots);
        Assert.DoesNotContain(scene.World.FindObjectsOfType<Bucket>(), bucket => bucket.IsAnimating);
    }

    [Fact]
    public void ABrokenLayoutLeavesItsViewOutAndTheLevelStillPlays()
    {
        using var content = new TempFolder();
        StuckLevelContent.Write(content);
        // Must come after the content is written, as it replaces the layout with one holding a
        // widget type the builder does not know. WriteAllText creates no folders, so the ui folder
        // has to exist by now.
        File.WriteAllText(Path.Combine(content.Path, "ui", "GameView.json"), """{ "widgets": [{ "type": "slider", "name": "Volume" }] }""");
        using var log = Log.Capture();
        var world = new World(3) { Content = new ContentLibrary(content.Path) };

        Assert.NotNull(GameScene.Build(world, LevelNumber.Of(1)));
        new HeadlessHost(world).RunSeconds(1f);

        // The failure is contained: no display is registered, the log names the file and the
        // widget type, and the level starts all the same.
        Assert.False(world.Services.Has<IGameView>());
        Assert.Contains(log.Lines, line => line.StartsWith("[ERR][GameScene] The interface cannot be built:", StringComparison.Ordinal)
            && line.Contains("GameView.json", StringComparison.Ordinal) && line.Contains("unknown widget type 'slider'", StringComparison.Ordinal));
        Assert.True(log.Contains("[INFO][Loop] Level 1 started"));
    }

    /// <summary>The game scene of a level in a headless host.</summary>
    private sealed class SceneViews
    {
        /// <summary>
        /// Building the scene comes first because it supplies the loop, the belt and the display
        /// looked up next. No time is run here, so each test decides how far into the level it
        /// acts.
        /// </summary>
        public SceneViews(int level)
        {
            World = new World(3);
            Assert.NotNull(GameScene.Build(World, LevelNumber.Of(level)));
            State = World.FindObjectsOfType<InterimGameLoop>().Single();
            Belt = World.Services.Get<ConveyorBelt>();
            Hud = Assert.IsType<GameView>(World.Services.Get<IGameView>());
            Host = new HeadlessHost(World);
        }

        public World World { get; }

        public InterimGameLoop State { get; }

        public ConveyorBelt Belt { get; }

        public GameView Hud { get; }

        public HeadlessHost Host { get; }

        /// <summary>
        /// Holds the key for one step so that the press is seen, then releases it, so a later call
        /// counts as a new press. The two extra frames let the view open or close.
        /// </summary>
        public void PressEscape()
        {
            World.Input.PressKey(Engine.Input.Key.Escape);
            Host.Step();
            World.Input.ReleaseKey(Engine.Input.Key.Escape);
            Host.RunFrames(2);
        }

        /// <summary>
        /// Works by a screen tap at the button's centre, so it throws if the button has no
        /// RectTransform or no known centre. The frames after it let the result show.
        /// </summary>
        public void Press(Button button)
        {
            Host.Tap(button.GetComponent<RectTransform>()!.ScreenCenter!.Value);
            Host.RunFrames(3);
        }
    }
}
