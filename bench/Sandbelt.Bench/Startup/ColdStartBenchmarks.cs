using System.Diagnostics;
using System.Runtime.InteropServices;
using BenchmarkDotNet.Attributes;

namespace Sandbelt.Bench.Startup;

/// <summary>
/// The game started as a player starts it, in its window, measured from outside its process: to its first drawn
/// frame (it runs one frame and quits), and to the first frame of play (the log line of the level's start, drawn in
/// that same frame). Needs the Release build of src/Sandbelt, and for the published case its precompiled
/// publish (dotnet publish src/Sandbelt -c Release), and a display: DISPLAY, or an Xvfb this starts. Every
/// start gets a fresh data folder, as a first start does.
/// </summary>
[MedianColumn]
[SimpleJob(warmupCount: 1, iterationCount: 10, invocationCount: 1)]
public class ColdStartBenchmarks
{
    private const string LEVEL_STARTED = "Level 1 started";

    private string _game = "";

    /// <summary>"build" starts the Release build's output, "published" the precompiled publish of it.</summary>
    [Params("build", "published")]
    public string Output { get; set; } = "build";
    private string _display = "";
    private Process? _xvfb;
    private string _data = "";

    [GlobalSetup]
    public void Setup()
    {
        var release = Path.Combine(RepositoryRoot(), "src", "Sandbelt", "bin", "Release", "net10.0");
        _game = Output == "published"
            ? Path.Combine(release, RuntimeInformation.RuntimeIdentifier, "publish", "Sandbelt.dll")
            : Path.Combine(release, "Sandbelt.dll");
        if (!File.Exists(_game))
        {
            throw new InvalidOperationException(
                $"{_game} is not there: dotnet {(Output == "published" ? "publish src/Sandbelt" : "build Sandbelt.sln")} -c Release");
        }
        _display = Environment.GetEnvironmentVariable("DISPLAY") is { Length: > 0 } display ? display : StartXvfb();
    }

    [IterationSetup]
    public void FreshDataFolder()
    {
        _data = Path.Combine(Path.GetTempPath(), "sandbelt-coldstart-" + Guid.NewGuid().ToString("N"));
    }

    [IterationCleanup]
    public void RemoveDataFolder()
    {
        if (Directory.Exists(_data))
        {
            Directory.Delete(_data, recursive: true);
        }
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        if (_xvfb is { HasExited: false })
        {
            _xvfb.Kill();
        }
        _xvfb?.Dispose();
    }

    [Benchmark]
    public void StartToFirstFrame()
    {
        using var game = Start("--frames", "1");
        game.StandardError.ReadToEnd();
        game.WaitForExit();
    }

    [Benchmark]
    public void StartToFirstFrameOfPlay()
    {
        using var game = Start();
        while (game.StandardError.ReadLine() is { } line)
        {
            if (line.Contains(LEVEL_STARTED, StringComparison.Ordinal))
            {
                break;
            }
        }
        game.Kill();
        game.WaitForExit();
    }

    private Process Start(params string[] arguments)
    {
        var info = new ProcessStartInfo("dotnet") { RedirectStandardError = true, RedirectStandardOutput = true, UseShellExecute = false };
        info.Environment["DISPLAY"] = _display;
        foreach (var argument in new[] { "exec", _game, "--data-dir", _data }.Concat(arguments))
        {
            info.ArgumentList.Add(argument);
        }
        var game = Process.Start(info) ?? throw new InvalidOperationException("The game could not be started.");
        game.StandardOutput.ReadToEndAsync();
        return game;
    }

    private string StartXvfb()
    {
        var info = new ProcessStartInfo("Xvfb", "-displayfd 1 -screen 0 1920x1200x24 -nolisten tcp")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        _xvfb = Process.Start(info) ?? throw new InvalidOperationException("Xvfb could not be started.");
        _xvfb.StandardError.ReadToEndAsync();
        return ":" + (_xvfb.StandardOutput.ReadLine() ?? throw new InvalidOperationException("Xvfb gave no display."));
    }

    private static string RepositoryRoot()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            if (File.Exists(Path.Combine(folder.FullName, "Sandbelt.sln")))
            {
                return folder.FullName;
            }
        }
        throw new InvalidOperationException("No Sandbelt.sln above " + AppContext.BaseDirectory);
    }
}
