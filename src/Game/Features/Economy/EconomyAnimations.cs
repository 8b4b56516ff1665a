using System.Numerics;
using Engine.Core;
using Engine.Services;
using Lives;
using Rewards;
using Sounds;

namespace Economy;

/// <summary>
/// The economy animations of one world and what they need: their timings, the feedback players, and the two
/// counters whose icons the coins and hearts fly to. They tell the counters what lands with
/// <see cref="CounterAnimationEvent"/>s on the world.
/// </summary>
public sealed class EconomyAnimations : IRewardAnimations, ICoinAnimation
{
    // The fly-ins draw from a random source of their own, so the game's seeded draws stay as they were.
    private const int RANDOM_SALT = 0x5EED_C011;

    private CoinCounter? _coinCounter;
    private LivesCounter? _livesCounter;

    public EconomyAnimations(
        World world,
        CoinsAnimationConfig coinsAnimConfig,
        LivesRefillAnimConfig livesRefillAnimConfig,
        EconomyAnimationLayout layout,
        Feedbacks feedbacks,
        IHapticsSystem haptics)
    {
        World = world;
        CoinsAnimConfig = coinsAnimConfig;
        LivesRefillAnimConfig = livesRefillAnimConfig;
        Layout = layout;
        Feedbacks = feedbacks;
        Haptics = haptics;
        Random = new RandomSource(world.Random.Seed ^ RANDOM_SALT);
    }

    public World World { get; }

    public CoinsAnimationConfig CoinsAnimConfig { get; }

    public LivesRefillAnimConfig LivesRefillAnimConfig { get; }

    public EconomyAnimationLayout Layout { get; }

    public Feedbacks Feedbacks { get; }

    public IHapticsSystem Haptics { get; }

    public RandomSource Random { get; }

    /// <summary>The counters the coins and hearts land on; until they are placed, the bar's top corners.</summary>
    public void PlaceCounters(CoinCounter coinCounter, LivesCounter livesCounter)
    {
        _coinCounter = coinCounter;
        _livesCounter = livesCounter;
    }

    /// <summary>Where coins land: the coin counter's coin, in canvas units.</summary>
    public Vector2 CoinEndPoint() => _coinCounter?.CoinIcon.CanvasCenter ?? new Vector2(900f, 1860f);

    /// <summary>Where hearts and infinite lives land: the lives counter's heart, in canvas units.</summary>
    public Vector2 LivesEndPoint() => _livesCounter?.HeartIcon.CanvasCenter ?? new Vector2(180f, 1860f);

    public void PlayCoinAnimation(int count, bool hide, Action? callBack, bool isLevelComplete) =>
        EconomyAnimationView.PlayCoinAnimation(this, count, hide, callBack, isLevelComplete);

    /// <summary>Hearts for refilled lives fly to the lives counter.</summary>
    public LivesAnimationView PlayLivesAnimation(int rewardedLives) => LivesAnimationView.Create(this, rewardedLives);

    void IRewardAnimations.PlayCoins(int coinCount, Action finished) =>
        EconomyAnimationView.PlayCoinAnimation(this, coinCount, hide: true, finished, isLevelComplete: false);

    void IRewardAnimations.PlayBooster(string icon, int amount, Action finished) =>
        EconomyAnimationView.PlayBoosterAnimation(this, icon, amount, isBoosterUnlock: false, finished);

    void IRewardAnimations.PlayItems(IReadOnlyList<IAPReward> rewards, Func<IAPRewardType, RewardKind> kindOf, int coinCount, Action finished) =>
        EconomyAnimationView.PlayIAPAnimation(this, rewards, kindOf, coinCount, finished);
}
