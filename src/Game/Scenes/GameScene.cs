using System.Numerics;
using Catalog;
using Engine.Content;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Rendering;
using Gameplay;

namespace Game.Scenes;

/// <summary>
/// The game scene (build index 1): the camera over the table and the board of the current level, from the levels in
/// content/levels. A level that cannot be read leaves the scene without a board and says why in the log.
/// </summary>
public static class GameScene
{
    public const int BUILD_INDEX = 1;

    public const string NAME = "Game";

    private const string LOG_AREA = "GameScene";
    private const string COLOR_CONFIG_NAME = "config/ColorConfig";
    private const string LEVELS_FOLDER = "levels";

    // Above and in front of the board, looking down at it, so that the exit row lies towards the top of the
    // screen with room above it for the belt and the picture.
    private static readonly Vector3 _cameraPosition = new(0f, 13.6f, -10.8f);
    private static readonly Vector3 _cameraAngles = new(56f, 0f, 0f);
    private const float CAMERA_FIELD_OF_VIEW = 50f;
    private static readonly Color _background = Color.FromHex("#1B2040");

    /// <summary>Registers the scene so that it can be loaded by its build index.</summary>
    public static void Register(World world, Func<int> currentLevel) =>
        world.Scenes.Register(BUILD_INDEX, NAME, _ => Build(world, currentLevel));

    /// <summary>Builds the scene into the world's active scene; returns the grid, or null without a level.</summary>
    public static Grid? Build(World world, Func<int> currentLevel)
    {
        BuildCamera(world);
        try
        {
            var colors = ColorConfigFile.Load(world.Content.PathOf(COLOR_CONFIG_NAME, ContentLibrary.JSON_EXTENSION));
            ColorAnalyzer.Init(colors);
            var levels = LevelLoader.LoadDirectory(world.Content.PathOf(LEVELS_FOLDER, ""), currentLevel);
            if (levels.Levels.Count == 0)
            {
                Log.Error($"No level could be read from {world.Content.PathOf(LEVELS_FOLDER, "")}", LOG_AREA);
                return null;
            }
            var grid = BoardSetup.Load(world.Content).CreateGrid(world, colors);
            grid.Init(levels.GetCurrentLevelConfig());
            return grid;
        }
        catch (Exception e) when (e is ContentException or ContentFileException)
        {
            Log.Error($"The board cannot be built: {e.Message}", LOG_AREA);
            return null;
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
