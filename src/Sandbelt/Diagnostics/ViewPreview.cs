/*
 * Waits frame by frame until the host of the wanted view is on screen and has rested for the
 * settle time, then opens that view once. Update chooses the host: the settings view, and the
 * lives view while a menu exists, go through OpenOverMenu, and the other names open over the
 * running level. Both paths share the same start time and the same opened flag, so one component
 * opens at most one view.
 */
using System.Numerics;
using ApplicationFlow;
using Boosters;
using Engine.Core;
using Gameplay;
using Mechanics;
using Platform.Ads;
using UI;

namespace Sandbelt.Diagnostics;

/// <summary>
/// Opens one view over the level once the level's display has slid in, the way play would open it, so a
/// designer can look at a layout (and a screenshot can show it) without playing up to it.
/// </summary>
internal sealed class ViewPreview : Component
{
    /// <summary>
    /// Each name here has a case in the switch of Update, except the settings view, which
    /// OpenOverMenu alone handles. A name added here also needs its case, or choosing it opens
    /// nothing.
    /// </summary>
    public static readonly IReadOnlyList<string> VIEW_NAMES =
        [
            InGameSettingsView.VIEW_NAME, GlobalView.VIEW_NAME, LevelDifficultyView.VIEW_NAME, InvertedAlpha.VIEW_NAME,
            LevelCompleteView.VIEW_NAME, LevelFailView.VIEW_NAME, OutOfSlotsView.VIEW_NAME, ExtraSlotView.VIEW_NAME,
            LoseLifeView.VIEW_NAME, SettingsView.VIEW_NAME, NoInternetView.VIEW_NAME, RewardedAdWindow.VIEW_NAME,
            RefillLivesView.VIEW_NAME, UnlockMechanicView.VIEW_NAME, GetBoosterView.VIEW_NAME, UnlockBoosterView.VIEW_NAME,
            BoosterOverlayView.VIEW_NAME,
        ];

    // Past the display's slide-in, so the view opens over a level at rest.
    private const float SETTLE_SECONDS = 0.6f;

    // Where the first booster button sits in the display's layout, for the spotlight.
    private static readonly Vector2 _spotlightPoint = new(260f, 160f);

    /// <summary>
    /// Null until the first frame that finds the host active, then never reset, so hiding the host
    /// again doesn't restart the wait. If it is set at 10.0, the view opens on the first update at
    /// 10.6 or later.
    /// </summary>
    private double? _displayShownAt;
    private bool _opened;

    /// <summary>
    /// Compared exactly with the VIEW_NAME constants, so it must be set before the settle time runs
    /// out.
    /// </summary>
    public string ViewName { get; set; } = "";

    protected override void Update()
    {
        // The && binds tighter than the ||: the settings view takes this branch with or without a
        // menu and keeps waiting for one, while the lives view takes it only in the menu and
        // otherwise falls through to the switch.
        if (!_opened && (ViewName == SettingsView.VIEW_NAME || ViewName == RefillLivesView.VIEW_NAME && IsInMenu))
        {
            OpenOverMenu();
            return;
        }
        if (_opened
            || World.Services.Find<GameLoop>() is not { } loop
            || World.Services.Find<IGameView>() is not GameView { IsActiveAndEnabled: true } display)
        {
            return;
        }
        _displayShownAt ??= World.Time.UnscaledTime;
        if (World.Time.UnscaledTime - _displayShownAt.Value < SETTLE_SECONDS)
        {
            return;
        }
        // Set before the switch, so the attempt is spent even when no case matches or a guard
        // fails, for example the out-of-slots view without a registered MetaProgression.
        _opened = true;
        switch (ViewName)
        {
            case InGameSettingsView.VIEW_NAME:
                loop.GameState.OpenInGameSettingsView();
                break;
            case GlobalView.VIEW_NAME:
                GlobalView.UpdateGlobalView(GlobalViewState.CoinsAndLives, GlobalViewAnimationType.SlideIn);
                break;
            case LevelDifficultyView.VIEW_NAME:
                LevelDifficultyView.Create(World, loop.GameState, isHardLevel: false, isSuperHardLevel: true);
                break;
            case InvertedAlpha.VIEW_NAME:
                InvertedAlpha.Create(World, _spotlightPoint, null);
                break;
            case LevelCompleteView.VIEW_NAME:
                // Without a registered CurrentLevel the preview counts as level 1.
                LevelCompleteView.Create(World, loop.GameState, World.Services.Find<CurrentLevel>()?.Number.GetValue() ?? 1, World.Services.Find<MetaProgression>()?.LevelComplete);
                break;
            case LevelFailView.VIEW_NAME:
                LevelFailView.Create(World, loop.GameState, (World.Services.Find<CurrentLevel>()?.Number.GetValue() ?? 1) >= GameState.MAIN_MENU_UNLOCK_LEVEL);
                break;
            case OutOfSlotsView.VIEW_NAME when World.Services.Find<MetaProgression>() is { } meta:
                OutOfSlotsView.Create(World, loop.GameState, meta.OutOfSlot, meta.Coin, meta.LifeSystem);
                break;
            case ExtraSlotView.VIEW_NAME when World.Services.Find<MetaProgression>() is { } meta:
                ExtraSlotView.Create(World, loop.GameState, World.Services.Get<ConveyorBelt>(), meta.OutOfSlot, meta.Coin);
                break;
            case RefillLivesView.VIEW_NAME:
                loop.GameState.OpenRefillLivesView(() => { });
                break;
            case GetBoosterView.VIEW_NAME:
                loop.GameState.OpenGetBoosterView(PreviewBooster(display));
                break;
            case UnlockBoosterView.VIEW_NAME:
                // Kept in a local so that the view and its refresh callback use the same button.
                var unlocked = PreviewBooster(display);
                loop.GameState.OpenUnlockBoosterView(unlocked, unlocked.RefreshBoosterButton);
                break;
            case BoosterOverlayView.VIEW_NAME:
                // An armed booster hides the level's interface under its overlay.
                ((IGameView)display).Hide();
                loop.GameState.OpenBoosterOverlayView(PreviewBooster(display));
                break;
            case NoInternetView.VIEW_NAME:
                NoInternetView.Create(World, NoInternetView.VIEW_NAME, null);
                break;
            case RewardedAdWindow.VIEW_NAME:
                // Without a simulated ad network the duration comes from freshly constructed
                // settings.
                RewardedAdWindow.Create(World, (World.Services.Find<SimulatedAdNetwork>()?.Settings ?? new AdNetworkSettings()).RewardedSeconds, _ => { });
                break;
            case LoseLifeView.VIEW_NAME:
                LoseLifeView.Create(World, loop.GameState, isRestart: true, World.Services.Find<MetaProgression>()?.LifeSystem);
                break;
            case UnlockMechanicView.VIEW_NAME when World.Services.Find<MechanicLevelConfig>() is { } mechanics:
                var level = World.Services.Find<CurrentLevel>()?.Number.GetValue() ?? 1;
                // NextMechanic is asked only when the current level yields no mechanic; if both
                // give null, nothing opens.
                if ((mechanics.CheckLevelForNewMechanic(level) ?? mechanics.NextMechanic(level)) is { } mechanic)
                {
                    UnlockMechanicView.Create(World, loop.GameState, mechanic, null);
                }
                break;
        }
    }

    // The booster views show the booster the level number picks: Clear, Magnet, Shuffle for remainders 0, 1, 2 of 3.
    private ILevelStartBoosterButton PreviewBooster(GameView display) =>
        display.BoosterButtons[display.Level.GetValue() % display.BoosterButtons.Count];

    /// <summary>
    /// Asks only whether a menu view is found; OpenOverMenu also requires it to be active and
    /// enabled.
    /// </summary>
    private bool IsInMenu => World.FindObjectsOfType<MainMenuView>().Any();

    // The menu's own views open from the menu, once it has settled.
    private void OpenOverMenu()
    {
        if (World.FindObjectsOfType<MainMenuView>().FirstOrDefault() is not { IsActiveAndEnabled: true } menu)
        {
            return;
        }
        _displayShownAt ??= World.Time.UnscaledTime;
        if (World.Time.UnscaledTime - _displayShownAt.Value >= SETTLE_SECONDS)
        {
            // Set only once the wait is over, so until then each update comes back here and tries
            // again.
            _opened = true;
            if (ViewName == RefillLivesView.VIEW_NAME)
            {
                menu.OpenRefillLivesView();
            }
            else
            {
                menu.OpenSettings();
            }
        }
    }
}
