/*
 * Checks the main menu's level path: which level it shows, how it moves after a win, how it
 * scrolls and how its stones are laid out. Open builds a MainMenuView over a headless ViewWorld
 * from a level number and a won flag, then runs one frame. The tests advance simulated time and
 * read the path's position, the state of each level bucket, the scroller and the recorded
 * feedback.
 */
using Corvane.Variables;
using Game.Tests.ViewTests;
using MainMenu;
using UI;

namespace Game.Tests.MainMenu;

public sealed class MainMenuViewTests
{
    /// <summary>
    /// Distance the path moves for one level, so a node at index 2 of its group is reached at -2 *
    /// 290 = -580.
    /// </summary>
    private const float STEP = 290f;

    private readonly ViewWorld _views = new();

    /// <summary>
    /// The world is made current before a test creates its view in it.
    /// </summary>
    public MainMenuViewTests() => _views.World.MakeCurrent();

    [Theory]
    [InlineData(9, true, 8, 2)]
    [InlineData(6, false, 6, 0)]
    [InlineData(7, true, 6, 0)]
    [InlineData(1, false, 1, 1)]
    [InlineData(2, true, 1, 1)]
    public void ThePathShowsTheLevelJustWonOrTheLevelToPlayInGroupsOfThree(int level, bool isLevelComplete, int shown, int index)
    {
        // After a win the number is already the next level, so the path shows one less: 9 won
        // gives 8. The index is the place in a group of three, the remainder by 3: 8 gives 2, 6
        // gives 0 and 1 gives 1.
        var path = new LevelPath(level, isLevelComplete);

        Assert.Equal(shown, path.ShownLevel);
        Assert.Equal(index, path.CurrentIndex);
        Assert.Equal(shown, path.LevelAt(index));
    }

    [Fact]
    public void AfterAWinOnLevelNineThePathDrops580ThenSteps290AndTheNextLevelBecomesCurrent()
    {
        var (view, isLevelComplete) = Open(level: 9, won: true);

        Assert.Equal(-2 * STEP, view.PathY);
        // The view has already cleared the won flag on opening, so the same win is not played a
        // second time.
        Assert.False(isLevelComplete.GetValue());
        Assert.Equal(LevelNodeState.Current, Bucket(view, 8).State);
        Assert.Equal(LevelNodeState.Next, Bucket(view, 9).State);

        // The path holds still for at least 0.4 s before its step. By 1.6 s it must have gone one
        // step further, from -580 to -870.
        _views.Host.RunSeconds(0.4f);
        Assert.Equal(-2 * STEP, view.PathY);

        _views.Host.RunSeconds(1.2f);
        Assert.Equal(-3 * STEP, view.PathY, 0.01f);
        Assert.Equal(LevelNodeState.Won, Bucket(view, 8).State);
        Assert.Equal(LevelNodeState.Current, Bucket(view, 9).State);
        Assert.Equal(LevelNodeState.Next, Bucket(view, 10).State);
    }

    [Fact]
    public void AfterAWinTheWonLevelsVanishIsHeardAsThePathMovesAndThePopOnceTheNextLevelOpens()
    {
        Open(level: 9, won: true);
        var feedback = _views.Feedback;

        _views.Host.RunSeconds(0.4f);
        Assert.Equal(0, feedback.BucketDisappears);

        // The sound must fall between 0.4 s and 0.6 s, when the path starts to move.
        _views.Host.RunSeconds(0.2f);
        Assert.Equal(1, feedback.BucketDisappears);
        Assert.Equal(0, feedback.Pops);

        // Brings the total to 2.1 s, past the end of the move and the opening of the next node;
        // the vanish count must still be 1.
        _views.Host.RunSeconds(0.8f + 0.6f + 0.1f);
        Assert.Equal(1, feedback.Pops);
        Assert.Equal(1, feedback.BucketDisappears);
    }

    [Fact]
    public void OnLevelSixWithoutAWinThePathStandsStillWithLevelSixCurrent()
    {
        var (view, _) = Open(level: 6, won: false);

        _views.Host.RunSeconds(2f);

        // Level 6 has index 0 in its group, so the path rests at 0 with no drop.
        Assert.Equal(0f, view.PathY);
        Assert.Equal(LevelNodeState.Current, Bucket(view, 6).State);
        Assert.Equal(LevelNodeState.Won, Bucket(view, 5).State);
        Assert.Equal(LevelNodeState.Next, Bucket(view, 7).State);
    }

    [Fact]
    public void TheWheelScrollsThePathSmoothlyWithinItsBoundsAndPlayStaysPut()
    {
        var (view, _) = Open(level: 6, won: false);

        _views.World.Input.Scroll(-100f);
        _views.Host.RunFrames(1);
        var firstFrame = view.Scroller.Offset;
        _views.Host.RunSeconds(2f);

        // One frame must move the offset only part of the way. A scroll that jumped straight to
        // its bound would fail here, though it would pass the next check.
        Assert.InRange(firstFrame, 0.1f, view.Scroller.MaxOffset - 1f);
        Assert.Equal(view.Scroller.MaxOffset, view.Scroller.Offset);
        // Scrolling changes the scroller's Offset and leaves PathY alone; the two are separate.
        Assert.Equal(0f, view.PathY);
    }

    [Fact]
    public void ADragOnTheGroundMovesThePathWithThePointer()
    {
        var (view, _) = Open(level: 6, won: false);
        var ground = view.Scroller.Ground.GetComponent<Engine.UI.RectTransform>()!.ScreenCenter!.Value;

        _views.Host.PointerDown(ground);
        _views.Host.RunFrames(2);
        _views.Host.PointerMove(ground + new System.Numerics.Vector2(0f, 60f));
        _views.Host.RunSeconds(1f);
        _views.Host.PointerUp(ground + new System.Numerics.Vector2(0f, 60f));
        _views.Host.RunFrames(2);

        // Only the direction and a minimum distance are checked, so easing or a drag threshold may
        // take up part of the 60 units.
        Assert.True(view.Scroller.Offset < -1f, $"offset {view.Scroller.Offset}");
    }

    [Theory]
    [InlineData(8)]
    [InlineData(20)]
    [InlineData(47)]
    public void NoSteppingStoneTouchesANodesNumber(int level)
    {
        var (view, _) = Open(level, won: false);
        var content = view.BackgroundTransform.Transform.Children;
        var stones = content.Where(child => child.GameObject.Name == "Stone").Select(Box).ToList();

        Assert.NotEmpty(stones);
        // The current node is left out; the other nodes are each checked against every stone.
        foreach (var bucket in view.LevelBuckets.Where(bucket => bucket.State != LevelNodeState.Current))
        {
            var centre = bucket.RectTransform.AnchoredPosition;
            var tag = Box(bucket.Transform.Children.Single(child => child.GameObject.Name == "Tag"));
            // The tag's position is relative to its bucket, so the bucket's position is added to
            // compare it with the stones, which are children of the path itself.
            tag = (tag.Centre + centre, tag.Half);
            Assert.All(stones, stone =>
            {
                // Gap between the two boxes on each axis. Centres 100 apart with halves of 30 and
                // 40 leave 30. A positive gap on one axis is enough to keep them apart; zero,
                // where edges meet, is not.
                var apart = System.Numerics.Vector2.Abs(stone.Centre - tag.Centre) - stone.Half - tag.Half;
                Assert.True(apart.X > 0f || apart.Y > 0f, $"a stone at {stone.Centre} lies on the number of node {bucket.LevelNumber}");
            });
        }
    }

    private static (System.Numerics.Vector2 Centre, System.Numerics.Vector2 Half) Box(Engine.Core.Transform transform)
    {
        var rect = transform.GameObject.GetComponent<Engine.UI.RectTransform>()!;
        // Half the size after the object's own scale: a width of 100 at scale 0.5 gives 25. The
        // scale of parents is not included.
        return (rect.AnchoredPosition, rect.SizeDelta * new System.Numerics.Vector2(transform.LocalScale.X, transform.LocalScale.Y) / 2f);
    }

    /// <summary>
    /// The flag is handed back with the view so that a test can see the view reset it. The level is
    /// the one to play next, also after a win.
    /// </summary>
    private (MainMenuView View, Bool IsLevelComplete) Open(int level, bool won)
    {
        var number = new Int();
        number.SetValue(level);
        var isLevelComplete = new Bool();
        isLevelComplete.SetValue(won);
        var view = MainMenuView.Create(_views.World, number, isLevelComplete, _ => null);
        _views.Host.RunFrames(1);
        return (view, isLevelComplete);
    }

    private static MainMenuLevelBucket Bucket(MainMenuView view, int level) =>
        view.LevelBuckets.Single(b => b.LevelNumber == level);
}
