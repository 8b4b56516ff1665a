/*
 * Checks the sand grid cell by cell: how a picture or level fills it, how grains move, fall and
 * are removed, and what the texture and the counters then show. A test builds its sand through
 * SandFixture.Create, or through LevelSand when colours must come from a palette registered in the
 * world. It then calls moves, removals or simulation passes directly and reads the cells back.
 * Cell changes are compared with the texture after a Render call, so tests that look at pixels
 * render first. Rows count from the bottom, with y 0 as the floor.
 */
using Catalog;
using Engine.Core;
using Engine.Rendering;
using Game.Tests.Catalog;
using Game.Tests.Gameplay.Colors;
using Gameplay;

namespace Game.Tests.Gameplay.Sand;

public sealed partial class SandSimulationTests
{
    /// <summary>
    /// Colour of a cell that has held no grain since the picture was loaded; a cell that a grain
    /// has left shows _background instead.
    /// </summary>
    private static readonly Color32 _neverFilled = new(0, 0, 0, 0);
    private static readonly Color32 _background = new(128, 128, 128, 255);

    /// <summary>
    /// With no picture the grid is empty from the start, and the percentage counts empty cells, so
    /// it reads 100 although nothing was taken out.
    /// </summary>
    [Fact]
    public void NoPictureGivesNoSandAndEverythingRemovedAtOnce()
    {
        var sand = SandFixture.Create(16, 8, picture: null);

        Assert.True(sand.IsAllSandRemoved);
        Assert.Equal(0, SandFixture.CountGrains(sand));
        Assert.All(Enum.GetValues<ColorType>(), type => Assert.Equal(0, sand.GetSandCount(type)));
        Assert.Equal(100, sand.SandRemovedPercentage);
        Assert.All(sand.Texture!.Pixels, pixel => Assert.Equal(_neverFilled, pixel));
    }

    [Fact]
    public void LevelGrainsAreTypedByThePaletteAndShownThroughTheMaterial()
    {
        var level = LevelFixtures.Valid();
        // Differs from the 9 that LevelSand sets, so the SuctionWidth of 11 checked below can come
        // from the level alone.
        level.BucketGridWidth = 11;
        var sand = LevelSand(ShippedPalette.Config);
        sand.Material = new Material();

        sand.Init(level);

        Assert.Same(level, sand.LevelConfig);
        Assert.Same(sand.Texture, sand.Material.MainTexture);
        // The level picture is red in columns 0 to 63 and blue from 64 on, over 128 rows. The two
        // cells checked below lie on either side of that border, in the top and the bottom row.
        Assert.Equal(64 * 128, sand.GetSandCount(ColorType.Red));
        Assert.Equal(64 * 128, sand.GetSandCount(ColorType.Blue));
        Assert.Equal(ColorType.Red, sand.GetColorTypeAtPos(63, 127));
        Assert.Equal(ColorType.Blue, sand.GetColorTypeAtPos(64, 0));
        Assert.Equal(0, sand.SandRemovedPercentage);
        Assert.Equal((11, 6), (sand.SuctionWidth, sand.SuctionHeight));
    }

    [Fact]
    public void TwoWorldsWithDifferentPalettesEachTypeTheSandByTheirOwn()
    {
        var level = LevelFixtures.Valid();
        // The same file read again, with the red and blue reference colours swapped.
        var swapped = ColorConfigFile.Load(ShippedPalette.FilePath);
        var red = swapped.GetInfoForColorType(ColorType.Red)!;
        var blue = swapped.GetInfoForColorType(ColorType.Blue)!;
        (red.Color, blue.Color) = (blue.Color, red.Color);
        var shipped = LevelSand(ShippedPalette.Config);
        var other = LevelSand(swapped);

        shipped.Init(level);
        other.Init(level);
        // Loading the first sand again after the second one catches a palette or a colour lookup
        // shared between worlds: the last palette used would then type this sand too.
        shipped.Init(level);

        Assert.Equal(ColorType.Red, shipped.GetColorTypeAtPos(63, 127));
        Assert.Equal(ColorType.Blue, shipped.GetColorTypeAtPos(64, 0));
        Assert.Equal(ColorType.Blue, other.GetColorTypeAtPos(63, 127));
        Assert.Equal(ColorType.Red, other.GetColorTypeAtPos(64, 0));
    }

    /// <summary>
    /// The world here has no ColorAnalyzer registered, so Init must fail with an error that names
    /// the missing service instead of typing the grains wrongly.
    /// </summary>
    [Fact]
    public void ALevelNeedsThePaletteOfItsWorld()
    {
        var sand = new World(3).CreateObject("Sand").AddComponent<SandSimulation>();

        var error = Assert.Throws<MissingServiceException>(() => sand.Init(LevelFixtures.Valid()));

        Assert.Contains(nameof(ColorAnalyzer), error.Message);
    }

    // Sand of a 128 x 128 level picture in a world of its own with that palette.
    private static SandSimulation LevelSand(ColorConfig palette)
    {
        var world = new World(3);
        // The analyzer has to be registered before Init(level) runs, because the sand takes its
        // palette from the services of its own world.
        world.Services.Register(new ColorAnalyzer(palette));
        var sand = world.CreateObject("Sand").AddComponent<SandSimulation>();
        sand.TextureWidth = 128;
        sand.TextureHeight = 128;
        sand.BucketGridWidth = 9;
        sand.BucketGridHeight = 6;
        return sand;
    }

    /// <summary>
    /// The cases cover a picture larger than the grid both ways, one that fits exactly, one smaller
    /// both ways, and one that is too wide but only one row high. For 12 x 1 the grid keeps 8 x 1 =
    /// 8 grains.
    /// </summary>
    [Theory]
    [InlineData(10, 9)]
    [InlineData(8, 6)]
    [InlineData(3, 2)]
    [InlineData(12, 1)]
    public void PictureSitsInTheLowerLeftCutToTheGrid(int pictureWidth, int pictureHeight)
    {
        const int WIDTH = 8;
        const int HEIGHT = 6;
        // Colour by position, so a shifted or flipped copy shows.
        ColorType ColorAt(int x, int y) => (ColorType)(1 + ((x + (3 * y)) % 27));
        var picture = SandFixture.Picture(pictureWidth, pictureHeight, ColorAt);

        var sand = SandFixture.Create(WIDTH, HEIGHT, picture);

        for (var y = 0; y < HEIGHT; y++)
        {
            for (var x = 0; x < WIDTH; x++)
            {
                // Cells the picture doesn't reach must be empty and typed None; picture pixels
                // beyond the grid are dropped, not scaled in.
                var inside = x < pictureWidth && y < pictureHeight;
                Assert.Equal(inside ? ColorAt(x, y) : ColorType.None, sand.GetColorTypeAtPos(x, y));
                Assert.Equal(!inside, sand.IsEmpty(x, y));
            }
        }
        Assert.Equal(Math.Min(WIDTH, pictureWidth) * Math.Min(HEIGHT, pictureHeight), SandFixture.CountGrains(sand));
    }

    /// <summary>
    /// The threshold is 10: alpha 9 leaves the cell empty, while 10 already makes a grain.
    /// </summary>
    [Theory]
    [InlineData(9, false)]
    [InlineData(10, true)]
    [InlineData(255, true)]
    public void PixelsBelowTheAlphaThresholdStayEmpty(byte alpha, bool grain)
    {
        var picture = new Texture2D(1, 1);
        // The red channel carries the colour type as a number, which is how the grain comes out as
        // ColorType.Red in the count below.
        picture.Pixels[0] = new Color32((byte)ColorType.Red, 0, 0, alpha);

        var sand = SandFixture.Create(4, 4, picture);

        Assert.Equal(!grain, sand.IsEmpty(0, 0));
        Assert.Equal(grain ? 1 : 0, sand.GetSandCount(ColorType.Red));
    }

    /// <summary>
    /// One shift is drawn per call and added to the three colour channels alike, so the hue holds
    /// while brightness changes. The inputs stay between 70 and 229 after a shift, so clamping
    /// can't hide an uneven one. Alpha comes out as 255 whatever went in.
    /// </summary>
    [Fact]
    public void VaryColorShiftsBrightnessEvenlyWithinTheVariance()
    {
        var sand = SandFixture.Create(4, 4, picture: null);
        var seen = new HashSet<int>();

        for (var i = 0; i < 5000; i++)
        {
            var varied = sand.VaryColor(new Color32(100, 150, 200, 7));
            var shift = varied.R - 100;
            Assert.Equal(shift, varied.G - 150);
            Assert.Equal(shift, varied.B - 200);
            Assert.Equal(255, varied.A);
            seen.Add(shift);
        }

        // The range holds 60 values, -30 to 29, so the upper bound is exclusive. With 5000 draws a
        // missing value means a wrong range rather than bad luck.
        Assert.Equal(Enumerable.Range(-30, 60), seen.Order());
    }

    [Fact]
    public void VaryColorClampsEachChannel()
    {
        var sand = SandFixture.Create(4, 4, picture: null);
        sand.ColorVariance = 100;

        for (var i = 0; i < 500; i++)
        {
            var varied = sand.VaryColor(new Color32(0, 255, 128, 255));
            // Blue starts at 128 and the variance is 100, so blue is not clamped and reveals the
            // shift. A shift of -40 must give red 0 and green 215; a shift of 40 gives red 40 and
            // green 255.
            var shift = varied.B - 128;
            Assert.Equal(Math.Max(0, shift), varied.R);
            Assert.Equal(Math.Min(255, 255 + shift), varied.G);
        }
    }

    /// <summary>
    /// The grain takes its exact shade along when it moves. The version rises by one over the move
    /// and the render together, so the move alone must not count as a texture change.
    /// </summary>
    [Fact]
    public void TextureShowsGrainsAndTheBackgroundWhereGrainsLeft()
    {
        var sand = SandFixture.Create(4, 4, (x, y) => x == 1 && y == 2 ? ColorType.Red : ColorType.None);
        var version = sand.Texture!.Version;
        var grainPixel = sand.Texture.GetPixel(1, 2);

        Assert.True(sand.TryMove(1, 2, 3, 0));
        sand.Render();

        Assert.Equal(version + 1, sand.Texture.Version);
        Assert.Equal(grainPixel, sand.Texture.GetPixel(3, 0));
        Assert.Equal(ColorType.Red, sand.GetColorTypeAtPos(3, 0));
        Assert.Equal(ColorType.None, sand.GetColorTypeAtPos(1, 2));
        Assert.Equal(_background, sand.Texture.GetPixel(1, 2));
        Assert.Equal(_neverFilled, sand.Texture.GetPixel(0, 0));
    }

    /// <summary>
    /// Two sands with the same seed start with equal grains and draw equal random values, so one
    /// UpdateSimulation must match SimulateSteps single passes followed by one Render.
    /// </summary>
    [Theory]
    [InlineData(10)]
    [InlineData(3)]
    public void UpdateSimulationRunsItsPassesThenRendersOnce(int steps)
    {
        ColorType ColorAt(int x, int y) => y > 8 && (x + y) % 3 != 0 ? ColorType.Red : ColorType.None;
        var updated = SandFixture.Create(32, 32, ColorAt, seed: 5);
        var stepped = SandFixture.Create(32, 32, ColorAt, seed: 5);
        updated.SimulateSteps = steps;
        var version = updated.Texture!.Version;

        updated.UpdateSimulation();
        for (var i = 0; i < steps; i++)
        {
            stepped.Simulate();
        }
        stepped.Render();

        Assert.Equal(version + 1, updated.Texture.Version);
        Assert.Equal(stepped.Texture!.Pixels, updated.Texture.Pixels);
        // Guards the comparison above: if no grain moved, both sands would match without proving
        // anything.
        Assert.NotEqual(SandFixture.Create(32, 32, ColorAt, seed: 5).Texture!.Pixels, updated.Texture.Pixels);
    }

    /// <summary>
    /// In order: a source outside the grid, a target past the right edge, a target below the floor,
    /// a target already taken, and a source without a grain. A failed move must leave both grains
    /// in place.
    /// </summary>
    [Theory]
    [InlineData(-1, 0, 0, 0)]
    [InlineData(0, 0, 4, 0)]
    [InlineData(0, 0, 0, -1)]
    [InlineData(0, 0, 1, 0)]
    [InlineData(2, 2, 0, 1)]
    public void TryMoveFailsWithoutAGrainOrAFreeTarget(int x1, int y1, int x2, int y2)
    {
        var sand = SandFixture.Create(4, 4, (x, y) => y == 0 && x < 2 ? ColorType.Red : ColorType.None);

        Assert.False(sand.TryMove(x1, y1, x2, y2));

        Assert.Equal(2, SandFixture.CountGrains(sand));
        Assert.False(sand.IsEmpty(0, 0));
        Assert.False(sand.IsEmpty(1, 0));
    }

    /// <summary>
    /// The grain is lifted to a row that held no sand at the start, so passes limited to the
    /// initially filled rows would leave it hanging.
    /// </summary>
    [Fact]
    public void GrainMovedAboveTheSandKeepsFalling()
    {
        var sand = SandFixture.Create(32, 32, (x, y) => x == 16 && y == 0 ? ColorType.Red : ColorType.None);

        Assert.True(sand.TryMove(16, 0, 16, 30));
        for (var i = 0; i < 200; i++)
        {
            sand.Simulate();
        }

        Assert.True(sand.IsEmpty(16, 30));
        Assert.Equal(1, SandFixture.CountGrains(sand));
        // A falling grain may drift sideways, so it can land in a different column; the row is
        // what counts.
        Assert.Contains(Enumerable.Range(0, 32), x => !sand.IsEmpty(x, 0));
    }

    /// <summary>
    /// The first two positions lie outside the grid and the third is an empty cell inside it; none
    /// may throw or change a count.
    /// </summary>
    [Theory]
    [InlineData(-1, 0)]
    [InlineData(0, 4)]
    [InlineData(3, 3)]
    public void RemoveSandAtPosIgnoresCellsWithoutSand(int x, int y)
    {
        var sand = SandFixture.Create(4, 4, (cx, cy) => cy == 0 ? ColorType.Red : ColorType.None);

        sand.RemoveSandAtPos(x, y);

        Assert.Equal(4, sand.GetSandCount(ColorType.Red));
        Assert.Equal(4, SandFixture.CountGrains(sand));
    }

    [Fact]
    public void RemovingEveryGrainRemovesAllSand()
    {
        var sand = SandFixture.Create(4, 4, (x, y) => y < 2 ? (x < 2 ? ColorType.Red : ColorType.Blue) : ColorType.None);

        sand.RemoveSandAtPos(0, 0);
        Assert.Equal(3, sand.GetSandCount(ColorType.Red));
        Assert.Equal(4, sand.GetSandCount(ColorType.Blue));
        Assert.False(sand.IsAllSandRemoved);
        for (var i = 0; i < 8; i++)
        {
            // Walks the two filled rows, (0, 0) to (3, 1). The first step hits the cell emptied
            // above, which must not lower the red count a second time.
            sand.RemoveSandAtPos(i % 4, i / 4);
        }
        sand.Render();

        Assert.True(sand.IsAllSandRemoved);
        Assert.Equal(0, SandFixture.CountGrains(sand));
        Assert.All(sand.Texture!.Pixels.Take(8), pixel => Assert.Equal(_background, pixel));
    }

    /// <summary>
    /// The percentage is the share of empty cells in the whole grid, not of the grains loaded:
    /// 16384 grains in 65536 cells give 75 with nothing removed. In the grid of 8 cells, 7 grains
    /// leave 12.5, which rounds to 12, and 5 leave 37.5, which rounds to 38.
    /// </summary>
    [Theory]
    [InlineData(256, 256, 16384, 75)]
    [InlineData(128, 128, 16384, 0)]
    [InlineData(4, 2, 7, 12)]
    [InlineData(4, 2, 5, 38)]
    [InlineData(4, 2, 3, 62)]
    [InlineData(4, 2, 1, 88)]
    public void SandRemovedPercentageCountsCellsAndRoundsHalvesToEven(int width, int height, int grains, int expected)
    {
        var sand = SandFixture.Create(width, height, (x, y) => x + (y * width) < grains ? ColorType.Red : ColorType.None);

        Assert.Equal(expected, sand.SandRemovedPercentage);
    }
}
