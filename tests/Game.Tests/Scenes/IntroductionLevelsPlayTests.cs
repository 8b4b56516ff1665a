/*
 * Runs four shipped levels with the scene's own demo taps switched on, so the test merely steps
 * the host and watches the level number. It first checks that the right level is loaded and which
 * bucket kinds it holds, then waits for the win and searches the log for trouble on the way.
 */
using Catalog;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Hosting;
using Game.Scenes;
using Game.Tests.Gameplay.Buckets;
using Gameplay;

namespace Game.Tests.Scenes;

/// <summary>The levels that bring in the bucket kinds, each played to its end by the demo player's camera taps.</summary>
public sealed class IntroductionLevelsPlayTests
{
    /// <summary>
    /// Limit in simulated seconds, added up from the host's frame length.
    /// </summary>
    private const float MAX_SECONDS = 240f;

    [Theory]
    [InlineData("041", nameof(MysteryBucket))]
    [InlineData("046", nameof(IceBucket))]
    [InlineData("051", nameof(StickyBucket))]
    [InlineData("061", nameof(SwitchBucket))]
    public void EachIntroductionLevelBringsInItsKindAndIsWonWithoutGettingStuck(string name, string kind)
    {
        var levelNumber = ShippedLevelNumber(name);
        using var log = Log.Capture();
        var world = new World(3);
        var level = LevelNumber.Of(levelNumber);
        Assert.NotNull(GameScene.Build(world, level, demoTaps: true));
        var host = new HeadlessHost(world);
        host.Step();
        Assert.Equal(name, world.FindObjectsOfType<GameLoop>().Single().LevelConfig!.Name);
        // GetType gives the exact class, so a special bucket is not counted as a plain one.
        // Sorting puts Bucket first, ahead of names starting with I, M or S, which matches the
        // expected order.
        var kinds = world.FindObjectsOfType<Bucket>().Select(bucket => bucket.GetType().Name).Distinct().Order();
        Assert.Equal([nameof(Bucket), kind], kinds);

        for (var elapsed = 0f; elapsed < MAX_SECONDS && level.GetValue() == levelNumber; elapsed += host.FrameDelta)
        {
            host.Step();
        }

        Assert.Equal(levelNumber + 1, level.GetValue());
        Assert.True(log.Contains($"[INFO][Loop] Level {levelNumber} complete"));
        Assert.DoesNotContain(log.Lines, line => line.Contains("out of slots", StringComparison.Ordinal));
        Assert.DoesNotContain(log.Lines, line => line.StartsWith("[ERR]", StringComparison.Ordinal));
    }

    /// <summary>Where the level file stands in the shipped list, counting from 1.</summary>
    private static int ShippedLevelNumber(string name)
    {
        var files = Directory.GetFiles(Path.Combine(AppContext.BaseDirectory, "content", "levels"), "*" + LevelFile.EXTENSION);
        Array.Sort(files, StringComparer.Ordinal);
        // FindIndex counts from 0 and gives -1 for a missing file, so the result is 0 when the
        // name is not in the list.
        return Array.FindIndex(files, file => LevelFile.NameOf(file) == name) + 1;
    }
}
