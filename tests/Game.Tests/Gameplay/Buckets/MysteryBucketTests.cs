/*
 * Covers the bucket that hides its colour until a neighbour leaves. The tests send neighbours
 * away, or tap them on a board with a belt, and then follow three separate things: the lock, which
 * opens the moment the neighbour goes; the reveal, which shows the model after a delay; and the
 * flip, which follows only if there is a path. Having a path and being revealed are independent,
 * and several boards are laid out to have one without the other.
 */
using System.Numerics;
using Catalog;
using Game.Tests.Gameplay.Board;
using Gameplay;
using static Game.Tests.Gameplay.Board.BoardFixture;

namespace Game.Tests.Gameplay.Buckets;

public sealed class MysteryBucketTests
{
    private static readonly Quaternion _facingDown = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI);

    /// <summary>
    /// Long enough for the reveal itself, with a tenth of a second to spare. Tests that also need
    /// the flip to finish run for longer.
    /// </summary>
    private static float RevealSeconds => Animation.MysteryDelay + Animation.MysteryInterval + 0.1f;

    [Fact]
    public void WithoutANeighbourWhenTheBoardIsBuiltItNeverRevealsAndStaysLocked()
    {
        using var board = new VariantBoard("""
            R...
            ....
            R.R.
            """).Mystery(2, 0).Build();
        var mystery = board.BucketAt<MysteryBucket>(2, 0);

        // Neither departing bucket shares a side with the mystery bucket: one stands two rows up,
        // the other two columns across. Their leaving must not count as a neighbour's.
        board.SendAway(0, 0);
        board.SendAway(2, 2);
        board.Run(RevealSeconds);
        board.Grid.RefreshGrid();

        Assert.True(mystery.IsLocked);
        Assert.True(mystery.MysteryBucketObject.ActiveSelf);
        Assert.False(mystery.BucketTransform.GameObject.ActiveSelf);
        // The bucket has a way out the whole time, so it is the missing neighbour, not a blocked
        // path, that keeps it locked.
        Assert.True(board.Grid.HasPath(mystery.GridCell!.Index));
    }

    [Fact]
    public void ItRevealsFacingDownWhenTheFirstOfItsNeighboursLeavesAndItHasNoPath()
    {
        // The mystery bucket at (2, 1) starts with three neighbours; the one on its left leaves, towards a wall.
        using var board = new VariantBoard("""
            ...
            #B#
            BRB
            """).Mystery(2, 1).Build();
        var mystery = board.BucketAt<MysteryBucket>(2, 1);
        Assert.True(mystery.IsLocked);

        board.SendAway(2, 0);

        // The lock opens in the same call that sends the neighbour away, while the reveal still
        // plays and keeps the bucket animating.
        Assert.False(mystery.IsLocked);
        Assert.True(mystery.IsAnimating);
        board.Run(RevealSeconds);
        Assert.False(mystery.IsAnimating);
        Assert.True(mystery.BucketTransform.GameObject.ActiveSelf);
        Assert.False(mystery.MysteryBucketObject.ActiveSelf);
        Assert.True(Quaternion.Dot(_facingDown, mystery.BucketTransform.LocalRotation) > 0.9999f);
        Assert.True(mystery.BlockedShadowObject.ActiveSelf);
        Assert.False(mystery.OutlineObject.ActiveSelf);
        Assert.Equal(Animation.BlockedScale, mystery.Transform.LocalScale.X, 5);
        // The buckets above and to the right still stand, so the reveal must end in the blocked
        // look: face down, smaller, and without an outline.
        Assert.False(board.Grid.HasPath(mystery.GridCell!.Index));
    }

    [Fact]
    public void ARevealedBucketTurnsUpOnceAPathOpensAndStaysRevealed()
    {
        using var board = new VariantBoard("""
            ...
            #B#
            BRB
            """).Mystery(2, 1).Build();
        var mystery = board.BucketAt<MysteryBucket>(2, 1);
        board.SendAway(2, 0);
        board.Run(RevealSeconds);

        // Removing the bucket above opens the middle column to the top row, and the flip must
        // follow without a second reveal.
        board.SendAway(1, 1);
        board.Run(1f);

        Assert.False(mystery.IsLocked);
        Assert.False(mystery.IsAnimating);
        Assert.True(board.Grid.HasPath(mystery.GridCell!.Index));
        Assert.True(Quaternion.Dot(Quaternion.Identity, mystery.BucketTransform.LocalRotation) > 0.9999f);
        Assert.True(mystery.OutlineObject.ActiveSelf);
        Assert.Equal(Animation.GridScale, mystery.Transform.LocalScale.X, 5);

        // With a path gone again it faces down, still in its own colour.
        board.Grid.SpawnBucketFromGenerator(new(2, 0), ColorType.Blue);
        board.Grid.SpawnBucketFromGenerator(new(1, 1), ColorType.Blue);
        // The cell above is filled again, so this refresh finds no path. It may turn the bucket
        // down but must not bring back the lock or the mystery cover.
        board.Grid.UpdateBucketRotations(true);
        Assert.True(mystery.BucketTransform.GameObject.ActiveSelf);
        Assert.False(mystery.MysteryBucketObject.ActiveSelf);
        Assert.False(mystery.IsLocked);
    }

    [Fact]
    public void RevealedWithAPathItIsAnimatingUntilTheRevealAndTheFlipHaveEnded()
    {
        using var board = new VariantBoard("""
            .B.
            #R#
            """).Mystery(1, 1).Build();
        var mystery = board.BucketAt<MysteryBucket>(1, 1);

        // This one departure does both jobs: it is the neighbour that triggers the reveal and the
        // obstacle that blocked the path.
        board.SendAway(0, 1);

        Assert.False(mystery.IsLocked);
        Assert.True(mystery.IsAnimating);
        Assert.False(mystery.BucketTransform.GameObject.ActiveSelf);
        // Just past the delay the model has replaced the cover, but the bucket must still count as
        // animating, because the rest of the reveal and the flip are to come.
        board.Run(Animation.MysteryDelay + 0.05f);
        Assert.True(mystery.BucketTransform.GameObject.ActiveSelf);
        Assert.True(mystery.IsAnimating);
        board.Run(1.5f);
        Assert.False(mystery.IsAnimating);
        Assert.True(Quaternion.Dot(Quaternion.Identity, mystery.BucketTransform.LocalRotation) > 0.9999f);
        Assert.True(mystery.OutlineObject.ActiveSelf);
    }

    [Fact]
    public void TheBoardsFacingRefreshLeavesALockedMysteryBucketAlone()
    {
        using var board = new VariantBoard("""
            .R.
            ...
            """).Mystery(0, 1).Build();
        var mystery = board.BucketAt<MysteryBucket>(0, 1);
        // The pose is recorded before the refresh and compared exactly afterwards. In the top row
        // a plain bucket would be turned up, so any change means the refresh touched a locked one.
        var rotation = mystery.BucketTransform.LocalRotation;
        var scale = mystery.Transform.LocalScale;

        board.Grid.UpdateBucketRotations(true);
        board.Run(0.5f);

        Assert.True(mystery.IsLocked);
        Assert.Equal(rotation, mystery.BucketTransform.LocalRotation);
        Assert.Equal(scale, mystery.Transform.LocalScale);
        Assert.False(mystery.OutlineObject.ActiveSelf);
    }

    [Fact]
    public void AMysteryCellThatIsAlsoRopeTiedHoldsAMysteryBucketAndNoRopeIsTied()
    {
        using var board = new VariantBoard("""
            RB
            """).Mystery(0, 0).Sticky(0, 0, Direction.Right).Sticky(0, 1, Direction.Left).Build();

        // The result is not used: asking for the mystery type is the check that this kind wins
        // when a cell is marked as both.
        board.BucketAt<MysteryBucket>(0, 0);
        var partner = board.BucketAt<StickyBucket>(0, 1);
        // The partner is still a rope bucket, but with nobody to pair with, so its rope stays
        // attached to itself.
        Assert.Null(partner.PairedBucket);
        Assert.Same(partner.Transform, partner.RopeTransform.Parent);
    }

    [Fact]
    public void TapsAreRefusedWhileHiddenOrRevealingAndTakenOnceRevealedWithAPath()
    {
        // A lone mystery bucket in the exit row can leave, but never shows its colour, so it never may.
        using var board = VariantBoard.WithBelt("""
            R.B
            #B#
            #Y#
            """).Mystery(0, 0).Mystery(2, 1).Build();
        var lone = board.BucketAt<MysteryBucket>(0, 0);
        board.Tap(lone);
        Assert.True(TapFixture.IsFlashing(board.Cell(0, 0)));
        Assert.Same(lone, board.Cell(0, 0).Bucket);

        var hidden = board.BucketAt<MysteryBucket>(2, 1);
        var neighbour = board.BucketAt(1, 1);
        board.Tap(neighbour);
        // The neighbour gives up its cell when it jumps to the belt, not when it is tapped, so the
        // test waits for that before expecting the reveal.
        Assert.True(board.RunUntil(() => neighbour.GridCell is null, 3f));
        Assert.False(hidden.IsLocked);
        Assert.True(hidden.IsAnimating);
        // The lock is already open here. The refusal comes from the running animation, which shows
        // that being unlocked is not enough to be tapped.
        board.Tap(hidden);
        Assert.True(TapFixture.IsFlashing(board.Cell(2, 1)));

        Assert.True(board.RunUntil(() => !hidden.IsAnimating, 3f));
        board.Tap(hidden);
        Assert.True(board.RunUntil(() => hidden.ConveyorBeltSpot is not null, 3f));
        // The bucket that left stood diagonally from the lone one, so its departure revealed
        // nothing there.
        Assert.True(lone.IsLocked);
    }

    [Fact]
    public void ARevealedBucketThatLosesItsWayLooksBlockedAgain()
    {
        using var board = new VariantBoard("""
            ...
            .B#
            BR#
            """).Mystery(2, 1).Build();
        var mystery = board.BucketAt<MysteryBucket>(2, 1);
        board.SendAway(1, 1);
        // The extra second lets the flip finish too, so the bucket is fully face up before it is
        // turned down.
        board.Run(RevealSeconds + 1f);
        Assert.False(mystery.IsLocked);
        Assert.True(mystery.OutlineObject.ActiveSelf);

        // The board's facing refresh, once a way it had is gone.
        mystery.SetRotation(facingUp: false, animate: true);

        // As with a plain bucket, turning down is immediate even when animation is requested, so
        // no time is run before these checks.
        Assert.True(Quaternion.Dot(_facingDown, mystery.BucketTransform.LocalRotation) > 0.9999f);
        Assert.False(mystery.OutlineObject.ActiveSelf);
        Assert.False(mystery.ShadowObject.ActiveSelf);
        Assert.True(mystery.BlockedShadowObject.ActiveSelf);
    }
}
