namespace Economy;

/// <summary>A notification of the economy animations to the counters, raised on their world.</summary>
public readonly record struct CounterAnimationEvent(CounterAnimation Animation);
