/*
 * Tests how ApplicationUserState counts sessions and days, records level and purchase events, and
 * stores them as JSON. Launch builds a state over the test's variables and calls AppLaunch;
 * SessionPaused(false) then plays the player leaving and SessionPaused(true) the return, with the
 * clock moved in between. Results are read from the state, from the JSON in the two string
 * variables, and from counters that the constructor subscribes to the session and day events.
 */
using System.Text.Json;
using Corvane.ApplicationBase;
using Corvane.Variables;
using Engine.Core;
using Engine.Services;

namespace Corvane.Tests.ApplicationBase;

public sealed class ApplicationUserStateTests
{
    private static readonly DateTimeOffset _launch = new(2026, 3, 5, 10, 0, 0, TimeSpan.Zero);

    private readonly ManualClock _clock = new(_launch);
    private readonly World _world = new();
    private readonly DBString _data = new() { Key = "ApplicationUserStateData" };
    private readonly DBString _events = new() { Key = "ApplicationUserEvents" };
    private readonly DBFloat _adRevenue = new() { Key = "TotalAdRevenue" };
    private readonly DBFloat _iapRevenue = new() { Key = "TotalIAPRevenue" };
    private readonly DBInt _level = new() { Key = "Level" };
    private int _newSessions;
    private int _newDays;

    public ApplicationUserStateTests()
    {
        _world.Clock = _clock;
        DBManager.Init(_world);
        // Subscribed before any launch, because the first launch already announces a session.
        _world.Events.Subscribe<NewSessionStartedEvent>(this, () => _newSessions++);
        _world.Events.Subscribe<NewDayStartedEvent>(this, () => _newDays++);
    }

    [Fact]
    public void TheFirstLaunchCountsOneSessionOnDayZeroAndStoresTheRecord()
    {
        var state = Launch();

        Assert.Equal(1, state.SessionCount);
        Assert.Equal(0, state.DaysSinceInstallAbsolute);
        Assert.Equal(0, state.Data.DaysSinceInstallRelative);
        // The first launch announces a session but no new day; the day of the install counts as
        // day 0.
        Assert.Equal((1, 0), (_newSessions, _newDays));
        Assert.Equal((int)_launch.ToUnixTimeSeconds(), state.Data.InstallTime);
        Assert.Equal("", state.Data.FavoriteIntent);
        // No pause has happened yet, so this shows that the launch itself stores the record.
        var stored = JsonSerializer.Deserialize<ApplicationUserStateData>(_data.Value)!;
        Assert.Equal(1, stored.SessionCount);
        Assert.Empty(JsonSerializer.Deserialize<AppEventList>(_events.Value)!.Events);
    }

    [Fact]
    public void TheRecordKeepsItsKeysInOrder()
    {
        Launch();

        using var document = JsonDocument.Parse(_data.Value);
        // Names are compared in sequence, so renaming, adding or moving a property of the stored
        // record fails here.
        Assert.Equal(
            ["InstallTime", "DaysSinceInstallAbsolute", "DaysSinceInstallRelative", "SessionCount", "LevelsCompletedInSession",
             "SessionStartTime", "LastSessionStartTime", "LastSessionPauseTime", "LastPurchaseTime", "LastPurchaseSku",
             "LastPurchaseValue", "FavoriteSku", "FavoriteIntent", "IAPRevenue", "AdRevenue"],
            document.RootElement.EnumerateObject().Select(p => p.Name));
    }

    /// <summary>
    /// 31 minutes away is past the half-hour limit and makes a second session, while 29 minutes
    /// continues the first.
    /// </summary>
    [Theory]
    [InlineData(31, 2)]
    [InlineData(29, 1)]
    public void OnlyAReturnAfterMoreThanHalfAnHourStartsANewSession(int minutesAway, int sessions)
    {
        var state = Launch();
        // The argument says whether the app has focus, despite the method's name: false is the
        // pause, true the return.
        state.SessionPaused(false);

        _clock.Advance(TimeSpan.FromMinutes(minutesAway));
        state.SessionPaused(true);

        Assert.Equal(sessions, state.SessionCount);
        Assert.Equal(sessions, _newSessions);
    }

    [Fact]
    public void LosingFocusStampsThePauseAndSavesTheRecordAndTheEvents()
    {
        var state = Launch();
        _level.SetValue(4);
        state.LevelFailed();
        // Moves the clock off the launch time, so the pause stamp cannot be confused with a time
        // taken at launch.
        _clock.Advance(TimeSpan.FromMinutes(3));

        state.SessionPaused(false);

        var stored = JsonSerializer.Deserialize<ApplicationUserStateData>(_data.Value)!;
        Assert.Equal((int)_clock.UtcNow.ToUnixTimeSeconds(), stored.LastSessionPauseTime);
        Assert.Equal(stored.LastSessionPauseTime, state.LastSessionPauseTime);
        Assert.Equal(4, Assert.Single(JsonSerializer.Deserialize<AppEventList>(_events.Value)!.Events).Level);
    }

    [Fact]
    public void ANewDayResetsAndThenCountsTheSessionAndCountsTheDays()
    {
        var state = Launch();
        state.SessionPaused(false);

        // Two days and an hour away make the absolute count 2, while the relative count rises only
        // by one for this return. The session count is reset first and then counts the return, so
        // it is 1 and not 2.
        _clock.Advance(TimeSpan.FromDays(2) + TimeSpan.FromHours(1));
        state.SessionPaused(true);

        Assert.Equal(1, state.SessionCount);
        Assert.Equal(2, state.DaysSinceInstallAbsolute);
        Assert.Equal(1, state.Data.DaysSinceInstallRelative);
        Assert.Equal(1, _newDays);
    }

    [Fact]
    public void TheSameDayOfTheNextMonthIsNotANewDay()
    {
        var state = Launch();
        state.SessionPaused(false);

        // The date a month later has the same day number, and the test expects no new day from it.
        // The absence is still longer than half an hour, so the session count goes from 1 to 2
        // without a reset.
        _clock.UtcNow = _launch.AddMonths(1);
        state.SessionPaused(true);

        Assert.Equal(2, state.SessionCount);
        Assert.Equal(0, _newDays);
    }

    /// <summary>
    /// Four records that cannot be used: an object without fields, blank text, JSON that breaks off
    /// and has text for a number, and a JSON null, which parses without an error but yields no
    /// object.
    /// </summary>
    [Theory]
    [InlineData("{}")]
    [InlineData("  ")]
    [InlineData("{\"InstallTime\": \"soon\"")]
    [InlineData("null")]
    public void AnEmptyOrUnreadableRecordIsTreatedAsMissingAndReplaced(string stored)
    {
        _data.SetValue(stored);

        var state = Launch();

        Assert.Equal(1, state.SessionCount);
        // The install time is taken afresh from the clock, as on a first launch.
        Assert.Equal((int)_launch.ToUnixTimeSeconds(), state.Data.InstallTime);
        Assert.Equal(1, JsonSerializer.Deserialize<ApplicationUserStateData>(_data.Value)!.SessionCount);
    }

    [Fact]
    public void AnUnreadableEventListIsReplacedByAnEmptyOne()
    {
        // The array is never closed, so it cannot be parsed; the launch has to write an empty list
        // over it.
        _events.SetValue("[1, 2");

        var state = Launch();

        Assert.Empty(state.AppEvents.Events);
        Assert.Empty(JsonSerializer.Deserialize<AppEventList>(_events.Value)!.Events);
    }

    [Fact]
    public void WinningLevelSevenRecordsSevenAndFailingLevelEightRecordsEight()
    {
        var state = Launch();
        // The variable holds the level to play next, so it is already 8 once level 7 is won.
        // LevelCompleted therefore records 8 - 1 = 7, while LevelFailed records the 8 as it
        // stands.
        _level.SetValue(8);
        _clock.Advance(TimeSpan.FromMinutes(2));

        state.LevelCompleted();
        state.LevelFailed();

        Assert.Equal(
            [(AppEventType.LevelCompleted, 7), (AppEventType.LevelFailed, 8)],
            state.AppEvents.Events.Select(e => (e.Type, e.Level)));
        Assert.All(state.AppEvents.Events, e => Assert.Equal((int)_clock.UtcNow.ToUnixTimeSeconds(), e.Time));
        Assert.Equal(1, state.LevelsCompletedInSession);
        // Read before any pause, so completing a level stores the record by itself, unlike the
        // event list.
        Assert.Equal(1, JsonSerializer.Deserialize<ApplicationUserStateData>(_data.Value)!.LevelsCompletedInSession);
        // Stored as numbers, and only at the next pause.
        state.SessionPaused(false);
        Assert.Contains("\"Type\":1", _events.Value, StringComparison.Ordinal);
    }

    [Fact]
    public void TheEventListKeepsOnlyTheNewestHundred()
    {
        var state = Launch();

        // Fails 20 levels more than the list can hold. The oldest, levels 1 to 20, drop out, so
        // the first one kept is 21 and the last is the limit plus 20.
        for (var level = 1; level <= AppEventList.MAX_EVENTS + 20; level++)
        {
            _level.SetValue(level);
            state.LevelFailed();
        }

        Assert.Equal(AppEventList.MAX_EVENTS, state.AppEvents.Events.Count);
        Assert.Equal(21, state.AppEvents.Events[0].Level);
        Assert.Equal(AppEventList.MAX_EVENTS + 20, state.AppEvents.Events[^1].Level);
    }

    [Fact]
    public void APurchaseAndTheRevenueTotalsReachTheRecord()
    {
        // The total comes from this variable and not from the purchase: buying for 1.99 below
        // leaves the recorded revenue at 4.99.
        _iapRevenue.SetValue(4.99f);
        var state = Launch();

        state.ItemPurchased(new IAPPurchaseData("coins_small", 1.99f));

        // There is no pause before this read, so a purchase stores the record at once.
        var stored = JsonSerializer.Deserialize<ApplicationUserStateData>(_data.Value)!;
        Assert.Equal(("coins_small", 1.99f), (stored.LastPurchaseSku, stored.LastPurchaseValue));
        Assert.Equal((int)_launch.ToUnixTimeSeconds(), stored.LastPurchaseTime);
        Assert.Equal(4.99f, stored.IAPRevenue);
    }

    [Fact]
    public void AnImportedUserStateCollectionIsReadAgain()
    {
        var state = Launch();
        // Kept to show by reference that importing another collection leaves the record object in
        // place, although the stored text has already changed. Only the UserState collection makes
        // the state read it again, which brings the 9.
        var imported = state.Data;
        _data.SetValue(JsonSerializer.Serialize(new ApplicationUserStateData { SessionCount = 9 }));

        state.UpdateUserState(DBCollection.Analytics);
        Assert.Same(imported, state.Data);
        state.UpdateUserState(DBCollection.UserState);

        Assert.Equal(9, state.SessionCount);
    }

    /// <summary>
    /// Plays one start of the app over whatever the variables hold at that moment, so a test that
    /// needs stored content sets it before calling this.
    /// </summary>
    private ApplicationUserState Launch()
    {
        var state = new ApplicationUserState(_data, _events, _adRevenue, _iapRevenue, _level, _world);
        state.AppLaunch();
        return state;
    }
}
