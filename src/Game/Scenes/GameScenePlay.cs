using System.Numerics;
using Analytics;
using ApplicationFlow;
using Boosters;
using Catalog;
using Corvane.Variables;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using Gameplay;
using Sounds;

namespace Game.Scenes;

/// <summary>
/// The playing half of the game scene: the sand picture, the belt under it, the floor that taps land on and the
/// loop that starts levels, all wired to the board and to the shared sound, haptics, feedback and analytics players.
/// </summary>
public static class GameScenePlay
{
    // Under the whole board, whatever its size: a tap just beside a bucket still lands near it, and a tap on an
    // empty part of the board is a tap on the board rather than on nothing.
    private static readonly Vector3 _tapFloorCentre = new(0f, -0.5f, -7f);
    private static readonly Vector3 _tapFloorSize = new(20f, 1f, 14f);

    /// <summary>
    /// Builds sand, belt, the game loop and the interim game state next to <paramref name="grid"/>; the game loop
    /// starts the current level of <paramref name="level"/> on the next frame. With <paramref name="demoTaps"/> the
    /// scene plays itself.
    /// </summary>
    /// <exception cref="Engine.Content.ContentException">A configuration file is missing or unusable.</exception>
    public static GameLoop Build(World world, Grid grid, LevelLoader levels, Int level, ISoundSystem sounds, bool demoTaps = false, MetaProgression? meta = null)
    {
        var content = world.Content;
        var beltConfig = ConveyorBeltAnimationConfig.Load(content);
        var prefab = new ConveyorBeltPrefab(ConveyorBeltLayout.Load(content), beltConfig);
        var boosters = BoostersAnimationConfig.Load(content);
        var sandSettings = SandSettings.Load(content);

        var haptics = new HapticsSystem();
        var feedbacks = new Feedbacks();

        var sandMaterial = new Material { Name = "Sand", Unlit = true };
        var sand = prefab.CreatePicture(world, sandMaterial).GameObject.AddComponent<SandSimulation>();
        sandSettings.ApplyTo(sand);
        sand.Material = sandMaterial;

        var belt = prefab.Create(world);
        belt.SandSimulation = sand;
        belt.Grid = grid;
        belt.BoostersAnimationConfig = boosters;
        var analytics = new AnalyticsTracker();
        belt.AnalyticsTracker = analytics;
        belt.SoundSystem = sounds;
        belt.HapticsSystem = haptics;
        belt.Feedbacks = feedbacks;
        belt.ConveyorBeltCounter.AddSlotButton.SoundSystem = sounds;
        belt.ConveyorBeltCounter.AddSlotButton.HapticsSystem = haptics;
        belt.ConveyorBeltSpeedButton.SoundSystem = sounds;
        belt.ConveyorBeltSpeedButton.HapticsSystem = haptics;

        var floor = world.CreateObject("TapFloor").AddComponent<BoxCollider>();
        floor.Transform.Position = _tapFloorCentre;
        floor.Size = _tapFloorSize;

        grid.ConveyorBelt = belt;
        grid.Feedbacks = feedbacks;
        grid.HapticsSystem = haptics;

        var loop = world.CreateObject("GameLoop").AddComponent<GameLoop>();
        loop.SandSimulation = sand;
        loop.ConveyorBelt = belt;
        loop.Grid = grid;
        loop.LevelLoader = levels;
        loop.AnalyticsTracker = analytics;
        var state = loop.GameObject.AddComponent<InterimGameLoop>();
        state.GameLoop = loop;
        state.Level = level;
        state.StuckPrompt = InterimStuckPrompt.Create(world);
        state.Meta = meta;
        loop.GameState = state;

        if (demoTaps)
        {
            var tapper = loop.GameObject.AddComponent<DemoTapper>();
            tapper.Grid = grid;
            tapper.ConveyorBelt = belt;
            tapper.SandSimulation = sand;
        }
        return loop;
    }
}
