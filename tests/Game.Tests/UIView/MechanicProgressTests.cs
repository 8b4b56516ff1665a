/*
 * Checks how a won level moves the bar towards the next mechanic, and how the level that unlocks
 * it introduces it. The share and label arithmetic is tested on MechanicProgress directly, the bar
 * on a LevelCompleteView in a bare world, and the introduction in a scene made by GameScene.Build.
 * One MechanicLevelConfig carries the unlock levels and the record of mechanics already
 * introduced, so handing the same object to a second world links a win to the start that follows
 * it.
 */
using Corvane.Variables;
using Engine.Core;
using Engine.Hosting;
using Engine.UI;
using Game.Scenes;
using Game.Tests.Scenes;
using Gameplay;
using Mechanics;
using UI;

namespace Game.Tests.ViewTests;

/// <summary>The win screen's progress towards the next mechanic, and the introduction at the level that brings it.</summary>
public sealed class MechanicProgressTests
{
    /// <summary>
    /// The display name is the enum member's own name, which is why the introduction's title is
    /// later expected to read "Ice".
    /// </summary>
    private static MechanicInfo Info(MechanicType type, int unlockLevel) =>
        new() { Name = type.ToString(), UnlockLevel = unlockLevel, MechanicType = type, Sprite = type + "Icon", Description = "What it does" };

    private static MechanicLevelConfig Mechanics(params (MechanicType Type, int Level)[] unlocks) =>
        new(unlocks.Select(unlock => Info(unlock.Type, unlock.Level)), new Corvane.Variables.String());

    [Theory]
    [InlineData(8, 0.4f, 0.6f, false)]
    [InlineData(6, 0f, 0.2f, false)]
    [InlineData(10, 0.8f, 1f, true)]
    [InlineData(3, 0.4f, 0.6f, false)]
    [InlineData(4, 0.6f, 0.8f, false)]
    [InlineData(5, 0.8f, 1f, true)]
    public void TheBarFillsFromTheLevelAfterTheLastIntroductionToTheLevelBeforeTheNext(int won, float start, float end, bool reveals)
    {
        // Mystery comes at 6 and Ice at 11, so five wins, levels 6 to 10, fill the bar for Ice.
        // Winning 8 moves it from 2/5 to 3/5, and winning 10 from 4/5 to full, which reveals Ice.
        // Before Mystery the levels 1 to 5 count the same way: winning 3 gives 2/5 to 3/5.
        var mechanics = Mechanics((MechanicType.Mystery, 6), (MechanicType.Ice, 11));
        var progress = MechanicProgress.Of(mechanics, won)!.Value;

        Assert.Equal(won < 6 ? MechanicType.Mystery : MechanicType.Ice, progress.Next.MechanicType);
        Assert.Equal(start, progress.Start, 0.0001f);
        Assert.Equal(end, progress.End, 0.0001f);
        Assert.Equal(reveals, progress.RevealsNext);
    }

    /// <summary>
    /// The fraction is dropped, not rounded up: 0.575 reads 57%. The 0.29 case guards the other
    /// side, since the nearest float lies just below 0.29 and a careless cut would show 28%.
    /// </summary>
    [Theory]
    [InlineData(0.29f, "29%")]
    [InlineData(0.575f, "57%")]
    [InlineData(1f, "100%")]
    [InlineData(0f, "0%")]
    public void TheLabelShowsTheWholePerCent(float share, string label) => Assert.Equal(label, MechanicProgress.Label(share));

    [Fact]
    public void WinningALevelWithNoLaterMechanicHidesTheBar()
    {
        var (world, host) = ViewWorld(Mechanics((MechanicType.Mystery, 5), (MechanicType.Ice, 12)));

        // Level 12 is where Ice itself unlocks, so nothing later is left to progress towards and
        // Progress is null.
        var view = LevelCompleteView.Create(world, new ViewRecordingLoop(), 12, config: null);
        host.RunSeconds(3f);

        Assert.False(view.MechanicProgress.MechanicProgressContainer.GameObject.ActiveSelf);
        Assert.Null(view.MechanicProgress.Progress);
    }

    [Fact]
    public void WinningTheLevelBeforeAnIntroductionFillsTheBarAndRevealsTheMechanicWhichTheNextStartIntroduces()
    {
        var mechanics = Mechanics((MechanicType.Mystery, 5), (MechanicType.Ice, 12));
        var (world, host) = ViewWorld(mechanics);

        var view = LevelCompleteView.Create(world, new ViewRecordingLoop(), 11, config: null);
        var bar = view.MechanicProgress;
        // From 5 to 11 there are seven levels, and before this win six were done: 6/7 is 85.7%,
        // cut to 85%. The text is read before time runs, so it is the starting value.
        Assert.Equal("85%", bar.MechanicProgressText.Value);
        host.RunSeconds(6f);

        Assert.Equal(1f, bar.MechanicProgressFill.FillAmount);
        Assert.Equal("100%", bar.MechanicProgressText.Value);
        Assert.True(bar.HasRevealed);
        Assert.Equal(0f, bar.ProgressBarCanvasGroup.Alpha);
        Assert.Equal(1f, bar.NewMechanicCanvasGroup.Alpha);
        Assert.Equal(MechanicType.Ice, bar.Progress!.Value.Next.MechanicType);

        // A second world plays the next start. The config goes in under both its own type and
        // IMechanicUnlocks, before the scene is built.
        var scene = new World(3);
        scene.Services.Register(mechanics);
        scene.Services.Register<IMechanicUnlocks>(mechanics);
        Assert.NotNull(GameScene.Build(scene, LevelNumber.Of(12)));
        new HeadlessHost(scene).RunSeconds(1.5f);

        var introduction = Assert.Single(scene.FindObjectsOfType<UnlockMechanicView>());
        Assert.Equal("Ice", introduction.MechanicTitle.Value);
        Assert.Equal("What it does", introduction.DescriptionText.Value);
        // Showing the introduction records nothing; the mechanic is stored when the player
        // continues, as the next test shows.
        Assert.Empty(mechanics.MechanicsUnlocked.Mechanics);
    }

    [Fact]
    public void ContinuingTheIntroductionRecordsTheMechanicOnceAndResumesThePlay()
    {
        var mechanics = Mechanics((MechanicType.Ice, 12));
        var scene = new World(3);
        scene.Services.Register(mechanics);
        scene.Services.Register<IMechanicUnlocks>(mechanics);
        Assert.NotNull(GameScene.Build(scene, LevelNumber.Of(12)));
        var host = new HeadlessHost(scene);
        host.RunSeconds(1.5f);
        var introduction = scene.FindObjectsOfType<UnlockMechanicView>().Single();
        var belt = scene.Services.Get<ConveyorBelt>();
        Assert.True(belt.IsStopped);

        // The point is read once, before the first tap, so that the second tap lands on the same
        // spot even if the view has gone by then.
        var continueAt = introduction.ContinueButton.GetComponent<RectTransform>()!.ScreenCenter!.Value;
        host.Tap(continueAt);
        host.RunFrames(3);
        host.Tap(continueAt);
        host.RunFrames(3);

        // Two taps must leave one entry, close the view and let the belt run again.
        Assert.Equal([MechanicType.Ice], mechanics.MechanicsUnlocked.Mechanics);
        Assert.Empty(scene.FindObjectsOfType<UnlockMechanicView>());
        Assert.False(belt.IsStopped);
    }

    /// <summary>
    /// Gives a world with players and mechanics registered but no scene built, so the win screen
    /// can be opened alone. The services are in place before the caller creates a view.
    /// </summary>
    private static (World World, HeadlessHost Host) ViewWorld(MechanicLevelConfig mechanics)
    {
        var world = new World(7);
        GameScenePlay.RegisterPlayers(world);
        world.Services.Register(mechanics);
        return (world, new HeadlessHost(world));
    }
}
