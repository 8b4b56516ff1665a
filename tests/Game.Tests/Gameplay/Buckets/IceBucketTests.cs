/*
 * Covers the bucket under ice: how its count is read from the level note, how it looks while
 * frozen, and how arrivals on the belt thaw it. Boards come from VariantBoard, and the thaw test
 * uses one with a belt so that real taps produce the arrivals. The count drops when a bucket
 * lands, not when it is tapped, so that test waits for landings before it reads the count.
 */
using System.Numerics;
using Catalog;
using Game.Tests.Gameplay.Board;
using Gameplay;
using static Game.Tests.Gameplay.Board.BoardFixture;

namespace Game.Tests.Gameplay.Buckets;

public sealed class IceBucketTests
{
    private static readonly Quaternion _facingDown = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI);

    /// <summary>
    /// Text that is not a whole number, including 2.5, counts as zero, and zero means an ordinary,
    /// unlocked bucket.
    /// </summary>
    [Theory]
    [InlineData("3", 3, true)]
    [InlineData("1", 1, true)]
    [InlineData("0", 0, false)]
    [InlineData("", 0, false)]
    [InlineData("three", 0, false)]
    [InlineData("2.5", 0, false)]
    public void TheCountComesFromTheNoteAndAnythingButANumberGivesNoIce(string note, int count, bool locked)
    {
        using var board = new VariantBoard("R").Ice(0, 0, note).Build();
        var ice = board.BucketAt<IceBucket>(0, 0);

        Assert.Equal(count, ice.IceCount);
        Assert.Equal(locked, ice.IsLocked);
        Assert.Equal(count.ToString(System.Globalization.CultureInfo.InvariantCulture), ice.IceBucketText.Text);
    }

    [Fact]
    public void AFrozenBucketLiesFaceDownAtTheBoardScaleUnderItsIceEvenWithAPath()
    {
        using var board = new VariantBoard("R").Ice(0, 0, "2").Build();
        var ice = board.BucketAt<IceBucket>(0, 0);

        // The bucket has a path, so a plain one would turn up on this refresh. The ice must hold
        // it down, yet at the normal board scale and not the blocked one.
        board.Grid.UpdateBucketRotations(true);
        board.Run(1f);

        Assert.True(board.Grid.HasPath(new(0, 0)));
        Assert.True(Quaternion.Dot(_facingDown, ice.BucketTransform.LocalRotation) > 0.9999f);
        Assert.Equal(Animation.GridScale, ice.Transform.LocalScale.X, 5);
        Assert.False(ice.BucketTransform.GameObject.ActiveSelf);
        Assert.True(ice.IceBucketObject.ActiveSelf);
        Assert.False(ice.Animator.Enabled);
    }

    [Fact]
    public void CountThreeThawsAfterExactlyThreeArrivalsARopePairCountingAsTwo()
    {
        using var board = VariantBoard.WithBelt("""
            .GB
            R..
            Y..
            """).Ice(2, 0, "3").Sticky(0, 1, Direction.Right).Sticky(0, 2, Direction.Left).Build();
        var ice = board.BucketAt<IceBucket>(2, 0);
        var red = board.BucketAt(1, 0);

        board.Tap(red);
        // Tapping red changes nothing yet; the ice loses one only when red has reached its spot.
        Assert.Equal(3, ice.IceCount);
        Assert.True(board.RunUntil(() => red.ConveyorBeltSpot is not null, 3f));
        Assert.Equal(2, ice.IceCount);
        Assert.Equal("2", ice.IceBucketText.Text);
        Assert.True(ice.IceBucketParticles.GameObject.ActiveSelf);
        board.Tap(ice);
        // A tap on the frozen bucket is refused, shown by its cell flashing.
        Assert.True(TapFixture.IsFlashing(board.Cell(2, 0)));

        board.Tap(board.BucketAt(0, 1));
        // The rope pair leaves on one tap but lands as two separate arrivals, so the count can be
        // seen at 1 before it reaches 0.
        Assert.True(board.RunUntil(() => ice.IceCount < 2, 3f));
        Assert.Equal(1, ice.IceCount);
        Assert.True(ice.IsLocked);
        Assert.True(board.RunUntil(() => !ice.IsLocked, 3f));
        Assert.Equal("0", ice.IceBucketText.Text);
        Assert.True(ice.IceBucketAnimator.Enabled);
        Assert.True(ice.BucketTransform.GameObject.ActiveSelf);
        // The model returns as soon as the lock opens, while the ice object stays for its breaking
        // animation and is gone within a second.
        board.Run(1f);
        Assert.False(ice.IceBucketObject.ActiveSelf);

        board.Tap(ice);
        Assert.True(board.RunUntil(() => ice.ConveyorBeltSpot is not null, 3f));
        Assert.Equal(0, ice.IceCount);
    }
}
