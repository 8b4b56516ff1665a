/*
 * Tests the tutorial hand that points at a bucket's cell: where it appears, that there is one at
 * most, and when it goes away. TutorialBoard sets up the shared start, a board with red at the
 * target cell and the hand already showing. The tests then tap through the real input path and
 * look at both the system's Hand and the hands found in the world.
 */
using System.Numerics;
using Engine.Core;
using Engine.UI;
using Game.Tests.Gameplay.Board;
using Gameplay;
using Mechanics;

namespace Game.Tests.Gameplay.FTUE;

public sealed class FtueSystemTests
{
    // The red bucket is the tutorial's; blue can leave too, yellow is walled in.
    private const string BOARD = """
        R.B
        Y#.
        """;

    private static readonly Vector2Int _target = new(0, 0);

    /// <summary>
    /// FtueSystem needs the fixture's world, so it is created in the callback while the fixture is
    /// built; the variable is set by the time the constructor returns. Two frames then run so that
    /// the hand is in place before a test measures it.
    /// </summary>
    private static (TapFixture Board, FtueSystem Ftue) TutorialBoard()
    {
        FtueSystem? ftue = null;
        var board = new TapFixture(
            BoardFixture.Level(BOARD, BoardFixture.Capacity(ColorType.Red, 4), BoardFixture.Capacity(ColorType.Blue, 4), BoardFixture.Capacity(ColorType.Yellow, 4)),
            alongside: world => ftue = (FtueSystem)world.Services.Register<IFtueSystem>(new FtueSystem(world)));
        ftue!.ShowFtue(board.Grid, _target);
        board.Host.RunFrames(2);
        return (board, ftue);
    }

    [Fact]
    public void TheHandsFingertipIsWhereTheScreenShowsTheTutorialCell()
    {
        var (board, ftue) = TutorialBoard();

        var hand = Assert.IsType<FtueHand>(ftue.Hand);
        var cell = board.Camera.WorldToScreenPoint(board.Grid.GetCellPosition(_target), board.World.Input.ScreenSize);
        var fingertip = hand.HandContainerRect.ScreenCenter!.Value;
        Assert.InRange(Vector2.Distance(new Vector2(cell.X, cell.Y), fingertip), 0f, 0.5f);
    }

    [Fact]
    public void ShowingTheHintAgainKeepsTheOneHand()
    {
        var (board, ftue) = TutorialBoard();
        var hand = ftue.Hand;

        // The second call names blue's cell, yet the existing hand must be reused and not joined
        // by another.
        ftue.ShowFtue(board.Grid, new Vector2Int(0, 2));
        board.Host.RunFrames(2);

        Assert.Same(hand, ftue.Hand);
        Assert.Single(board.World.FindObjectsOfType<FtueHand>());
    }

    /// <summary>
    /// At (0, 0) the bucket lies under the hand, which must not swallow the tap; at (0, 2) the
    /// player ignores the hint, and the hand still goes.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(0, 2)]
    public void SendingAnyBucketHidesTheHandAndTheBucketUnderTheHandTakesItsTap(int x, int y)
    {
        var (board, ftue) = TutorialBoard();
        var bucket = board.Grid[new Vector2Int(x, y)]!.Bucket!;

        board.Tap(bucket);

        Assert.Null(board.Grid[new Vector2Int(x, y)]!.Bucket);
        Assert.Null(ftue.Hand);
        Assert.Empty(board.World.FindObjectsOfType<FtueHand>());
    }

    [Fact]
    public void ARefusedTapLeavesTheHand()
    {
        var (board, ftue) = TutorialBoard();

        // Yellow at (1, 0) has red above it and a wall to its right, so it cannot leave.
        board.Tap(board.Grid[new Vector2Int(1, 0)]!.Bucket!);

        Assert.NotNull(ftue.Hand);
    }

    [Fact]
    public void ThePointingFingerTakesNoPress()
    {
        var (board, ftue) = TutorialBoard();
        var hand = ftue.Hand!;
        var finger = hand.HandImageRect.Transform.Children.Single(child => child.GameObject.Name == "IndexFinger").GameObject.GetComponent<RectTransform>()!;
        var onFinger = hand.HandContainerRect.ScreenCenter!.Value + new Vector2(0f, 12f);
        // Makes sure the point really is on the finger; otherwise the refused press below could
        // just be a miss.
        Assert.True(finger.ContainsCanvasPoint(finger.Canvas!.ScreenToCanvas(onFinger)));

        Assert.False(UIInput.Of(board.World).OnPointerDown(onFinger));
    }
}
