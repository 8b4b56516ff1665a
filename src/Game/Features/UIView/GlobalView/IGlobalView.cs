using Economy;

namespace UI;

/// <summary>Who answers taps on the top bar's counters: the main menu's bar while the menu is shown.</summary>
public interface IGlobalView
{
    void CoinsTapped();

    void LivesTapped();

    void OpenStore(StoreOpenSource source);
}
