/*
 * Checks one cell of a small board built by BoardFixture: which element it holds, and how its tile
 * and bucket react to a flash. Time moves only through fixture.Run, so colours and rotations can
 * be read at fixed moments.
 */
using Engine.Rendering;
using Gameplay;

namespace Game.Tests.Gameplay.Board;

public sealed class GridCellTests
{
    [Fact]
    public void AnElementTakesOnlyAFreeCellAndAnUpdateReplacesIt()
    {
        var fixture = new BoardFixture();
        fixture.Build("""
            R#
            """);
        var cell = fixture.Cell(0, 0);
        var bucket = cell.Bucket!;
        var wall = fixture.Cell(0, 1).Wall!;

        // The cell still holds its bucket, so this call must change nothing; only after Release
        // does the same call succeed.
        cell.Occupy(wall);
        Assert.Same(bucket, cell.Element);
        Assert.Null(cell.Wall);

        cell.Release();
        Assert.False(cell.IsOccupied);
        cell.Occupy(wall);
        Assert.Same(wall, cell.Wall);
        Assert.Null(cell.Bucket);

        cell.UpdateBucket(bucket);
        Assert.Same(bucket, cell.Bucket);
    }

    [Fact]
    public void AFlashTurnsTheTileRedFadesItBackAndShakesTheBucket()
    {
        var fixture = new BoardFixture();
        fixture.Build("R.");
        var cell = fixture.Cell(0, 0);
        var tile = cell.MeshRenderer!.Material;
        var restColor = tile.Color;

        cell.Flash();

        Assert.Equal(Color.Red, tile.Color);
        // At 0.1 s the shake is under way; by 0.7 s in total both tile and bucket must be back at
        // rest.
        fixture.Run(0.1f);
        Assert.NotEqual(System.Numerics.Quaternion.Identity, cell.Bucket!.BucketTransform.LocalRotation);
        fixture.Run(0.6f);
        Assert.Equal(restColor, tile.Color);
        Assert.Equal(System.Numerics.Quaternion.Identity, cell.Bucket.BucketTransform.LocalRotation);
        // This cell has no bucket, so the flash must manage with the tile alone.
        fixture.Cell(0, 1).Flash();
        Assert.Equal(Color.Red, fixture.Cell(0, 1).MeshRenderer!.Material.Color);
    }
}
