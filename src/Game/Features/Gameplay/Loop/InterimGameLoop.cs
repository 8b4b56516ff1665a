using ApplicationFlow;
using Boosters;
using Catalog;
using Corvane.ApplicationBase;
using Corvane.Variables;
using Economy;
using Engine.Content;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Time;
using Mechanics;
using Sounds;
using UI;

namespace Gameplay;

/// <summary>
/// The game scene's own listener where it plays without the application (the designers' tools, the benchmarks,
/// tests of the scene): a win pays its coins, flies them to the counter, advances the stored level, raises the
/// level-completed game event and starts the next level at once. A stuck belt opens the same out-of-slots offer and
/// loss screen as in the game, whose buttons pay the revive and charge the life; without <see cref="Meta"/> there is
/// nothing to revive with and the stuck level is lost. With no life left a restart refills them, once for free and
/// then with coins. It keeps the one registered in-level view (opening another closes it; the belt stops while one
/// is open), shows the difficulty banner and then the level's display at each level start, and opens the pause
/// menu, whose restart and home start the level again at once. The top bar shows the run's coins and lives during
/// play. Every other request is accepted and ignored.
/// </summary>
public sealed class InterimGameLoop : Component, IGameLoop
{
    private const string LOG_AREA = "Loop";

    /// <summary>The first level reached from the main menu; below it the pause menu offers no Home.</summary>
    public const int MAIN_MENU_UNLOCK_LEVEL = 6;

    /// <summary>Seconds from a first level start to the display's slide-in; a restart shows it at once.</summary>
    public const float HUD_DELAY = 0.3f;

    /// <summary>Added to the display's delay while a hard level's banner shows.</summary>
    public const float DIFFICULTY_BANNER_DELAY = 2f;

    private UIView? _currentView;
    private bool _hasStartedBefore;
    private ScheduledCall? _hudCall;

    /// <summary>The scene's game loop, which builds each level for this state.</summary>
    [Resolved]
    private GameLoop GameLoop { get; set; } = null!;

    /// <summary>The level list, which says when the level number has gone past its last level.</summary>
    [Resolved]
    private LevelLoader LevelLoader { get; set; } = null!;

    /// <summary>The player's current level number, counting from 1 (the stored one in the game).</summary>
    [Resolved]
    private CurrentLevel CurrentLevel { get; set; } = null!;

    /// <summary>The application's level events, heard by its user state; absent when the scene runs on its own.</summary>
    [Resolved(Optional = true)]
    private ApplicationGameEvents? GameEvents { get; set; }

    [Resolved]
    private ISoundSystem SoundSystem { get; set; } = null!;

    [Resolved]
    private BackgroundSounds BackgroundSounds { get; set; } = null!;

    [Resolved]
    private SoundSettings SoundSettings { get; set; } = null!;

    public Int Level => CurrentLevel.Number;

    /// <summary>The player's coins and lives; null where a level is played on its own.</summary>
    [Resolved(Optional = true)]
    private MetaProgression? Meta { get; set; }

    /// <summary>The player's switches the pause menu shows.</summary>
    [Resolved]
    private OptionSwitches Switches { get; set; } = null!;

    /// <summary>True once the level number reaches the main menu's unlock level.</summary>
    public bool IsMainMenuUnlocked => Level.GetValue() >= MAIN_MENU_UNLOCK_LEVEL;

    /// <summary>The one in-level view registered as open, or null.</summary>
    public UIView? CurrentView => _currentView;

    public bool CanSave() => true;

    public void AppOpen()
    {
    }

    public void AppQuit()
    {
    }

    /// <summary>A level needs a life: one started with none left refills first, as Play does.</summary>
    public void LevelStarted(bool isResume)
    {
        Log.Info($"Level {Level} started", LOG_AREA);
        if (LevelLoader.WrapOf(Level.GetValue()) is { } wrap)
        {
            Log.Info(wrap.Notice, LOG_AREA);
        }
        // No view shows the run's coins and lives yet, so the bar keeps them in sight while a level is played.
        GlobalView.UpdateGlobalView(Meta is null ? GlobalViewState.None : GlobalViewState.CoinsAndLives);
        if (Meta is { LifeSystem.HasLife: false })
        {
            OpenRefillLivesView(() => { });
        }
        ShowLevelStartViews();
        // Without result views between levels the music plays on from one level into the next; a track that
        // already plays is not started twice.
        BackgroundSounds.Init(isMainMenu: false);
        if (SoundSettings.IsMusicEnabled)
        {
            BackgroundSounds.PlayBackgroundMusic();
        }
    }

    public void Complete(int score)
    {
        Log.Info($"Level {Level} complete", LOG_AREA);
        GameLoop.HideHud();
        HideCurrentView();
        // What the level-complete view plays as it opens.
        SoundSystem.PlayLevelCompleteSound();
        SoundSystem.PlayConfettiSound();
        Level.ApplyChange(1);
        GameEvents?.LevelCompletedGameEvent.Invoke();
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

    /// <summary>The stuck level is given up (the offer charged its life): the loss screen offers the restart.</summary>
    public void Fail()
    {
        Log.Info($"Level {Level} failed", LOG_AREA);
        GameEvents?.LevelFailedGameEvent.Invoke();
        if (!TryOpen(LevelFailView.VIEW_NAME, () => LevelFailView.Create(World, this, IsMainMenuUnlocked)))
        {
            LevelRestart();
        }
    }

    /// <summary>The revive offer, as in the game; without coins to pay with the level is lost at once.</summary>
    public void OutOfSlots()
    {
        Log.Info($"Level {Level} is out of slots", LOG_AREA);
        HideCurrentView();
        if (Meta is not { } meta
            || !TryOpen(OutOfSlotsView.VIEW_NAME, () => OutOfSlotsView.Create(World, this, meta.OutOfSlot, meta.Coin, meta.LifeSystem)))
        {
            Fail();
        }
    }

    public void Restart()
    {
        HideCurrentView();
        GameLoop.GameStateStarted(this);
    }

    public void GameplayQuit(int score)
    {
    }

    /// <summary>The offer was paid: the belt is revived, and the bar shows the coins and lives again.</summary>
    public void Revive()
    {
        Log.Info($"Level {Level} revived", LOG_AREA);
        GlobalView.UpdateGlobalView(Meta is null ? GlobalViewState.None : GlobalViewState.CoinsAndLives);
        if (SoundSettings.IsMusicEnabled)
        {
            BackgroundSounds.PlayBackgroundMusic();
        }
        GameLoop.Revive();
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

    public void AddView(UIView view)
    {
        if (_currentView is { } current && current != view)
        {
            current.Hide(true);
        }
        GameLoop.SetGameplayStatus(false);
        _currentView = view;
    }

    public void CloseView(UIView view, bool resumeGameplay)
    {
        if (_currentView == view)
        {
            _currentView = null;
        }
        GameLoop.SetGameplayStatus(resumeGameplay);
    }

    public bool IsAnyViewOpened() => _currentView is not null;

    public void OpenInGameSettingsView() =>
        TryOpen(InGameSettingsView.VIEW_NAME, () => InGameSettingsView.Create(World, this, IsMainMenuUnlocked, Switches));

    public void OpenUnlockBoosterView(IBoosterButton booster, Action callback) => callback();

    /// <summary>The introduction of a mechanic; when it cannot be shown the level goes on as if it had been seen.</summary>
    public void OpenUnlockMechanicView(MechanicInfo mechanic, Action callback)
    {
        var opened = false;
        TryOpen(UnlockMechanicView.VIEW_NAME, () =>
        {
            UnlockMechanicView.Create(World, this, mechanic, callback);
            opened = true;
        });
        if (!opened)
        {
            callback();
        }
    }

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
        Meta.Animations.PlayLivesAnimation(missing);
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

    // Without the confirmation view the level starts again at once, once the pause menu has closed.
    public void OpenLoseLifeView(bool isRestart) => World.Scheduler.Schedule(Restart, owner: this);

    public void LevelCompleteNextButton()
    {
    }

    // The banner before a hard level, then the display: after a short pause on a first start, at once on a
    // restart, and later by the banner's time on a hard level.
    private void ShowLevelStartViews()
    {
        var delay = _hasStartedBefore ? 0f : HUD_DELAY;
        _hasStartedBefore = true;
        var difficulty = GameLoop.GetLevelDifficulty();
        if (difficulty is DifficultyLevel.Hard or DifficultyLevel.SuperHard)
        {
            TryOpen(LevelDifficultyView.VIEW_NAME, () => LevelDifficultyView.Create(
                World, this, difficulty == DifficultyLevel.Hard, difficulty == DifficultyLevel.SuperHard));
            delay += DIFFICULTY_BANNER_DELAY;
        }
        _hudCall?.Cancel();
        _hudCall = World.Scheduler.Delay(delay, GameLoop.ShowGameHudViewLevelStart, owner: this);
    }

    private void HideCurrentView()
    {
        var view = _currentView;
        _currentView = null;
        view?.Hide(false);
    }

    // A view whose layout cannot be read is left out, and the level goes on without it; false then.
    private bool TryOpen(string viewName, Action open)
    {
        try
        {
            open();
            return true;
        }
        catch (ContentException e)
        {
            Log.Error($"The {viewName} cannot be opened: {e.Message}", LOG_AREA);
            return false;
        }
    }
}
