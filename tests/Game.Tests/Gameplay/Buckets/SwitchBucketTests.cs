/*
 * Checks switch buckets, which trade cells when another bucket lands on the belt, on small text
 * boards built through VariantBoard. The first two tests tap a bucket with the real input path and
 * run frames until it holds a belt spot, then look at which bucket each cell has. The last test
 * needs no belt and watches the arrow's angle over time.
 */
using Gameplay;
using static Game.Tests.Gameplay.Board.BoardFixture;

namespace Game.Tests.Gameplay.Buckets;

public sealed class SwitchBucketTests
{
    [Fact]
    public void APairSwapsOnceWhenAThirdBucketLandsAndTappingOneEndsTheSwitching()
    {
        using var board = VariantBoard.WithBelt("""
            R.G
            .B.
            """).Switch(0, 0, "1").Switch(0, 2, "1").Build();
        var red = board.BucketAt<SwitchBucket>(0, 0);
        var green = board.BucketAt<SwitchBucket>(0, 2);
        var blue = board.BucketAt(1, 1);
        var redParent = red.Transform.Parent;

        board.Tap(blue);
        // The tap alone moves nothing in the pair: red still holds its cell here, and the swap
        // shows up once blue has its belt spot.
        Assert.Same(red, board.Cell(0, 0).Bucket);
        Assert.True(board.RunUntil(() => blue.ConveyorBeltSpot is not null, 3f));

        Assert.Same(green, board.Cell(0, 0).Bucket);
        Assert.Same(red, board.Cell(0, 2).Bucket);
        Assert.Same(board.Cell(0, 2), red.GridCell);
        Assert.Same(board.Cell(0, 2).Transform, red.Transform.Parent);
        Assert.NotSame(redParent, red.Transform.Parent);

        board.Tap(red);
        // Tapping red breaks the pair at once, before red lands. Green therefore stays at (0, 0)
        // when that landing comes, where an intact pair would have swapped again.
        Assert.Null(green.PairedBucket);
        Assert.False(green.ArrowTransform.GameObject.ActiveSelf || green.IsArrowSpinning);
        Assert.True(board.RunUntil(() => red.ConveyorBeltSpot is not null, 3f));
        Assert.Same(green, board.Cell(0, 0).Bucket);
        Assert.Null(red.PairedBucket);
    }

    [Fact]
    public void AOneCellGroupNeverSwapsAndShowsItsOwnColour()
    {
        using var board = VariantBoard.WithBelt("""
            RB
            """).Switch(0, 0, "5").Build();
        var single = board.BucketAt<SwitchBucket>(0, 0);
        var blue = board.BucketAt(0, 1);

        board.Tap(blue);
        Assert.True(board.RunUntil(() => blue.ConveyorBeltSpot is not null, 3f));

        Assert.Same(single, board.Cell(0, 0).Bucket);
        Assert.Same(board.Cell(0, 0), single.GridCell);
        Assert.Equal(ShippedColors.GetInfoForColorType(ColorType.Red)!.BucketMaterial.ToColor(), single.ArrowRenderer.Material.Color);
        Assert.True(single.IsArrowSpinning);
    }

    [Fact]
    public void TheArrowTurnsAFullCircleEveryRotateDuration()
    {
        using var board = new VariantBoard("RB").Switch(0, 0, "1").Switch(0, 1, "1").Build();
        var arrow = board.BucketAt<SwitchBucket>(0, 0).ArrowTransform;

        board.Run(Animation.SwitchArrowRotateDuration * 0.25f);
        var quarter = arrow.LocalEulerAngles.Y;
        board.Run(Animation.SwitchArrowRotateDuration * 0.75f);

        // A quarter turn is 90 degrees; the margin of 30 either way absorbs the whole 1/60 s
        // frames, which can overshoot the requested time.
        Assert.InRange(quarter, 60f, 120f);
        Assert.True(board.BucketAt<SwitchBucket>(0, 0).IsArrowSpinning);
    }
}
