/*
 * Runs solve and report on the fixture levels and checks the text they print. The number of taps,
 * the playing time and the replays are matched by pattern, so a change in the player's skill does
 * not break the tests, while a lost level or a changed line format does. The last test feeds wrong
 * option values to solve and expects status 2 with a message naming the fault.
 */
namespace LevelStudio.Tests.Commands;

/// <summary>solve and report play levels in the headless game.</summary>
public sealed class SolveCommandsTests : IDisposable
{
    private readonly StudioRun _studio = new();

    public void Dispose() => _studio.Dispose();

    [Fact]
    public void SolvePrintsHowEachSeedWasWonAndTheTapsWhenAsked()
    {
        // Runs count upwards from the given seed, so seed 3 with two runs covers seeds 3 and 4.
        var (status, output, error) = _studio.Run("solve", _studio.Level("002"), "--seed", "3", "--runs", "2", "--taps", "show");

        Assert.Equal(0, status);
        Assert.Matches(@"^002 seed 3: won in \d+ taps, \d+\.\d s of play \(\d+ replays?\)$", output.Split('\n')[0]);
        Assert.Contains("\n002 seed 4: won in ", output, StringComparison.Ordinal);
        // A tap line holds the time with two decimals, the cell and the bucket colour; the pattern
        // allows one digit for each coordinate.
        Assert.Matches(@"\n +\d+\.\d\d s  \(\d, \d\) (Red|White|Green)\n", output);
        // The game's own information lines stay out of the output.
        Assert.DoesNotContain("[INFO][Loop]", output, StringComparison.Ordinal);
        Assert.Equal("", error);
    }

    [Fact]
    public void WithBoostersEachSeedIsSolvedAgainAndTheLineSaysWhichWereUsed()
    {
        var (status, output, error) = _studio.Run("solve", _studio.Level("001"), "--boosters", "all");

        var lines = output.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.Equal(0, status);
        // No seed is given, so seed 1 is played, once plain and once with boosters, and each
        // attempt prints a line.
        Assert.Equal(2, lines.Length);
        Assert.Matches(@"^001 seed 1: won in \d+ taps", lines[0]);
        // Having boosters does not oblige the solver to use them, so both endings of the line are
        // accepted.
        Assert.Matches(@"^001 seed 1 with boosters \(clear 1, magnet 1, shuffle 1\): won in \d+ taps, \d+\.\d s of play \(\d+ replays?\), (no booster used|used .+ at \d+\.\d s)$", lines[1]);
        Assert.Equal("", error);
    }

    [Fact]
    public void ReportPrintsOneRowPerLevelUnderTheHeader()
    {
        var (status, output, _) = _studio.Run("report", _studio.Folder, "--seeds", "1", "--tries", "3");

        var lines = output.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        // Rows are counted from the end, which keeps the header and the three levels in place
        // whatever is printed before them.
        Assert.StartsWith("level  title ", lines[^4], StringComparison.Ordinal);
        // With --seeds 1 the share of seeds won reads 1/1.
        Assert.Matches(@"^001    Sun +Normal +2 +8 +4  1/1 ", lines[^3]);
        Assert.StartsWith("002    Kite over the field", lines[^2], StringComparison.Ordinal);
        Assert.StartsWith("003    Frames", lines[^1], StringComparison.Ordinal);
        // The hand-made fixtures are all won by the player; any row short of 1/1 would fail the run.
        Assert.Equal(0, status);
        Assert.All(lines.TakeLast(3), line => Assert.Contains("  1/1 ", line, StringComparison.Ordinal));
    }

    /// <summary>
    /// For a booster list the message repeats the whole value and then quotes the faulty item, so
    /// clear,hammer blames only 'hammer'. Zero is refused like a word, because counts start at 1.
    /// </summary>
    [Theory]
    [InlineData("--runs", "0", "--runs 0 is not a whole number of at least 1")]
    [InlineData("--tries", "many", "--tries many is not a whole number of at least 1")]
    [InlineData("--taps", "all", "--taps all: the only choice is show")]
    [InlineData("--boosters", "clear,hammer", "--boosters clear,hammer: 'hammer' is not a booster (clear, magnet, shuffle or all)")]
    [InlineData("--boosters", "magnet=0", "--boosters magnet=0: '0' is not a whole number of at least 1")]
    [InlineData("--boosters", "1", "--boosters 1: '1' is not a booster")]
    public void BadNumbersShowTheUsage(string option, string value, string fault)
    {
        var (status, _, error) = _studio.Run("solve", _studio.Level("001"), option, value);

        Assert.Equal(2, status);
        Assert.Contains(fault, error, StringComparison.Ordinal);
    }
}
