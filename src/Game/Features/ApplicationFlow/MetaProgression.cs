using Corvane.Variables;
using Economy;
using Engine.Core;
using Engine.UI;
using Gameplay;
using Lives;
using Sounds;
using UI;

namespace ApplicationFlow;

/// <summary>
/// The player's coins and lives for the whole run, what a level pays and what its offers cost, the economy
/// animations, and the coin and lives counters it places on the top bar.
/// </summary>
public sealed class MetaProgression
{
    private MetaProgression(
        Coin coin,
        LifeSystem lifeSystem,
        LevelCompleteConfig levelComplete,
        OutOfSlotConfig outOfSlot,
        EconomyAnimations animations,
        CoinCounter coinCounter,
        LivesCounter livesCounter)
    {
        Coin = coin;
        LifeSystem = lifeSystem;
        LevelComplete = levelComplete;
        OutOfSlot = outOfSlot;
        Animations = animations;
        CoinCounter = coinCounter;
        LivesCounter = livesCounter;
    }

    public Coin Coin { get; }

    public LifeSystem LifeSystem { get; }

    public LevelCompleteConfig LevelComplete { get; }

    public OutOfSlotConfig OutOfSlot { get; }

    public EconomyAnimations Animations { get; }

    public CoinCounter CoinCounter { get; }

    public LivesCounter LivesCounter { get; }

    /// <summary>
    /// Reads the economy's assets and builds the counters in the world. Throws
    /// <see cref="Engine.Content.ContentException"/> for an asset that cannot be used.
    /// </summary>
    public static MetaProgression Create(World world, VariableRegistry variables)
    {
        // The application installs its audio with the player's switches first; a world without it gets one unswitched.
        var audio = GameAudio.Install(world, variables: null);
        var feedbacks = audio.Feedbacks;
        var haptics = audio.Haptics;
        var content = world.Content;
        var animations = new EconomyAnimations(
            world,
            CoinsAnimationConfig.Load(content),
            LivesRefillAnimConfig.Load(content),
            EconomyAnimationLayout.Load(content),
            feedbacks,
            haptics);
        var levelComplete = LevelCompleteConfig.Load(content, variables, animations);
        var lifeSystem = LifeSystem.Load(world, variables);

        var bar = world.Services.Find<GlobalView>() ?? GlobalView.Create(world);
        var coinCounter = CoinCounter.Create(world, bar.ContainerRect.Transform, levelComplete.Coins, CoinCounterProductionConfig.Load(content));
        var livesCounter = LivesCounter.Create(world, bar.ContainerRect.Transform, lifeSystem);
        bar.PlaceCounters(coinCounter, livesCounter);
        animations.PlaceCounters(coinCounter, livesCounter);
        return new MetaProgression(
            levelComplete.Coins,
            lifeSystem,
            levelComplete,
            OutOfSlotConfig.Load(content, variables),
            animations,
            coinCounter,
            livesCounter);
    }
}
