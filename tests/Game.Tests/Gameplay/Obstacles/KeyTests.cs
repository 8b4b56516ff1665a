/*
 * Checks how keys and locks work together: a key with a way out leaves its cell, flies to a lock
 * of its colour and opens it, which frees the lock's cell for whatever stands behind. The tests
 * place keys and locks in a drawn level, where the note picks the colour, and Build already runs
 * the first update, so a key with a free way is sent at once. From there Run moves time through
 * the jump and then the unlock delay, and RefreshGrid gives waiting keys another chance.
 */
using System.Numerics;
using Catalog;
using Engine.Core;
using Engine.Rendering;
using Game.Tests.Gameplay.Board;
using Gameplay;
using static Game.Tests.Gameplay.Obstacles.ObstacleBoard;
using Lock = Gameplay.Lock;

namespace Game.Tests.Gameplay.Obstacles;

public sealed class KeyTests
{
    /// <summary>
    /// Half a turn about the X axis, the pose of a bucket that has no way out. The identity
    /// rotation is the upright pose.
    /// </summary>
    private static readonly Quaternion _facingDown = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI);

    // The bucket at (2, 1) is shut in by walls and the lock at (1, 1) in front of it.
    private const string SHUT_IN = """
        ...
        #.#
        #R#
        """;

    [Fact]
    public void AKeyInTheExitRowOpensItsLockAtTheFirstUpdate()
    {
        using var board = new ObstacleBoard();
        var level = Level(SHUT_IN);
        Place(level, 0, 0, ElementType.Key, note: "0");
        Place(level, 1, 1, ElementType.Lock, note: "0");
        var grid = board.Build(level);
        var key = board.At<Key>(0, 0);
        var padLock = board.At<Lock>(1, 1);
        var bucket = board.Cell(2, 1).Bucket!;

        // The key gives up its cell and the lock is marked as having a key as soon as the key is
        // sent, before the jump has been seen at all.
        Assert.False(board.Cell(0, 0).IsOccupied);
        Assert.True(padLock.HasKey);
        Assert.Equal(_facingDown, bucket.BucketTransform.LocalRotation);

        // The 0.05 seconds carry the clock just past the landing, but not past the unlock delay
        // that starts there.
        board.Run(Animation.KeyJumpDuration + 0.05f);
        Assert.False(key.KeyTransform.GameObject.ActiveSelf);
        Assert.True(padLock.LockAnimator.Enabled);
        // The lock holds its cell while it opens.
        Assert.Same(padLock, board.Cell(1, 1).Lock);
        Assert.False(grid.HasPath(new Vector2Int(2, 1)));

        // Only when the delay is over does the lock free its cell, and that opens the way from (2,
        // 1) through (1, 1) to the exit row.
        board.Run(Animation.LockUnlockDelay + 0.05f);
        Assert.False(board.Cell(1, 1).IsOccupied);
        Assert.False(padLock.LockTransform.GameObject.ActiveSelf);
        Assert.False(padLock.LockAnimator.Enabled);
        Assert.True(padLock.Particles.GameObject.ActiveSelf);
        Assert.Equal(1, board.Sounds.KeyUnlocks);
        Assert.True(grid.HasPath(new Vector2Int(2, 1)));
        // The bucket turns face up by an animation once the path is open, so it needs time before
        // its rotation is compared.
        board.Run(1f);
        Assert.Equal(Quaternion.Identity, bucket.BucketTransform.LocalRotation);
    }

    [Theory]
    [InlineData("99", "98")]
    [InlineData("-1", "1000")]
    public void AKeyAndALockWithoutAColourDoNotOpenEachOther(string keyNote, string lockNote)
    {
        using var board = new ObstacleBoard();
        var level = Level(SHUT_IN);
        Place(level, 0, 0, ElementType.Key, note: keyNote);
        Place(level, 1, 1, ElementType.Lock, note: lockNote);
        var grid = board.Build(level);
        var key = board.At<Key>(0, 0);
        var padLock = board.At<Lock>(1, 1);
        // None of these notes has a colour in the shipped table, so both sides read as
        // ColorType.None. Equal colours aren't enough here: None must not match None.
        Assert.Equal((ColorType.None, ColorType.None), (key.ColorType, padLock.ColorType));

        grid.RefreshGrid();
        board.Run(Animation.KeyJumpDuration + Animation.LockUnlockDelay + 0.1f);

        Assert.False(padLock.HasKey);
        Assert.Same(key, board.Cell(0, 0).Element);
        Assert.Same(padLock, board.Cell(1, 1).Lock);
    }

    [Fact]
    public void ABucketBehindTheLockThatAnExitRowKeyOpensIsTappedOntoTheBelt()
    {
        var level = Level(SHUT_IN, Capacity(ColorType.Red, 10));
        Place(level, 0, 0, ElementType.Key, note: "0");
        Place(level, 1, 1, ElementType.Lock, note: "0");
        var fixture = new TapFixture(level, Setup);
        var bucket = fixture.Belt.BucketAt(2, 1);

        // The key is still on its way, so the lock shuts the bucket in and the tap is refused with
        // a flash.
        fixture.Tap(bucket);
        Assert.True(TapFixture.IsFlashing(bucket.GridCell!));
        Assert.Equal(0, fixture.Belt.Belt.OccupiedSpots);

        fixture.Host.RunSeconds(Animation.KeyJumpDuration + Animation.LockUnlockDelay + 1f);
        Assert.False(fixture.Grid[new Vector2Int(1, 1)]!.IsOccupied);
        fixture.Tap(bucket);
        Assert.True(fixture.Belt.RunUntil(() => bucket.ConveyorBeltSpot is not null, 3f));
        Assert.True(fixture.Grid.IsEmpty);
    }

    [Fact]
    public void TheKeyFliesToTheLock()
    {
        using var board = new ObstacleBoard();
        var level = Level(SHUT_IN);
        Place(level, 0, 0, ElementType.Key, note: "0");
        Place(level, 1, 1, ElementType.Lock, note: "0");
        board.Build(level);
        var key = board.At<Key>(0, 0);
        var padLock = board.At<Lock>(1, 1);

        board.Run(Animation.KeyJumpDuration * 0.5f);
        Assert.True(key.KeyTransform.Position.Y > padLock.LockTransform.Position.Y, "the key jumps over the board");

        // Together with the first half this stops two frames short of the full jump, while the key
        // is still in flight but almost at the lock.
        board.Run((Animation.KeyJumpDuration * 0.5f) - (2f * Board.BoardFixture.FRAME_SECONDS));
        Assert.True(Vector3.Distance(key.KeyTransform.Position, padLock.LockTransform.Position) < 0.2f);
    }

    [Fact]
    public void OfTwoLocksOfOneColourTheEarlierInBoardOrderOpensFirst()
    {
        using var board = new ObstacleBoard();
        var level = Level("""
            ...
            ...
            ...
            """);
        // Board order goes row by row, then by column. On three columns (1, 2) has index 5 and (2,
        // 0) has index 6, so (1, 2) wins. The lock at (0, 2) comes before both but has another
        // colour.
        Place(level, 0, 0, ElementType.Key, note: "1");
        Place(level, 0, 2, ElementType.Lock, note: "2");
        Place(level, 1, 2, ElementType.Lock, note: "1");
        Place(level, 2, 0, ElementType.Lock, note: "1");
        board.Build(level);

        Assert.True(board.At<Lock>(1, 2).HasKey);
        Assert.False(board.At<Lock>(2, 0).HasKey);
        Assert.False(board.At<Lock>(0, 2).HasKey);
    }

    [Fact]
    public void TwoKeysOfOneColourSentAtOnceGoToDifferentLocks()
    {
        using var board = new ObstacleBoard();
        var level = Level("""
            ...
            ...
            ...
            """);
        // Both keys stand in the exit row and are sent in the same update. The second must pass
        // over the lock that the first has claimed, or one lock would stay shut.
        Place(level, 0, 0, ElementType.Key, note: "3");
        Place(level, 0, 1, ElementType.Key, note: "3");
        Place(level, 2, 0, ElementType.Lock, note: "3");
        Place(level, 2, 2, ElementType.Lock, note: "3");
        board.Build(level);
        var early = board.At<Lock>(2, 0);
        var late = board.At<Lock>(2, 2);

        board.Run(Animation.KeyJumpDuration + Animation.LockUnlockDelay + 0.1f);

        Assert.False(board.Cell(2, 0).IsOccupied);
        Assert.False(board.Cell(2, 2).IsOccupied);
        Assert.False(early.LockTransform.GameObject.ActiveSelf);
        Assert.False(late.LockTransform.GameObject.ActiveSelf);
    }

    [Fact]
    public void AKeyOpensOneLockOnly()
    {
        using var board = new ObstacleBoard();
        var level = Level("""
            ...
            ...
            ...
            """);
        Place(level, 0, 0, ElementType.Key, note: "0");
        Place(level, 2, 0, ElementType.Lock, note: "0");
        Place(level, 2, 2, ElementType.Lock, note: "0");
        var grid = board.Build(level);

        board.Run(Animation.KeyJumpDuration + Animation.LockUnlockDelay + 0.1f);
        // A further update and a second full wait give a spent key the chance to open the other
        // lock, which must not happen.
        grid.RefreshGrid();
        board.Run(Animation.KeyJumpDuration + Animation.LockUnlockDelay + 0.1f);

        Assert.False(board.Cell(2, 0).IsOccupied);
        Assert.False(board.At<Lock>(2, 2).HasKey);
        Assert.True(board.At<Lock>(2, 2).LockTransform.GameObject.ActiveSelf);
    }

    [Fact]
    public void AKeyWithNoLockOfItsColourStaysAndKeepsItsCell()
    {
        using var board = new ObstacleBoard();
        var level = Level("""
            ..
            ..
            """);
        Place(level, 0, 0, ElementType.Key, note: "0");
        Place(level, 1, 1, ElementType.Lock, note: "1");
        var grid = board.Build(level);

        grid.RefreshGrid();
        board.Run(1f);

        // The key had a free way out from the exit row, so the missing lock alone holds it back.
        Assert.NotNull(board.Cell(0, 0).Key);
        Assert.True(board.At<Key>(0, 0).KeyTransform.GameObject.ActiveSelf);
        Assert.False(board.At<Lock>(1, 1).HasKey);
    }

    [Fact]
    public void AShutInKeyWaitsForAWayOut()
    {
        using var board = new ObstacleBoard();
        var level = Level("""
            .R.
            #.#
            ...
            """);
        // The key could reach the lock's side through (2, 1), but the bottom row is no exit. What
        // it waits for is a way to the exit row, which the bucket at (0, 1) blocks.
        Place(level, 1, 1, ElementType.Key, note: "0");
        Place(level, 2, 2, ElementType.Lock, note: "0");
        var grid = board.Build(level);
        grid.RefreshGrid();
        Assert.NotNull(board.Cell(1, 1).Key);

        board.Vacate(0, 1);
        grid.RefreshGrid();

        Assert.False(board.Cell(1, 1).IsOccupied);
        Assert.True(board.At<Lock>(2, 2).HasKey);
    }

    [Fact]
    public void KeysAndLocksMatchByColourNotByNumber()
    {
        // Index 5 appears twice, and the first entry, Teal, must win over Red. Indices 5 and 9
        // share Teal but differ in material.
        var colors = new LockKeyColorConfig
        {
            LockKeyColorInfos =
            [
                new LockKeyColorInfo { ColorIndex = 5, ColorType = ColorType.Teal, ColorMaterial = Color.FromHex("#108080") },
                new LockKeyColorInfo { ColorIndex = 9, ColorType = ColorType.Teal, ColorMaterial = Color.FromHex("#20A0A0") },
                new LockKeyColorInfo { ColorIndex = 5, ColorType = ColorType.Red, ColorMaterial = Color.FromHex("#FF0000") },
            ],
        };
        using var board = new ObstacleBoard(colors);
        var level = Level("""
            ...
            ...
            """);
        Place(level, 0, 0, ElementType.Key, note: "5");
        Place(level, 1, 2, ElementType.Lock, note: "9");
        board.Build(level);

        var key = board.At<Key>(0, 0);
        var padLock = board.At<Lock>(1, 2);
        Assert.Equal(ColorType.Teal, key.ColorType);
        // Each side is painted with the material of its own index, so a matching pair may differ
        // in shade: the key uses entry 5 and the lock entry 9.
        Assert.Equal(Color.FromHex("#108080"), key.KeyMeshRenderer.Material.Color);
        Assert.Equal(Color.FromHex("#20A0A0"), padLock.LockShackleMeshRenderer.Material.Color);
        Assert.True(padLock.HasKey);
    }

    /// <summary>
    /// A fraction isn't cut down to its whole part: 2.5 reads as 0, not as 2.
    /// </summary>
    [Theory]
    [InlineData("7", 7)]
    [InlineData("x", 0)]
    [InlineData("", 0)]
    [InlineData("2.5", 0)]
    [InlineData("40", 40)]
    public void TheNoteNamesTheColourIndexAndAnythingButAWholeNumberReadsAsZero(string note, int index)
    {
        using var board = new ObstacleBoard();
        var level = Level("..");
        Place(level, 0, 1, ElementType.Lock, note: note);
        board.Build(level);

        var padLock = board.At<Lock>(0, 1);
        // The expected values come from the shipped table itself. An index without an entry gives
        // null, and the lock is then expected to have ColorType.None and the theme's fallback
        // colour.
        var info = ShippedLockKeyColors.GetInfoForColorIndex(index);
        Assert.Equal(info?.ColorType ?? ColorType.None, padLock.ColorType);
        var painted = info?.ColorMaterial ?? Theme.KeyLockFallbackColor;
        Assert.Equal(painted, padLock.LockBodyMeshRenderer.Material.Color);
        Assert.Equal(painted, padLock.LockShackleMeshRenderer.Material.Color);
        // The lock has a key mesh of its own, which takes the same colour as the body and the
        // shackle.
        Assert.Equal(painted, padLock.KeyMeshRenderer.Material.Color);
    }
}
