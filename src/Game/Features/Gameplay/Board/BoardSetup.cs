using Engine.Content;
using Engine.Core;

namespace Gameplay;

/// <summary>The board's authored configuration, loaded once, and a grid configured from it.</summary>
public sealed class BoardSetup
{
    private const string WALL_RULES_NAME = "config/WallRuleSet";

    public required BoardTheme Theme { get; init; }

    public required WallRuleSet WallRules { get; init; }

    public required BoardLayout Layout { get; init; }

    public required BucketAnimationConfig BucketAnimation { get; init; }

    public required BucketVariantTheme VariantTheme { get; init; }

    /// <exception cref="ContentException">A configuration file is missing or unreadable.</exception>
    public static BoardSetup Load(ContentLibrary content) => new()
    {
        Theme = content.LoadJson<BoardTheme>(BoardTheme.CONTENT_NAME),
        WallRules = content.LoadJson<WallRuleSet>(WALL_RULES_NAME),
        Layout = content.LoadJson<BoardLayout>(BoardLayout.CONTENT_NAME),
        BucketAnimation = content.LoadJson<BucketAnimationConfig>(BucketAnimationConfig.CONTENT_NAME),
        VariantTheme = content.LoadJson<BucketVariantTheme>(BucketVariantTheme.CONTENT_NAME),
    };

    /// <summary>An empty grid with the templates, cell size and scale table; <see cref="Grid.Init(Catalog.LevelConfig)"/> builds a level on it.</summary>
    public Grid CreateGrid(World world, ColorConfig? colors, Transform? parent = null)
    {
        var grid = world.CreateObject("Grid", parent).AddComponent<Grid>();
        var bucketPrefab = new BucketPrefab(colors, BucketAnimation, Theme);
        grid.Prefabs = new BoardPrefabs(Theme, WallRules, bucketPrefab);
        grid.VariantPrefabs = new BucketVariantPrefabs(bucketPrefab, BucketAnimation, VariantTheme);
        grid.CellSize = Layout.CellSize;
        grid.GridSizes = [.. Layout.GridSizes];
        grid.MaxBoardWidth = Layout.MaxBoardWidth;
        return grid;
    }
}
