using System.Collections;
using Analytics;
using Boosters;
using Catalog;
using Corvane.ApplicationBase;
using Corvane.Variables;
using Economy;
using Engine.Content;
using Engine.Diagnostics;
using Engine.Time;
using Gameplay;
using InAppReview;
using Mechanics;
using Monetization;
using QualitySettings;
using Shop;
using Sounds;
using UI;

namespace ApplicationFlow;

/// <summary>
/// The application state that plays one level at a time in the game scene, and the listener of that level: it
/// decides which view opens on a win, a stuck belt and a failure, when a life is charged, when the level number
/// advances, and whether the player goes on to the next level or back to the main menu.
/// </summary>
public sealed class GameState : GameStateBase, IGameLoop
{
    /// <summary>The first level number at which the main menu is shown.</summary>
    public const int MAIN_MENU_UNLOCK_LEVEL = 6;

    /// <summary>Seconds from a first level start to the display's slide-in; a re-entry shows it at once.</summary>
    public const float HUD_DELAY = 0.3f;

    /// <summary>Added to the display's delay while a hard level's banner shows.</summary>
    public const float DIFFICULTY_BANNER_DELAY = 2f;

    public const string GAMEPLAY_BANNER_PLACEMENT = "gameplay";
    public const string LEVEL_COMPLETE_PLACEMENT = "level_complete";
    public const string MAIN_MENU_DESTINATION = "main_menu";

    /// <summary>Seconds between a won level's last grain and its win screen.</summary>
    public const float LEVEL_COMPLETE_VIEW_DELAY = 0.6f;

    private const string LOG_AREA = "Loop";

    // The last time through the level list that the player was told of having played every level.
    private readonly DBInt _levelsPlayedNoticeRound;

    private GameLoop? _gameLoop;
    private UIView? _currentView;
    private bool _isLevelFailed;
    private bool _isStoreOpen;
    private ScheduledCall? _hudCall;

    public GameState(DBInt level, DBBool isLevelComplete, DBInt levelsPlayedNoticeRound)
    {
        Level = level;
        IsLevelComplete = isLevelComplete;
        _levelsPlayedNoticeRound = levelsPlayedNoticeRound;
    }

    /// <summary>The number of the level being played, counting from 1.</summary>
    public DBInt Level { get; }

    /// <summary>Set when a level is won; the main menu reads it to celebrate.</summary>
    public DBBool IsLevelComplete { get; }

    public bool IsMainMenuUnlocked => Level.GetValue() >= MAIN_MENU_UNLOCK_LEVEL;

    /// <summary>The one in-level view registered as open, or null.</summary>
    public UIView? CurrentView => _currentView;

    /// <summary>True between a failure and the next level start.</summary>
    public bool IsLevelFailed => _isLevelFailed;

    /// <summary>The scene's game loop while this state plays in it.</summary>
    public GameLoop? GameLoop => _gameLoop;

    private ApplicationGameEvents? GameEvents => World.Services.Find<ApplicationGameEvents>();

    private MetaProgression? Meta => World.Services.Find<MetaProgression>();

    private BackgroundSounds? Music => World.Services.Find<BackgroundSounds>();

    private bool IsMusicEnabled => World.Services.Find<SoundSettings>() is { IsMusicEnabled: true };

    public override IEnumerator Init(IAppState listener, AppState? prevState)
    {
        yield return base.Init(listener, prevState);
        World.Services.Get<IQualitySettingsSystem>().ApplyInGameSettings();
        _gameLoop = World.Services.Find<GameLoop>();
        if (_gameLoop is not null)
        {
            var delay = HUD_DELAY;
            if (prevState == this)
            {
                _gameLoop.GameStateStarted(this);
                delay = 0f;
            }
            else
            {
                // The scene's game loop starts its level at its first update, which may follow the load's end.
                var loop = _gameLoop;
                yield return new WaitUntil(() => loop.LevelConfig is not null || loop.IsDestroyed);
            }
            if (_gameLoop is { IsDestroyed: false, LevelConfig: not null })
            {
                delay += OpenLevelStartBanners();
                var loop = _gameLoop;
                var enteredWithoutLife = Meta is { LifeSystem.HasLife: false };
                _hudCall = World.Scheduler.Delay(delay, () =>
                {
                    if (!loop.IsDestroyed)
                    {
                        loop.ShowGameHudViewLevelStart();
                        if (enteredWithoutLife)
                        {
                            OfferLivesWhileNoneLeft();
                        }
                    }
                });
            }
        }
        World.Services.Get<IBannerAdSystem>().ShowBanner(GAMEPLAY_BANNER_PLACEMENT);
        World.Services.Get<IInAppReview>().PrepareReview();
        Music?.Init(isMainMenu: false);
        GlobalView.UpdateGlobalView(GlobalViewState.None);
        World.Services.Find<GlobalView>()?.SetButtonsInteractable(false);
        if (IsMusicEnabled)
        {
            Music?.PlayBackgroundMusic();
        }
    }

    public override IEnumerator Reset()
    {
        _hudCall?.Cancel();
        _hudCall = null;
        HideCurrentView(resumeGameplay: false);
        if (_gameLoop is { IsDestroyed: false } loop)
        {
            yield return loop.Cleanup();
        }
        _gameLoop = null;
    }

    public bool CanSave() => true;

    public void AppOpen()
    {
    }

    public void AppQuit()
    {
    }

    public void LevelStarted(bool isResume)
    {
        _isLevelFailed = false;
        Log.Info($"Level {Level.GetValue()} started", LOG_AREA);
        Report(LevelProgress.Started);
    }

    public void Complete(int score)
    {
        Report(LevelProgress.Completed);
        _gameLoop?.HideHud();
        HideCurrentView(resumeGameplay: false);
        Music?.StopBackgroundMusic();
        OpenLevelCompleteView();
        World.Services.Get<IInAppReview>().TriggerReview();
        Level.ApplyChange(1);
        GameEvents?.LevelCompletedGameEvent.Invoke();
        IsLevelComplete.SetValue(true);
        Log.Info($"Level {Level.GetValue() - 1} complete", LOG_AREA);
    }

    public void Fail()
    {
        _isLevelFailed = true;
        Music?.StopBackgroundMusic();
        OpenLevelFailView();
        GameEvents?.LevelFailedGameEvent.Invoke();
        Report(LevelProgress.Failed);
    }

    public void OutOfSlots()
    {
        HideCurrentView(resumeGameplay: true);
        OpenOutOfSlotsView();
    }

    void IGameLoop.Restart() => Restart();

    public void GameplayQuit(int score)
    {
    }

    public void Revive()
    {
        if (IsMusicEnabled)
        {
            Music?.PlayBackgroundMusic();
        }
        _gameLoop?.Revive();
        Report(LevelProgress.Revived);
    }

    public void LevelRestart()
    {
        if (Meta is not { } meta || meta.LifeSystem.HasLife)
        {
            Restart();
            return;
        }
        OpenRefillLivesView(refilled =>
        {
            if (refilled)
            {
                Restart();
            }
            else if (_isLevelFailed)
            {
                OpenLevelFailView();
            }
        });
    }

    public void GoToMainMenu(bool abandon)
    {
        if (abandon)
        {
            Report(LevelProgress.Abandoned, MAIN_MENU_DESTINATION);
        }
        GoToMainMenu();
    }

    /// <summary>Below the unlock level the state re-enters on the level the number now names.</summary>
    public override void GoToMainMenu()
    {
        if (!IsMainMenuUnlocked)
        {
            Restart();
            return;
        }
        _currentView = null;
        World.Services.Get<IBannerAdSystem>().HideBanner();
        _gameLoop?.GameStateExited();
        Music?.StopBackgroundMusic();
        base.GoToMainMenu();
    }

    /// <summary>
    /// The view becomes the current one; an earlier one is closed and the belt stops. The view already current
    /// registering again changes nothing.
    /// </summary>
    public void AddView(UIView view)
    {
        if (_currentView == view)
        {
            return;
        }
        if (_currentView is { } current)
        {
            current.Hide(true);
        }
        _gameLoop?.SetGameplayStatus(false);
        _currentView = view;
    }

    /// <summary>
    /// A view closed. One that was displaced by the current view leaves the belt as the current view wants it.
    /// </summary>
    public void CloseView(UIView view, bool resumeGameplay)
    {
        if (_currentView == view)
        {
            _currentView = null;
        }
        else if (_currentView is not null)
        {
            return;
        }
        _gameLoop?.SetGameplayStatus(resumeGameplay);
    }

    public bool IsAnyViewOpened() => _currentView is not null || _isStoreOpen;

    public void OpenInGameSettingsView() => TryOpen(InGameSettingsView.VIEW_NAME, () =>
        InGameSettingsView.Create(World, this, IsMainMenuUnlocked, World.Services.Get<OptionSwitches>()));

    /// <summary>The unlock view; one that cannot be opened still lets the level start go on.</summary>
    public void OpenUnlockBoosterView(IBoosterButton booster, Action callback) =>
        TryOpen(UnlockBoosterView.VIEW_NAME, () => UnlockBoosterView.Create(World, this, booster, callback), callback);

    /// <summary>The introduction of a mechanic; when it cannot be shown the level goes on as if it had been seen.</summary>
    public void OpenUnlockMechanicView(MechanicInfo mechanic, Action callback)
    {
        try
        {
            UnlockMechanicView.Create(World, this, mechanic, callback);
        }
        catch (ContentException e)
        {
            Log.Error($"The {UnlockMechanicView.VIEW_NAME} cannot be opened: {e.Message}", LOG_AREA);
            callback();
        }
    }

    /// <summary>The offer of one more spot; without an economy the spot is added at once.</summary>
    public void OpenExtraSlotsView(IConveyorBelt conveyorBelt)
    {
        if (Meta is not { } meta)
        {
            conveyorBelt.AddExtraSlot();
            return;
        }
        TryOpen(ExtraSlotView.VIEW_NAME, () => ExtraSlotView.Create(World, this, conveyorBelt, meta.OutOfSlot, meta.Coin));
    }

    /// <summary>The offer of more of a booster; without an economy there is nothing to buy with.</summary>
    public void OpenGetBoosterView(IBoosterButton boosterButton)
    {
        if (Meta is { } meta)
        {
            TryOpen(GetBoosterView.VIEW_NAME, () => GetBoosterView.Create(World, this, boosterButton, meta.Coin));
        }
    }

    /// <summary>The overlay over an armed booster; null when it cannot be shown, and the booster goes on without it.</summary>
    public UIView? OpenBoosterOverlayView(IBoosterButton boosterButton)
    {
        BoosterOverlayView? overlay = null;
        TryOpen(BoosterOverlayView.VIEW_NAME, () => overlay = BoosterOverlayView.Create(World, boosterButton));
        return overlay;
    }

    public void OpenRefillLivesView(Action callback) => OpenRefillLivesView(refilled =>
    {
        if (refilled)
        {
            callback();
        }
    });

    public void CloseRefillLivesView(ViewCloseReason reason)
    {
        if (reason == ViewCloseReason.Restart)
        {
            Restart();
        }
    }

    /// <summary>
    /// Shows the top bar's coins and lives over the shop, and again when it closes; the belt waits while it is open.
    /// </summary>
    public void OpenStore(StoreOpenSource source, Action callback)
    {
        GlobalView.UpdateGlobalView(GlobalViewState.CoinsAndLives);
        if (World.Services.Find<IStoreSystem>() is not { } store)
        {
            Log.Warn($"no shop to open at {source}", LOG_AREA);
            callback();
            return;
        }
        _isStoreOpen = true;
        _gameLoop?.SetGameplayStatus(false);
        store.Open(source, () =>
        {
            _isStoreOpen = false;
            GlobalView.UpdateGlobalView(GlobalViewState.CoinsAndLives);
            callback();
            _gameLoop?.SetGameplayStatus(!IsAnyViewOpened());
        });
    }

    /// <summary>Confirming costs a life, then the level starts again or the player leaves it.</summary>
    public void OpenLoseLifeView(bool isRestart) => TryOpen(LoseLifeView.VIEW_NAME, () =>
        LoseLifeView.Create(World, this, isRestart, Meta?.LifeSystem));

    /// <summary>Offers an interstitial, on the application's root so that it outlives the scene, then goes on.</summary>
    public void LevelCompleteNextButton()
    {
        var routine = World.Services.Get<IInterstitialSystem>().ShowInterstitial(LEVEL_COMPLETE_PLACEMENT, _ => GoToMainMenu());
        World.Services.Get<ApplicationBase>().StartRoutine(routine);
    }

    // Below the menu level nothing stands between a player with no life and the next level (the boot and a win's
    // Next go straight in), so the level waits behind the lives offer until a life is back or refilled.
    private void OfferLivesWhileNoneLeft()
    {
        if (Meta is not { } meta || meta.LifeSystem.HasLife)
        {
            return;
        }
        OpenRefillLivesView(refilled =>
        {
            if (!refilled)
            {
                World.Scheduler.Schedule(OfferLivesWhileNoneLeft);
            }
        });
    }

    /// <summary>
    /// The lives offer for a restart. <paramref name="closed"/> hears whether the lives were refilled; a refill also
    /// restarts the level, once, and costs that restart's life. Without an economy the restart goes ahead.
    /// </summary>
    private void OpenRefillLivesView(Action<bool> closed)
    {
        if (Meta is not { } meta)
        {
            closed(true);
            return;
        }
        TryOpen(RefillLivesView.VIEW_NAME, () => RefillLivesView.Create(World, this, null, closed, meta));
    }

    // The last grain settles for a moment before the win screen celebrates; the number shown is the level just won.
    private void OpenLevelCompleteView()
    {
        var level = Level.GetValue();
        World.Scheduler.Delay(LEVEL_COMPLETE_VIEW_DELAY, () =>
        {
            try
            {
                LevelCompleteView.Create(World, this, level, Meta?.LevelComplete);
            }
            catch (ContentException e)
            {
                // Without its screen the level still pays and goes on.
                Log.Error($"The {LevelCompleteView.VIEW_NAME} cannot be opened: {e.Message}", LOG_AREA);
                if (Meta is { } meta)
                {
                    meta.LevelComplete.RewardCoins(LevelCompleteNextButton);
                }
                else
                {
                    LevelCompleteNextButton();
                }
            }
        }, realTime: true);
    }

    // Without an economy there is nothing to revive with, and the stuck level is lost.
    private void OpenOutOfSlotsView()
    {
        if (Meta is not { } meta)
        {
            Fail();
            return;
        }
        TryOpen(OutOfSlotsView.VIEW_NAME, () => OutOfSlotsView.Create(World, this, meta.OutOfSlot, meta.Coin, meta.LifeSystem));
    }

    private void OpenLevelFailView() => TryOpen(LevelFailView.VIEW_NAME, () => LevelFailView.Create(World, this, IsMainMenuUnlocked));

    // Past the last level its notice comes first and a hard level's banner follows once the player has read it;
    // returns the seconds a banner shown now adds to the display's delay.
    private float OpenLevelStartBanners()
    {
        var noticeOpened = TryOpenLevelsPlayedNotice(() =>
        {
            if (_gameLoop is { IsDestroyed: false })
            {
                OpenDifficultyBanner();
            }
        });
        return noticeOpened ? 0f : OpenDifficultyBanner();
    }

    // Once in each time through the list past its end, the first level start says that every level is played and
    // names the level play goes on from. Returns whether the notice opened; <paramref name="played"/> runs once
    // the player has read it.
    private bool TryOpenLevelsPlayedNotice(Action played)
    {
        if (World.Services.Find<LevelLoader>()?.WrapOf(Level.GetValue()) is not { } wrap
            || wrap.Round <= _levelsPlayedNoticeRound.GetValue())
        {
            return false;
        }
        Log.Info(wrap.Notice, LOG_AREA);
        try
        {
            LevelsPlayedView.Create(World, this, wrap, () =>
            {
                _levelsPlayedNoticeRound.SetValue(wrap.Round);
                played();
            });
            return true;
        }
        catch (ContentException e)
        {
            Log.Error($"The {LevelsPlayedView.VIEW_NAME} cannot be opened: {e.Message}", LOG_AREA);
            _levelsPlayedNoticeRound.SetValue(wrap.Round);
            return false;
        }
    }

    // The banner before a hard level; returns the seconds it adds to the display's delay.
    private float OpenDifficultyBanner()
    {
        var difficulty = _gameLoop!.GetLevelDifficulty();
        if (difficulty is not (DifficultyLevel.Hard or DifficultyLevel.SuperHard))
        {
            return 0f;
        }
        TryOpen(LevelDifficultyView.VIEW_NAME, () => LevelDifficultyView.Create(
            World, this, difficulty == DifficultyLevel.Hard, difficulty == DifficultyLevel.SuperHard));
        return DIFFICULTY_BANNER_DELAY;
    }

    private void HideCurrentView(bool resumeGameplay)
    {
        var view = _currentView;
        _currentView = null;
        if (view is { IsDestroyed: false })
        {
            view.Hide(resumeGameplay);
        }
    }

    // A view whose layout cannot be read is left out, and the level goes on without it: what the view would
    // have called on its way out runs at once.
    private void TryOpen(string viewName, Action open, Action? instead = null)
    {
        try
        {
            open();
        }
        catch (ContentException e)
        {
            Log.Error($"The {viewName} cannot be opened: {e.Message}", LOG_AREA);
            instead?.Invoke();
        }
    }

    private void Report(LevelProgress progress, string? destination = null) =>
        World.Events.Raise(new LevelProgressEvent(progress, Level.GetValue(), destination));
}
