using System.Numerics;
using Analytics;
using ApplicationFlow;
using Boosters;
using Catalog;
using Corvane.Variables;
using Engine.Content;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Physics;
using Engine.Rendering;
using Gameplay;
using Mechanics;
using Sounds;
using UI;

namespace Game.Scenes;

/// <summary>
/// The playing half of the game scene: the sand picture, the belt under it, the floor that taps land on and the
/// loop that starts levels, registered as the world's services next to the board, which needs the belt as much as
/// the belt needs it.
/// </summary>
public static class GameScenePlay
{
    private const string LOG_AREA = "GameScene";

    // Under the whole board, whatever its size: a tap just beside a bucket still lands near it, and a tap on an
    // empty part of the board is a tap on the board rather than on nothing.
    private static readonly Vector3 _tapFloorCentre = new(0f, -0.5f, -7f);
    private static readonly Vector3 _tapFloorSize = new(20f, 1f, 14f);

    /// <summary>
    /// Builds sand, belt, the game loop and, unless the world has a game state already, the interim one; call it
    /// inside the world's composition of the board. The game loop starts the current level of <paramref name="levels"/> on
    /// the next frame. With <paramref name="demoTaps"/> the scene plays itself.
    /// </summary>
    /// <exception cref="Engine.Content.ContentException">A configuration file is missing or unusable.</exception>
    public static GameLoop Build(World world, LevelLoader levels, Int level, bool demoTaps = false)
    {
        var content = world.Content;
        var services = world.Services;
        var beltConfig = ConveyorBeltAnimationConfig.Load(content);
        var prefab = new ConveyorBeltPrefab(ConveyorBeltLayout.Load(content), beltConfig);
        services.Register(BoostersAnimationConfig.Load(content));
        services.GetOrRegister(() => BoosterLibrary.Load(content, variables: null, level));
        var sandSettings = SandSettings.Load(content);
        services.Register(levels);
        services.Register(new CurrentLevel(level));
        var analytics = services.GetOrRegister(() => new AnalyticsTracker());
        services.GetOrRegister<IAnalyticsTracker>(() => analytics);
        services.GetOrRegister<IFtueSystem>(() => new FtueSystem(world));

        var sandMaterial = new Material { Name = "Sand", Unlit = true };
        var sand = services.Register(prefab.CreatePicture(world, sandMaterial).GameObject.AddComponent<SandSimulation>());
        sandSettings.ApplyTo(sand);
        sand.Material = sandMaterial;
        sand.GameObject.AddComponent<SandColorSymbols>();
        sand.GameObject.AddComponent<HighContrastMode>();

        services.Register(prefab.Create(world));

        var floor = world.CreateObject("TapFloor").AddComponent<BoxCollider>();
        floor.Transform.Position = _tapFloorCentre;
        floor.Size = _tapFloorSize;

        BuildInterface(world);
        var loop = services.Register(world.CreateObject("GameLoop").AddComponent<GameLoop>());
        if (!services.Has<IGameLoop>())
        {
            services.Register<IGameLoop>(loop.GameObject.AddComponent<InterimGameLoop>());
        }
        loop.GameObject.AddComponent<PauseOnFocusLoss>();
        BoardKeyboardCursor.Create(loop.GameObject);
        if (demoTaps)
        {
            loop.GameObject.AddComponent<DemoTapper>();
        }
        return loop;
    }

    /// <summary>
    /// The sound, haptics and feedback players of the application and the player's switches, made here with every
    /// switch unset when the application did not install them with the player's settings.
    /// </summary>
    public static void RegisterPlayers(World world) => GameAudio.Install(world, variables: null);

    // The top bar kept for the whole run and the level's display, unless the application brought
    // its own. A layout that cannot be read leaves its part out; the level still plays.
    private static void BuildInterface(World world)
    {
        var services = world.Services;
        try
        {
            if (!services.Has<GlobalView>())
            {
                GlobalView.Create(world);
            }
            if (!services.Has<IGameView>())
            {
                services.Register<IGameView>(GameView.Create(world));
            }
        }
        catch (ContentException e)
        {
            Log.Error($"The interface cannot be built: {e.Message}", LOG_AREA);
        }
    }
}
