/*
 * Checks a single bucket through real boards built by BoardFixture: how it fills, labels itself,
 * turns, moves, jumps to a belt spot and leaves. Each test builds its own fixture, acts on the
 * bucket, and reads its state straight after the call for whatever must change at once. It then
 * runs the fixture for a time derived from the Animation durations and reads the state that must
 * hold once the movement has ended. Cells are addressed row first, then column, counted from the
 * top left of the map text.
 */
using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Game.Tests.Gameplay.Board;
using Game.Tests.Gameplay.Sand;
using Gameplay;
using static Game.Tests.Gameplay.Board.BoardFixture;

namespace Game.Tests.Gameplay.Buckets;

public sealed class BucketTests
{
    /// <summary>
    /// A half turn about X, the model's rotation when the bucket lies face down. Where a test
    /// compares with Quaternion.Dot, the limit 0.9999 allows an error of about 1.6 degrees, since
    /// the dot is the cosine of half the angle between the two. The dot is signed, so the negated
    /// quaternion, though the same facing, would not pass.
    /// </summary>
    private static readonly Quaternion _facingDown = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI);

    [Fact]
    public void AFullBucketCollectsNothing()
    {
        var bucket = OneBucket(capacity: 2);
        // Five grains go to a bucket that holds two, so the last three must change nothing:
        // neither the capacity, nor the label beyond 100%, nor the surface above its top position.
        for (var i = 0; i < 5; i++)
        {
            bucket.CollectSand();
        }

        Assert.True(bucket.IsFull);
        Assert.Equal(2, bucket.Capacity);
        Assert.Equal("100%", bucket.CapacityText.Text);
        Assert.Equal(Animation.MaxSandPosY, bucket.SandTransform.LocalPosition.Y, 5);
    }

    /// <summary>
    /// The cases separate truncating from rounding: 2 of 3 is 66.7 and must read 66%, and 999 of
    /// 1000 is 99.9 and must read 99%, so a bucket one grain short does not claim to be full. At
    /// the low end 1 of 300 is 0.33 and reads 0% although a grain is inside.
    /// </summary>
    [Theory]
    [InlineData(3, 1, "33%")]
    [InlineData(7, 1, "14%")]
    [InlineData(3, 2, "66%")]
    [InlineData(300, 1, "0%")]
    [InlineData(1000, 999, "99%")]
    public void TheLabelShowsTheFillTruncated(int capacity, int grains, string label)
    {
        var bucket = OneBucket(capacity);
        for (var i = 0; i < grains; i++)
        {
            bucket.CollectSand();
        }

        Assert.Equal(label, bucket.CapacityText.Text);
    }

    [Fact]
    public void TheSandSurfaceAppearsWithTheFirstGrainAndRisesWithTheFill()
    {
        var bucket = OneBucket(capacity: 4);
        // An empty bucket hides its sand object altogether instead of showing it at the lowest
        // position.
        Assert.False(bucket.SandTransform.GameObject.ActiveSelf);

        bucket.CollectSand();

        Assert.True(bucket.SandTransform.GameObject.ActiveSelf);
        // The height is linear in the fill: one grain of four puts the surface a quarter of the
        // way from the minimum to the maximum, not at the minimum itself.
        var quarter = Animation.MinSandPosY + (0.25f * (Animation.MaxSandPosY - Animation.MinSandPosY));
        Assert.Equal(quarter, bucket.SandTransform.LocalPosition.Y, 5);
    }

    [Fact]
    public void ABucketOnTheBeltDrawsItsColourFromTheSandUntilFull()
    {
        var bucket = OneBucket(capacity: 5);
        // Columns 0 to 5 are red and 6 to 11 blue, over six rows, which makes 36 grains of each
        // colour to count from.
        var sand = SandFixture.Create(12, 6, (x, _) => x < 6 ? ColorType.Red : ColorType.Blue);
        sand.BucketGridWidth = 9;
        sand.BucketGridHeight = 3;
        bucket.UpdateGridXPosition(4);

        // One call must fill the whole bucket, because the checks below follow without another
        // pull or any time passing.
        Assert.True(sand.RemoveSandForBucket(bucket));

        Assert.True(bucket.IsFull);
        Assert.Equal("100%", bucket.CapacityText.Text);
        // Exactly the five grains that fit are gone, leaving 31 red. The blue count shows that a
        // red bucket takes no other colour.
        Assert.Equal(36 - 5, SandFixture.CountGrains(sand, ColorType.Red));
        Assert.Equal(36, SandFixture.CountGrains(sand, ColorType.Blue));
        // Once full, the bucket draws nothing, and the sand reports that by returning false.
        Assert.False(sand.RemoveSandForBucket(bucket));
    }

    [Fact]
    public void ABucketWithNoCapacityIsFullAndTakesNothing()
    {
        // With zero capacity the bucket is full before any grain arrives. The grain offered next
        // must be turned away, or it would switch on the sand surface as a first grain normally
        // does.
        var bucket = OneBucket(capacity: 0);

        bucket.CollectSand();

        Assert.True(bucket.IsFull);
        Assert.Equal(0, bucket.Capacity);
        Assert.False(bucket.SandTransform.GameObject.ActiveSelf);
    }

    [Fact]
    public void InitDressesTheBucketInItsColourAndStandsItInTheCell()
    {
        var fixture = new BoardFixture();
        fixture.Build("B");
        var bucket = fixture.BucketAt(0, 0);
        var info = ShippedColors.GetInfoForColorType(ColorType.Blue)!;

        Assert.Equal(info.BucketMaterial.ToColor(), bucket.MeshRenderer.Material.Color);
        Assert.Equal(info.BucketSandColor.ToColor(), bucket.SandMeshRenderer.Material.Color);
        Assert.Equal(info.BucketHandleMaterial.ToColor(), bucket.HandleMeshRenderer.Material.Color);
        // On the board the label and the trail stay hidden; the label appears only once the bucket
        // has landed on a belt spot, as the jump test shows.
        Assert.False(bucket.CapacityText.GameObject.ActiveSelf);
        Assert.False(bucket.TrailParticles.GameObject.ActiveSelf);
        // The position is local to the cell, so zero X and Z mean centred on it, with the height
        // supplied by the cell.
        Assert.Equal(new Vector3(0f, fixture.Cell(0, 0).BucketPosY, 0f), bucket.Transform.LocalPosition);
    }

    [Fact]
    public void ATapLooksUpTheBucketOnItsLayer()
    {
        var fixture = new BoardFixture();
        fixture.Build("""
            RB
            #.
            """);
        var bucket = fixture.BucketAt(0, 1);
        // The query fills this array and returns how many entries it wrote. Slots past that count
        // stay null, which is why the checks below take only the first count entries.
        var hits = new Collider[10];

        var count = fixture.World.Physics.OverlapSphereNonAlloc(bucket.Transform.Position, 0.5f, hits, BucketPrefab.BUCKET_LAYER);

        Assert.Equal(BucketPrefab.BUCKET_LAYER, bucket.GameObject.Layer);
        Assert.Contains(hits.Take(count), collider => collider.GetComponent<Bucket>() == bucket);
        // Walls, cells and other objects near the point must not come back, so a hit on this layer
        // can be resolved to a bucket without a null check.
        Assert.All(hits.Take(count), collider => Assert.NotNull(collider.GetComponent<Bucket>()));
    }

    [Fact]
    public void ABucketWhoseFlipIsPlayingCountsAsAnimating()
    {
        var fixture = new BoardFixture();
        fixture.Build("R");
        var bucket = fixture.BucketAt(0, 0);
        // The lone bucket starts face up, so it is first turned down without animation; otherwise
        // the next call would find nothing to flip.
        bucket.SetRotation(false, false);
        Assert.False(bucket.IsAnimating);

        bucket.SetRotation(true, true);
        // A tenth of a second lands in the middle of the flip. The outline and the shadows must
        // already have switched by then, not wait for its end.
        fixture.Run(0.1f);

        Assert.True(bucket.IsAnimating);
        Assert.True(bucket.OutlineObject.ActiveSelf);
        Assert.False(bucket.BlockedShadowObject.ActiveSelf);

        fixture.Run(1f);

        Assert.False(bucket.IsAnimating);
        // Exact equality is intended here: the flip has to finish on the identity rotation itself,
        // leaving no residue from the animation.
        Assert.Equal(Quaternion.Identity, bucket.BucketTransform.LocalRotation);
        Assert.True(bucket.ShadowObject.ActiveSelf);
        Assert.Equal(Vector3.One, bucket.OutlineObject.Transform.LocalScale);
        Assert.Equal(new Vector3(Animation.GridScale), bucket.Transform.LocalScale);
    }

    [Fact]
    public void TurningUpABucketThatAlreadyFacesUpPlaysNoFlip()
    {
        var fixture = new BoardFixture();
        fixture.Build("R");
        var bucket = fixture.BucketAt(0, 0);
        // The outline and scale are spoiled on purpose. Skipping the flip must not skip the rest
        // of the face-up look, so the call has to restore both.
        bucket.OutlineObject.SetActive(false);
        bucket.Transform.LocalScale = Vector3.One;

        bucket.SetRotation(true, true);

        Assert.False(bucket.Animator.Enabled);
        Assert.False(bucket.IsAnimating);
        Assert.Equal(new Vector3(Animation.GridScale), bucket.Transform.LocalScale);
        Assert.True(bucket.OutlineObject.ActiveSelf);
        Assert.True(bucket.ShadowObject.ActiveSelf);
        Assert.False(bucket.BlockedShadowObject.ActiveSelf);
    }

    [Fact]
    public void TurningDownWithoutAnimationIsImmediate()
    {
        var fixture = new BoardFixture();
        fixture.Build("R");
        var bucket = fixture.BucketAt(0, 0);

        // Animation is requested, yet turning down ignores it: the checks run with no frame in
        // between and expect the final pose, the blocked scale and the blocked shadow already in
        // place.
        bucket.SetRotation(false, true);

        Assert.False(bucket.IsAnimating);
        Assert.Equal(_facingDown, bucket.BucketTransform.LocalRotation);
        Assert.Equal(new Vector3(Animation.BlockedScale), bucket.Transform.LocalScale);
        Assert.True(bucket.BlockedShadowObject.ActiveSelf);
        Assert.False(bucket.OutlineObject.ActiveSelf);
    }

    [Fact]
    public void ABucketTurnedDownDuringItsFlipStaysDown()
    {
        var fixture = new BoardFixture();
        fixture.Build("R");
        var bucket = fixture.BucketAt(0, 0);
        bucket.SetRotation(false, false);
        bucket.SetRotation(true, true);
        fixture.Run(0.1f);

        // This interrupts the flip that started 0.1 seconds ago. The flip must be stopped as well
        // as overruled, or it would keep writing the rotation and bring the bucket face up during
        // the second that follows.
        bucket.SetRotation(false, false);
        fixture.Run(1f);

        Assert.False(bucket.IsAnimating);
        Assert.True(Quaternion.Dot(_facingDown, bucket.BucketTransform.LocalRotation) > 0.9999f);
        Assert.False(bucket.OutlineObject.ActiveSelf);
        Assert.True(bucket.BlockedShadowObject.ActiveSelf);
    }

    [Fact]
    public void TheMoveFollowsThePathAtTheAuthoredSpeedAndKeepsTheCell()
    {
        var fixture = new BoardFixture();
        var grid = fixture.Build("""
            #...
            ..#.
            .R..
            """);
        // The cells above the bucket in its own column are open, so the way to the top row runs
        // straight up between the walls.
        var bucket = fixture.BucketAt(2, 1);
        var path = grid.GetPath(new Vector2Int(2, 1))!;
        var start = bucket.Transform.Position;

        var move = bucket.MoveAlongPath(path)!;

        Assert.True(bucket.IsAnimating);
        // The end point is taken at the bucket's starting height, because the move keeps that
        // height and only the distance across the board should count.
        var straight = Vector3.Distance(start, path[^1].Transform.Position with { Y = start.Y });
        // The straight line gives the shortest possible time at the authored speed. Up to twice
        // that is accepted, which leaves room for a path that is longer than the straight line.
        Assert.InRange(move.Duration, straight / Animation.PathMoveSpeed, 2f * straight / Animation.PathMoveSpeed);
        fixture.Run(move.Duration + 0.05f);

        Assert.False(bucket.IsAnimating);
        Assert.True(Vector3.Distance(path[^1].Transform.Position with { Y = start.Y }, bucket.Transform.Position) < 1e-3f);
        // Moving changes only where the bucket stands. Its cell stays occupied until something
        // else frees it, such as the jump onto the belt.
        Assert.Same(bucket, fixture.Cell(2, 1).Bucket);
        // A missing path and an empty one are both answered with null, so a caller must be ready
        // to get no move back.
        Assert.Null(bucket.MoveAlongPath(null));
        Assert.Null(bucket.MoveAlongPath([]));
    }

    [Fact]
    public void TheJumpOntoTheBeltFreesTheCellAndLandsBeforeTheBucketCollects()
    {
        var fixture = new BoardFixture();
        fixture.Build("R");
        var bucket = fixture.BucketAt(0, 0);
        var spot = fixture.World.CreateObject("Spot").AddComponent<ConveyorBeltSpot>();
        spot.Transform.Position = new Vector3(4f, 0.5f, 3f);
        spot.BucketPosOffset = new Vector3(0f, 0.2f, 0f);

        bucket.JumpToConveyorBelt(spot, isMagnet: false);

        // The cell is given up when the jump starts, so another bucket could use it while this one
        // is still in the air.
        Assert.False(fixture.Cell(0, 0).IsOccupied);
        Assert.Null(bucket.GridCell);
        Assert.True(bucket.IsAnimating);
        // The bucket's spot stays null until it has landed. That is the signal that it has
        // arrived, and it must not be set early or the bucket would count as being on the belt in
        // mid-air.
        Assert.Null(bucket.ConveyorBeltSpot);
        Assert.Equal(new Vector3(Animation.ParentBeltScale), bucket.Transform.LocalScale);

        // The landing punch follows the jump, so both durations are added, with a small margin for
        // whole frames.
        fixture.Run(Animation.BeltJumpDuration + Animation.BeltPunchDuration + 0.1f);

        Assert.False(bucket.IsAnimating);
        Assert.Same(spot, bucket.ConveyorBeltSpot);
        Assert.Same(spot.Transform, bucket.Transform.Parent);
        // After landing the bucket is a child of the spot and rests at the spot's offset, so it
        // travels along as the spot moves.
        Assert.True(Vector3.Distance(spot.BucketPosOffset, bucket.Transform.LocalPosition) < 1e-4f);
        Assert.True(bucket.CapacityText.GameObject.ActiveSelf);
        Assert.Same(bucket.BucketTransform, bucket.CapacityText.Transform.Parent);
        Assert.Equal("0%", bucket.CapacityText.Text);
        Assert.True(bucket.Particles.GameObject.ActiveSelf);
        Assert.False(bucket.OutlineObject.ActiveSelf);
    }

    [Fact]
    public void ALeavingBucketRisesShrinksAndLeavesConfettiBehind()
    {
        var fixture = new BoardFixture();
        fixture.Build("R");
        var bucket = fixture.BucketAt(0, 0);
        var spot = fixture.World.CreateObject("Spot").AddComponent<ConveyorBeltSpot>();
        // The jump takes the spot as a target, while Release acts on the bucket the spot holds, so
        // the spot has to be occupied first for it to have something to send off.
        spot.Occupy(bucket);
        bucket.JumpToConveyorBelt(spot, isMagnet: false);
        fixture.Run(1f);

        spot.Release(animate: true);

        Assert.False(spot.IsOccupied);
        // The bucket is detached at once, so the spot can ride on without dragging it along, but
        // it lives on until the rise and the shrink are over.
        Assert.Null(bucket.Transform.Parent);
        Assert.False(bucket.GameObject.IsDestroyed);
        fixture.Run(Animation.DisappearMoveUpDuration + Animation.DisappearScaleDuration + 0.05f);
        Assert.True(bucket.GameObject.IsDestroyed);
        // The confetti must be an object of its own, since it has to outlast the bucket that was
        // just destroyed. Three seconds later it has removed itself too.
        var confetti = fixture.World.FindObjectsOfType<OneShotEffect>();
        Assert.Single(confetti);

        fixture.Run(3f);
        Assert.Empty(fixture.World.FindObjectsOfType<OneShotEffect>());
    }

    [Fact]
    public void DisappearingWithoutAnimationIsGoneAtTheEndOfTheFrame()
    {
        var fixture = new BoardFixture();
        fixture.Build("R");
        var bucket = fixture.BucketAt(0, 0);

        bucket.Disappear(animate: false);
        // Destruction takes effect at the end of a frame, so one frame has to pass before it can
        // be observed.
        fixture.World.Frame(FRAME_SECONDS);

        Assert.True(bucket.GameObject.IsDestroyed);
        Assert.Empty(fixture.World.FindObjectsOfType<OneShotEffect>());
    }

    [Fact]
    public void AShakeWobblesTheModelAndPutsItBack()
    {
        var fixture = new BoardFixture();
        fixture.Build("R");
        var bucket = fixture.BucketAt(0, 0);

        bucket.Shake();
        fixture.Run(Animation.ShakeDuration * 0.3f);
        Assert.NotEqual(Quaternion.Identity, bucket.BucketTransform.LocalRotation);
        // The second shake begins while the model is still tilted. It must return to the upright
        // rest pose, not to the tilted one it started from.
        bucket.Shake();
        fixture.Run(Animation.ShakeDuration + 0.1f);

        Assert.Equal(Quaternion.Identity, bucket.BucketTransform.LocalRotation);
    }

    [Fact]
    public void ASelectableBucketPulsesAndSettlesWhenReleased()
    {
        var fixture = new BoardFixture();
        fixture.Build("R");
        var bucket = fixture.BucketAt(0, 0);

        bucket.SetSelectableState(true, isClear: true);
        // Halfway through one scale step the model is clearly larger than one, which proves the
        // pulse is running.
        fixture.Run(Animation.SelectableScaleDuration * 0.5f);

        Assert.False(bucket.ShadowObject.ActiveSelf);
        Assert.True(bucket.BucketTransform.LocalScale.X > 1.001f);

        bucket.SetSelectableState(false, isClear: true);

        Assert.True(bucket.ShadowObject.ActiveSelf);
        // Releasing settles the model in the same call, with no time run, and at the belt scale
        // instead of whatever size the pulse had reached.
        Assert.Equal(new Vector3(Animation.BeltScale), bucket.BucketTransform.LocalScale);
    }

    [Fact]
    public void TheClearFillRisesToTheMiddleCallsBackOnceAndCountsTheLabelUpToFull()
    {
        var fixture = new BoardFixture();
        // The bucket stands in the last of three columns, so ending at X = 0 requires sideways
        // travel as well as the rise.
        fixture.Build("..R", Capacity(ColorType.Red, 4));
        var bucket = fixture.BucketAt(0, 2);
        // One grain of four makes the count start from a partly filled bucket, not from zero.
        bucket.CollectSand();
        var calls = 0;

        bucket.PlayClearAnimation(() => calls++);
        fixture.Run(Animation.ClearMoveUpDuration + 0.05f);

        // The callback comes when the rise ends and before the fill has finished. It is counted
        // again after the fill to catch a second call.
        Assert.Equal(1, calls);
        Assert.True(bucket.ClearParticles.GameObject.ActiveSelf);
        Assert.Equal(0f, bucket.BucketTransform.Position.X, 3);
        fixture.Run(Animation.ClearSandFillDuration + 0.05f);

        Assert.Equal(1, calls);
        // The label and the surface are driven to full by the animation; only one grain was ever
        // collected.
        Assert.Equal("100%", bucket.CapacityText.Text);
        Assert.Equal(Animation.MaxSandPosY, bucket.SandTransform.LocalPosition.Y, 4);
        Assert.Equal(Animation.ClearMoveUpY, bucket.BucketTransform.LocalPosition.Y, 4);
    }

    [Fact]
    public void ABucketFromAGeneratorSlidesOutAndFlipsUpWhenItCanLeave()
    {
        var fixture = new BoardFixture();
        var grid = fixture.Build("""
            ..
            ..
            """);
        // A second spawned bucket, in the cell below, serves as the place the first one slides out
        // of.
        var generator = grid.SpawnBucketFromGenerator(new Vector2Int(1, 0), ColorType.Red)!;
        var bucket = grid.SpawnBucketFromGenerator(new Vector2Int(0, 0), ColorType.Red)!;

        bucket.MoveOutFromGenerator(generator);

        Assert.True(bucket.IsAnimating);
        Assert.Equal(new Vector3(Animation.GeneratorScale), bucket.BucketTransform.LocalScale);
        fixture.Run(Animation.GeneratorMoveOutDuration + 0.05f);
        // The flip waits for the slide to end. It plays because the bucket sits in the top row and
        // so has a way out.
        Assert.True(bucket.Animator.Enabled);
        fixture.Run(1f);

        Assert.False(bucket.IsAnimating);
        Assert.Equal(Quaternion.Identity, bucket.BucketTransform.LocalRotation);
        // The slide has to leave the model at its normal seat, half a body height above the
        // bucket's origin, and back at full size.
        Assert.True(Vector3.Distance(new Vector3(0f, BucketPrefab.BODY_HEIGHT * 0.5f, 0f), bucket.BucketTransform.LocalPosition) < 1e-3f);
        Assert.Equal(Vector3.One, bucket.BucketTransform.LocalScale);
    }

    [Fact]
    public void ASwitchKeepsTheOffsetAndAShuffleEndsSeatedInTheNewCell()
    {
        var fixture = new BoardFixture();
        fixture.Build("""
            R.
            ##
            .B
            """);
        var red = fixture.BucketAt(0, 0);
        var blue = fixture.BucketAt(2, 1);

        // Switching takes effect in the same call: the new cell holds the bucket, becomes its
        // parent and sets its height.
        red.SwitchCell(fixture.Cell(0, 1));
        Assert.Same(red, fixture.Cell(0, 1).Bucket);
        Assert.Same(fixture.Cell(0, 1).Transform, red.Transform.Parent);
        Assert.Equal(new Vector3(0f, fixture.Cell(0, 1).BucketPosY, 0f), red.Transform.LocalPosition);

        // Blue's old cell is released by the test before the shuffle, which is then only asked to
        // claim the new one.
        fixture.Cell(2, 1).Release();
        var shuffle = blue.SyncWithCell(fixture.Cell(2, 0), delay: 0.1f);
        // The returned duration has to include the 0.1 second delay, because the margin of 0.05
        // added here would not cover it.
        fixture.Run(shuffle.Duration + 0.05f);

        Assert.Same(blue, fixture.Cell(2, 0).Bucket);
        Assert.True(Vector3.Distance(new Vector3(0f, fixture.Cell(2, 0).BucketPosY, 0f), blue.Transform.LocalPosition) < 1e-3f);
        // The wall row above keeps blue without a way out, so the shuffle must bring it back face
        // down.
        Assert.True(Quaternion.Dot(_facingDown, blue.BucketTransform.LocalRotation) > 0.9999f);
        Assert.Equal(Vector3.One, blue.BucketTransform.LocalScale);
    }

    /// <summary>
    /// Builds a one-cell board with a red bucket of the given capacity. The fixture is not handed
    /// back, so this suits tests that need no time to pass.
    /// </summary>
    private static Bucket OneBucket(int capacity)
    {
        var fixture = new BoardFixture();
        fixture.Build("R", Capacity(ColorType.Red, capacity));
        return fixture.BucketAt(0, 0);
    }
}
