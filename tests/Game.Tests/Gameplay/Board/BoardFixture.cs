using Catalog;
using Engine.Core;
using Engine.Rendering;
using Game.Scenes;
using Gameplay;

namespace Game.Tests.Gameplay.Board;

/// <summary>
/// A world with a grid built from the shipped templates and configuration, and small boards drawn as text:
/// one line per row, the exit row first, one character per column: '.' empty, '#' wall, 'R', 'B', 'G', 'Y' a red,
/// blue, green or yellow bucket.
/// </summary>
internal sealed class BoardFixture
{
    public const float FRAME_SECONDS = 1f / 60f;

    private static readonly Lazy<BoardSetup> _setup = new(() => BoardSetup.Load(new World().Content));

    /// <summary>
    /// A world with the default players and a grid; <paramref name="alongside"/> builds and registers what the grid
    /// and it need of each other (a belt) in the same composition.
    /// </summary>
    public BoardFixture(int seed = 7, Action<World>? alongside = null)
    {
        World = new World(seed);
        GameScenePlay.RegisterPlayers(World);
        Grid = World.Compose(() =>
        {
            var grid = World.Services.Register(_setup.Value.CreateGrid(World, ShippedColors));
            alongside?.Invoke(World);
            return grid;
        });
    }

    public static BucketAnimationConfig Animation => _setup.Value.BucketAnimation;

    public static WallRuleSet WallRules => _setup.Value.WallRules;

    public static ColorConfig ShippedColors => Colors.ShippedPalette.Config;

    public World World { get; }

    public Grid Grid { get; }

    /// <summary>Builds the board drawn in <paramref name="rows"/> with the given capacity pool.</summary>
    public Grid Build(string rows, params BucketInfo[] capacities)
    {
        Grid.Init(Level(rows, capacities));
        return Grid;
    }

    public static LevelConfig Level(string rows, params BucketInfo[] capacities)
    {
        var lines = rows.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        var columns = lines[0].Length;
        var cells = new List<CellData>();
        for (var x = 0; x < lines.Length; x++)
        {
            for (var y = 0; y < columns; y++)
            {
                cells.Add(Cell(lines[x][y], new Vector2Int(x, y)));
            }
        }
        return new LevelConfig
        {
            Name = "fixture",
            GridSize = new Vector2Int(lines.Length, columns),
            BackgroundTexture = new Texture2D(1, 1),
            cellData = [.. cells],
            BucketCapacities = [.. capacities],
        };
    }

    public static BucketInfo Capacity(ColorType colorType, int capacity) => new() { ColorType = colorType, Capacity = capacity };

    public GridCell Cell(int x, int y) => Grid[new Vector2Int(x, y)]!;

    public Bucket BucketAt(int x, int y) => Cell(x, y).Bucket!;

    /// <summary>Runs frames for at least <paramref name="seconds"/> of game time.</summary>
    public void Run(float seconds)
    {
        for (var elapsed = 0f; elapsed < seconds; elapsed += FRAME_SECONDS)
        {
            World.Frame(FRAME_SECONDS);
        }
    }

    private static CellData Cell(char symbol, Vector2Int index) => symbol switch
    {
        '.' => new CellData { Index = index, type = ElementType.None },
        '#' => new CellData { Index = index, type = ElementType.Wall },
        _ => new CellData { Index = index, type = ElementType.Basket, ColorTypes = [ColorOf(symbol)] },
    };

    private static ColorType ColorOf(char symbol) => symbol switch
    {
        'R' => ColorType.Red,
        'B' => ColorType.Blue,
        'G' => ColorType.Green,
        'Y' => ColorType.Yellow,
        _ => throw new ArgumentException($"'{symbol}' is not a board symbol.", nameof(symbol)),
    };
}
