namespace Boosters;

/// <summary>A booster's button as the board, the belt and the views reach it.</summary>
public interface IBoosterButton
{
    /// <summary>Arms the booster when it can be used now.</summary>
    void ActivateBooster();

    /// <summary>Disarms the booster without using any stock.</summary>
    void CancelBooster();
}
