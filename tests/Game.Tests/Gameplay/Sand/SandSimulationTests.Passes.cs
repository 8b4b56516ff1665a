using Gameplay;

namespace Game.Tests.Gameplay.Sand;

public sealed partial class SandSimulationTests
{
    private const int TRIALS = 40000;
    private const double TOLERANCE = 0.01;

    /// <summary>
    /// One Red grain at (x, y) of a 64 × 64 grid over a solid floor whose top row leaves only the given cells
    /// below the grain free; counts where one pass takes it. Expected chances worked out by hand from the rules
    /// (half = 32, c = |x − 32| ÷ 32, d = y ÷ 64, spread p = 0.15 + 0.7 × min(c × d, 1)).
    /// </summary>
    [Theory]
    // Centre line, all open: falls with 0.92, else p = 0.15 towards (x − 1 at half), 0.85 × 0.3 away.
    [InlineData(32, 40, true, true, true, false, 0.012, 0.92, 0.0204)]
    // On the centre line itself towards is x − 1, and neither lone diagonal counts as towards.
    [InlineData(32, 40, true, false, true, false, 0.15, 0, 0.255)]
    [InlineData(32, 40, true, false, false, false, 0.15, 0, 0)]
    [InlineData(32, 40, false, false, true, false, 0, 0, 0.15)]
    // Centre band low down: falls with 1 − 2/64.
    [InlineData(30, 2, true, true, true, false, 0.0080, 0.96875, 0.0047)]
    // Far out, all open: never straight down; p = 0.39609375 towards, 0.3 × (1 − p) away.
    [InlineData(50, 40, true, true, true, false, 0.39609, 0, 0.18117)]
    // High and far out: p = 0.72421875.
    [InlineData(60, 60, true, true, true, false, 0.72422, 0, 0.08273)]
    // Only the away diagonal free: it slides there with p, and with 0.45 p beside its own colour.
    [InlineData(50, 40, false, false, true, false, 0, 0, 0.39609)]
    [InlineData(50, 40, false, false, true, true, 0, 0, 0.17824)]
    // Both diagonals free but resting on its own colour: 0.45 p towards, 0.3 × (1 − 0.45 p) away.
    [InlineData(50, 40, true, false, true, true, 0.17824, 0, 0.24653)]
    // Only the towards diagonal free: always.
    [InlineData(50, 40, true, false, false, false, 1, 0, 0)]
    // Both diagonals taken: straight down.
    [InlineData(50, 40, false, true, false, false, 0, 1, 0)]
    // Columns 5 to 7: straight down whenever free; towards the centre with 0.2 only.
    [InlineData(6, 40, true, true, true, false, 0, 1, 0)]
    [InlineData(6, 40, true, false, true, false, 0, 0, 0.2)]
    // Column 6 with only the away diagonal free falls through to the spread chance, p = 0.50546875.
    [InlineData(6, 40, true, false, false, false, 0.50547, 0, 0)]
    // The left edge: the outside counts as free, so it is the both-free case; the away move fails.
    [InlineData(0, 40, false, false, true, false, 0, 0, 0.5875)]
    public void OnePassMovesAGrainWithItsRuleChances(
        int x, int y, bool leftFree, bool downFree, bool rightFree, bool sameColourBelow,
        double expectedLeft, double expectedDown, double expectedRight)
    {
        var free = new[] { leftFree, downFree, rightFree };
        ColorType ColorAt(int cx, int cy)
        {
            if (cx == x && cy == y)
            {
                return ColorType.Red;
            }
            if (cy == y - 1 && Math.Abs(cx - x) <= 1)
            {
                if (free[cx - x + 1])
                {
                    return ColorType.None;
                }
                return cx == x && sameColourBelow ? ColorType.Red : ColorType.Blue;
            }
            return cy < y - 1 || cy == y - 1 ? ColorType.Blue : ColorType.None;
        }
        var sand = SandFixture.Create(64, 64, ColorAt, seed: 11);
        var grains = SandFixture.CountGrains(sand);
        var landed = new int[3];

        for (var trial = 0; trial < TRIALS; trial++)
        {
            sand.Simulate();
            for (var dx = -1; dx <= 1; dx++)
            {
                if (free[dx + 1] && !sand.IsEmpty(x + dx, y - 1))
                {
                    landed[dx + 1]++;
                    Assert.True(sand.TryMove(x + dx, y - 1, x, y));
                }
            }
            Assert.False(sand.IsEmpty(x, y));
        }

        Assert.Equal(grains, SandFixture.CountGrains(sand));
        Assert.Equal(expectedLeft, (double)landed[0] / TRIALS, TOLERANCE);
        Assert.Equal(expectedDown, (double)landed[1] / TRIALS, TOLERANCE);
        Assert.Equal(expectedRight, (double)landed[2] / TRIALS, TOLERANCE);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void GrainInColumnSixOfAWideGridWithTheCellBelowFreeAlwaysDrops(int seed)
    {
        var sand = SandFixture.Create(256, 256, (x, y) => x == 6 && y == 1 ? ColorType.Red : ColorType.None, seed);

        for (var trial = 0; trial < 1000; trial++)
        {
            sand.Simulate();
            Assert.False(sand.IsEmpty(6, 0));
            Assert.True(sand.TryMove(6, 0, 6, 1));
        }
    }

    [Fact]
    public void FullGridStandsStill()
    {
        var sand = SandFixture.Create(128, 128, (x, y) => (ColorType)(1 + ((x / 8) + (y / 8)) % 27));
        var before = sand.Texture!.Pixels.ToArray();

        sand.SimulateSteps = 50;
        sand.UpdateSimulation();

        Assert.Equal(before, sand.Texture.Pixels);
    }

    [Theory]
    [InlineData(1, 128)]
    [InlineData(2, 100)]
    [InlineData(3, 70)]
    public void PassesConserveEveryGrainAndColour(int seed, int width)
    {
        // A holed, many-coloured picture, drained from below and along the sides so that grains slide everywhere.
        ColorType ColorAt(int x, int y) => ((x * 7) + (y * 13)) % 5 == 0 || y < 20 ? ColorType.None : (ColorType)(1 + ((x / 5) + (y / 3)) % 27);
        var sand = SandFixture.Create(width, 128, ColorAt, seed);
        var counts = Enum.GetValues<ColorType>().ToDictionary(type => type, type => SandFixture.CountGrains(sand, type));
        var grains = SandFixture.CountGrains(sand);

        for (var i = 0; i < 300; i++)
        {
            sand.Simulate();
        }

        Assert.Equal(grains, SandFixture.CountGrains(sand));
        foreach (var (type, count) in counts)
        {
            Assert.Equal(count, SandFixture.CountGrains(sand, type));
            if (type != ColorType.None)
            {
                Assert.Equal(count, sand.GetSandCount(type));
            }
        }
    }

    [Fact]
    public void SandComesToRest()
    {
        var sand = SandFixture.Create(64, 64, (x, y) => y > 30 && x > 10 && x < 30 ? ColorType.Red : ColorType.None);

        for (var i = 0; i < 2000; i++)
        {
            sand.Simulate();
        }

        for (var y = 1; y < 64; y++)
        {
            for (var x = 0; x < 64; x++)
            {
                if (!sand.IsEmpty(x, y))
                {
                    // Resting: nothing free below other than outside the grid.
                    Assert.False(sand.InBounds(x, y - 1) && sand.IsEmpty(x, y - 1));
                    Assert.False(sand.InBounds(x - 1, y - 1) && sand.IsEmpty(x - 1, y - 1));
                    Assert.False(sand.InBounds(x + 1, y - 1) && sand.IsEmpty(x + 1, y - 1));
                }
            }
        }
        Assert.Equal(19 * 33, SandFixture.CountGrains(sand));
    }

    [Theory]
    [InlineData(88, 96, true)]
    [InlineData(88, 96, false)]
    [InlineData(24, 96, true)]
    [InlineData(24, 96, false)]
    [InlineData(96, 64, true)]
    [InlineData(16, 20, false)]
    public void SandOffTheCentreBandDriftsTowardsTheCentreLine(int left, int bottom, bool sameColour)
    {
        var sand = DropPatch(left, bottom, sameColour, seed: 1);
        var start = Math.Abs(left + 8 - 64);

        Assert.True(MeanDistanceFromCentreLine(sand) < start - 6, $"{MeanDistanceFromCentreLine(sand)} from {start}");
    }

    /// <summary>
    /// Beside its own colour a grain takes the towards-centre diagonal with 0.45 of the chance, so a patch of one
    /// colour is pulled less than a patch of mixed grains and keeps nearer its place. It does not end narrower:
    /// the away move, 0.3 × (1 − p), grows as p shrinks.
    /// </summary>
    [Theory]
    [InlineData(88, 96)]
    [InlineData(24, 96)]
    public void PatchOfOneColourIsPulledLessThanAMixedPatch(int left, int bottom)
    {
        double same = 0, mixed = 0;
        for (var seed = 1; seed <= 4; seed++)
        {
            same += MeanDistanceFromCentreLine(DropPatch(left, bottom, sameColour: true, seed));
            mixed += MeanDistanceFromCentreLine(DropPatch(left, bottom, sameColour: false, seed));
        }

        Assert.True(same / 4 > (mixed / 4) + 1, $"one colour {same / 4}, mixed {mixed / 4}");
    }

    /// <summary>A 16 × 16 patch of one colour or of two in a checkerboard, dropped into an empty 128 × 128 grid and left to settle.</summary>
    private static SandSimulation DropPatch(int left, int bottom, bool sameColour, int seed)
    {
        ColorType ColorAt(int x, int y)
        {
            if (x < left || x >= left + 16 || y < bottom || y >= bottom + 16)
            {
                return ColorType.None;
            }
            return sameColour || (x + y) % 2 == 0 ? ColorType.Red : ColorType.Blue;
        }
        var sand = SandFixture.Create(128, 128, ColorAt, seed);
        for (var i = 0; i < 400; i++)
        {
            sand.Simulate();
        }
        return sand;
    }

    private static double MeanDistanceFromCentreLine(SandSimulation sand)
    {
        double sum = 0;
        var grains = 0;
        for (var y = 0; y < sand.Height; y++)
        {
            for (var x = 0; x < sand.Width; x++)
            {
                if (!sand.IsEmpty(x, y))
                {
                    sum += Math.Abs(x + 0.5 - (sand.Width / 2.0));
                    grains++;
                }
            }
        }
        return sum / grains;
    }
}
