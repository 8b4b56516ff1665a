namespace Engine.Services;

/// <summary>A clock that stands still until moved; for tests and the solver.</summary>
public sealed class ManualClock(DateTimeOffset start, TimeSpan? localOffset = null) : IClock
{
    private readonly TimeSpan _localOffset = localOffset ?? TimeSpan.Zero;

    /// <inheritdoc />
    public DateTimeOffset UtcNow { get; set; } = start.ToUniversalTime();

    /// <inheritdoc />
    public DateTimeOffset LocalNow => UtcNow.ToOffset(_localOffset);

    /// <summary>Moves the clock forward.</summary>
    public void Advance(TimeSpan by) => UtcNow += by;
}
