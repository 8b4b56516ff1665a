using System.Numerics;
using Boosters;
using Catalog;
using Corvane.Variables;
using Engine.Content;
using Engine.Core;
using Engine.Hosting;
using Engine.Rendering;
using Game.Scenes;
using Gameplay;
using UI;

namespace LevelStudio.Solving;

/// <summary>
/// One level played in the headless host from its start: the real game scene (sand, belt, board, loop) on a world
/// seeded with the run's seed, so the same taps on the same frames always play out the same way. Taps go through the
/// camera and the pointer, as a player's do. With a booster allowance the boosters are unlocked with exactly that
/// stock, on the level's own booster row.
/// </summary>
internal sealed class LevelRun : IDisposable
{
    private readonly HeadlessHost _host;
    private readonly Camera _camera;

    /// <summary>Game time per frame: the window's 60 frames a second.</summary>
    public const float FRAME_SECONDS = 1f / 60f;

    /// <summary>Frames the game loop may take to start the level and let its belt run (a hard level's banner holds it).</summary>
    private const int MAX_START_FRAMES = 600;

    public LevelRun(string contentRoot, LevelConfig level, int seed, BoosterAllowance? boosters = null)
    {
        World = new World(seed) { Content = new ContentLibrary(contentRoot) };
        var number = new Int();
        number.SetValue(1);
        if (boosters is not null)
        {
            StockBoosters(BoosterLibrary.Load(World.Content, variables: null, number), boosters);
        }
        Grid = GameScene.Build(World, new LevelLoader([level], number.GetValue), number)
            ?? throw new InvalidOperationException($"The game scene could not be built for level {level.Name}; see the log.");
        var loop = World.FindObjectsOfType<GameLoop>().Single();
        Belt = loop.ConveyorBelt;
        Sand = loop.SandSimulation;
        _camera = World.MainCamera ?? throw new InvalidOperationException("The game scene has no camera.");
        _host = new HeadlessHost(World, FRAME_SECONDS);
        // Play starts once the belt runs: before that a banner over the board takes every tap, and the stopped belt
        // would read as stuck.
        if (!_host.RunUntil(() => loop.LevelConfig is not null && !Belt.IsStopped, MAX_START_FRAMES))
        {
            throw new InvalidOperationException($"The game loop did not start level {level.Name}; see the log.");
        }
        // A hard level opens with a banner while the belt stands still; play, and the run's clock, start after it.
        _host.RunUntil(() => !Belt.IsStopped, MAX_START_FRAMES);
    }

    public World World { get; }

    public Grid Grid { get; }

    public ConveyorBelt Belt { get; }

    public SandSimulation Sand { get; }

    /// <summary>Frames played since the level started.</summary>
    public int Frame { get; private set; }

    public float PlaySeconds => Frame * FRAME_SECONDS;

    /// <summary>The level's display takes presses: no booster is armed or at work (each hides it meanwhile).</summary>
    public bool IsDisplayShown => World.Services.Find<IGameView>() is not GameView { CanvasGroup.Interactable: false };

    /// <summary>No sand is left: the belt completes the level as soon as its last bucket leaves.</summary>
    public bool IsWon => Sand.IsAllSandRemoved;

    /// <summary>
    /// The belt stopped because every spot held a bucket that found nothing to draw for too long; a belt held still
    /// with free spots (a hard level's banner at the start) is not stuck.
    /// </summary>
    public bool IsStuck => Belt.IsStopped && Belt.IsAtMaxCapacity && !IsWon;

    public void Step()
    {
        _host.Step();
        Frame++;
    }

    /// <summary>Presses and releases the pointer where the screen shows the bucket standing in the cell.</summary>
    public void Tap(Vector2Int cell)
    {
        var bucket = Grid[cell]?.Bucket ?? throw new InvalidOperationException($"No bucket stands in cell {cell} on frame {Frame}.");
        TapAt(bucket.BucketTransform.Position);
    }

    /// <summary>The level's button of a booster; null while the booster row is hidden (a tutorial level).</summary>
    public BoosterButton? BoosterButton(BoosterType type) =>
        World.Services.Find<IGameView>() is GameView { BoosterContainerObj.ActiveInHierarchy: true } view
            ? view.BoosterButtons.OfType<BoosterButton>().SingleOrDefault(button => button.Type == type)
            : null;

    /// <summary>Presses and releases the pointer where the screen shows a world point.</summary>
    public void TapAt(Vector3 world)
    {
        var screen = _camera.WorldToScreenPoint(world, World.Input.ScreenSize);
        _host.Tap(new Vector2(screen.X, screen.Y));
    }

    /// <summary>Takes the scene down, so nothing of this run listens to the game's shared notifications any more.</summary>
    public void Dispose()
    {
        foreach (var root in World.Scenes.ActiveScene.GetRootGameObjects().ToList())
        {
            World.DestroyImmediate(root);
        }
    }

    // Unlocked, the free use spent and the stock set, so the stock is exactly the uses allowed.
    private void StockBoosters(BoosterLibrary library, BoosterAllowance boosters)
    {
        World.Services.Register(library);
        foreach (var type in Enum.GetValues<BoosterType>())
        {
            var uses = boosters.UsesOf(type);
            if (uses == 0)
            {
                continue;
            }
            var booster = library[type];
            booster.Unlocked();
            booster.BoosterData.Used();
            booster.AddBoosterCount(uses - booster.Count);
        }
    }
}
