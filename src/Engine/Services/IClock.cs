namespace Engine.Services;

/// <summary>The wall clock, as the device tells it.</summary>
public interface IClock
{
    /// <summary>Now, in UTC.</summary>
    DateTimeOffset UtcNow { get; }

    /// <summary>Now, in the device's local time zone.</summary>
    DateTimeOffset LocalNow { get; }
}
