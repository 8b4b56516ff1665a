using System.Numerics;
using Engine.Content;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Hosting;
using Game.Scenes;
using Catalog;
using Game.Tests.Catalog;
using Game.Tests.Gameplay.Board;
using Gameplay;

namespace Game.Tests.Scenes;

// The obstacle levels' pins, keys, chests and generators listen to the one board update notification.
[Collection(GridNotificationCollection.NAME)]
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

        var finished = play.Run(maxSeconds: 240f, until: () =>
        {
            sawAllSandGone |= play.Sand.IsAllSandRemoved;
            return play.Loop.Level == 2;
        });

        Assert.True(finished, $"level 1 still running after {play.Taps} taps");
        Assert.True(sawAllSandGone);
        Assert.True(play.Taps >= 8);
        Assert.True(log.Contains("[INFO][Loop] Level 1 complete"));
        Assert.True(log.Contains("[INFO][Loop] Level 2 started"));
        Assert.DoesNotContain(log.Lines, line => line.StartsWith("[ERR]", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("121")]
    [InlineData("122")]
    [InlineData("123")]
    [InlineData("124")]
    public void ObstacleIntroductionLevelIsWonWithTapsThroughTheCamera(string name)
    {
        using var log = Log.Capture();
        var world = new World(11);
        var level = ScriptedPlay.LevelNumberOf(world, name);
        var play = new ScriptedPlay(world, level);
        var buckets = play.Loop.LevelLoader.GetLevelConfig(level).BucketCapacities.Count;
        var sawAllSandGone = false;
        var ridden = 0;
        void CountRide() => ridden++;
        ConveyorBelt.OnBucketAdded += CountRide;
        try
        {
            var finished = play.Run(maxSeconds: 240f, until: () =>
            {
                sawAllSandGone |= play.Sand.IsAllSandRemoved;
                return play.Loop.Level == level + 1;
            });

            Assert.True(finished, $"level {name} still running after {play.Taps} taps, {play.Grid.AvailableBuckets} buckets to come");
        }
        finally
        {
            ConveyorBelt.OnBucketAdded -= CountRide;
        }
        Assert.True(sawAllSandGone);
        // Every bucket of the level, those from generators and chests too, rode the belt, on a tap of its own.
        Assert.Equal(buckets, ridden);
        Assert.True(play.Taps >= buckets);
        Assert.True(log.Contains($"[INFO][Loop] Level {level} complete"));
        Assert.DoesNotContain(log.Lines, line => line.StartsWith("[ERR]", StringComparison.Ordinal) || line.Contains("out of slots", StringComparison.Ordinal));
    }

    [Fact]
    public void LevelWhoseBucketsFindNoSandGetsStuckAfterTheTimeOutAndStartsAgain()
    {
        using var content = new TempFolder();
        WriteLevelWithoutMatchingSand(content);
        using var log = Log.Capture();
        var world = new World(5) { Content = new ContentLibrary(content.Path) };
        var play = new ScriptedPlay(world);
        var config = play.Belt.AnimationConfig;
        double? fullAt = null;

        var stuck = play.Run(maxSeconds: 60f, until: () =>
        {
            fullAt ??= play.Belt.IsAtMaxCapacity ? world.Time.UnscaledTime : null;
            return play.Belt.IsStopped;
        });

        Assert.True(stuck);
        var reportedAt = world.Time.UnscaledTime;
        Assert.True(log.Contains("[INFO][Loop] Level 1 is out of slots; it starts again"));
        // The last bucket needs its jump onto the belt before the count ends; the count itself is the time-out.
        Assert.InRange(reportedAt - fullAt!.Value, config.LevelFailTimeOut, config.LevelFailTimeOut + 1.0);
        Assert.Equal(5, play.Belt.OccupiedSpots);

        play.Host.RunSeconds(2f);
        Assert.Equal(0, play.Belt.OccupiedSpots);
        Assert.False(play.Belt.IsStopped);
        Assert.Equal(2, log.Lines.Count(line => line == "[INFO][Loop] Level 1 started"));
    }

    // The shipped first level with its blue buckets turned red and its yellow ones green: none finds its sand.
    private static void WriteLevelWithoutMatchingSand(TempFolder folder)
    {
        var shipped = new World().Content.RootPath;
        Directory.CreateDirectory(folder.File("config"));
        foreach (var file in Directory.GetFiles(Path.Combine(shipped, "config")))
        {
            File.Copy(file, folder.File(Path.Combine("config", Path.GetFileName(file))));
        }
        Directory.CreateDirectory(folder.File("levels"));
        File.Copy(Path.Combine(shipped, "levels", "001.png"), folder.File("levels/001.png"));
        var level = File.ReadAllText(Path.Combine(shipped, "levels", "001.level.json"))
            .Replace("\"LightBlue\"", "\"Red\"", StringComparison.Ordinal)
            .Replace("\"Yellow\"", "\"Green\"", StringComparison.Ordinal);
        File.WriteAllText(folder.File("levels/001.level.json"), level);
    }

    /// <summary>The game scene of a level in a headless host, and a player who taps the best bucket now and then.</summary>
    private sealed class ScriptedPlay
    {
        public ScriptedPlay(World world, int level = 1)
        {
            World = world;
            Grid = GameScene.Build(world, () => level) ?? throw new InvalidOperationException("The game scene has no board.");
            Loop = world.FindObjectsOfType<InterimGameLoop>().Single();
            Belt = Loop.ConveyorBelt;
            Sand = Loop.SandSimulation;
            Host = new HeadlessHost(world);
        }

        public World World { get; }

        public Grid Grid { get; }

        public InterimGameLoop Loop { get; }

        public ConveyorBelt Belt { get; }

        public SandSimulation Sand { get; }

        public HeadlessHost Host { get; }

        /// <summary>The level number that plays the shipped level file of that name.</summary>
        public static int LevelNumberOf(World world, string name)
        {
            var levels = LevelLoader.LoadDirectory(world.Content.PathOf("levels", ""), () => 1).LevelsList;
            return levels.Select((config, index) => (config.Name, index)).Single(entry => entry.Name == name).index + 1;
        }

        public int Taps { get; private set; }

        public bool Run(float maxSeconds, Func<bool> until)
        {
            var frames = (int)(maxSeconds / Host.FrameDelta);
            for (var frame = 0; frame < frames; frame++)
            {
                if (until())
                {
                    return true;
                }
                if (frame % FRAMES_BETWEEN_TAPS == 0 && DemoTapper.ChooseBucket(Grid, Belt, Sand) is { } bucket)
                {
                    var screen = World.MainCamera!.WorldToScreenPoint(bucket.BucketTransform.Position, World.Input.ScreenSize);
                    Host.Tap(new Vector2(screen.X, screen.Y));
                    Taps++;
                }
                Host.Step();
            }
            return until();
        }
    }
}
