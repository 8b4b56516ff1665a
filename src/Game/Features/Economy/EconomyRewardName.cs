namespace Economy;

/// <summary>Which item coins bought or were collected as; analytics receives the member name.</summary>
public enum EconomyRewardName
{
    coin = 0,
    clear = 1,
    magnet = 2,
    shuffle = 3,
    slots = 4,
    lives = 5,
}
