namespace Economy;

/// <summary>Where the shop was opened from.</summary>
public enum StoreOpenSource
{
    MainMenu = 0,
    Clear = 1,
    Magnet = 2,
    Shuffle = 3,
    InGameLives = 4,
    MainMenuLives = 5,
    InGameSlots = 6,
}
