/*
 * Runs validate on good, damaged and missing input and checks where each message goes: the valid
 * levels are named in the output, the faults in the error text. The damaged levels are made by
 * replacing a piece of a fixture's text, so those pieces must match the files exactly. One bad
 * level gives status 1 without stopping the check of the others, while a call without a path gives
 * status 2 and the usage.
 */
namespace LevelStudio.Tests.Commands;

public sealed class ValidateCommandTests : IDisposable
{
    private readonly StudioRun _studio = new();

    public void Dispose() => _studio.Dispose();

    [Fact]
    public void EveryShippedLevelIsValid()
    {
        // These levels are read from the content folder beside the test assembly, not from the
        // studio folder that other tests write to.
        var (status, output, error) = _studio.Run("validate", Path.Combine(AppContext.BaseDirectory, "content", "levels"));

        Assert.Equal(0, status);
        Assert.Equal("", error);
        Assert.Contains("[INFO][LevelConfig] 001 is Valid!", output, StringComparison.Ordinal);
        Assert.Contains("[INFO][LevelConfig] 002 is Valid!", output, StringComparison.Ordinal);
        Assert.Contains("[INFO][LevelConfig] 003 is Valid!", output, StringComparison.Ordinal);
    }

    [Fact]
    public void AnInvalidOrUnreadableLevelFailsTheRunButTheOthersAreStillChecked()
    {
        var invalid = _studio.Level("002");
        // One pixel less in one bucket lowers the sum from 16,384 to 16,383. Replace changes each
        // match it finds, so the expected sum also depends on a single bucket holding 1366.
        File.WriteAllText(invalid, File.ReadAllText(invalid).Replace("\"Capacity\":1366", "\"Capacity\":1365", StringComparison.Ordinal));
        var unreadable = _studio.Level("003");
        File.WriteAllText(unreadable, "{");

        var (status, output, error) = _studio.Run("validate", _studio.Folder);

        Assert.Equal(1, status);
        Assert.Contains("001 is Valid!", output, StringComparison.Ordinal);
        Assert.DoesNotContain("002 is Valid!", output, StringComparison.Ordinal);
        Assert.Contains("[ERR][LevelConfig] Bucket capacities sum not equal to 16,384! | Level: 002 | Sum: 16383", error, StringComparison.Ordinal);
        Assert.Contains($"{unreadable}: malformed JSON at line 1", error, StringComparison.Ordinal);
    }

    [Fact]
    public void ALevelThatCanNeverBeFinishedIsReportedWithItsCellAsAnError()
    {
        var path = _studio.Level("001");
        // The empty cell (3, 0) becomes a key with the note 2, and no lock in the level answers to
        // it. The note comes back as the colour in the message, and the index as the cell.
        File.WriteAllText(path, File.ReadAllText(path).Replace(
            "{\"Index\":[3,0],\"type\":\"None\",\"value\":0,\"isLock\":false,\"isSticky\":false,\"isDouble\":false,\"isSwitch\":false,\"isMix\":false,\"direction\":\"Up\",\"note\":\"\"",
            "{\"Index\":[3,0],\"type\":\"Key\",\"value\":0,\"isLock\":false,\"isSticky\":false,\"isDouble\":false,\"isSwitch\":false,\"isMix\":false,\"direction\":\"Up\",\"note\":\"2\"",
            StringComparison.Ordinal));

        var (status, output, error) = _studio.Run("validate", path);

        Assert.Equal(1, status);
        Assert.Contains("[ERR][LevelConfig] Key without a lock! | Level: 001 | Cell: (3, 0) | Colour: 2", error, StringComparison.Ordinal);
        Assert.DoesNotContain("is Valid!", output, StringComparison.Ordinal);
    }

    [Fact]
    public void WithoutALevelTheUsageIsShown()
    {
        var (status, _, error) = _studio.Run("validate");

        Assert.Equal(2, status);
        Assert.Contains("usage: LevelStudio validate PATH...", error, StringComparison.Ordinal);
    }
}
