/*
 * Plays level 41 headless with the colour-blind switch on, to show that a locked mystery bucket
 * does not give its colour away through its symbol. The test taps free buckets near the mysteries
 * until one unlocks, then compares its badge with the symbol table. Buckets still locked must stay
 * blank throughout.
 */
using Engine.Content;
using Engine.Core;
using Engine.Hosting;
using Engine.Scenes;
using Game.Scenes;
using Gameplay;
using UI;

namespace Game.Tests.Gameplay.Colors;

public sealed class MysteryColorSymbolTests
{
    private const int MYSTERY_LEVEL = 41;

    [Fact]
    public void AHiddenMysteryBucketShowsNoSymbolUntilItsColourIsRevealedThenItsOwn()
    {
        var world = new World(3);
        var switches = world.Services.Register(OptionSwitches.AllOn());
        switches.ColorBlind.SetValue(true);
        var symbols = world.Services.Register(ColorSymbols.Load(new ContentLibrary(ContentLibrary.DefaultRoot)));
        GameScene.Register(world, LevelNumber.Of(MYSTERY_LEVEL));
        world.Scenes.LoadSceneAsync(GameScene.BUILD_INDEX, LoadSceneMode.Single);
        var host = new HeadlessHost(world);
        host.RunSeconds(3f);
        var grid = world.FindObjectsOfType<Grid>().Single();
        // ToList fixes the set while the buckets are locked; a lazy query would drop a bucket as
        // soon as it was revealed.
        var mysteries = world.FindObjectsOfType<MysteryBucket>().Where(m => m.IsLocked).ToList();
        Assert.NotEmpty(mysteries);
        Assert.All(mysteries, m => Assert.Equal("", m.ColorSymbol.Shown));
        var plain = world.FindObjectsOfType<Bucket>().First(b => b is not MysteryBucket && b.GridCell is not null);
        Assert.Equal(symbols.For(plain.ColorType), plain.ColorSymbol.Shown);

        for (var taps = 0; taps < 12 && mysteries.All(m => m.IsLocked); taps++)
        {
            // Candidates stand still on a cell with a way out and are not locked. Taking the one
            // nearest to a mystery clears the cells around it first, so a reveal comes within the
            // 12 taps.
            var free = world.FindObjectsOfType<Bucket>()
                .Where(b => b is not MysteryBucket { IsLocked: true } && b.GridCell is { } cell && !b.IsAnimating && grid.HasPath(cell.Index))
                .OrderBy(b => mysteries.Min(m => Distance(m, b)))
                .First();
            TapBucket(host, free);
            host.RunSeconds(1f);
        }
        var revealed = mysteries.First(m => !m.IsLocked);
        host.RunSeconds(1.5f);

        Assert.Equal(symbols.For(revealed.ColorType), revealed.ColorSymbol.Shown);
        Assert.NotEqual("", revealed.ColorSymbol.Shown);
        Assert.All(mysteries.Where(m => m.IsLocked), m => Assert.Equal("", m.ColorSymbol.Shown));
    }

    /// <summary>
    /// Counts grid steps: (0, 1) and (2, 4) are 2 + 3 = 5 apart. Both buckets must still be on the
    /// board.
    /// </summary>
    private static int Distance(Bucket a, Bucket b) =>
        Math.Abs(a.GridCell!.Index.X - b.GridCell!.Index.X) + Math.Abs(a.GridCell!.Index.Y - b.GridCell!.Index.Y);

    /// <summary>
    /// Projects the bucket to a screen point, so the tap passes through the camera and input as a
    /// player's would.
    /// </summary>
    private static void TapBucket(HeadlessHost host, Bucket bucket)
    {
        var camera = host.World.MainCamera!;
        var screen = camera.WorldToScreenPoint(bucket.BucketTransform.Position, host.World.Input.ScreenSize);
        host.Tap(new System.Numerics.Vector2(screen.X, screen.Y));
        host.RunFrames(2);
    }
}
