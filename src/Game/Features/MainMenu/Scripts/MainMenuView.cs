using System.Numerics;
using ApplicationFlow;
using Corvane.Variables;
using Engine.Core;
using Engine.Rendering;
using Engine.Tweening;
using Engine.UI;
using Catalog;
using Economy;
using MainMenu;
using Shop;
using Sounds;

namespace UI;

/// <summary>
/// The main menu: the level path winding up the screen (won levels with their pictures, the level to play
/// highlighted, the next one as a silhouette), Play (or Enter), the settings button and the bottom bar. After a
/// win the path steps on to the next level once.
/// </summary>
public sealed class MainMenuView : UIView, IMainMenuView
{
    public const string VIEW_NAME = "MainMenuView";
    public const string LEVEL_LABEL = "Level {0}";

    /// <summary>Seconds the menu's content takes to slide out for the shop and back.</summary>
    public const float SLIDE_DURATION = 0.3f;

    private const float PATH_BASE_Y = -220f;
    private const float FADE_DISTANCE = 160f;
    private const float PATH_SWAY = 230f;
    private const int STONES_PER_STEP = 4;
    private const float STONE_MARGIN = 4f;
    private const string PATH_TWEEN = "path";
    private const string SLIDE_TWEEN = "slide";

    private static readonly Color _stoneColor = Color.FromHex("#E8C98A");
    private static readonly Vector2 _stoneSize = new(44f, 30f);

    private readonly List<MainMenuLevelBucket> _buckets = [];
    private readonly List<Image> _stones = [];
    private Int _level = null!;
    private Bool _isLevelComplete = null!;
    private float _pathY;
    private UIView? _currentView;
    private NavBarButtonType _currentNavBarButton = NavBarButtonType.Home;

    [Resolved(Optional = true)]
    private ISoundSystem? SoundSystem { get; set; }

    public Button PlayButton { get; private set; } = null!;

    public Button SettingsButton { get; private set; } = null!;

    public Text LevelText { get; private set; } = null!;

    /// <summary>Everything of the menu but the bottom bar; it slides sideways while the shop shows.</summary>
    public RectTransform ContainerRect { get; private set; } = null!;

    /// <summary>The path's artwork and nodes; it scrolls vertically.</summary>
    public RectTransform BackgroundTransform { get; private set; } = null!;

    public GameObject HardLevelBanner { get; private set; } = null!;

    public GameObject SuperHardLevelBanner { get; private set; } = null!;

    public LevelPathAnimationConfig AnimationConfig { get; private set; } = null!;

    public LevelPathScroller Scroller { get; private set; } = null!;

    public MainMenuBar MainMenuBar { get; private set; } = null!;

    /// <summary>The nodes on the path, from the lowest level shown up.</summary>
    public IReadOnlyList<MainMenuLevelBucket> LevelBuckets => _buckets;

    /// <summary>The view opened from the menu that is showing, if any.</summary>
    public UIView? CurrentView => _currentView;

    /// <summary>Where the path stands before any hand scroll; the level-complete step moves it.</summary>
    public float PathY => _pathY;

    /// <summary>
    /// Opens the menu on <paramref name="level"/>; with <paramref name="isLevelComplete"/> set (a win just
    /// happened) the path steps on once and the flag is cleared. <paramref name="picture"/> gives a level's picture,
    /// or null where it has none.
    /// </summary>
    /// <exception cref="Engine.Content.ContentException">The layout or the path's configuration cannot be read.</exception>
    public static MainMenuView Create(World world, Int level, Bool isLevelComplete, Func<int, Texture2D?> picture, Func<int, DifficultyLevel>? difficulty = null)
    {
        var view = Instantiate<MainMenuView>(world, VIEW_NAME);
        view._level = level;
        view._isLevelComplete = isLevelComplete;
        view.AnimationConfig = LevelPathAnimationConfig.Load(world.Content);
        view.Scroller.Config = view.AnimationConfig;
        view.Init(view);
        view.LevelText.Value = string.Format(LEVEL_LABEL, level.GetValue());
        var levelDifficulty = difficulty?.Invoke(level.GetValue()) ?? DifficultyLevel.Normal;
        view.HardLevelBanner.SetActive(levelDifficulty == DifficultyLevel.Hard);
        view.SuperHardLevelBanner.SetActive(levelDifficulty == DifficultyLevel.SuperHard);
        view.LayOutPath(picture);
        view.MainMenuBar.Init(view);
        view._currentNavBarButton = NavBarButtonType.Home;
        return view;
    }

    public void ViewOpened(UIView view) => _currentView = view;

    public void ViewClosed(UIView view)
    {
        if (_currentView == view)
        {
            _currentView = null;
        }
    }

    /// <summary>Enters the level, unless a view opened from the menu is in the way; with no life left it offers lives.</summary>
    public void Play()
    {
        if (_currentView is not null)
        {
            return;
        }
        if (World.Services.Find<MetaProgression>() is { LifeSystem.HasLife: false })
        {
            OpenRefillLivesView();
            return;
        }
        World.Services.Find<MainMenuState>()?.Play();
    }

    /// <summary>
    /// Opens the lives offer over the menu, unless a view opened from it is showing; the top bar's buttons wait
    /// until it closes.
    /// </summary>
    public void OpenRefillLivesView()
    {
        if (_currentView is not null || World.Services.Find<MetaProgression>() is not { } meta)
        {
            return;
        }
        var bar = World.Services.Find<GlobalView>();
        ViewOpened(RefillLivesView.Create(World, null, this, _ => bar?.SetButtonsInteractable(true), meta));
        bar?.SetButtonsInteractable(false);
    }

    protected override void Bind(ViewWidgets widgets)
    {
        PlayButton = widgets.Get<Button>("PlayButton");
        SettingsButton = widgets.Get<Button>("SettingsButton");
        LevelText = widgets.Get<Text>("LevelText");
        ContainerRect = widgets.Get<RectTransform>("Container");
        BackgroundTransform = widgets.Get<RectTransform>("PathContent");
        HardLevelBanner = widgets.Object("HardLevelBanner");
        SuperHardLevelBanner = widgets.Object("SuperHardLevelBanner");
        Scroller = GameObject.AddComponent<LevelPathScroller>();
        Scroller.Ground = widgets.Object("PathGround");
        MainMenuBar = widgets.Object("NavBar").AddComponent<MainMenuBar>();
        MainMenuBar.NavBarButtons = [Tab(widgets, NavBarButtonType.Shop), Tab(widgets, NavBarButtonType.Home), Tab(widgets, NavBarButtonType.Leaderboard)];
        PlayButton.Clicked += Play;
        SettingsButton.Clicked += OpenSettings;
    }

    /// <summary>Enter plays, unless a button has the keyboard's focus.</summary>
    public override bool HandleSubmit()
    {
        Play();
        return true;
    }

    protected override void Update()
    {
        var y = _pathY + Scroller.Offset;
        BackgroundTransform.AnchoredPosition = new Vector2(BackgroundTransform.AnchoredPosition.X, y);
        FadeAtEdges(y);
    }

    // The path fades out where it reaches the ribbon and Play below, and the top bar above, instead of running under them.
    private void FadeAtEdges(float contentY)
    {
        var half = Scroller.Ground.GetComponent<RectTransform>()!.SizeDelta.Y / 2f;
        foreach (var bucket in _buckets)
        {
            bucket.CanvasGroup.Alpha = EdgeAlpha(contentY + bucket.RectTransform.AnchoredPosition.Y, half);
        }
        foreach (var stone in _stones)
        {
            stone.Color = stone.Color with { A = EdgeAlpha(contentY + stone.RectTransform.AnchoredPosition.Y, half) };
        }
    }

    private static float EdgeAlpha(float y, float half) =>
        Math.Clamp(MathF.Min(y + half, half - y) / FADE_DISTANCE, 0f, 1f);

    /// <summary>The bar selected another tab: Shop opens the shop over the menu, Home closes it.</summary>
    public void SelectNavBarButton(NavBarButtonType buttonType)
    {
        if (buttonType == _currentNavBarButton)
        {
            return;
        }
        _currentNavBarButton = buttonType;
        var globalView = World.Services.Find<GlobalView>();
        switch (buttonType)
        {
            case NavBarButtonType.Shop:
                globalView?.SetButtonsInteractable(false);
                World.Services.Find<IStoreSystem>()?.Open(StoreOpenSource.MainMenu, OnStoreClosed);
                _currentView = (World.Services.Find<IStoreSystem>() as StoreSystem)?.View;
                break;
            case NavBarButtonType.Home:
                globalView?.SetButtonsInteractable(true);
                (World.Services.Find<IStoreSystem>() as StoreSystem)?.View?.Hide(false);
                _currentView = null;
                break;
        }
    }

    /// <summary>Moves the menu's content off the screen to the left or the right.</summary>
    public void SlideOut(bool isLeft)
    {
        World.Tweens.Kill(this, SLIDE_TWEEN);
        SetContainerX(0f);
        SlideTo(isLeft ? -ContainerRect.Rect.Width : ContainerRect.Rect.Width);
    }

    /// <summary>Brings the menu's content back from the left or the right.</summary>
    public void SlideIn(bool isLeft)
    {
        World.Tweens.Kill(this, SLIDE_TWEEN);
        SetContainerX(isLeft ? -ContainerRect.Rect.Width : ContainerRect.Rect.Width);
        SlideTo(0f);
    }

    private void SlideTo(float x) =>
        World.Tweens.To(() => ContainerRect.AnchoredPosition.X, SetContainerX, x, SLIDE_DURATION)
            .SetEase(Ease.OutQuad)
            .OwnedBy(this, SLIDE_TWEEN);

    private void SetContainerX(float x) => ContainerRect.AnchoredPosition = ContainerRect.AnchoredPosition with { X = x };

    // Closing the shop from its own close button brings the bar back to Home.
    private void OnStoreClosed()
    {
        if (_currentNavBarButton == NavBarButtonType.Shop)
        {
            MainMenuBar.SelectNavBarButton(MainMenuBar.NavBarButtons.First(b => b.ButtonType == NavBarButtonType.Home));
        }
    }

    private static NavBarButton Tab(ViewWidgets widgets, NavBarButtonType type)
    {
        var name = type.ToString();
        var tab = widgets.Object(name + "Tab").AddComponent<NavBarButton>();
        tab.ButtonType = type;
        tab.Button = widgets.Get<Button>(name + "Tab");
        tab.ActiveTabImage = widgets.Get<Image>(name + "ActiveTab");
        tab.ActiveIconRect = widgets.Object(name + "Icon").Transform;
        tab.ActiveText = widgets.Get<Text>(name + "Text");
        tab.ComingSoonRect = type == NavBarButtonType.Leaderboard ? widgets.Object("ComingSoonBadge").Transform : null;
        return tab;
    }

    /// <summary>Opens the settings over the menu, unless a view opened from it is showing.</summary>
    public void OpenSettings()
    {
        if (_currentView is null)
        {
            ViewOpened(SettingsView.Create(World, this));
        }
    }

    // The path is laid out in groups of three from the level shown; it starts dropped so the shown level stands
    // at the base, and after a win steps one more.
    private void LayOutPath(Func<int, Texture2D?> picture)
    {
        var path = new LevelPath(_level.GetValue(), _isLevelComplete.GetValue());
        var step = AnimationConfig.BackgroundMoveDistance;
        var first = Math.Max(1, path.ShownLevel - AnimationConfig.LevelsBehind);
        var last = path.ShownLevel + AnimationConfig.LevelsAhead;
        var content = BackgroundTransform.Transform;
        for (var n = first; n <= last; n++)
        {
            var from = NodePosition(path, n, step);
            if (n < last)
            {
                LayStones(content, from, NodePosition(path, n + 1, step));
            }
        }
        for (var n = first; n <= last; n++)
        {
            var bucket = MainMenuLevelBucket.Create(World, content, n, NodePosition(path, n, step), picture(n));
            bucket.Show(path.ShownLevel);
            _buckets.Add(bucket);
        }
        _pathY = BackgroundTransform.AnchoredPosition.Y - path.StartDrop(step);
        Scroller.MinOffset = -step * (AnimationConfig.LevelsAhead - 1);
        Scroller.MaxOffset = step * (path.ShownLevel - first);
        if (path.IsLevelComplete)
        {
            _isLevelComplete.SetValue(false);
            PlayLevelComplete(path, _pathY - path.CompleteScroll(step));
        }
    }

    private void PlayLevelComplete(LevelPath path, float targetY)
    {
        var next = _buckets.Find(b => b.LevelNumber == path.Level);
        var config = AnimationConfig;
        World.Tweens.Sequence()
            .AppendInterval(config.InitialDelay)
            // The level just won steps back as the path moves on; the next one pops open at the end.
            .AppendCallback(() => SoundSystem?.PlayBucketDisappearSound())
            .Append(World.Tweens.To(() => _pathY, y => _pathY = y, targetY, config.BackgroundMoveDuration).SetEase(config.BackgroundMoveEase))
            .AppendCallback(() =>
            {
                foreach (var bucket in _buckets)
                {
                    if (bucket != next)
                    {
                        bucket.Show(path.Level);
                    }
                }
                next?.Unlock(config.CactusPopSoundDelay);
            })
            .OwnedBy(this, PATH_TWEEN);
    }

    private static Vector2 NodePosition(LevelPath path, int level, float step) =>
        new(PATH_SWAY * MathF.Sin(level * 1.1f), PATH_BASE_Y + (level - path.LevelAt(0)) * step);

    // Stepping stones between two nodes, bowed sideways so the road winds rather than zigzags. A stone that would
    // touch a node's number is left out, as the number's tag is see-through on locked nodes.
    private void LayStones(Transform parent, Vector2 from, Vector2 to)
    {
        var bow = new Vector2((to.X - from.X) * 0.25f + 60f * MathF.Sign(to.X - from.X), 0f);
        var control = (from + to) / 2f + bow;
        for (var i = 1; i <= STONES_PER_STEP; i++)
        {
            var t = i / (STONES_PER_STEP + 1f);
            var point = (1 - t) * (1 - t) * from + 2 * (1 - t) * t * control + t * t * to;
            if (MainMenuLevelBucket.TagTouches(from, point, _stoneSize / 2f, STONE_MARGIN)
                || MainMenuLevelBucket.TagTouches(to, point, _stoneSize / 2f, STONE_MARGIN))
            {
                continue;
            }
            var stone = World.CreateObject("Stone", parent).AddComponent<Image>();
            stone.RectTransform.Set(new Vector2(0.5f), new Vector2(0.5f), new Vector2(0.5f), _stoneSize, point);
            stone.Color = _stoneColor;
            stone.CornerRadius = 15f;
            stone.RaycastTarget = false;
            _stones.Add(stone);
        }
    }
}
