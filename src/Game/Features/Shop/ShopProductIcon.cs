using System.Numerics;
using Economy;
using Engine.Core;
using Rewards;

namespace Shop;

/// <summary>
/// The picture at the left of a shop row, drawn with the economy's own coin and reward icons: a coin pile that
/// grows with the pack, or, for a product of several rewards, one small icon per reward.
/// </summary>
public static class ShopProductIcon
{
    private const float COIN_DIAMETER = 60f;
    private const float COIN_STEP = 20f;
    private const int COINS_PER_STACK = 3;
    private const float REWARD_DIAMETER = 58f;

    /// <summary>Coins in the pile for a pack of <paramref name="amount"/>: more coins, a bigger pile.</summary>
    public static int CoinsShown(int amount) => amount switch
    {
        < 1000 => 2,
        < 3000 => 3,
        _ => 5,
    };

    /// <summary>Draws <paramref name="product"/>'s picture into <paramref name="area"/>.</summary>
    public static void Build(World world, Transform area, ShopProduct product)
    {
        var rewards = product.Item.Rewards;
        if (rewards is [{ RewardType.Category: IAPRewardCategory.Coins } coins])
        {
            CoinPile(world, area, CoinsShown(coins.Amount));
            return;
        }
        // Up to four rewards in a two-by-two grid, a single one in the middle.
        var spacing = REWARD_DIAMETER + 6f;
        for (var i = 0; i < rewards.Count && i < 4; i++)
        {
            var position = rewards.Count == 1
                ? Vector2.Zero
                : new Vector2((i % 2 - 0.5f) * spacing, rewards.Count <= 2 ? 0f : (0.5f - i / 2) * spacing);
            RewardIcon(world, area, rewards[i].RewardType, rewards.Count == 1 ? REWARD_DIAMETER * 1.5f : REWARD_DIAMETER, position);
        }
    }

    private static void CoinPile(World world, Transform area, int count)
    {
        var stacks = (count + COINS_PER_STACK - 1) / COINS_PER_STACK;
        for (var i = 0; i < count; i++)
        {
            var stack = i / COINS_PER_STACK;
            var x = (stack - (stacks - 1) / 2f) * COIN_DIAMETER * 0.8f;
            var y = (i % COINS_PER_STACK) * COIN_STEP - COIN_STEP;
            EconomyWidgets.Coin(world, area, COIN_DIAMETER).AnchoredPosition = new Vector2(x, y);
        }
    }

    private static void RewardIcon(World world, Transform area, IAPRewardType type, float diameter, Vector2 position)
    {
        if (type.Category == IAPRewardCategory.Coins)
        {
            EconomyWidgets.Coin(world, area, diameter).AnchoredPosition = position;
            return;
        }
        if (type.Category == IAPRewardCategory.Lives)
        {
            var heart = EconomyWidgets.Heart(world, area, diameter * 1.3f, position);
            EconomyWidgets.Label(world, "Symbol", heart.Transform, type.IsTimeBasedReward ? EconomyWidgets.INFINITY_SYMBOL : "",
                diameter * 0.6f, EconomyWidgets.LabelWhite, new Vector2(diameter), new Vector2(0f, diameter * 0.08f));
            return;
        }
        var (symbol, color) = BoosterRewardObject.IconOf(type.Icon);
        var disc = EconomyWidgets.Disc(world, "RewardIcon", area, diameter, color, position);
        EconomyWidgets.Label(world, "Symbol", disc.Transform, symbol, diameter * 0.62f, EconomyWidgets.LabelWhite, new Vector2(diameter));
    }
}
