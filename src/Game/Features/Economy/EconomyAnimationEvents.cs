namespace Economy;

/// <summary>
/// The notifications the flying coins, items and hearts give the counters of the top bar, one set per world.
/// Each raise does nothing without listeners.
/// </summary>
public sealed class EconomyAnimationEvents
{
    /// <summary>A coin reached the coin counter.</summary>
    public event Action? PlayCoinCounterJumpAnim;

    /// <summary>The coins are on their way: the counter takes the collected amount.</summary>
    public event Action? PlayCoinTextAnim;

    /// <summary>The counter counts up to the balance.</summary>
    public event Action? PlayCoinTextUpdateAnim;

    /// <summary>A booster item is about to land on its button.</summary>
    public event Action? PlayButtonPunchAnim;

    /// <summary>A heart or infinite lives reached the lives counter.</summary>
    public event Action? PlayLivesCounterJumpAnim;

    /// <summary>A life was lost.</summary>
    public event Action? PlayLivesCounterLoseAnim;

    /// <summary>Coin flights under way; the coin counter updates at once when a change comes with none.</summary>
    public int CoinFlightsRunning { get; private set; }

    public void PlayCoinCounterJumpAnimation() => PlayCoinCounterJumpAnim?.Invoke();

    public void PlayCoinTextAnimation() => PlayCoinTextAnim?.Invoke();

    public void PlayCoinCounterTextAnimation() => PlayCoinTextUpdateAnim?.Invoke();

    public void PlayButtonPunchAnimation() => PlayButtonPunchAnim?.Invoke();

    public void PlayLivesCounterJumpAnimation() => PlayLivesCounterJumpAnim?.Invoke();

    public void PlayLivesCounterLoseAnimation() => PlayLivesCounterLoseAnim?.Invoke();

    internal void CoinFlightStarted() => CoinFlightsRunning++;

    internal void CoinFlightEnded() => CoinFlightsRunning = Math.Max(0, CoinFlightsRunning - 1);
}
