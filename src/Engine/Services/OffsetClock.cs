namespace Engine.Services;

/// <summary>Another clock moved by a fixed offset: a developer's way to try timers without waiting for them.</summary>
public sealed class OffsetClock(IClock inner, TimeSpan offset) : IClock
{
    /// <summary>How far this clock is ahead of the one it reads (negative: behind).</summary>
    public TimeSpan Offset { get; } = offset;

    /// <inheritdoc />
    public DateTimeOffset UtcNow => inner.UtcNow + Offset;

    /// <inheritdoc />
    public DateTimeOffset LocalNow => inner.LocalNow + Offset;
}
