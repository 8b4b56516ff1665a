using System.Diagnostics;
using System.Globalization;
using Engine.Diagnostics;
using Engine.Services;

namespace Corvane.Tests.Variables;

/// <summary>
/// Runs the executable's settings write loop (variables through DBManager into the file store), kills it with
/// SIGKILL at random moments and reopens the settings file after every kill.
/// </summary>
public sealed class DBManagerCrashTests : IDisposable
{
    private const int ROUNDS = 25;
    private const int MAX_KILL_DELAY_MS = 300;
    // The loop writes the counter and then its echo, two writes per step, so every tenth-write flush lands
    // after an echo and five steps after the one before.
    private const int STEPS_PER_FLUSH = 5;
    private const string COUNTER_KEY = "WriteLoopCounter";
    private const string ECHO_KEY = "WriteLoopEcho";
    private static readonly TimeSpan _startTimeout = TimeSpan.FromSeconds(30);

    private readonly string _dataDir = Path.Combine(Path.GetTempPath(), $"sandbelt-crash-{Guid.NewGuid():N}");

    public void Dispose()
    {
        if (Directory.Exists(_dataDir))
        {
            Directory.Delete(_dataDir, recursive: true);
        }
    }

    [Fact]
    public void AKilledWriterLosesAtMostItsUnflushedWritesAndNeverCorruptsTheFile()
    {
        var seed = Environment.TickCount;
        var random = new Random(seed);
        var stored = 0;
        for (var round = 0; round < ROUNDS; round++)
        {
            var at = $"seed {seed}, round {round}";
            var run = RunAndKill(random.Next(MAX_KILL_DELAY_MS));
            Assert.True(run.Started == stored, $"{at}: the loop started from {run.Started}, the file held {stored}");

            using var log = Log.Capture();
            var settings = new FileSettingsStore(new DataFolder(_dataDir));
            Assert.True(settings.SetAsidePaths.Count == 0, $"{at}: the file did not load: {string.Join(", ", log.Lines)}");
            Assert.DoesNotContain(log.Lines, l => l.StartsWith("[ERR]", StringComparison.Ordinal));
            stored = settings.GetInt(COUNTER_KEY);
            // A flush can finish just before the kill, before the loop reported it.
            Assert.True(
                stored == run.LastFlushed || stored == run.LastFlushed + STEPS_PER_FLUSH,
                $"{at}: the file holds {stored}, the last reported flush was {run.LastFlushed}");
            Assert.True(Echo(stored) == settings.GetString(ECHO_KEY), $"{at}: the echo does not belong to counter {stored}");
        }
        Assert.True(stored > 0, $"seed {seed}: no write was ever flushed");
    }

    // Mirrors SettingsWriteLoop.Echo: the counter, a colon and a run whose length changes with the counter.
    private static string Echo(int counter) =>
        counter == 0 ? "" : counter.ToString(CultureInfo.InvariantCulture) + ":" + new string('e', counter % 4096);

    private (int Started, int LastFlushed) RunAndKill(int killDelayMs)
    {
        var started = new TaskCompletionSource<int>(TaskCreationOptions.RunContinuationsAsynchronously);
        var lastFlushed = -1;
        using var process = StartLoop();
        process.OutputDataReceived += (_, e) =>
        {
            var words = e.Data?.Split(' ');
            if (words is ["started", var value])
            {
                started.TrySetResult(int.Parse(value, CultureInfo.InvariantCulture));
            }
            else if (words is ["flushed", var flushed])
            {
                Volatile.Write(ref lastFlushed, int.Parse(flushed, CultureInfo.InvariantCulture));
            }
        };
        var errors = new System.Collections.Concurrent.ConcurrentQueue<string>();
        process.ErrorDataReceived += (_, e) =>
        {
            if (e.Data is not null)
            {
                errors.Enqueue(e.Data);
            }
        };
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        try
        {
            Assert.True(started.Task.Wait(_startTimeout), "the write loop did not start");
            Thread.Sleep(killDelayMs);
            if (process.HasExited)
            {
                Assert.Fail($"the write loop ended by itself ({process.ExitCode}): {string.Join('\n', errors)}");
            }
        }
        finally
        {
            // SIGKILL on Linux: no handler, no finally block, no flush runs in the child.
            process.Kill();
            // Waits for the end of the redirected output too, so every line the child wrote has been read.
            process.WaitForExit();
        }
        var start = started.Task.Result;
        return (start, lastFlushed < 0 ? start : lastFlushed);
    }

    private Process StartLoop()
    {
        var (fileName, prefix) = SandbeltCommand();
        var info = new ProcessStartInfo(fileName)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var argument in prefix.Concat(["--headless", "--settings-write-loop", "--data-dir", _dataDir]))
        {
            info.ArgumentList.Add(argument);
        }
        return Process.Start(info) ?? throw new InvalidOperationException("the write loop could not be started");
    }

    /// <summary>
    /// The Sandbelt build of the same configuration as this test assembly (tests/Corvane.Tests/bin/CONFIG/TFM),
    /// run through the dotnet host that runs the tests.
    /// </summary>
    private static (string FileName, string[] Prefix) SandbeltCommand()
    {
        var output = new DirectoryInfo(Path.TrimEndingDirectorySeparator(AppContext.BaseDirectory));
        var assembly = Path.Combine(RepositoryFiles.Root, "src", "Sandbelt", "bin", output.Parent!.Name, output.Name, "Sandbelt.dll");
        Assert.True(File.Exists(assembly), $"{assembly} is not built");
        var host = Environment.ProcessPath is { } path && Path.GetFileNameWithoutExtension(path) == "dotnet"
            ? path
            : Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet";
        return (host, ["exec", assembly]);
    }
}
