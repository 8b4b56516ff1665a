using System.Numerics;
using Catalog;
using Engine.Content;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Rendering;
using Gameplay;

namespace Game.Scenes;

/// <summary>
/// The game scene (build index 1): the camera over the table, the current level's sand picture at the top of the
/// view and its board below, from the levels in content/levels. A level that cannot be read leaves the scene
/// without a board and says why in the log.
/// </summary>
public static class GameScene
{
    public const int BUILD_INDEX = 1;

    public const string NAME = "Game";

    private const string LOG_AREA = "GameScene";
    private const string COLOR_CONFIG_NAME = "config/ColorConfig";
    private const string LEVELS_FOLDER = "levels";

    // Above and in front of the board, looking down at it: the exit row lies a little below the middle of the
    // view, which leaves the upper half for the belt and the picture.
    private static readonly Vector3 _cameraPosition = new(0f, 15.2f, -10.6f);
    private static readonly Vector3 _cameraAngles = new(51f, 0f, 0f);
    private const float CAMERA_FIELD_OF_VIEW = 50f;
    private static readonly Color _background = Color.FromHex("#1B2040");

    // The picture faces the camera from this point in the camera's own frame, sized to fill most of the width
    // of a portrait view above the belt.
    private static readonly Vector3 _pictureInView = new(0f, 3.5f, 15f);
    private const float PICTURE_SIDE = 6.4f;
    private const int SUCTION_WIDTH = 9;
    private const int SUCTION_HEIGHT = 6;

    /// <summary>Registers the scene so that it can be loaded by its build index.</summary>
    public static void Register(World world, Func<int> currentLevel) =>
        world.Scenes.Register(BUILD_INDEX, NAME, _ => Build(world, currentLevel));

    /// <summary>Builds the scene into the world's active scene; returns the grid, or null without a level.</summary>
    public static Grid? Build(World world, Func<int> currentLevel)
    {
        var camera = BuildCamera(world);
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
            var level = levels.GetCurrentLevelConfig();
            BuildSand(world, camera, level);
            var grid = BoardSetup.Load(world.Content).CreateGrid(world, colors);
            ObstacleSetup.Load(world.Content).Equip(grid, soundSystem: null);
            grid.Init(level);
            return grid;
        }
        catch (Exception e) when (e is ContentException or ContentFileException)
        {
            Log.Error($"The board cannot be built: {e.Message}", LOG_AREA);
            return null;
        }
    }

    private static Camera BuildCamera(World world)
    {
        var camera = world.CreateObject("Main Camera").AddComponent<Camera>();
        camera.Transform.Position = _cameraPosition;
        camera.Transform.LocalEulerAngles = _cameraAngles;
        camera.FieldOfView = CAMERA_FIELD_OF_VIEW;
        camera.BackgroundColor = _background;
        return camera;
    }

    private static SandSimulation BuildSand(World world, Camera camera, LevelConfig level)
    {
        var material = new Material { Unlit = true, Name = "Sand" };
        var picture = world.CreateObject("Sand").AddComponent<MeshRenderer>();
        picture.SetPrimitive(PrimitiveType.Quad);
        picture.Material = material;
        picture.Transform.SetPositionAndRotation(camera.Transform.TransformPoint(_pictureInView), camera.Transform.Rotation);
        picture.Transform.LocalScale = new Vector3(PICTURE_SIDE, PICTURE_SIDE, 1f);
        var sand = picture.GameObject.AddComponent<SandSimulation>();
        sand.TextureWidth = LevelFile.PICTURE_SIZE;
        sand.TextureHeight = LevelFile.PICTURE_SIZE;
        sand.BucketGridWidth = SUCTION_WIDTH;
        sand.BucketGridHeight = SUCTION_HEIGHT;
        sand.Material = material;
        sand.Init(level);
        return sand;
    }
}
