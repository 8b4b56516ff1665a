using Catalog;
using Engine.Core;
using Game.Tests.Gameplay.Belt;
using Game.Tests.Gameplay.Board;
using Gameplay;
using static Game.Tests.Gameplay.Obstacles.ObstacleBoard;

namespace Game.Tests.Gameplay.Autoplay;

public sealed class SimpleTapperTests
{
    // A red bucket, an empty generator and a chest that has just placed a hidden blue bucket: all three have a way
    // out, but only the red one is there to tap. Over an empty picture the generator's colourless "grains" are
    // everywhere; over a blue one the hidden bucket's colour is.
    [Theory]
    [InlineData(ColorType.None)]
    [InlineData(ColorType.Blue)]
    public void OnlyABucketAPlayerCanSeeAndTapIsChosen(ColorType sand)
    {
        var level = Level("""
            R...
            #.##
            """, Capacity(ColorType.Red, 10), Capacity(ColorType.Blue, 10));
        Place(level, 1, 1, ElementType.Stack, Direction.Up);
        Place(level, 0, 3, ElementType.BigBasket, colors: [ColorType.Blue]);
        var fixture = new BeltFixture(level, (_, _) => sand, obstacles: Setup);
        var hidden = fixture.Grid[new Vector2Int(0, 2)]!.Bucket!;
        Assert.False(hidden.GameObject.ActiveSelf);
        Assert.True(fixture.Grid.HasPath(new Vector2Int(1, 1)));

        var chosen = new SimpleTapper().ChooseBucket(fixture.Grid, fixture.Belt, fixture.Sand);

        Assert.Same(fixture.BucketAt(0, 0), chosen);
    }
}
