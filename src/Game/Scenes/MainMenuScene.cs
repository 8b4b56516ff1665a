using ApplicationFlow;
using Catalog;
using Corvane.ApplicationBase;
using Corvane.Variables;
using Engine.Content;
using Engine.Core;
using Engine.Rendering;
using UI;

namespace Game.Scenes;

/// <summary>The main-menu scene (build index 2): the menu view over the level path.</summary>
public static class MainMenuScene
{
    public const int BUILD_INDEX = MainMenuStateBase.MAIN_MENU_SCENE_INDEX;

    public const string NAME = "MainMenu";

    /// <summary>The name of the menu's Play button, for those who press it by hand (the autoplay).</summary>
    public const string PLAY_BUTTON = "PlayButton";

    private static readonly Color _background = Color.FromHex("#1B2040");

    /// <summary>Registers the scene so that it can be loaded by its build index.</summary>
    public static void Register(World world, Int level) =>
        world.Scenes.Register(BUILD_INDEX, NAME, _ => Build(world, level));

    /// <summary>Builds the menu into the world's active scene; a win recorded by the game state steps its path on.</summary>
    public static MainMenuView Build(World world, Int level)
    {
        var camera = world.CreateObject("Main Camera").AddComponent<Camera>();
        camera.BackgroundColor = _background;
        var isLevelComplete = world.Services.Find<GameState>()?.IsLevelComplete ?? new Bool();
        var levels = LevelLoader.IndexDirectory(world.Content.PathOf(GameScene.LEVELS_FOLDER, ""), level.GetValue);
        return MainMenuView.Create(world, level, isLevelComplete, n => Picture(levels, n), n => Config(levels, n)?.levelDifficulty ?? DifficultyLevel.Normal);
    }

    private static Texture2D? Picture(LevelLoader levels, int level) => Config(levels, level)?.BackgroundTexture;

    // A level that cannot be read shows no picture; the menu still opens and the game scene reports the fault.
    private static LevelConfig? Config(LevelLoader levels, int level)
    {
        try
        {
            return levels.Count == 0 ? null : levels.GetLevelConfig(level);
        }
        catch (Exception e) when (e is ContentException or InvalidOperationException)
        {
            return null;
        }
    }
}
