using Corvane.Variables;
using Engine.Core;
using Engine.Scenes;
using Game.Scenes;
using Gameplay;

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
        var world = new World(seed: 3);
        var level = new Int();
        level.SetValue(1);
        GameScene.Register(world, level);
        world.Scenes.LoadSceneAsync(GameScene.BUILD_INDEX, LoadSceneMode.Single);
        using var host = new RaylibHost(world, new WindowOptions
        {
            Width = 540,
            Height = 960,
            Title = "Sandbelt game scene window test",
            FontsFolder = Path.Combine(AppContext.BaseDirectory, "content", "fonts"),
        });
        host.Open();
        for (var frame = 0; frame < 600 && world.FindObjectsOfType<GameLoop>().FirstOrDefault()?.LevelConfig is null; frame++)
        {
            host.RunFrame();
        }
        var belt = world.Services.Get<ConveyorBelt>();
        var plus = belt.ConveyorBeltCounter.AddSlotButton.Collider.Transform.Position;
        var screen = world.MainCamera!.WorldToScreenPoint(plus, world.Input.ScreenSize);
        desktop!.MoveTo(host.WindowPosition + host.ViewRect.Min + new System.Numerics.Vector2(screen.X, screen.Y));
        RunFrames(host, 5);

        // Down and up back to back, as a plain click: both arrive between two frames.
        desktop.Press();
        desktop.Release();
        RunFrames(host, 10);

        Assert.Equal(ConveyorBelt.INITIAL_SPOTS + 1, belt.GetActiveSlotsCount());
        Assert.Equal(0, belt.OccupiedSpots);
        Assert.DoesNotContain(world.FindObjectsOfType<Bucket>(), bucket => bucket.IsAnimating && bucket.GridCell is not null);
    }

    private static void RunFrames(RaylibHost host, int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            host.RunFrame();
        }
    }
}
