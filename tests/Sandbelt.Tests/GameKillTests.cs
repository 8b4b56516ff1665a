using System.Collections.Concurrent;
using System.Diagnostics;
using System.Globalization;
using Engine.Diagnostics;
using Engine.Services;

namespace Sandbelt.Tests;

/// <summary>
/// Kills the game itself (SIGKILL, so nothing of it runs afterwards) at random moments while the built-in player
/// plays headless, then checks that the stored level is past every level the run reported won. The first round of
/// each lane is killed right after its first win, so every lane shows a won level surviving a kill however slow the
/// machine is; later rounds are killed at random moments up to twice as long as that win took.
/// </summary>
public sealed class GameKillTests : IDisposable
{
    private const int LANES = 4;
    private const int KILLS_PER_LANE = 25;
    private const int MAX_KILL_DELAY_MS = 1500;
    private const string LEVEL_KEY = "Level";
    private static readonly TimeSpan _startTimeout = TimeSpan.FromSeconds(60);

    private readonly string _folder = Path.Combine(Path.GetTempPath(), $"sandbelt-kill-{Guid.NewGuid():N}");

    public void Dispose()
    {
        if (Directory.Exists(_folder))
        {
            Directory.Delete(_folder, recursive: true);
        }
    }

    [Fact]
    public async Task AHundredKillsDuringAutoplayNeverLoseAWonLevel()
    {
        var seed = Environment.TickCount;
        var lanes = Enumerable.Range(0, LANES)
            .Select(lane => Task.Run(() => KillRepeatedly(Path.Combine(_folder, $"lane{lane}"), new Random(seed + lane), $"seed {seed}, lane {lane}")))
            .ToArray();

        var wins = (await Task.WhenAll(lanes)).Sum();
        Assert.True(wins > 0, $"seed {seed}: no level was won before a kill, so the test showed nothing");
    }

    // Returns the levels won over all rounds of one data folder.
    private static int KillRepeatedly(string dataDir, Random random, string lane)
    {
        var stored = 1;
        var wins = 0;
        var maxKillDelayMs = MAX_KILL_DELAY_MS;
        for (var round = 0; round < KILLS_PER_LANE; round++)
        {
            var at = $"{lane}, round {round}";
            var run = RunAndKill(dataDir, round == 0 ? null : random.Next(maxKillDelayMs), at);
            if (run.FirstWinMs is { } firstWinMs)
            {
                maxKillDelayMs = Math.Max(maxKillDelayMs, (int)(2 * firstWinMs));
            }
            Assert.True(run.FirstLevel == stored, $"{at}: the run began at level {run.FirstLevel}, the file held {stored}");

            using var log = Log.Capture();
            var settings = new FileSettingsStore(new DataFolder(dataDir));
            Assert.True(settings.SetAsidePaths.Count == 0, $"{at}: the settings did not load: {string.Join(", ", log.Lines)}");
            stored = settings.HasKey(LEVEL_KEY) ? settings.GetInt(LEVEL_KEY) : 1;
            if (run.LastWon is { } won)
            {
                Assert.True(stored > won, $"{at}: level {won} was reported won, but the stored level is {stored}");
                wins += run.Won;
            }
        }
        return wins;
    }

    // A null delay kills the game as soon as it reports its first win.
    private static (int FirstLevel, int? LastWon, int Won, long? FirstWinMs) RunAndKill(string dataDir, int? killDelayMs, string at)
    {
        var first = new TaskCompletionSource<int>(TaskCreationOptions.RunContinuationsAsynchronously);
        var firstWin = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        var sinceStart = new Stopwatch();
        int? lastWon = null;
        var won = 0;
        var gate = new Lock();
        var errors = new ConcurrentQueue<string>();
        using var process = StartAutoplay(dataDir);
        process.OutputDataReceived += (_, e) =>
        {
            // "level 7: won, 12 taps, 31.0 s", printed once the level is over and the next one set.
            if (e.Data?.Split(' ', 3) is ["level", var number, var result])
            {
                var level = int.Parse(number.TrimEnd(':'), CultureInfo.InvariantCulture);
                first.TrySetResult(level);
                if (result.StartsWith("won", StringComparison.Ordinal))
                {
                    lock (gate)
                    {
                        lastWon = level;
                        won++;
                    }
                    firstWin.TrySetResult();
                }
            }
        };
        process.ErrorDataReceived += (_, e) =>
        {
            if (e.Data is not null)
            {
                errors.Enqueue(e.Data);
                // The game logs the level it starts before anything is printed on standard output.
                if (e.Data.EndsWith(" started", StringComparison.Ordinal) && e.Data.Split(' ') is ["[INFO][Loop]", "Level", var number, "started"])
                {
                    first.TrySetResult(int.Parse(number, CultureInfo.InvariantCulture));
                }
            }
        };
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        try
        {
            Assert.True(first.Task.Wait(_startTimeout), $"{at}: the game did not start a level: {string.Join('\n', errors)}");
            sinceStart.Start();
            if (killDelayMs is { } delay)
            {
                Thread.Sleep(delay);
            }
            else
            {
                Assert.True(firstWin.Task.Wait(_startTimeout), $"{at}: the game won no level in {_startTimeout.TotalSeconds} s: {string.Join('\n', errors)}");
            }
            Assert.False(process.HasExited, $"{at}: the game ended by itself ({(process.HasExited ? process.ExitCode : 0)}): {string.Join('\n', errors)}");
        }
        finally
        {
            process.Kill();
            // Waits for the end of the redirected output too, so every line the game wrote has been read.
            process.WaitForExit();
        }
        lock (gate)
        {
            return (first.Task.Result, lastWon, won, killDelayMs is null ? sinceStart.ElapsedMilliseconds : null);
        }
    }

    private static Process StartAutoplay(string dataDir)
    {
        var info = new ProcessStartInfo(DotnetHost())
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        string[] arguments = ["exec", Path.Combine(AppContext.BaseDirectory, "Sandbelt.dll"), "--headless", "--autoplay", "10000", "--data-dir", dataDir];
        foreach (var argument in arguments)
        {
            info.ArgumentList.Add(argument);
        }
        return Process.Start(info) ?? throw new InvalidOperationException("the game could not be started");
    }

    private static string DotnetHost() =>
        Environment.ProcessPath is { } path && Path.GetFileNameWithoutExtension(path) == "dotnet"
            ? path
            : Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet";
}
