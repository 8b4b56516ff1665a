using System.Numerics;
using ApplicationFlow;
using Boosters;
using Catalog;
using Corvane.Variables;
using Engine.Core;
using Engine.Tweening;
using Engine.UI;
using Gameplay;
using Mechanics;

namespace UI;

/// <summary>
/// The level's heads-up display: the level title on a header styled by difficulty, the pause button, and the row
/// of booster buttons in the space under the board. At every level start it unlocks what the level unlocks,
/// opens the unlock views one after the other and slides in; it slides out when the level is won and fades
/// while a booster is armed. Escape opens the pause menu.
/// </summary>
public sealed class GameView : UIView, IGameView
{
    public const string VIEW_NAME = "GameView";
    public const string LEVEL_NAME_FORMAT = "Level {0}";

    /// <summary>How far the title drops on a hard level's header, to sit under the difficulty badge.</summary>
    public const float DIFFICULT_TITLE_Y = -18f;

    public const float FADE_DURATION = 0.3f;

    private const string HUD_TWEEN = "hud";
    private const string FADE_TWEEN = "fade";

    private LevelStartViewQueue _levelStartViews = null!;

    [Resolved]
    private CurrentLevel CurrentLevel { get; set; } = null!;

    /// <summary>Which mechanic a level introduces; without one no introductions open.</summary>
    [Resolved(Optional = true)]
    private IMechanicUnlocks? MechanicLevelConfig { get; set; }

    /// <summary>The first-time hint of tutorial levels; without one no hint shows.</summary>
    [Resolved(Optional = true)]
    private IFtueSystem? FtueSystem { get; set; }

    /// <summary>The player's current level number.</summary>
    public Int Level => CurrentLevel.Number;

    public LevelStartAnimationConfig AnimationConfig { get; private set; } = null!;

    /// <summary>The booster buttons of the row, in the order their unlocks are checked.</summary>
    public List<ILevelStartBoosterButton> BoosterButtons { get; } = [];

    public Text LevelNameText { get; private set; } = null!;

    public Button SettingsButton { get; private set; } = null!;

    public GameObject HardLevelBg { get; private set; } = null!;

    public GameObject SuperHardLevelBg { get; private set; } = null!;

    public GameObject NormalLevelBg { get; private set; } = null!;

    public GameObject BoosterContainerObj { get; private set; } = null!;

    public CanvasGroup CanvasGroup { get; private set; } = null!;

    public RectTransform HeaderTransform { get; private set; } = null!;

    public RectTransform BottomTransform { get; private set; } = null!;

    /// <summary>Unlock views of this level start still waiting for the one open before them.</summary>
    public int PendingLevelStartViews => _levelStartViews.PendingCount;

    /// <summary>Builds the display from content/ui/GameView.json, hidden until its first <see cref="Init"/>.</summary>
    /// <exception cref="Engine.Content.ContentException">The layout or the animation config cannot be read.</exception>
    public static GameView Create(World world)
    {
        var config = LevelStartAnimationConfig.Load(world.Content);
        var view = Instantiate<GameView>(world, VIEW_NAME);
        view.AnimationConfig = config;
        view._levelStartViews = new LevelStartViewQueue(world);
        return view;
    }

    /// <summary>The level-start set-up: boosters, introductions, header and slide-in, the first-time hint.</summary>
    public void Init(IGameLoop gameLoop, LevelConfig levelConfig, Grid grid, ConveyorBelt conveyorBelt, SandSimulation sandSimulation)
    {
        SetListener(gameLoop);
        _levelStartViews.Clear();
        GameObject.SetActive(true);
        World.Tweens.Kill(this, FADE_TWEEN);
        CanvasGroup.Alpha = 1f;
        CanvasGroup.Interactable = true;

        var isTutorial = levelConfig.additionalData?.HasTutorial ?? false;
        BoosterContainerObj.SetActive(!isTutorial);
        if (!isTutorial)
        {
            TryUnlockBoosters();
            foreach (var button in BoosterButtons)
            {
                button.Init(gameLoop, this, grid, conveyorBelt, sandSimulation);
            }
        }
        if (MechanicLevelConfig is { } mechanics && mechanics.CheckLevelForNewMechanic(Level.GetValue()) is { } mechanic)
        {
            _levelStartViews.Enqueue(done => gameLoop.OpenUnlockMechanicView(mechanic, () =>
            {
                mechanics.UnlockMechanic(mechanic.MechanicType);
                done();
            }));
        }
        SetUpHeader(levelConfig.levelDifficulty);
        if (isTutorial)
        {
            FtueSystem?.ShowFtue(grid, levelConfig.additionalData!.TutorialPosition);
        }
        else
        {
            FtueSystem?.HideFtue();
        }
    }

    public void HudAnimation(bool isEntering)
    {
        var headerIn = new Vector2(AnimationConfig.HeaderInitialPosition.X, AnimationConfig.HeaderInitialPosition.Y);
        var headerTarget = new Vector2(AnimationConfig.HeaderTargetPosition.X, AnimationConfig.HeaderTargetPosition.Y);
        var (headerFrom, headerTo) = isEntering ? (headerIn, headerTarget) : (headerTarget, headerIn);
        var (bottomFrom, bottomTo) = isEntering
            ? (AnimationConfig.BottomInitialY, AnimationConfig.BottomTargetY)
            : (AnimationConfig.BottomTargetY, AnimationConfig.BottomInitialY);
        var ease = isEntering ? AnimationConfig.MoveInEase : AnimationConfig.MoveOutEase;
        HeaderTransform.AnchoredPosition = headerFrom;
        BottomTransform.AnchoredPosition = new Vector2(BottomTransform.AnchoredPosition.X, bottomFrom);
        World.Tweens.Sequence()
            .Append(HeaderTransform.Transform.LocalMoveTo(new Vector3(headerTo, 0f), AnimationConfig.MoveDuration).SetEase(ease))
            .Join(BottomTransform.Transform.LocalMoveYTo(bottomTo, AnimationConfig.MoveDuration).SetEase(ease))
            .OwnedBy(this, HUD_TWEEN);
    }

    /// <summary>Fades in and takes presses again.</summary>
    void IGameView.Show()
    {
        CanvasGroup.Interactable = true;
        Fade(1f);
    }

    /// <summary>Fades out and takes no presses.</summary>
    void IGameView.Hide()
    {
        CanvasGroup.Interactable = false;
        Fade(0f);
    }

    public void ShowUnlockBoosterView(ILevelStartBoosterButton booster, Action callback)
    {
        booster.UnlockFreeState();
        booster.UnlockBooster();
        Listener?.OpenUnlockBoosterView(booster, callback);
    }

    /// <summary>Escape opens the pause menu while the display is in use and no view is open.</summary>
    public override bool HandleBack()
    {
        if (Listener is not { } listener || !CanvasGroup.Interactable || CanvasGroup.Alpha <= 0f || listener.IsAnyViewOpened())
        {
            return false;
        }
        listener.OpenInGameSettingsView();
        return true;
    }

    protected override void Bind(ViewWidgets widgets)
    {
        LevelNameText = widgets.Get<Text>("LevelNameText");
        SettingsButton = widgets.Get<Button>("SettingsButton");
        HardLevelBg = widgets.Object("HardLevelBg");
        SuperHardLevelBg = widgets.Object("SuperHardLevelBg");
        NormalLevelBg = widgets.Object("NormalLevelBg");
        BoosterContainerObj = widgets.Object("BoosterContainer");
        CanvasGroup = widgets.Get<CanvasGroup>("Hud");
        HeaderTransform = widgets.Get<RectTransform>("Header");
        BottomTransform = widgets.Get<RectTransform>("Bottom");
        SettingsButton.Clicked += () => Listener?.OpenInGameSettingsView();
        AddBoosterButton<ClearBoosterButton>(widgets, "ClearBooster");
        AddBoosterButton<MagnetBoosterButton>(widgets, "MagnetBooster");
        AddBoosterButton<ShuffleBoosterButton>(widgets, "ShuffleBooster");
    }

    private void AddBoosterButton<T>(ViewWidgets widgets, string widgetName)
        where T : BoosterButton, new()
    {
        var button = widgets.Object(widgetName).AddComponent<T>();
        button.Bind(widgets);
        BoosterButtons.Add(button);
    }

    private void TryUnlockBoosters()
    {
        foreach (var button in BoosterButtons)
        {
            if (button.CanUnlockBooster && button.CanShowOnLevelStart)
            {
                button.UnlockBooster();
                _levelStartViews.Enqueue(done => Listener?.OpenUnlockBoosterView(button, () =>
                {
                    button.RefreshBoosterButton();
                    done();
                }));
                return;
            }
            if (button.UnlockLevel < Level.GetValue() && !button.IsUnlocked)
            {
                button.UnlockBooster();
            }
        }
    }

    private void SetUpHeader(DifficultyLevel difficulty)
    {
        LevelNameText.Value = string.Format(LEVEL_NAME_FORMAT, Level.GetValue());
        var title = LevelNameText.RectTransform;
        title.AnchoredPosition = new Vector2(title.AnchoredPosition.X, difficulty == DifficultyLevel.Normal ? 0f : DIFFICULT_TITLE_Y);
        HardLevelBg.SetActive(difficulty == DifficultyLevel.Hard);
        SuperHardLevelBg.SetActive(difficulty == DifficultyLevel.SuperHard);
        NormalLevelBg.SetActive(difficulty == DifficultyLevel.Normal);
        HudAnimation(true);
    }

    private void Fade(float alpha) =>
        World.Tweens.To(() => CanvasGroup.Alpha, a => CanvasGroup.Alpha = a, alpha, FADE_DURATION).OwnedBy(this, FADE_TWEEN);
}
