using ApplicationFlow;
using Corvane.ApplicationBase;
using Corvane.Variables;
using Engine.Content;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Scenes;
using Game.Scenes;
using Gameplay;

namespace Game.Tests.Scenes;

public sealed class BootSceneTests
{
    private const int MAX_FRAMES = 600;

    private static (HeadlessHost Host, VariableRegistry Variables) Launch(ContentLibrary? content = null)
    {
        var world = new World(7);
        if (content is not null)
        {
            world.Content = content;
        }
        DBManager.Init(world);
        var variables = GameVariables.Load(new ContentLibrary(ContentLibrary.DefaultRoot));
        BootScene.Register(world, variables);
        GameScene.Register(world, variables.Get<DBInt>(GameVariables.LEVEL));
        world.Scenes.LoadSceneAsync(BootScene.BUILD_INDEX, LoadSceneMode.Single);
        return (new HeadlessHost(world), variables);
    }

    [Fact]
    public void TheGameBootsBehindTheLoadingScreenIntoTheGameSceneAndLeavesTheBootSceneBehind()
    {
        var (host, _) = Launch();
        host.RunFrames(3);
        var loading = host.World.FindObjectsOfType<Loading>().Single();
        var app = host.World.FindObjectsOfType<ApplicationBase>().Single();
        Assert.True(loading.IsShown);
        Assert.Empty(host.World.FindObjectsOfType<GameLoop>());

        Assert.True(host.RunUntil(() => app.AppStateMachine.CurrentState is GameStateBase && !loading.IsShown, MAX_FRAMES));
        host.RunFrames(2);

        Assert.NotNull(host.World.FindObjectsOfType<GameLoop>().Single().LevelConfig);
        Assert.Null(host.World.Scenes.GetSceneByBuildIndex(BootScene.BUILD_INDEX));
        Assert.Equal(GameScene.BUILD_INDEX, host.World.Scenes.ActiveScene.BuildIndex);
        Assert.Same(host.World.Scenes.KeptObjects, loading.GameObject.Scene);
        Assert.Equal(1, app.ApplicationUserState.SessionCount);
    }

    [Fact]
    public void AnUnreadableLookStillShowsAPlainLoadingScreenAndSaysWhy()
    {
        var content = Directory.CreateTempSubdirectory("sandbelt-boot-");
        try
        {
            using var log = Log.Capture();
            var (host, _) = Launch(new ContentLibrary(content.FullName));
            host.RunFrames(3);

            var loading = host.World.FindObjectsOfType<Loading>().Single();
            Assert.True(loading.IsShown);
            Assert.True(log.Contains("[ERR][Boot]"));
        }
        finally
        {
            content.Delete(recursive: true);
        }
    }
}
