using System.Numerics;
using ApplicationFlow;
using Catalog;
using Corvane.Variables;
using Engine.Content;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Rendering;
using Gameplay;

namespace Game.Scenes;

/// <summary>
/// The game scene (build index 1): the camera over the table, the current level's sand picture at the top of the
/// view, the belt under it and the board below, from the levels in content/levels. A level that cannot be read
/// leaves the scene without a board and says why in the log.
/// </summary>
public static class GameScene
{
    public const int BUILD_INDEX = 1;

    public const string NAME = "Game";

    private const string LOG_AREA = "GameScene";
    public const string LEVELS_FOLDER = "levels";

    // Above and in front of the board, looking down at it: the exit row lies a little below the middle of the
    // view, which leaves the upper half for the belt and the picture leaning back behind it.
    private static readonly Vector3 _cameraPosition = new(0f, 14.2f, -11.4f);
    private static readonly Vector3 _cameraAngles = new(49f, 0f, 0f);
    private const float CAMERA_FIELD_OF_VIEW = 50f;
    private static readonly Color _background = Color.FromHex("#1B2040");

    /// <summary>
    /// Registers the scene so that it can be loaded by its build index, and <paramref name="currentLevel"/> as the
    /// world's <see cref="CurrentLevel"/>: each load builds from the world's services as they are then.
    /// </summary>
    public static void Register(World world, Int currentLevel, bool demoTaps = false)
    {
        world.Services.Register(new CurrentLevel(currentLevel));
        world.Scenes.Register(BUILD_INDEX, NAME, _ => Build(world, world.Services.Get<CurrentLevel>().Number, demoTaps));
    }

    /// <summary>
    /// Builds the scene into the world's active scene; returns the grid, or null without a level. The level of
    /// <paramref name="currentLevel"/> starts on the next frame; a win advances it.
    /// </summary>
    public static Grid? Build(World world, Int currentLevel, bool demoTaps = false)
    {
        // The level list checks each level's colours against the palette, so the palette comes first.
        if (TryRegisterColors(world) is not { } colors)
        {
            BuildCamera(world);
            return null;
        }
        // Only the list of files is read now; the current level is read here and the next one in the background.
        var levels = LevelLoader.IndexDirectory(world.Content.PathOf(LEVELS_FOLDER, ""), currentLevel.GetValue, checkAgainst: colors);
        if (!HasPlayableLevel(levels))
        {
            BuildCamera(world);
            Log.Error($"No level could be read from {world.Content.PathOf(LEVELS_FOLDER, "")}", LOG_AREA);
            return null;
        }
        return Build(world, levels, currentLevel, demoTaps);
    }

    /// <summary>
    /// Builds the scene over a level list already read (the designers' tool plays one level many times over);
    /// returns the grid, or null when the configuration cannot be read.
    /// </summary>
    public static Grid? Build(World world, LevelLoader levels, Int currentLevel, bool demoTaps = false)
    {
        BuildCamera(world);
        if (TryRegisterColors(world) is not { } colorAnalyzer)
        {
            return null;
        }
        var colors = colorAnalyzer.ColorConfig;
        try
        {
            GameScenePlay.RegisterPlayers(world);
            RegisterColorSymbols(world);
            RegisterHighContrastPalette(world);
            return world.Compose(() =>
            {
                var grid = world.Services.Register(BoardSetup.Load(world.Content).CreateGrid(world, colors));
                ObstacleSetup.Load(world.Content).Equip(grid);
                GameScenePlay.Build(world, levels, currentLevel, demoTaps);
                return grid;
            });
        }
        catch (ContentException e)
        {
            Log.Error($"The board cannot be built: {e.Message}", LOG_AREA);
            return null;
        }
    }

    // Without readable symbols the game plays on with colours alone.
    private static void RegisterColorSymbols(World world)
    {
        if (world.Services.Find<ColorSymbols>() is not null)
        {
            return;
        }
        try
        {
            world.Services.Register(ColorSymbols.Load(world.Content));
        }
        catch (ContentException e)
        {
            Log.Error($"The colour symbols cannot be read: {e.Message}", LOG_AREA);
        }
    }

    // Without a readable high-contrast palette the switch has nothing to show and the authored looks stay.
    private static void RegisterHighContrastPalette(World world)
    {
        if (world.Services.Find<HighContrastPalette>() is not null)
        {
            return;
        }
        try
        {
            world.Services.Register(HighContrastPalette.Load(world.Content));
        }
        catch (ContentException e)
        {
            Log.Error($"The high-contrast palette cannot be read: {e.Message}", LOG_AREA);
        }
    }

    /// <summary>The world's palette (the splash state's, else read now and registered); null when it cannot be read.</summary>
    private static ColorAnalyzer? TryRegisterColors(World world)
    {
        if (world.Services.Find<ColorAnalyzer>() is { } registered)
        {
            return registered;
        }
        try
        {
            return world.Services.Register(new ColorAnalyzer(ColorConfigFile.Load(world.Content)));
        }
        catch (ContentException e)
        {
            Log.Error($"The board cannot be built: {e.Message}", LOG_AREA);
            return null;
        }
    }

    private static bool HasPlayableLevel(LevelLoader levels)
    {
        try
        {
            levels.GetCurrentLevelConfig();
            return true;
        }
        catch (InvalidOperationException)
        {
            return false;
        }
    }

    private static void BuildCamera(World world)
    {
        var camera = world.CreateObject("Main Camera").AddComponent<Camera>();
        camera.Transform.Position = _cameraPosition;
        camera.Transform.LocalEulerAngles = _cameraAngles;
        camera.FieldOfView = CAMERA_FIELD_OF_VIEW;
        camera.BackgroundColor = _background;
    }
}
