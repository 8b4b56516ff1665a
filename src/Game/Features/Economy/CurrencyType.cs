namespace Economy;

/// <summary>The currency a purchase was paid in.</summary>
public enum CurrencyType
{
    Gems = 0,
    Coins = 1,
}
