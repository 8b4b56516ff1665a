/*
 * Tests the application root component together with the services around it: frame settings, boot
 * state, total app time, user state, and the focus and quit events. Each test has its own
 * AppWorld, with a clock that the test moves and a settings store in the world's data folder.
 * CreateRoot registers the services and adds the component; focus and quit are then sent through
 * the world, and results are read from the services or from disk.
 */
using System.Text.Json;
using Corvane.ApplicationBase;
using Corvane.Variables;
using Engine.Services;

namespace Corvane.Tests.ApplicationBase;

public sealed class ApplicationBaseTests
{
    private static readonly DateTimeOffset _launch = new(2026, 3, 5, 10, 0, 0, TimeSpan.Zero);

    private readonly AppWorld _app = new();
    private readonly ManualClock _clock = new(_launch);
    private readonly TotalAppTimeInt _totalAppTime = new() { Key = "TotalAppTime" };
    private readonly DBString _data = new() { Key = "ApplicationUserStateData" };
    private readonly DBString _events = new() { Key = "ApplicationUserEvents" };
    private readonly DBInt _level = new() { Key = "Level" };
    private readonly ApplicationGameEvents _gameEvents = new();
    private readonly List<string> _journal = [];

    public ApplicationBaseTests()
    {
        // Clock and store are in place before DBManager.Init receives the world, and the total
        // time is loaded only after that.
        _app.World.Clock = _clock;
        _app.World.Settings = new FileSettingsStore(_app.World.DataFolder, _clock);
        DBManager.Init(_app.World);
        _totalAppTime.Load();
    }

    [Fact]
    public void TheRootAppliesTheFrameSettingsAndRunsTheBootStateFromItsFirstFrame()
    {
        // Set to values other than the expected 60 and false, so the assertion shows that the root
        // changed them.
        _app.World.TargetFrameRate = 30;
        _app.World.VSync = true;

        var app = CreateRoot();
        // Adding the component does not run the boot state yet; the host's first step does.
        Assert.Empty(_journal);
        _app.Host.Step();

        Assert.Equal((60, false), (_app.World.TargetFrameRate, _app.World.VSync));
        Assert.Equal(["Boot.Init", "Boot.Init done", "Boot.Execute"], _journal);
        Assert.Same(_app.World.Scenes.KeptObjects, app.GameObject.Scene);
        Assert.Same(app, _app.World.Services.Get<Corvane.ApplicationBase.ApplicationBase>());
        var second = CreateRoot();
        _app.Host.Step();
        Assert.True(second.IsDestroyed);
        Assert.Same(app, _app.World.Services.Get<Corvane.ApplicationBase.ApplicationBase>());
        Assert.Equal(1, _app.World.Services.Get<ApplicationUserState>().SessionCount);
    }

    [Fact]
    public void TheTotalTimeIncludesTheRunningPeriodAndLosingFocusStoresIt()
    {
        _totalAppTime.SetValue(100);
        CreateRoot();

        _clock.Advance(TimeSpan.FromSeconds(42));
        // GetValue adds the running period to the stored total, 100 + 42 = 142, while Value keeps
        // the stored 100.
        Assert.Equal(142, _totalAppTime.GetValue());
        Assert.Equal(100, _totalAppTime.Value);

        // Losing focus stores the 142 and ends the period, so the 600 seconds away do not count.
        // The 8 seconds after the return make it 150.
        _app.World.SendApplicationFocus(false);
        _clock.Advance(TimeSpan.FromSeconds(600));
        Assert.Equal(142, _totalAppTime.GetValue());

        _app.World.SendApplicationFocus(true);
        _clock.Advance(TimeSpan.FromSeconds(8));
        Assert.Equal(150, _totalAppTime.GetValue());
    }

    [Fact]
    public void LosingFocusAsTheWindowDoesWhenClosedPutsTheTimeAndTheUserStateOnDisk()
    {
        var app = CreateRoot();
        var heard = new List<bool>();
        _app.World.Events.Subscribe<ApplicationFocusEvent>(this, e => heard.Add(e.HasFocus));
        _app.Host.RunFrames(3);
        _level.SetValue(3);
        _gameEvents.LevelFailedGameEvent.Invoke();
        _clock.Advance(TimeSpan.FromSeconds(75));

        // The window's close: focus loss, then the quit. Only the first must already have saved.
        _app.World.SendApplicationFocus(false);

        // A second store over the same folder sees what has reached the disk, not what the first
        // one holds in memory.
        var disk = new FileSettingsStore(_app.World.DataFolder, _clock);
        // No total was stored before, so the 75 seconds advanced above are the whole value.
        Assert.Equal(75, disk.GetInt("TotalAppTime"));
        var record = JsonSerializer.Deserialize<ApplicationUserStateData>(disk.GetString("ApplicationUserStateData"))!;
        Assert.Equal((int)_clock.UtcNow.ToUnixTimeSeconds(), record.LastSessionPauseTime);
        var events = JsonSerializer.Deserialize<AppEventList>(disk.GetString("ApplicationUserEvents"))!;
        Assert.Equal((AppEventType.LevelFailed, 3), events.Events.Select(e => (e.Type, e.Level)).Single());
        // Exactly one focus event was heard, with the value false.
        Assert.Equal([false], heard);
    }

    [Fact]
    public void TheGameEventsReachTheUserStateAndTheQuitIsAnnounced()
    {
        var app = CreateRoot();
        var quits = 0;
        _app.World.Events.Subscribe<ApplicationQuitEvent>(this, () => quits++);
        _level.SetValue(8);

        _gameEvents.LevelCompletedGameEvent.Invoke();
        _gameEvents.IAPPurchasedGameEvent.Raise(new IAPPurchaseData("no_ads", 2.99f));
        _app.World.Quit();

        // The level variable is already at 8 when the win of level 7 is reported, so the event
        // records 8 - 1. Single also shows that the purchase adds nothing to the event list.
        Assert.Equal(7, _app.World.Services.Get<ApplicationUserState>().AppEvents.Events.Single().Level);
        Assert.Equal("no_ads", _app.World.Services.Get<ApplicationUserState>().Data.LastPurchaseSku);
        Assert.Equal(1, quits);
    }

    /// <summary>
    /// Registers the services before adding the component, so the root finds them whenever it
    /// looks. The class name is written in full because a plain ApplicationBase would mean this
    /// test's own namespace.
    /// </summary>
    private Corvane.ApplicationBase.ApplicationBase CreateRoot()
    {
        var services = _app.World.Services;
        services.Register(new AppStateMachine(_app.World, new RecordingState("Boot", _journal)));
        services.Register(_totalAppTime);
        services.Register(_gameEvents);
        services.Register(new ApplicationUserState(
            _data, _events, new DBFloat { Key = "TotalAdRevenue" }, new DBFloat { Key = "TotalIAPRevenue" }, _level, _app.World));
        return _app.World.CreateObject("Root").AddComponent<Corvane.ApplicationBase.ApplicationBase>();
    }
}
