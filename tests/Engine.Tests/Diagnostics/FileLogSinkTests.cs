/*
 * Runs the log sink against real files: appending across openings, rotating at a size limit, and
 * carrying on when the disk refuses writes. A hand-driven clock keeps the time stamps constant, so
 * whole lines can be compared.
 */
using Engine.Diagnostics;
using Engine.Services;

namespace Engine.Tests.Diagnostics;

public sealed class FileLogSinkTests : IDisposable
{
    private readonly TemporaryFolder _temp = new();
    private readonly ManualClock _clock = new(new DateTimeOffset(2025, 1, 2, 3, 4, 5, TimeSpan.Zero));

    public void Dispose() => _temp.Dispose();

    [Fact]
    public void AFullDiskStopsTheFileButNeitherTheWriteNorTheLinesAfterIt()
    {
        // Every write to /dev/full fails as on a disk with no space left.
        var sink = new FileLogSink("/dev/full", clock: _clock);
        // Console.Error is shared by the whole process, so it must be restored even when the sink
        // throws.
        var standardError = Console.Error;
        var error = new StringWriter();
        Console.SetError(error);
        try
        {
            sink.Write(LogLevel.Info, "[INFO] level 5 won");
            sink.Write(LogLevel.Info, "[INFO] level 6 started");
            sink.Dispose();
        }
        finally
        {
            Console.SetError(standardError);
        }

        Assert.StartsWith("[ERR][Log] /dev/full stopped: ", error.ToString(), StringComparison.Ordinal);
        // A single report covers both writes and the Dispose.
        Assert.Single(error.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries));
    }

    [Fact]
    public void AppendsTimedLinesAcrossRuns()
    {
        var path = _temp.PathOf(FileLogSink.FILE_NAME);
        // The first sink is closed before the second opens the same path, as separate runs would
        // do.
        using (var first = new FileLogSink(path, clock: _clock))
        {
            first.Write(LogLevel.Info, "[INFO] first run");
        }
        using (var second = new FileLogSink(path, clock: _clock))
        {
            second.Write(LogLevel.Error, "[ERR][DBM] second run");
        }

        Assert.Equal(["2025-01-02 03:04:05 [INFO] first run", "2025-01-02 03:04:05 [ERR][DBM] second run"],
            File.ReadAllLines(path));
    }

    [Fact]
    public void RotatesWhenTheFileReachesItsLimit()
    {
        var path = _temp.PathOf(FileLogSink.FILE_NAME);
        using var sink = new FileLogSink(path, maxBytes: 100, clock: _clock);
        for (var i = 0; i < 12; i++)
        {
            sink.Write(LogLevel.Info, $"[INFO] line {i:D2}");
        }

        var previous = File.ReadAllLines(sink.PreviousFilePath);
        var current = File.ReadAllLines(path);

        Assert.EndsWith("sandbelt.1.log", sink.PreviousFilePath);
        // A line is 34 characters plus its line ending, so the margin of 40 lets one line run past
        // the limit.
        Assert.True(new FileInfo(path).Length < 100 + 40);
        Assert.EndsWith("line 11", current[^1]);
        // The rotation drops only generations older than the previous file; the last lines before it are kept.
        Assert.EndsWith($"line {11 - current.Length:D2}", previous[^1]);
    }
}
