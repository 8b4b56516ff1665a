using Engine.UI;

namespace Boosters;

/// <summary>A booster's button as the board, the belt and the views reach it.</summary>
public interface IBoosterButton
{
    /// <summary>Arms the booster when it can be used now.</summary>
    void ActivateBooster();

    /// <summary>Disarms the booster without using any stock.</summary>
    void CancelBooster();

    Booster GetBooster();

    /// <summary>Adds a coin purchase's boosters to the stock.</summary>
    void AddPurchaseBoosters();

    /// <summary>Adds a rewarded ad's boosters to the stock.</summary>
    void AddRvBoosters();

    /// <summary>Where the button stands on screen, for what flies to it.</summary>
    RectTransform GetButtonRectTransform();

    /// <summary>The button's punch when boosters land on it.</summary>
    void PlayBoosterButtonAnimation();
}
