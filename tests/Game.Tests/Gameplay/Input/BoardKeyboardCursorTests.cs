/*
 * Drives the board by keyboard in a loaded level 5: arrow keys move a cursor, and Enter or Space
 * acts on the bucket under it. The test picks one blocked and one free bucket by asking the grid
 * for a path, then expects the first to stay and the second to leave its cell.
 */
using Engine.Core;
using Engine.Hosting;
using Engine.Scenes;
using Game.Scenes;
using Gameplay;
using InputKey = Engine.Input.Key;

namespace Game.Tests.Gameplay.Input;

public sealed class BoardKeyboardCursorTests
{
    [Fact]
    public void EnterOnABucketWithAWayOutSendsItAndOnABlockedOneIsRefusedAsAClickWouldBe()
    {
        var world = new World(7);
        GameScene.Register(world, LevelNumber.Of(5));
        world.Scenes.LoadSceneAsync(GameScene.BUILD_INDEX, LoadSceneMode.Single);
        var host = new HeadlessHost(world);
        host.RunSeconds(3f);
        var grid = world.FindObjectsOfType<Grid>().Single();
        var cursor = world.FindObjectsOfType<BoardKeyboardCursor>().Single();

        // The first arrow key brings up the ring. Where it leaves the cursor does not matter, as
        // MoveTo starts from the current cell.
        Press(host, InputKey.Down);
        Assert.True(cursor.Ring.ActiveSelf);
        var free = FirstBucket(grid, bucket => grid.HasPath(bucket.GridCell!.Index));
        var blocked = FirstBucket(grid, bucket => !grid.HasPath(bucket.GridCell!.Index));

        var onBoard = OnBoard(grid);
        MoveTo(host, cursor, blocked.GridCell!.Index);
        Press(host, InputKey.Enter);
        host.RunSeconds(0.5f);
        Assert.Same(blocked, grid[blocked.GridCell!.Index]!.Bucket);
        Assert.Equal(onBoard, OnBoard(grid));

        MoveTo(host, cursor, free.GridCell!.Index);
        Press(host, InputKey.Space);
        Assert.True(host.RunUntil(() => free.GridCell is null, 600));
    }

    private static int OnBoard(Grid grid) => grid.World.FindObjectsOfType<Bucket>().Count(b => b.GridCell is not null && !b.IsAnimating);

    /// <summary>
    /// Sorting by row and then column makes the choice independent of the order in which the world
    /// lists its objects.
    /// </summary>
    private static Bucket FirstBucket(Grid grid, Func<Bucket, bool> match) =>
        grid.World.FindObjectsOfType<Bucket>().Where(b => b.GridCell is not null && b.GetType() == typeof(Bucket))
            .OrderBy(b => b.GridCell!.Index.X).ThenBy(b => b.GridCell!.Index.Y).First(match);

    /// <summary>
    /// Corrects the row first, then the column: from (0, 0) to (2, 1) it presses Down, Down, Right.
    /// The loop ends at the target, so that must be a cell the cursor can reach.
    /// </summary>
    private static void MoveTo(HeadlessHost host, BoardKeyboardCursor cursor, Vector2Int target)
    {
        while (cursor.Cell != target)
        {
            var key = cursor.Cell.X < target.X ? InputKey.Down
                : cursor.Cell.X > target.X ? InputKey.Up
                : cursor.Cell.Y < target.Y ? InputKey.Right
                : InputKey.Left;
            Press(host, key);
        }
    }

    /// <summary>
    /// A frame runs with the key down and another after its release, so repeated presses of one key
    /// count separately.
    /// </summary>
    private static void Press(HeadlessHost host, InputKey key)
    {
        host.World.Input.PressKey(key);
        host.RunFrames(1);
        host.World.Input.ReleaseKey(key);
        host.RunFrames(1);
    }
}
