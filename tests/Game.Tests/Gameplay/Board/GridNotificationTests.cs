/*
 * Pins down when Grid.OnGridUpdated fires and who hears it. The event is subscribed to through the
 * type, yet its listeners belong to the world that is current at that moment. Handlers read the
 * board inside the event, which shows what was already done when it was raised.
 */
using Engine.Core;
using Gameplay;

namespace Game.Tests.Gameplay.Board;

public sealed class GridNotificationTests
{
    [Fact]
    public void BuildingRaisesTheUpdateOnceWithTheBoardComplete()
    {
        var fixture = new BoardFixture();
        var raised = 0;
        // No bucket has a capacity of -1, so 40 can only come from the handler, after capacities
        // were dealt out.
        var capacityWhenRaised = -1;
        void Count()
        {
            raised++;
            capacityWhenRaised = fixture.BucketAt(0, 0).TotalCapacity;
        }
        Grid.OnGridUpdated += Count;
        try
        {
            fixture.Build("R", BoardFixture.Capacity(ColorType.Red, 40));
        }
        finally
        {
            Grid.OnGridUpdated -= Count;
        }

        Assert.Equal(1, raised);
        Assert.Equal(40, capacityWhenRaised);
    }

    [Fact]
    public void TwoBoardsInTwoWorldsSideBySideHearOnlyTheirOwnUpdates()
    {
        var first = new BoardFixture();
        var second = new BoardFixture();
        var heard = new List<string>();
        // Each world must be made current before its own subscription, or both handlers would land
        // in the same world.
        first.World.MakeCurrent();
        Grid.OnGridUpdated += () => heard.Add("first");
        second.World.MakeCurrent();
        Grid.OnGridUpdated += () => heard.Add("second");

        first.Build("R", BoardFixture.Capacity(ColorType.Red, 40));
        second.Build("B", BoardFixture.Capacity(ColorType.Blue, 40));
        first.Grid.RefreshGrid();

        Assert.Equal(["first", "second", "first"], heard);
    }

    [Fact]
    public void RefreshRaisesTheUpdateAndThenTurnsBucketsThatCanNowLeave()
    {
        var fixture = new BoardFixture();
        var grid = fixture.Build("""
            R
            B
            """);
        var blocked = fixture.BucketAt(1, 0);
        Assert.False(blocked.OutlineObject.ActiveSelf);
        // Starts as true so that the later False check also proves the handler ran.
        var animatingWhenRaised = true;
        void Look() => animatingWhenRaised = blocked.IsAnimating;
        // Emptying (0, 0) opens the way out for the bucket at (1, 0), which began without an
        // outline.
        fixture.Cell(0, 0).Release();

        Grid.OnGridUpdated += Look;
        try
        {
            grid.RefreshGrid();
        }
        finally
        {
            Grid.OnGridUpdated -= Look;
        }

        Assert.False(animatingWhenRaised);
        Assert.True(blocked.IsAnimating);
        Assert.True(blocked.OutlineObject.ActiveSelf);
        Assert.True(grid.HasPath(new Vector2Int(1, 0)));
    }
}
