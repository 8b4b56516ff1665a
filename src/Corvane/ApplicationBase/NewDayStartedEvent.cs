namespace Corvane.ApplicationBase;

/// <summary>A session started on a new day.</summary>
public readonly record struct NewDayStartedEvent;
