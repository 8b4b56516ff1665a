using Corvane.ApplicationBase;
using Engine.Core;
using Engine.Hosting;
using Engine.Rendering;
using Engine.Scenes;

namespace Corvane.Tests.ApplicationBase;

/// <summary>
/// A headless world at 60 frames a second with the three scenes registered (each an empty scene that counts its
/// builds), and the loading screen (its SDK start-up done) and scene loader registered as its services.
/// </summary>
internal sealed class AppWorld
{
    public static readonly LoadingScreenLook Look = new(
        "Sandbelt", "tagline", Color.Black, Color.Black, [Color.White], Color.White, Color.White,
        Color.Black, Color.White, Color.White, Color.White);

    public AppWorld()
    {
        World = new World();
        Host = new HeadlessHost(World);
        foreach (var index in (int[])[0, 1, 2])
        {
            World.Scenes.Register(index, $"Scene{index}", _ => Builds[index]++);
        }
        Loading = World.Services.Register(Loading.Create(World, Look));
        Loading.SdkProgress = 1f;
        SceneLoader = World.Services.Register(new SceneLoader(World, Loading));
    }

    public World World { get; }

    public HeadlessHost Host { get; }

    public Loading Loading { get; }

    public SceneLoader SceneLoader { get; }

    /// <summary>How often each scene was built.</summary>
    public int[] Builds { get; } = new int[3];

    /// <summary>Loads a scene on its own, as the engine loads the boot scene at launch.</summary>
    public void LoadAtLaunch(int buildIndex)
    {
        World.Scenes.LoadSceneAsync(buildIndex, LoadSceneMode.Single);
        Host.RunFrames(2);
    }

    /// <summary>A machine over this world, its loop started as the application root starts it.</summary>
    public AppStateMachine StartMachine(AppState bootState)
    {
        var machine = new AppStateMachine(World, bootState);
        World.Routines.Start(machine.Tick());
        return machine;
    }
}
