using Catalog;
using ApplicationFlow;
using Boosters;
using Corvane.Variables;
using Economy;
using Engine.Core;
using Engine.Diagnostics;
using Mechanics;
using UI;

namespace Gameplay;

/// <summary>
/// Stands in for the application's game state until it exists, so the game scene plays on its own: a win pays its
/// coins, flies them to the counter and advances the stored level; a stuck belt asks, in a plain prompt, for a
/// revive bought with coins or for giving up, which costs a life. With no life left a restart refills them, once
/// for free and then with coins, as the refill view will. It opens no views; every other request is accepted and
/// ignored. Without <see cref="Meta"/> (the designers' tools) nothing is paid or spent.
/// </summary>
public sealed class InterimGameLoop : Component, IGameLoop
{
    private const string LOG_AREA = "Loop";

    /// <summary>The scene's game loop, which builds each level for this state.</summary>
    [Resolved]
    private GameLoop GameLoop { get; set; } = null!;

    /// <summary>The level list, which says when the level number has gone past its last level.</summary>
    [Resolved]
    private LevelLoader LevelLoader { get; set; } = null!;

    /// <summary>The player's current level number, counting from 1 (the stored one in the game).</summary>
    [Resolved]
    private CurrentLevel CurrentLevel { get; set; } = null!;

    /// <summary>Asks for a revive or a restart when the belt is stuck.</summary>
    [Resolved]
    public InterimStuckPrompt StuckPrompt { get; private set; } = null!;

    public Int Level => CurrentLevel.Number;

    /// <summary>The player's coins and lives; null where a level is played on its own.</summary>
    [Resolved(Optional = true)]
    private MetaProgression? Meta { get; set; }

    public bool CanSave() => true;

    public void AppOpen()
    {
    }

    public void AppQuit()
    {
    }

    public void LevelStarted(bool isResume)
    {
        StuckPrompt.Hide();
        Log.Info($"Level {Level} started", LOG_AREA);
        if (LevelLoader.WrapNotice(Level.GetValue()) is { } notice)
        {
            Log.Info(notice, LOG_AREA);
        }
    }

    public void Complete(int score)
    {
        Log.Info($"Level {Level} complete", LOG_AREA);
        Level.ApplyChange(1);
        if (Meta is null)
        {
            GameLoop.GameStateStarted(this);
            return;
        }
        // The next level starts once the won coins have landed on the counter.
        Meta.LevelComplete.RewardCoins(() =>
        {
            if (!IsDestroyed)
            {
                GameLoop.GameStateStarted(this);
            }
        });
    }

    /// <summary>Giving up a stuck level costs a life, then the level starts again if a life is left.</summary>
    public void Fail()
    {
        if (Meta is not null)
        {
            Meta.LifeSystem.SpendLife();
            Meta.Animations.Events.PlayLivesCounterLoseAnimation();
            Log.Info($"Level {Level} failed, {Meta.LifeSystem.GetLivesCount()} lives left", LOG_AREA);
        }
        LevelRestart();
    }

    public void OutOfSlots()
    {
        Log.Info($"Level {Level} is out of slots", LOG_AREA);
        AskStuck();
    }

    public void Restart() => GameLoop.GameStateStarted(this);

    public void GameplayQuit(int score)
    {
    }

    /// <summary>Revives the belt, for the current offer's price in coins; with too few coins the prompt asks again.</summary>
    public void Revive()
    {
        if (Meta is null)
        {
            ReviveNow();
            return;
        }
        CoinPurchase.ExtraSlot(Meta.OutOfSlot.GetPrice()).TryBuy(Meta.Coin, ReviveNow, _ =>
        {
            Log.Info($"{Meta.Coin.GetValue()} coins do not pay a revive at {Meta.OutOfSlot.GetPrice()}", LOG_AREA);
            AskStuck();
        });
    }

    /// <summary>Restarts if a life is left, otherwise refills first.</summary>
    public void LevelRestart()
    {
        if (Meta is null || Meta.LifeSystem.HasLife)
        {
            Restart();
            return;
        }
        OpenRefillLivesView(() =>
        {
            Meta.LifeSystem.SpendLife();
            Restart();
        });
    }

    public void GoToMainMenu(bool abandon) => Restart();

    public void AddView(UIView view) => GameLoop.SetGameplayStatus(false);

    public void CloseView(UIView view, bool resumeGameplay) => GameLoop.SetGameplayStatus(resumeGameplay);

    // The prompt stands for the out-of-slots view: the board takes no taps while it asks.
    public bool IsAnyViewOpened() => StuckPrompt.IsShown;

    public void OpenInGameSettingsView()
    {
    }

    public void OpenUnlockBoosterView(IBoosterButton booster, Action callback) => callback();

    public void OpenUnlockMechanicView(MechanicType mechanic, Action callback) => callback();

    // Without the offer view the extra spot is bought at once, when the coins pay for it.
    public void OpenExtraSlotsView(IConveyorBelt conveyorBelt)
    {
        if (Meta is null)
        {
            conveyorBelt.AddExtraSlot();
            return;
        }
        var price = Meta.OutOfSlot.GetPrice();
        CoinPurchase.ExtraSlot(price).TryBuy(Meta.Coin, conveyorBelt.AddExtraSlot, _ =>
            Log.Info($"{Meta.Coin.GetValue()} coins do not pay an extra spot at {price}", LOG_AREA));
    }

    public void OpenGetBoosterView(IBoosterButton boosterButton)
    {
    }

    public UIView? OpenBoosterOverlayView(IBoosterButton boosterButton) => null;

    /// <summary>
    /// Refills every missing life, with the one free refill first and then with coins, flies the hearts to the
    /// counter and calls back. With neither, play goes on without a life, logged, until the refill view exists.
    /// </summary>
    public void OpenRefillLivesView(Action callback)
    {
        if (Meta is null)
        {
            callback();
            return;
        }
        var lives = Meta.LifeSystem;
        var missing = lives.MaxLivesCount - lives.GetLivesCount();
        if (!lives.HasUsedFreeLivesRefill)
        {
            lives.UseFreeLivesRefill();
        }
        else if (!CoinPurchase.Lives(lives.RefillPrice, missing).TryBuy(Meta.Coin, lives.RefillLives, _ => { }))
        {
            Log.Warn($"no life left and {Meta.Coin.GetValue()} coins do not pay a refill; playing on", LOG_AREA);
            callback();
            return;
        }
        Log.Info($"{missing} lives refilled", LOG_AREA);
        Meta.Animations.PlayLivesAnimation(missing, isInGame: true);
        callback();
    }

    public void CloseRefillLivesView(ViewCloseReason reason)
    {
        if (reason == ViewCloseReason.Restart)
        {
            Restart();
        }
    }

    public void OpenStore(StoreOpenSource source, Action callback) => callback();

    public void OpenLoseLifeView(bool isRestart)
    {
    }

    public void LevelCompleteNextButton()
    {
    }

    private void ReviveNow()
    {
        Log.Info($"Level {Level} revived", LOG_AREA);
        GameLoop.Revive();
    }

    private void AskStuck()
    {
        var caption = Meta is null ? InterimStuckPrompt.REVIVE_CAPTION : $"{InterimStuckPrompt.REVIVE_CAPTION} {Meta.OutOfSlot.GetPrice()}";
        StuckPrompt.Show(Revive, Fail, caption);
    }
}
