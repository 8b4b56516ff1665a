namespace Corvane.ApplicationBase;

/// <summary>The latest level events, oldest first, persisted as one JSON object.</summary>
public sealed class AppEventList
{
    /// <summary>Events kept; older ones are dropped so the stored record cannot grow without bound.</summary>
    public const int MAX_EVENTS = 100;

    public List<AppEventData> Events { get; set; } = [];

    /// <summary>Appends an event stamped <paramref name="unixTime"/>, dropping the oldest beyond <see cref="MAX_EVENTS"/>.</summary>
    public void AddEvent(AppEventType type, int levelId, int unixTime)
    {
        Events.Add(new AppEventData { Type = type, Level = levelId, Time = unixTime });
        if (Events.Count > MAX_EVENTS)
        {
            Events.RemoveRange(0, Events.Count - MAX_EVENTS);
        }
    }
}
