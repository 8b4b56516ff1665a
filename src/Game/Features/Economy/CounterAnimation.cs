namespace Economy;

/// <summary>What the flying coins, items and hearts tell the counters of the top bar.</summary>
public enum CounterAnimation
{
    /// <summary>A coin reached the coin counter: it jumps.</summary>
    PlayCoinCounterJumpAnim,

    /// <summary>The coins are on their way: the counter takes the collected amount.</summary>
    PlayCoinTextAnim,

    /// <summary>The counter counts up to the balance.</summary>
    PlayCoinTextUpdateAnim,

    /// <summary>A booster item is about to land on its button.</summary>
    PlayButtonPunchAnim,

    /// <summary>A heart or infinite lives reached the lives counter: it jumps.</summary>
    PlayLivesCounterJumpAnim,

    /// <summary>A life was lost: the lives counter punches.</summary>
    PlayLivesCounterLoseAnim,

    /// <summary>Coins set off to the coin counter, which then waits for them to count up.</summary>
    CoinFlightStarted,

    /// <summary>A coin flight is over, landed or cut short.</summary>
    CoinFlightEnded,
}
