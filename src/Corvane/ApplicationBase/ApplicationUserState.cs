using System.Text.Json;
using Corvane.CustomExtensions;
using Corvane.Variables;
using Engine.Core;
using Engine.Diagnostics;

namespace Corvane.ApplicationBase;

/// <summary>
/// A small persisted profile of the player's use of the application: install time and days since, sessions
/// and new days, levels won this session, the last purchase, revenue copies and the latest level events. Kept
/// as JSON in two persisted strings; a record that cannot be read is replaced by a new one, never a crash. A
/// session start raises <see cref="NewDayStartedEvent"/> or <see cref="NewSessionStartedEvent"/> on the world.
/// </summary>
public sealed class ApplicationUserState
{
    private const string LOG_AREA = "AppUserState";
    private const int SECONDS_PER_DAY = 86_400;

    /// <summary>Longer than this in the background and the return starts a new session.</summary>
    private static readonly TimeSpan _sessionTimeout = TimeSpan.FromMinutes(30);

    private static readonly DateTime _unixEpoch = new(1970, 1, 1, 0, 0, 0, DateTimeKind.Utc);

    private readonly DBString _dataJson;
    private readonly DBString _eventsJson;
    private readonly DBFloat _totalAdRevenue;
    private readonly DBFloat _totalIAPRevenue;
    private readonly Int _level;
    private readonly World _world;
    private ApplicationUserStateData? _applicationUserStateData;
    private AppEventList? _appEvents;

    /// <summary>Local time of the last pause or session start; not persisted.</summary>
    private DateTime _sessionPauseTime;

    public ApplicationUserState(
        DBString applicationUserStateDataJson,
        DBString applicationUserEventsJson,
        DBFloat totalAdRevenue,
        DBFloat totalIAPRevenue,
        Int level,
        World world)
    {
        _dataJson = applicationUserStateDataJson;
        _eventsJson = applicationUserEventsJson;
        _totalAdRevenue = totalAdRevenue;
        _totalIAPRevenue = totalIAPRevenue;
        _level = level;
        _world = world;
    }

    /// <summary>The latest level events.</summary>
    public AppEventList AppEvents => _appEvents ??= ReadEvents();

    public int SessionCount => Data.SessionCount;

    public int DaysSinceInstallAbsolute => Data.DaysSinceInstallAbsolute;

    public int LevelsCompletedInSession => Data.LevelsCompletedInSession;

    public int LastSessionPauseTime => Data.LastSessionPauseTime;

    /// <summary>The record, read on first use.</summary>
    public ApplicationUserStateData Data => _applicationUserStateData ??= LoadRecord();

    private int UnixNow => (int)Math.Min(_world.Clock.UtcNow.ToUnixTimeSeconds(), int.MaxValue);

    private DateTime LocalNow => _world.Clock.LocalNow.DateTime;

    /// <summary>Starts the launch's session, then reads the event list.</summary>
    public void AppLaunch()
    {
        try
        {
            SessionStarted();
            LoadEvents();
        }
        catch (Exception e)
        {
            Log.Error($"The launch could not be recorded: {e.Message}", LOG_AREA);
        }
    }

    /// <summary>
    /// Heard on every focus change: a return after more than 30 minutes starts a new session; losing focus stamps
    /// the pause and saves the record and the event list.
    /// </summary>
    public void SessionPaused(bool hasFocus)
    {
        try
        {
            if (hasFocus)
            {
                if (LocalNow - _sessionPauseTime > _sessionTimeout)
                {
                    SessionStarted();
                }
                return;
            }
            _sessionPauseTime = LocalNow;
            Data.LastSessionPauseTime = _sessionPauseTime.ToEpoch();
            SaveData();
            SaveEvents();
        }
        catch (Exception e)
        {
            Log.Error($"The focus change could not be recorded: {e.Message}", LOG_AREA);
        }
    }

    /// <summary>Heard after a win has advanced the level number: records the level just won.</summary>
    public void LevelCompleted()
    {
        try
        {
            AppEvents.AddEvent(AppEventType.LevelCompleted, _level.GetValue() - 1, UnixNow);
            Data.LevelsCompletedInSession++;
            SaveData();
        }
        catch (Exception e)
        {
            Log.Error($"The win could not be recorded: {e.Message}", LOG_AREA);
        }
    }

    /// <summary>Heard when a level is lost: records the level played. The list is saved at the next pause.</summary>
    public void LevelFailed()
    {
        try
        {
            AppEvents.AddEvent(AppEventType.LevelFailed, _level.GetValue(), UnixNow);
        }
        catch (Exception e)
        {
            Log.Error($"The loss could not be recorded: {e.Message}", LOG_AREA);
        }
    }

    public void ItemPurchased(IAPPurchaseData data)
    {
        try
        {
            Data.LastPurchaseSku = data.SKU;
            Data.LastPurchaseTime = UnixNow;
            Data.LastPurchaseValue = data.Price;
            SaveData();
        }
        catch (Exception e)
        {
            Log.Error($"The purchase could not be recorded: {e.Message}", LOG_AREA);
        }
    }

    /// <summary>Heard when a collection was imported: the user-state one may have brought a new record.</summary>
    public void UpdateUserState(DBCollection collection)
    {
        if (collection == DBCollection.UserState)
        {
            _applicationUserStateData = LoadRecord();
        }
    }

    /// <summary>Reads the stored event list, replacing a missing or unreadable one with an empty list.</summary>
    private void LoadEvents() => _appEvents = ReadEvents();

    private void SessionStarted()
    {
        var data = Data;
        _sessionPauseTime = LocalNow;
        data.LastSessionStartTime = data.SessionStartTime;
        data.SessionStartTime = UnixNow;
        // Only the day of the month is compared: a session on the 5th after one on the 5th of the month before
        // counts as the same day.
        var lastStart = _unixEpoch.AddSeconds(data.LastSessionStartTime);
        if (lastStart.Day == LocalNow.Day)
        {
            _world.Events.Raise(new NewSessionStartedEvent());
        }
        else
        {
            data.DaysSinceInstallRelative++;
            data.SessionCount = 0;
            data.DaysSinceInstallAbsolute = (LocalNow.ToEpoch() - data.InstallTime) / SECONDS_PER_DAY;
            _world.Events.Raise(new NewDayStartedEvent());
        }
        data.SessionCount++;
        data.LevelsCompletedInSession = 0;
        CopyRevenue(data);
        SaveData();
    }

    private ApplicationUserStateData LoadRecord()
    {
        _applicationUserStateData = null;
        var text = _dataJson.Value;
        ApplicationUserStateData? data = null;
        if (!string.IsNullOrWhiteSpace(text) && text.Trim() != "{}")
        {
            try
            {
                data = JsonSerializer.Deserialize<ApplicationUserStateData>(text);
            }
            catch (JsonException e)
            {
                Log.Error($"The stored user state cannot be read and starts afresh: {e.Message}", LOG_AREA);
            }
        }
        if (data is not null)
        {
            return data;
        }
        var now = UnixNow;
        data = new ApplicationUserStateData
        {
            SessionCount = 0,
            LevelsCompletedInSession = 0,
            SessionStartTime = now,
            LastSessionStartTime = now,
            InstallTime = LocalNow.ToEpoch(),
            DaysSinceInstallAbsolute = 0,
            DaysSinceInstallRelative = 0,
            FavoriteIntent = "",
        };
        CopyRevenue(data);
        _applicationUserStateData = data;
        SaveData();
        return data;
    }

    private AppEventList ReadEvents()
    {
        AppEventList? list = null;
        var text = _eventsJson.Value;
        if (!string.IsNullOrWhiteSpace(text))
        {
            try
            {
                list = JsonSerializer.Deserialize<AppEventList>(text);
            }
            catch (JsonException e)
            {
                Log.Error("Failed to load application events: " + e.Message, LOG_AREA);
            }
        }
        if (list?.Events is null)
        {
            list = new AppEventList();
            _appEvents = list;
            SaveEvents();
        }
        return list;
    }

    private void CopyRevenue(ApplicationUserStateData data)
    {
        data.IAPRevenue = _totalIAPRevenue.Value;
        data.AdRevenue = _totalAdRevenue.Value;
    }

    private void SaveData() => _dataJson.SetValue(JsonSerializer.Serialize(Data));

    private void SaveEvents() => _eventsJson.SetValue(JsonSerializer.Serialize(AppEvents));
}
