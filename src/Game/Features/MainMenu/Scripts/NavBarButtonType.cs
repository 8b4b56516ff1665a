namespace MainMenu;

/// <summary>The tabs of the menu's bottom bar.</summary>
public enum NavBarButtonType
{
    Home = 0,
    Shop = 1,
    Leaderboard = 2,
}
