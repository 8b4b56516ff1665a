namespace ApplicationFlow;

/// <summary>Why a view closed, as views tell the game state.</summary>
public enum ViewCloseReason
{
    None = 0,
    Close = 1,
    Refill = 2,
    Fail = 3,
    Reset = 4,
    Revive = 5,
    Home = 6,
    Abandon = 7,
    Restart = 8,
}
