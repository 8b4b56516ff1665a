/*
 * Checks the path command, which takes a level file and a cell's X and Y and prints the way to the
 * exit row, where the first coordinate is 0. Having no way out is a normal answer with status 0,
 * while unusable arguments give status 2 and a message on the error output.
 */
namespace LevelStudio.Tests.Commands;

/// <summary>path prints a cell's way out as the board in play finds it.</summary>
public sealed class PathCommandTests : IDisposable
{
    private readonly StudioRun _studio = new();

    public void Dispose() => _studio.Dispose();

    [Fact]
    public void PrintsTheCellsFromTheStartToTheExitRow()
    {
        var (status, output, _) = _studio.Run("path", _studio.Level("003"), "2", "3");

        Assert.Equal(0, status);
        // Each step changes one coordinate by one: from (2, 3) sideways to (2, 2), then through
        // (1, 2) to (0, 2).
        Assert.Equal("(2, 3), (2, 2), (1, 2), (0, 2)", output.Trim());
    }

    [Fact]
    public void AnExitRowCellIsItsOwnPath()
    {
        var (status, output, _) = _studio.Run("path", _studio.Level("001"), "0", "4");

        Assert.Equal(0, status);
        Assert.Equal("(0, 4)", output.Trim());
    }

    [Fact]
    public void ABoxedInCellHasNoPath()
    {
        var level = _studio.Level("001");
        // The wall at (1, 2) closes the remaining way out for the cell at (1, 1).
        File.WriteAllText(level, File.ReadAllText(level).Replace(
            "{\"Index\":[1,2],\"type\":\"None\"", "{\"Index\":[1,2],\"type\":\"Wall\"", StringComparison.Ordinal));

        var (status, output, _) = _studio.Run("path", level, "1", "1");

        Assert.Equal(0, status);
        Assert.Equal("no path", output.Trim());
    }

    /// <summary>
    /// On the 4 by 5 board X runs from 0 to 3, so 9 is outside; the letter is refused as not being
    /// a number.
    /// </summary>
    [Theory]
    [InlineData("9", "0", "outside the 4 x 5 board")]
    [InlineData("a", "0", "X must be a whole number")]
    public void ACellOffTheBoardOrNotANumberIsRefused(string x, string y, string message)
    {
        var (status, _, error) = _studio.Run("path", _studio.Level("001"), x, y);

        Assert.Equal(2, status);
        Assert.Contains(message, error, StringComparison.Ordinal);
    }
}
