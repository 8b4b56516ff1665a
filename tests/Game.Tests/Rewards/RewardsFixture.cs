/*
 * Builds a working RewardManager and RewardHandler for tests, without shop content or real
 * animations. A grant goes from the manager to the handler and from there to the coin balance, the
 * life system, the remove-ads flag or a recording booster. Animations go to a recorder that holds
 * back their end. Each fixture has its own balances and recorders, while the reward types are
 * static and shared by all tests.
 */
using Corvane.Variables;
using Economy;
using Game.Tests.Lives;
using Rewards;

namespace Game.Tests.Rewards;

/// <summary>A reward manager over a life system, a coin balance, a remove-ads flag and three recording booster stocks.</summary>
internal sealed class RewardsFixture
{
    /// <summary>
    /// The types are shared instances and tests compare them by reference, so a test should use
    /// these objects and leave their properties unchanged.
    /// </summary>
    public static readonly IAPRewardType CoinsType = new() { Name = "Coins", Category = IAPRewardCategory.Coins };
    public static readonly IAPRewardType ClearType = new() { Name = "Clear", Category = IAPRewardCategory.Boosters, Icon = "icons/Clear" };
    public static readonly IAPRewardType MagnetType = new() { Name = "Magnet", Category = IAPRewardCategory.Boosters, Icon = "icons/Magnet" };
    public static readonly IAPRewardType ShuffleType = new() { Name = "Shuffle", Category = IAPRewardCategory.Boosters };
    public static readonly IAPRewardType LivesType = new() { Name = "Lives", Category = IAPRewardCategory.Lives };
    public static readonly IAPRewardType InfiniteLivesType = new() { Name = "InfiniteLives", Category = IAPRewardCategory.Lives, IsTimeBasedReward = true };
    public static readonly IAPRewardType RemoveAdsType = new() { Name = "RemoveAds", Category = IAPRewardCategory.Others };
    /// <summary>
    /// Missing on purpose from both the handler's names and the manager's list below, which makes
    /// it the unknown type for tests.
    /// </summary>
    public static readonly IAPRewardType ChestType = new() { Name = "Chest", Category = IAPRewardCategory.CardPacks };

    public RewardsFixture(int coins = 0)
    {
        LivesFixture = new LivesFixture();
        Coin = new Coin { Key = "Coin" };
        // The variable is enabled before its starting balance is set.
        Coin.OnEnable();
        Coin.SetValue(coins);
        RemoveAds = new DBBool { Key = "RemoveAds" };
        RemoveAds.OnEnable();
        // The handler finds a reward's kind by its type name through this table; a kind without an
        // entry here cannot be matched by name.
        var names = new Dictionary<RewardKind, string>
        {
            [RewardKind.RemoveAds] = "RemoveAds",
            [RewardKind.Clear] = "Clear",
            [RewardKind.Magnet] = "Magnet",
            [RewardKind.Shuffle] = "Shuffle",
            [RewardKind.Coins] = "Coins",
            [RewardKind.InfiniteLives] = "InfiniteLives",
            [RewardKind.Lives] = "Lives",
        };
        // The recorders can be used here because property initialisers run before the
        // constructor's body.
        var boosters = new Dictionary<RewardKind, IRewardBooster>
        {
            [RewardKind.Clear] = Clear,
            [RewardKind.Magnet] = Magnet,
            [RewardKind.Shuffle] = Shuffle,
        };
        Handler = new RewardHandler(names, Coin, RemoveAds, LivesFixture.Lives, boosters);
        // The list is what records are matched against by name, so a type left out of it is
        // skipped there.
        Manager = new RewardManager(Handler, [CoinsType, ClearType, MagnetType, ShuffleType, LivesType, InfiniteLivesType, RemoveAdsType], Animations);
    }

    public LivesFixture LivesFixture { get; }

    public Coin Coin { get; }

    public DBBool RemoveAds { get; }

    public RecordingBooster Clear { get; } = new();

    public RecordingBooster Magnet { get; } = new();

    public RecordingBooster Shuffle { get; } = new();

    public RecordingAnimations Animations { get; } = new();

    public RewardHandler Handler { get; }

    public RewardManager Manager { get; }
}

/// <summary>
/// Keeps each granted amount in call order, so an expected list of one entry also proves that there
/// was only one grant.
/// </summary>
internal sealed class RecordingBooster : IRewardBooster
{
    public List<int> Bought { get; } = [];

    public void BoughtWithIAP(int amountBought) => Bought.Add(amountBought);
}

/// <summary>Records which animation a grant asked for and holds its end until the test finishes it.</summary>
internal sealed class RecordingAnimations : IRewardAnimations
{
    public List<string> Played { get; } = [];

    /// <summary>
    /// Null until an animation has been asked for, and replaced by each later one. The test calls
    /// it to play the part of the animation's end.
    /// </summary>
    public Action? Finish { get; private set; }

    public void PlayCoins(int coinCount, Action finished) => Record($"coins {coinCount}", finished);

    public void PlayBooster(string icon, int amount, Action finished) => Record($"booster {icon} x{amount}", finished);

    /// <summary>
    /// Writes the kinds in the order given, so coins with a clear booster become "items Coins,Clear
    /// coins 8".
    /// </summary>
    public void PlayItems(IReadOnlyList<IAPReward> rewards, Func<IAPRewardType, RewardKind> kindOf, int coinCount, Action finished) =>
        Record($"items {string.Join(",", rewards.Select(r => kindOf(r.RewardType)))} coins {coinCount}", finished);

    /// <summary>
    /// Stores the end action without calling it, which leaves the grant waiting until the test
    /// invokes Finish.
    /// </summary>
    private void Record(string animation, Action finished)
    {
        Played.Add(animation);
        Finish = finished;
    }
}
