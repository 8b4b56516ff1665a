namespace Rewards;

/// <summary>What kind of thing a reward type gives.</summary>
public enum IAPRewardCategory
{
    Others = 0,
    Coins = 1,
    Boosters = 2,
    BattlePass = 3,
    CardPacks = 4,
    Lives = 5,
    PlayOn = 6,
}
