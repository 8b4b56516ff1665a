/*
 * Checks the high-contrast palette and its effect on a running level. The palette tests look at
 * the shipped colours and at broken tables; the scene tests load level 20 in a headless host, flip
 * the HighContrast switch and compare buckets, sand grains and tiles with the looks noted
 * beforehand. The services are registered before the scene loads, and frames must run after each
 * change before anything is compared.
 */
using Catalog;
using Engine.Content;
using Engine.Core;
using Engine.Hosting;
using Engine.Rendering;
using Engine.Scenes;
using Game.Scenes;
using Gameplay;
using UI;

namespace Game.Tests.Gameplay.Colors;

public sealed class HighContrastTests
{
    private static readonly ContentLibrary _content = new(ContentLibrary.DefaultRoot);

    [Fact]
    public void TheShippedPaletteGivesEveryColourItsOwnAndSpreadsTheClosestPairFurtherThanTheAuthoredLooks()
    {
        var palette = HighContrastPalette.Load(_content);
        var authored = ColorConfigFile.Load(_content.PathOf("config/ColorConfig", ContentLibrary.JSON_EXTENSION));
        var real = Enum.GetValues<ColorType>().Where(type => type != ColorType.None).ToList();

        Assert.All(real, type => Assert.NotNull(palette.For(type)));
        Assert.Null(palette.For(ColorType.None));
        var closestAuthored = ClosestPair(real.Select(type => authored.GetInfoForColorType(type)!.BucketMaterial).ToList());
        var closestContrast = ClosestPair(real.Select(type => palette.For(type)!.Value).ToList());
        // The smallest distance between two contrast colours must beat the smallest between two
        // authored bucket colours by more than 30 percent: if the authored minimum were 20, the
        // contrast one would have to exceed 26.
        Assert.True(closestContrast > closestAuthored * 1.3f, $"closest pair {closestContrast:F1} against {closestAuthored:F1}");
    }

    /// <summary>
    /// The duplicate rows are incomplete tables as well, so the refusal must still name the
    /// duplicate.
    /// </summary>
    public static TheoryData<string, string> BrokenPalettes => new()
    {
        { "share the colour", "Red=#FF0000,Blue=#FF0000" },
        { "given twice", "Red=#FF0000,Red=#00FF00" },
        { "no colour for", "Red=#FF0000" },
        { "real colour type", "None=#FF0000" },
    };

    [Theory]
    [MemberData(nameof(BrokenPalettes))]
    public void ABrokenPaletteIsRefusedNamingTheFault(string problem, string table)
    {
        var entries = table.Split(',').Select(pair => pair.Split('='))
            .Select(pair => new HighContrastEntry { ColorType = Enum.Parse<ColorType>(pair[0]), Color = Color.FromHex(pair[1]).ToColor32() }).ToList();

        var error = Assert.Throws<ContentException>(() => HighContrastPalette.From(entries, "contrast.json"));

        Assert.Contains(problem, error.Message);
        Assert.Contains("contrast.json", error.Message);
    }

    [Fact]
    public void TheSwitchRepaintsTheLevelsBucketsSandAndTilesAtOnceAndBackToTheAuthoredLooks()
    {
        var world = new World(11);
        var switches = world.Services.Register(OptionSwitches.AllOn());
        GameScene.Register(world, LevelNumber.Of(20));
        world.Scenes.LoadSceneAsync(GameScene.BUILD_INDEX, LoadSceneMode.Single);
        var host = new HeadlessHost(world);
        // Gives the scene time to load and fill; the Single and First lookups below throw when
        // their objects do not exist yet.
        host.RunSeconds(3f);
        var palette = world.Services.Get<HighContrastPalette>();
        var sand = world.FindObjectsOfType<SandSimulation>().Single();
        var bucket = FirstPlainBucket(world);
        var authoredBody = bucket.MeshRenderer.Material.Color;
        var tile = bucket.GridCell!.MeshRenderer!.Material;
        var authoredTile = tile.Color;
        var theme = world.Content.LoadJson<BoardTheme>(BoardTheme.CONTENT_NAME);
        // Authored sand is measured against the entry's Color, not the bucket material, so the two
        // looks need separate references. Under high contrast both are held to the same palette
        // colour.
        var picture = world.Services.Get<ColorAnalyzer>().ColorConfig.GetInfoForColorType(bucket.ColorType)!.Color;
        Assert.All(Grains(sand, bucket.ColorType), grain => Assert.True(Near(grain, picture)));

        switches.HighContrast.SetValue(true);
        // The switch is not read back in the same instant: two frames run so that the repaint can
        // happen.
        host.RunFrames(2);
        var contrast = palette.For(bucket.ColorType)!.Value;
        Assert.Equal(contrast.ToColor(), bucket.MeshRenderer.Material.Color);
        // Either tile shade is accepted, because the test does not work out which one this cell
        // takes.
        Assert.Contains(tile.Color, new[] { theme.HighContrastTileColor, theme.HighContrastTileAltColor });
        Assert.All(Grains(sand, bucket.ColorType), grain => Assert.True(Near(grain, contrast), $"{grain} far from {contrast}"));

        switches.HighContrast.SetValue(false);
        host.RunFrames(2);
        Assert.Equal(authoredBody, bucket.MeshRenderer.Material.Color);
        Assert.Equal(authoredTile, tile.Color);
        Assert.All(Grains(sand, bucket.ColorType), grain => Assert.True(Near(grain, picture), $"{grain} far from {picture}"));
    }

    [Fact]
    public void TheNextSceneStartsFromTheAuthoredLooksWhenTheSwitchWasTurnedOffMeanwhile()
    {
        var world = new World(11);
        var switches = world.Services.Register(OptionSwitches.AllOn());
        GameScene.Register(world, LevelNumber.Of(20));
        world.Scenes.LoadSceneAsync(GameScene.BUILD_INDEX, LoadSceneMode.Single);
        var host = new HeadlessHost(world);
        host.RunSeconds(3f);
        var first = FirstPlainBucket(world);
        var colorType = first.ColorType;
        var authoredBody = first.MeshRenderer.Material.Color;
        switches.HighContrast.SetValue(true);
        host.RunFrames(2);
        // Proves that the contrast look really was applied; without this, the final comparison
        // could pass with a switch that does nothing.
        Assert.NotEqual(authoredBody, first.MeshRenderer.Material.Color);

        // Off while no level is shown (the main menu's settings), then the level again.
        world.Scenes.UnloadSceneAsync(GameScene.BUILD_INDEX);
        host.RunFrames(3);
        // With no bucket left, turning the switch off has nothing to repaint, so the authored look
        // has to come from the next load itself.
        Assert.Empty(world.FindObjectsOfType<Bucket>());
        switches.HighContrast.SetValue(false);
        world.Scenes.LoadSceneAsync(GameScene.BUILD_INDEX, LoadSceneMode.Single);
        host.RunSeconds(3f);

        // The bucket is a new object after the reload, so it is matched by colour type, which
        // decides the body colour to expect.
        var again = world.FindObjectsOfType<Bucket>().First(b => b.GridCell is not null && b.GetType() == typeof(Bucket) && b.ColorType == colorType);
        Assert.Equal(authoredBody, again.MeshRenderer.Material.Color);
    }

    /// <summary>
    /// Comparing the exact type leaves out derived kinds such as MysteryBucket, which an "is
    /// Bucket" test would let in. The cell must be set because callers read the tile through it.
    /// </summary>
    private static Bucket FirstPlainBucket(World world) =>
        world.FindObjectsOfType<Bucket>().First(b => b.GridCell is not null && b.GetType() == typeof(Bucket));

    /// <summary>
    /// Collects the drawn pixels of the cells that the simulation assigns to one colour type.
    /// Simulation and texture share coordinates, and pixels are stored row by row: with a width of
    /// 100, cell (3, 2) is pixel 203.
    /// </summary>
    private static List<Color32> Grains(SandSimulation sand, ColorType colorType)
    {
        var grains = new List<Color32>();
        var texture = sand.Texture!;
        for (var y = 0; y < texture.Height; y++)
        {
            for (var x = 0; x < texture.Width; x++)
            {
                if (sand.GetColorTypeAtPos(x, y) == colorType)
                {
                    grains.Add(texture.Pixels[x + (y * texture.Width)]);
                }
            }
        }
        // Assert.All passes on an empty list, so a level without this colour would otherwise make
        // the callers' checks meaningless.
        Assert.NotEmpty(grains);
        return grains;
    }

    // Grains carry a brightness jitter of up to the sand's colour variance (30) on every channel.
    private static bool Near(Color32 a, Color32 b) =>
        Math.Abs(a.R - b.R) <= 31 && Math.Abs(a.G - b.G) <= 31 && Math.Abs(a.B - b.B) <= 31;

    /// <summary>
    /// Returns the smallest straight-line RGB distance in the list; (0, 0, 0) and (3, 4, 0) give 5.
    /// Starting j after i keeps a colour from being compared with itself, which would always give
    /// 0. Fewer than two colours return float.MaxValue.
    /// </summary>
    private static float ClosestPair(List<Color32> colors)
    {
        var closest = float.MaxValue;
        for (var i = 0; i < colors.Count; i++)
        {
            for (var j = i + 1; j < colors.Count; j++)
            {
                var d = MathF.Sqrt(Square(colors[i].R - colors[j].R) + Square(colors[i].G - colors[j].G) + Square(colors[i].B - colors[j].B));
                closest = MathF.Min(closest, d);
            }
        }
        return closest;
    }

    private static float Square(int v) => v * v;
}
