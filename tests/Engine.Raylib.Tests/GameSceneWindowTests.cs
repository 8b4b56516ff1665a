/*
 * Plays the game scene in a real window with pointer and key events sent through X11Desktop, so
 * the whole input path is used. OpenLevel builds a world and opens its window, a test runs frames
 * until the part it needs is ready, and then Click or Key sends input and runs more frames so that
 * the game can react. Nothing moves on between calls to RunFrame. The window tests share one xUnit
 * collection and so don't run at the same time, which matters because they share one pointer and
 * display.
 */
using Corvane.Variables;
using Engine.Core;
using Engine.Scenes;
using Game.Scenes;
using Engine.UI;
using Gameplay;
using UI;

namespace Engine.Raylib.Tests;

/// <summary>The game scene in a real window, tapped with real X pointer events; needs a display (CI runs it under Xvfb).</summary>
[Collection(WindowCollection.NAME)]
public sealed class GameSceneWindowTests
{
    [SkippableFact]
    public void AQuickClickOnTheAddSpotButtonAddsASpotAndSendsNoBucket()
    {
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "no display to open a window on");
        using var desktop = X11Desktop.TryOpen();
        Skip.If(desktop is null, "the display cannot take synthesised pointer events (no XTest)");
        using var host = OpenLevel(1, "Sandbelt game scene window test");
        var world = host.World;
        // The level's config is there only after some frames. The limit of 600 keeps a load that
        // never finishes from hanging the run.
        for (var frame = 0; frame < 600 && world.FindObjectsOfType<GameLoop>().FirstOrDefault()?.LevelConfig is null; frame++)
        {
            host.RunFrame();
        }
        var belt = world.Services.Get<ConveyorBelt>();
        var plus = belt.ConveyorBeltCounter.AddSlotButton.Collider.Transform.Position;
        // The result is relative to the game's view. The view's corner within the window and the
        // window's place on the desktop are added below to get the point where the pointer must
        // go.
        var screen = world.MainCamera!.WorldToScreenPoint(plus, world.Input.ScreenSize);
        desktop!.MoveTo(host.WindowPosition + host.ViewRect.Min + new System.Numerics.Vector2(screen.X, screen.Y));
        // The window has to see the pointer at its new place before the button goes down.
        RunFrames(host, 5);

        // Down and up back to back, as a plain click: both arrive between two frames.
        desktop.Press();
        desktop.Release();
        RunFrames(host, 10);

        Assert.Equal(ConveyorBelt.INITIAL_SPOTS + 1, belt.GetActiveSlotsCount());
        // The click must end at the button: if it also reached the board behind, a bucket would be
        // sent. A bucket on the belt would show here, one still setting off in the next check.
        Assert.Equal(0, belt.OccupiedSpots);
        Assert.DoesNotContain(world.FindObjectsOfType<Bucket>(), bucket => bucket.IsAnimating && bucket.GridCell is not null);
    }

    [SkippableFact]
    public void ClicksOnThePauseButtonAndOnResumeStopAndRestartTheBelt()
    {
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "no display to open a window on");
        using var desktop = X11Desktop.TryOpen();
        Skip.If(desktop is null, "the display cannot take synthesised pointer events (no XTest)");
        using var host = OpenLevel(2, "Sandbelt pause window test");
        var world = host.World;
        // Until the display has slid in and settled, however slowly the frames come.
        double? shownAt = null;
        // shownAt stays null until the view is active, and then one more second of unscaled time
        // has to pass. If the view appears at 3.2 s the loop runs to about 4.2 s, or ends at 1200
        // frames. Counting frames alone would give a shorter wait on a fast machine.
        for (var frame = 0; frame < 1200 && (shownAt is null || world.Time.UnscaledTime - shownAt < 1.0); frame++)
        {
            host.RunFrame();
            if (shownAt is null && world.Services.Find<IGameView>() is GameView { IsActiveAndEnabled: true })
            {
                shownAt = world.Time.UnscaledTime;
            }
        }
        // IsType wants exactly this class and returns the object cast to it, so the test can reach
        // members that the interface may not offer.
        var hud = Assert.IsType<GameView>(world.Services.Get<IGameView>());
        var state = Assert.IsType<InterimGameLoop>(world.Services.Get<IGameLoop>());
        var belt = world.Services.Get<ConveyorBelt>();

        Click(desktop!, host, hud.SettingsButton);
        var menu = Assert.IsType<InGameSettingsView>(state.CurrentView);
        Assert.True(belt.IsStopped);
        // The button's parent grows to full size as the menu opens, and the click is aimed at the
        // button's centre on screen. The limit sits just under 1 so that rounding can't keep the
        // loop waiting.
        for (var frame = 0; frame < 600 && menu.ResumeButton.Transform.Parent!.LocalScale.X < 0.999f; frame++)
        {
            host.RunFrame();
        }
        Click(desktop!, host, menu.ResumeButton);

        // No current view means that the menu has closed, and the belt must run again along with
        // it.
        Assert.Null(state.CurrentView);
        Assert.False(belt.IsStopped);
    }

    [SkippableFact]
    public void WithRealKeysEscapeOpensThePauseMenuTabAndQuickShiftTabReachResumeAndEnterPressesIt()
    {
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "no display to open a window on");
        using var desktop = X11Desktop.TryOpen();
        Skip.If(desktop is null, "the display cannot take synthesised events (no XTest)");
        using var host = OpenLevel(2, "Sandbelt keyboard window test");
        var world = host.World;
        for (var frame = 0; frame < 1200 && world.Services.Find<IGameView>() is not GameView { IsActiveAndEnabled: true }; frame++)
        {
            host.RunFrame();
        }
        var state = Assert.IsType<InterimGameLoop>(world.Services.Get<IGameLoop>());
        var belt = world.Services.Get<ConveyorBelt>();
        // Without a window manager the keys go to the window under the pointer.
        desktop!.MoveTo(host.WindowPosition + host.ViewRect.Min + new System.Numerics.Vector2(20f, 20f));
        RunFrames(host, 3);

        Key(desktop, host, "Escape");
        var menu = Assert.IsType<InGameSettingsView>(state.CurrentView);
        Assert.True(belt.IsStopped);
        for (var frame = 0; frame < 600 && menu.ResumeButton.Transform.Parent!.LocalScale.X < 0.999f; frame++)
        {
            host.RunFrame();
        }
        var focus = UIInput.Of(world).Focus;
        // The loop presses Tab until Resume has the focus, so the order of the menu's buttons
        // isn't fixed here. After 12 presses it gives up, and the check that follows reports it.
        for (var i = 0; i < 12 && focus.Current != menu.ResumeButton; i++)
        {
            Key(desktop, host, "Tab");
        }
        Assert.Same(menu.ResumeButton, focus.Current);
        // A quick Shift+Tab, every event between two frames, steps back; a quick Tab comes forward again.
        desktop.Key("Shift_L", press: true);
        desktop.Key("Tab", press: true);
        desktop.Key("Tab", press: false);
        desktop.Key("Shift_L", press: false);
        RunFrames(host, 3);
        // This alone would also pass if Shift were missed and the focus had moved forward.
        Assert.NotSame(menu.ResumeButton, focus.Current);
        desktop.Key("Tab", press: true);
        desktop.Key("Tab", press: false);
        RunFrames(host, 3);
        // Coming back to Resume settles the direction: one step back and one forward cancel out,
        // while two steps forward would end two stops further on.
        Assert.Same(menu.ResumeButton, focus.Current);
        Key(desktop, host, "Return");

        Assert.Null(state.CurrentView);
        Assert.False(belt.IsStopped);
    }

    [SkippableFact]
    public void WithRealKeysTheArrowsPutTheRingOnABucketAndAQuickEnterSendsIt()
    {
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "no display to open a window on");
        using var desktop = X11Desktop.TryOpen();
        Skip.If(desktop is null, "the display cannot take synthesised events (no XTest)");
        using var host = OpenLevel(5, "Sandbelt board keyboard window test");
        var world = host.World;
        double? shownAt = null;
        for (var frame = 0; frame < 1200 && (shownAt is null || world.Time.UnscaledTime - shownAt < 1.0); frame++)
        {
            host.RunFrame();
            if (shownAt is null && world.Services.Find<IGameView>() is GameView { IsActiveAndEnabled: true })
            {
                shownAt = world.Time.UnscaledTime;
            }
        }
        var grid = world.FindObjectsOfType<Grid>().Single();
        var cursor = world.FindObjectsOfType<BoardKeyboardCursor>().Single();
        desktop!.MoveTo(host.WindowPosition + host.ViewRect.Min + new System.Numerics.Vector2(20f, 20f));
        RunFrames(host, 3);

        // The first arrow key only brings the cursor into play. Where it lands isn't assumed,
        // since the loop below steers from the cell it reports.
        Key(desktop, host, "Down");
        // The type is compared exactly, which leaves out classes derived from Bucket, and the
        // bucket must have a free path. Sorting by cell makes the choice independent of the order
        // in which the objects are found.
        var free = world.FindObjectsOfType<Bucket>()
            .Where(b => b.GridCell is not null && b.GetType() == typeof(Bucket) && grid.HasPath(b.GridCell.Index))
            .OrderBy(b => b.GridCell!.Index.X).ThenBy(b => b.GridCell!.Index.Y).First();
        // The cell is read again after each key, so the route follows where the cursor really
        // went. The limit of 40 stops a cursor that can't reach the bucket.
        for (var i = 0; i < 40 && cursor.Cell != free.GridCell!.Index; i++)
        {
            var target = free.GridCell!.Index;
            // X grows downwards and Y to the right, and X is settled first: from (0, 0) to (2, 1)
            // the keys are Down, Down, Right.
            Key(desktop, host, cursor.Cell.X < target.X ? "Down" : cursor.Cell.X > target.X ? "Up" : cursor.Cell.Y < target.Y ? "Right" : "Left");
        }
        Assert.Equal(free.GridCell!.Index, cursor.Cell);
        // Down and up back to back, as a quick tap: both arrive between two frames.
        desktop.Key("Return", press: true);
        desktop.Key("Return", press: false);
        RunFrames(host, 30);

        // A bucket that was sent has given up its grid cell.
        Assert.Null(free.GridCell);
    }

    // Held over a few frames: a press and release inside one of the window library's polls is not seen as a press.
    private static void Key(X11Desktop desktop, RaylibHost host, string keyName)
    {
        desktop.Key(keyName, press: true);
        RunFrames(host, 3);
        desktop.Key(keyName, press: false);
        RunFrames(host, 3);
    }

    // The game scene on a level in a window of the phone's shape, the scene starting on the first frame.
    private static RaylibHost OpenLevel(int number, string title)
    {
        // A fixed seed gives the world's random numbers the same start in each run.
        var world = new World(seed: 3);
        // The level number travels in a plain Int, which is kept in memory, so it doesn't depend
        // on stored progress.
        var level = new Int();
        level.SetValue(number);
        // The scene must be registered before it can be loaded by its index.
        GameScene.Register(world, level);
        world.Scenes.LoadSceneAsync(GameScene.BUILD_INDEX, LoadSceneMode.Single);
        var host = new RaylibHost(world, new WindowOptions
        {
            Width = 540,
            Height = 960,
            Title = title,
            FontsFolder = Path.Combine(AppContext.BaseDirectory, "content", "fonts"),
        });
        host.Open();
        // The window is open at this point, and the caller owns the host and has to dispose it.
        return host;
    }

    private static void Click(X11Desktop desktop, RaylibHost host, Button button)
    {
        // ScreenCenter is relative to the view, so the same two offsets are added as for a point
        // in the world. A button without a RectTransform or a screen centre fails here with an
        // exception.
        desktop.MoveTo(host.WindowPosition + host.ViewRect.Min + button.GetComponent<RectTransform>()!.ScreenCenter!.Value);
        // Three frames let the interface find the button under the pointer before the press; the
        // five after the release let the click take effect.
        RunFrames(host, 3);
        desktop.Press();
        desktop.Release();
        RunFrames(host, 5);
    }

    private static void RunFrames(RaylibHost host, int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            host.RunFrame();
        }
    }
}
