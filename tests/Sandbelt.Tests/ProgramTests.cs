/*
 * Runs the whole game in-process through Program.Run and judges it by its exit code, its log file
 * and what it prints. Tests that need stored progress call Run twice with the same data folder, so
 * the second run finds what the first one saved. Console streams and environment variables belong
 * to the whole process, so each test that replaces one puts it back in a finally block.
 */
using Engine.Diagnostics;

namespace Sandbelt.Tests;

public sealed class ProgramTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test case, so each gets a folder name of its own.
    /// Nothing is created here.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), $"sandbelt-test-{Guid.NewGuid():N}");

    public void Dispose()
    {
        // A run that stops at its command line may leave no folder behind, and Delete throws on a
        // missing one.
        if (Directory.Exists(_folder))
        {
            Directory.Delete(_folder, recursive: true);
        }
    }

    [Fact]
    public void HeadlessRunPlaysTheFramesAndExitsCleanly()
    {
        var dataDir = Path.Combine(_folder, "data");

        var exitCode = Program.Run(["--headless", "--frames", "5", "--data-dir", dataDir, "--seed", "3"]);

        Assert.Equal(0, exitCode);
        var log = File.ReadAllText(Path.Combine(dataDir, FileLogSink.FILE_NAME));
        Assert.Contains($"[INFO][Host] data folder {dataDir}", log, StringComparison.Ordinal);
    }

    [Fact]
    public void QuittingInTheMiddleOfLevelThreeAndStartingAgainPlaysLevelThree()
    {
        var dataDir = Path.Combine(_folder, "data");

        // Nobody taps during these 240 frames, so level 3 starts but is not completed.
        Assert.Equal(0, Program.Run(["--headless", "--level", "3", "--frames", "240", "--data-dir", dataDir, "--seed", "3"]));
        // Without --level the run has to take the level from the data folder.
        Assert.Equal(0, Program.Run(["--headless", "--frames", "120", "--data-dir", dataDir, "--seed", "3"]));

        var log = File.ReadAllLines(Path.Combine(dataDir, FileLogSink.FILE_NAME));
        // Both runs write to the same log file, the second after the first, so the start of level
        // 3 must show up twice.
        Assert.Equal(2, log.Count(line => line.EndsWith("[INFO][Loop] Level 3 started", StringComparison.Ordinal)));
        Assert.DoesNotContain(log, line => line.Contains("[INFO][Loop] Level 1 started", StringComparison.Ordinal));
        Assert.DoesNotContain(log, line => line.Contains("[INFO][Loop] Level 3 complete", StringComparison.Ordinal));
    }

    [Fact]
    public void AutoplayPrintsALinePerLevelAndTheNextRunGoesOnFromTheStoredLevel()
    {
        var dataDir = Path.Combine(_folder, "data");
        var output = new StringWriter();
        var standardOutput = Console.Out;
        // The level lines go to standard output, so it is caught in a string while the two runs
        // play.
        Console.SetOut(output);
        try
        {
            // Autoplay 1 ends the run after one level; the win is stored, so the next run begins
            // at level 4.
            Assert.Equal(0, Program.Run(["--headless", "--autoplay", "1", "--level", "3", "--data-dir", dataDir, "--seed", "3"]));
            Assert.Equal(0, Program.Run(["--headless", "--autoplay", "1", "--data-dir", dataDir, "--seed", "3"]));
        }
        finally
        {
            Console.SetOut(standardOutput);
        }

        var lines = output.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.Equal(2, lines.Length);
        Assert.Matches(@"^level 3: won, \d+ taps, \d+\.\d s$", lines[0]);
        // Only the level number matters here; the test leaves open how level 4 ends.
        Assert.StartsWith("level 4: ", lines[1], StringComparison.Ordinal);
    }

    [Fact]
    public void AWindowRunWithoutADisplayFailsWithAReasonInsteadOfCrashing()
    {
        var display = Environment.GetEnvironmentVariable("DISPLAY");
        var error = new StringWriter();
        var standardError = Console.Error;
        // Names a display that is not expected to exist, so opening the window fails even on a
        // machine that has a screen.
        Environment.SetEnvironmentVariable("DISPLAY", ":987");
        Console.SetError(error);
        try
        {
            var exitCode = Program.Run(["--frames", "1", "--data-dir", Path.Combine(_folder, "data")]);

            // Exit code 1 means the start failed, unlike 2 for a command line that was not
            // understood.
            Assert.Equal(1, exitCode);
            Assert.Contains("The window cannot open: display :987 cannot be opened", error.ToString(), StringComparison.Ordinal);
        }
        finally
        {
            Console.SetError(standardError);
            Environment.SetEnvironmentVariable("DISPLAY", display);
        }
    }

    [Fact]
    public void AContentFolderWithoutItsVariablesFileStopsTheStartWithTheReason()
    {
        var error = new StringWriter();
        var standardError = Console.Error;
        Console.SetError(error);
        try
        {
            // The test's own folder serves as content folder. It holds no config/Variables.json,
            // and the error must name that full path.
            var exitCode = Program.Run(["--headless", "--frames", "1", "--data-dir", Path.Combine(_folder, "data"), "--content", _folder]);

            Assert.Equal(1, exitCode);
            Assert.Contains(Path.Combine(_folder, "config", "Variables.json"), error.ToString(), StringComparison.Ordinal);
        }
        finally
        {
            Console.SetError(standardError);
        }
    }

    [Theory]
    [InlineData(2, "--nope")]
    [InlineData(2, "--headless --frames")]
    [InlineData(0, "--help")]
    public void ExitCodeTellsWhetherTheCommandLineWasUnderstood(int expected, string commandLine)
    {
        // Asking for help counts as understood, so it returns 0, while an unknown option or a
        // missing value returns 2.
        Assert.Equal(expected, Program.Run(commandLine.Split(' ')));
    }
}
