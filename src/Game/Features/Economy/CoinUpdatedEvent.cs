namespace Economy;

/// <summary>The coin balance changed by <paramref name="Change"/> (negative when spent).</summary>
public readonly record struct CoinUpdatedEvent(int Change, bool Spent);
