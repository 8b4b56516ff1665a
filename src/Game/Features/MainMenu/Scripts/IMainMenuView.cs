namespace UI;

/// <summary>The main-menu screen as the views opened from it reach it.</summary>
public interface IMainMenuView
{
    /// <summary>A view opened from the menu became its current one.</summary>
    void ViewOpened(UIView view);

    /// <summary>The menu's current view closed.</summary>
    void ViewClosed(UIView view);
}
