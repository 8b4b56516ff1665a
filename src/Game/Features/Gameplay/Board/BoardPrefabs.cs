using System.Numerics;
using Engine.Core;
using Engine.Rendering;

namespace Gameplay;

/// <summary>
/// The templates the grid builds from: the cell tile, the wall block with one tile piece per neighbour pattern, the
/// background wall, and the buckets.
/// </summary>
public sealed class BoardPrefabs
{
    private const float TILE_SIZE = 0.96f;
    private const float TILE_THICKNESS = 0.12f;
    private const float WALL_HEIGHT = 0.34f;
    private const float WALL_TOP_THICKNESS = 0.04f;
    private const float WALL_TOP_INSET = 0.05f;

    // Gap between a wall and the open floor beside it; towards another wall the block runs to the cell's edge.
    private const float WALL_MARGIN = 0.07f;

    private readonly WallRuleSet _wallRuleSet;
    private readonly Color _tileColor;
    private readonly Color _tileAltColor;
    private readonly Color _highContrastTileColor;
    private readonly Color _highContrastTileAltColor;
    private readonly Color _wallColor;
    private readonly Color _wallTopColor;
    private readonly Color _backgroundWallColor;
    private readonly Color _backgroundWallTopColor;

    public BoardPrefabs(BoardTheme theme, WallRuleSet wallRuleSet, BucketPrefab bucketPrefab)
    {
        _wallRuleSet = wallRuleSet;
        BucketPrefab = bucketPrefab;
        _tileColor = theme.TileColor;
        _tileAltColor = theme.TileAltColor;
        _highContrastTileColor = theme.HighContrastTileColor;
        _highContrastTileAltColor = theme.HighContrastTileAltColor;
        _wallColor = theme.WallColor;
        _wallTopColor = theme.WallTopColor;
        _backgroundWallColor = theme.BackgroundWallColor;
        _backgroundWallTopColor = theme.BackgroundWallTopColor;
    }

    public BucketPrefab BucketPrefab { get; }

    /// <summary>A cell with its tile; cells alternate between the two tile colours so rows and columns read.</summary>
    public GridCell CreateCell(Transform parent, Vector2Int index)
    {
        var world = parent.GameObject.World;
        var cellObject = world.CreateObject("GridCell", parent);
        var cell = cellObject.AddComponent<GridCell>();
        var tile = world.CreateObject("Tile", cellObject.Transform).AddComponent<MeshRenderer>();
        tile.SetPrimitive(PrimitiveType.Cube);
        var isEven = (index.X + index.Y) % 2 == 0;
        tile.Material = new Material(isEven ? _tileColor : _tileAltColor, "Tile");
        cell.HighContrastColor = isEven ? _highContrastTileColor : _highContrastTileAltColor;
        tile.Transform.LocalPosition = new Vector3(0f, -TILE_THICKNESS * 0.5f, 0f);
        tile.Transform.LocalScale = new Vector3(TILE_SIZE, TILE_THICKNESS, TILE_SIZE);
        cell.MeshRenderer = tile;
        return cell;
    }

    public Wall CreateWall(Transform parent) => CreateWall(parent, "Wall", _wallColor, _wallTopColor);

    public Wall CreateBackgroundWall(Transform parent) =>
        CreateWall(parent, "BackgroundWall", _backgroundWallColor, _backgroundWallTopColor);

    public Bucket CreateBucket(Transform parent) => BucketPrefab.Create(parent);

    private Wall CreateWall(Transform parent, string name, Color color, Color topColor)
    {
        var world = parent.GameObject.World;
        var wallObject = world.CreateObject(name, parent);
        var wall = wallObject.AddComponent<Wall>();
        wall.WallRuleSet = _wallRuleSet;
        var body = new Material(color, name);
        var top = new Material(topColor, name + "Top");
        foreach (var piece in WallPiece.All)
        {
            wall.WallPieces.Add(CreatePiece(world, wallObject.Transform, piece, body, top));
        }
        wall.DisableAll();
        return wall;
    }

    // A block filling the cell, drawn back from each side that has no wall beside it, so neighbouring walls join
    // into one mass and free-standing ones stand apart. The lighter top is drawn back a little more on those
    // sides only, which rims the mass without seams between its blocks. A free-standing block stays square: a round
    // one reads as a bucket turned over.
    private static GameObject CreatePiece(World world, Transform parent, WallPiece piece, Material body, Material top)
    {
        var pieceObject = world.CreateObject(piece.Name, parent);
        // Up (one row away from the exit) lies towards -z.
        var block = Edges(piece, WALL_MARGIN);
        var cap = Edges(piece, WALL_MARGIN + WALL_TOP_INSET);
        AddSlab(world, pieceObject.Transform, "Block", body, block, 0f, WALL_HEIGHT);
        AddSlab(world, pieceObject.Transform, "Top", top, cap, WALL_HEIGHT, WALL_TOP_THICKNESS);
        return pieceObject;
    }

    private static (float Left, float Right, float Near, float Far) Edges(WallPiece piece, float margin) => (
        piece.Connects(WallMask.Left) ? -0.5f : -0.5f + margin,
        piece.Connects(WallMask.Right) ? 0.5f : 0.5f - margin,
        piece.Connects(WallMask.Up) ? -0.5f : -0.5f + margin,
        piece.Connects(WallMask.Down) ? 0.5f : 0.5f - margin);

    private static void AddSlab(
        World world,
        Transform parent,
        string name,
        Material material,
        (float Left, float Right, float Near, float Far) edges,
        float bottom,
        float height)
    {
        var slab = world.CreateObject(name, parent).AddComponent<MeshRenderer>();
        slab.SetPrimitive(PrimitiveType.Cube);
        slab.Material = material;
        slab.Transform.LocalPosition = new Vector3((edges.Left + edges.Right) * 0.5f, bottom + (height * 0.5f), (edges.Near + edges.Far) * 0.5f);
        slab.Transform.LocalScale = new Vector3(edges.Right - edges.Left, height, edges.Far - edges.Near);
    }
}
