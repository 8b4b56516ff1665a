/*
 * Plays the game scene in a headless host, once to a win and once into a loss and restart, and
 * checks belt, sand, views and log lines. ScriptedPlay builds the scene, picks out its main
 * objects and steps the host, tapping a bucket from time to time. Its Run takes a condition that
 * is tested between frames, and the tests also use that callback to note things that hold only for
 * a while. Time is the host's simulated time, so the limits are game seconds.
 */
using Corvane.Variables;
using Engine.Content;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.UI;
using Game.Scenes;
using Game.Tests.Catalog;
using Gameplay;
using UI;

namespace Game.Tests.Scenes;

public sealed class GameScenePlayTests
{
    // A tap every third of a second at most, as a quick player would.
    private const int FRAMES_BETWEEN_TAPS = 20;

    [Fact]
    public void FirstLevelIsPlayedToTheEndWithTapsThroughTheCamera()
    {
        using var log = Log.Capture();
        var play = new ScriptedPlay(new World(11));
        var sawAllSandGone = false;

        // The sand is sampled before each step because the next level refills it: by the time the
        // level number reads 2, the empty picture may be gone.
        var finished = play.Run(maxSeconds: 240f, until: () =>
        {
            sawAllSandGone |= play.Sand.IsAllSandRemoved;
            return play.Level.GetValue() == 2;
        });

        Assert.True(finished, $"level 1 still running after {play.Taps} taps");
        Assert.True(sawAllSandGone);
        Assert.True(play.Taps >= 8);
        Assert.True(log.Contains("[INFO][Loop] Level 1 complete"));
        Assert.True(log.Contains("[INFO][Loop] Level 2 started"));
        Assert.DoesNotContain(log.Lines, line => line.StartsWith("[ERR]", StringComparison.Ordinal));
    }

    [Fact]
    public void LevelWhoseBucketsFindNoSandGetsStuckAfterTheTimeOutAndWithoutCoinsIsLostAndStartedAgain()
    {
        using var content = new TempFolder();
        StuckLevelContent.Write(content);
        using var log = Log.Capture();
        var play = new ScriptedPlay(new World(5) { Content = new ContentLibrary(content.Path) });
        var config = play.Belt.AnimationConfig;
        double? fullAt = null;

        var stuck = play.Run(maxSeconds: 60f, until: () =>
        {
            // Keeps the first moment the belt was seen full; until then the value stays null and
            // is tried again at the next frame.
            fullAt ??= play.Belt.IsAtMaxCapacity ? play.World.Time.UnscaledTime : null;
            return play.Belt.IsStopped;
        });

        Assert.True(stuck);
        var reportedAt = play.World.Time.UnscaledTime;
        Assert.True(log.Contains("[INFO][Loop] Level 1 is out of slots"));
        // The last bucket needs its jump onto the belt before the count ends; the count itself is the time-out.
        Assert.InRange(reportedAt - fullAt!.Value, config.LevelFailTimeOut, config.LevelFailTimeOut + 1.0);
        // The five sky buckets that filled the belt are still on it when the level is lost.
        Assert.Equal(5, play.Belt.OccupiedSpots);
        var lost = Assert.IsType<LevelFailView>(play.State.CurrentView);
        Assert.Empty(play.World.FindObjectsOfType<OutOfSlotsView>());
        // Lets the view's opening animation run out, with a small margin, before its button is
        // pressed.
        play.Host.RunSeconds(PopUp.POP_DURATION + 0.1f);

        play.Autoplay.Press(lost.RestartButton);

        Assert.True(lost.IsHidden);
        Assert.Null(play.State.CurrentView);
        Assert.Equal(0, play.Belt.OccupiedSpots);
        Assert.False(play.Belt.IsStopped);
        // One start from the first attempt and one from the restart.
        Assert.Equal(2, log.Lines.Count(line => line == "[INFO][Loop] Level 1 started"));
    }

    /// <summary>The game scene of level 1 in a headless host, and a player who taps the best bucket now and then.</summary>
    private sealed class ScriptedPlay
    {
        private readonly SimpleTapper _player = new();

        public ScriptedPlay(World world)
        {
            World = world;
            Grid = GameScene.Build(world, Level) ?? throw new InvalidOperationException("The game scene has no board.");
            var loop = world.FindObjectsOfType<GameLoop>().Single();
            State = world.FindObjectsOfType<InterimGameLoop>().Single();
            Belt = loop.ConveyorBelt;
            Sand = loop.SandSimulation;
            Host = new HeadlessHost(world);
            Autoplay = new LevelAutoplay(Host, _player);
        }

        public World World { get; }

        public Grid Grid { get; }

        /// <summary>
        /// Set by its initializer, which runs before the constructor body, so GameScene.Build
        /// already receives it.
        /// </summary>
        public Int Level { get; } = LevelNumber.Of(1);

        public InterimGameLoop State { get; }

        public ConveyorBelt Belt { get; }

        public SandSimulation Sand { get; }

        public HeadlessHost Host { get; }

        public LevelAutoplay Autoplay { get; }

        public int Taps { get; private set; }

        /// <summary>
        /// Returns true as soon as the condition holds, tested before each frame and once more
        /// after the last, so a change made by the final step still counts. The first tap may come
        /// at frame 0. When the player finds no bucket worth tapping, nothing is counted and the
        /// next try comes 20 frames later.
        /// </summary>
        public bool Run(float maxSeconds, Func<bool> until)
        {
            var frames = (int)(maxSeconds / Host.FrameDelta);
            for (var frame = 0; frame < frames; frame++)
            {
                if (until())
                {
                    return true;
                }
                if (frame % FRAMES_BETWEEN_TAPS == 0 && _player.ChooseBucket(Grid, Belt, Sand) is { } bucket)
                {
                    Autoplay.TapBucket(bucket);
                    Taps++;
                }
                Host.Step();
            }
            return until();
        }
    }
}
