using System.Diagnostics.CodeAnalysis;
using Corvane.Variables;
using Engine.Content;
using Engine.Core;
using Engine.Hosting;
using Engine.Scenes;
using Engine.Services;
using Game.Scenes;

namespace Sandbelt;

/// <summary>The world every run mode plays: desktop services installed and the boot scene loading.</summary>
internal sealed class GameStartup : IDisposable
{
    /// <summary>Exit code of a run that could not start.</summary>
    public const int FAILURE_EXIT_CODE = 1;

    private readonly HostServices _services;

    private GameStartup(World world, HostServices services)
    {
        World = world;
        _services = services;
    }

    public World World { get; }

    /// <summary>Builds the world of the options; false, with the reason on standard error, when it cannot.</summary>
    public static bool TryStart(LaunchOptions options, [NotNullWhen(true)] out GameStartup? startup)
    {
        DataFolder dataFolder;
        try
        {
            dataFolder = DataFolder.Resolve(options.DataDir);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            Console.Error.WriteLine($"Sandbelt: the data folder cannot be opened: {e.Message}");
            startup = null;
            return false;
        }
        var world = new World(options.Seed ?? Environment.TickCount);
        var content = new ContentLibrary(options.ContentDir ?? ContentLibrary.DefaultRoot);
        var services = HostServices.Install(world, dataFolder, content);
        DBManager.Init(world);
        world.Scenes.Register(SceneManager.BOOT, "Boot", _ => BootTestScene.Build(world));
        GameScene.Register(world, () => options.Level ?? 1);
        world.Scenes.LoadSceneAsync(options.Level is null ? SceneManager.BOOT : GameScene.BUILD_INDEX, LoadSceneMode.Single);
        startup = new GameStartup(world, services);
        return true;
    }

    /// <summary>Quits the world if it still runs (the settings are flushed), then removes the services.</summary>
    public void Dispose()
    {
        World.Quit();
        _services.Dispose();
    }
}
