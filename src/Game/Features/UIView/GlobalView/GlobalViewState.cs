namespace UI;

/// <summary>Which counters the top bar shows.</summary>
public enum GlobalViewState
{
    None = 0,
    CoinsAndLives = 1,
    CoinsOnly = 2,
    LivesOnly = 3,

    /// <summary>The state before the current one.</summary>
    Previous = 4,
}
