using System.Globalization;
using System.Numerics;
using ApplicationFlow;
using Economy;
using Engine.Core;
using Engine.Time;
using Engine.UI;
using Gameplay;
using Lives;

namespace UI;

/// <summary>
/// The lives offer: the lives left and the time to the next one (or that they are full, or infinite), the one free
/// refill, every missing life for coins, and a life for a rewarded ad. Opened in a level, a refill restarts the level
/// at the cost of that restart's life; opened from the main menu it only refills.
/// </summary>
public sealed class RefillLivesView : UIView
{
    public const string VIEW_NAME = "RefillLivesView";
    public const float NORMAL_VIEW_HEIGHT = 1300f;
    public const float SHORT_VIEW_HEIGHT = 1050f;
    public const int IN_GAME_SORTING_LAYER = 14;
    public const int MAIN_MENU_SORTING_LAYER = 17;
    public const string LIVES_FULL_TEXT = "Lives Full";
    public const string INFINITE_LIVES_TEXT = "Infinite Lives";
    public const string NEXT_LIFE_TEXT = "Next life in ";
    public const string TIMER_FORMAT = "{0}M {1:D2}s";
    public const string TIMER_ENDED_TEXT = "00M 00s";

    private const float MISSING_LIFE_ALPHA = 0.22f;

    private MetaProgression _meta = null!;
    private Action<bool>? _closeCallback;
    private int _livesToRefill;
    private long _secondsLeft;
    private ScheduledCall? _countdown;
    private readonly List<Text> _lifeSlots = [];

    public LifeSystem LifeSystem => _meta.LifeSystem;

    public Coin Coins => _meta.Coin;

    public Text DescriptionText { get; private set; } = null!;

    public Text RefillLivesPrice { get; private set; } = null!;

    public RectTransform ViewRect { get; private set; } = null!;

    public Text TimerText { get; private set; } = null!;

    public Text TimerInfoText { get; private set; } = null!;

    public Text LivesCountText { get; private set; } = null!;

    public CanvasGroup ContainerCanvasGroup { get; private set; } = null!;

    public GameObject InfiniteLivesObject { get; private set; } = null!;

    public GameObject TimerObject { get; private set; } = null!;

    public GameObject FullLivesText { get; private set; } = null!;

    /// <summary>One heart per life, dimmed for the lives missing.</summary>
    public GameObject LivesRow { get; private set; } = null!;

    public Button BuyButton { get; private set; } = null!;

    /// <summary>A life for a rewarded ad, once the level allows ads for lives.</summary>
    public RVButton RvButton { get; private set; } = null!;

    public Button FreeButton { get; private set; } = null!;

    public Button CloseButton { get; private set; } = null!;

    /// <summary>Lives a refill gives: the lives missing, never fewer than none nor more than all.</summary>
    public int LivesToRefill => _livesToRefill;

    /// <summary>What refilling every missing life costs.</summary>
    public int Price => LifeSystem.RefillPrice * _livesToRefill;

    /// <summary>
    /// Opens the offer in a level (<paramref name="gameListener"/> set: the belt stops until it closes) or from the
    /// main menu (<paramref name="mainMenuListener"/> only). <paramref name="closeCallback"/>, when given, hears
    /// whether lives were refilled.
    /// </summary>
    /// <exception cref="Engine.Content.ContentException">The layout cannot be read.</exception>
    public static RefillLivesView Create(World world, IGameLoop? gameListener, IMainMenuView? mainMenuListener, Action<bool>? closeCallback, MetaProgression meta)
    {
        var view = Instantiate<RefillLivesView>(world, VIEW_NAME);
        view._meta = meta;
        view._closeCallback = closeCallback;
        if (gameListener is not null)
        {
            view.Init(gameListener);
        }
        else if (mainMenuListener is not null)
        {
            view.Init(mainMenuListener);
        }
        else
        {
            view.Init();
        }
        GlobalView.UpdateGlobalView(GlobalViewState.CoinsAndLives);
        var lives = meta.LifeSystem;
        view._livesToRefill = Math.Clamp(lives.MaxLivesCount - lives.GetLivesCount(), 0, lives.MaxLivesCount);
        view.SetupView(lives.GetLivesCount() == lives.MaxLivesCount);
        view.GetComponent<Canvas>()!.SortingOrder = gameListener is not null ? IN_GAME_SORTING_LAYER : MAIN_MENU_SORTING_LAYER;
        return view;
    }

    /// <summary>Closes the offer; the top bar goes back to what the level or the menu shows.</summary>
    public override void Hide(bool resumeGameplay)
    {
        if (IsHidden)
        {
            return;
        }
        _countdown?.Cancel();
        GlobalView.UpdateGlobalView(Listener is not null ? GlobalViewState.None : GlobalViewState.CoinsAndLives);
        base.Hide(resumeGameplay);
    }

    public override bool HandleBack()
    {
        Close();
        return true;
    }

    protected override void Bind(ViewWidgets widgets)
    {
        DescriptionText = widgets.Get<Text>("DescriptionText");
        RefillLivesPrice = widgets.Get<Text>("RefillLivesPrice");
        ViewRect = widgets.Get<RectTransform>("ViewRect");
        TimerText = widgets.Get<Text>("TimerText");
        TimerInfoText = widgets.Get<Text>("TimerInfoText");
        LivesCountText = widgets.Get<Text>("LivesCountText");
        InfiniteLivesObject = widgets.Object("InfiniteLivesObject");
        TimerObject = widgets.Object("TimerObject");
        FullLivesText = widgets.Object("FullLivesText");
        LivesRow = widgets.Object("LivesRow");
        BuyButton = widgets.Get<Button>("BuyButton");
        RvButton = widgets.Get<RVButton>("RvButton");
        FreeButton = widgets.Get<Button>("FreeButton");
        CloseButton = widgets.Get<Button>("CloseButton");
        for (var i = 1; i <= LifeSystem.MAX_LIVES_COUNT; i++)
        {
            _lifeSlots.Add(widgets.Get<Text>("Life" + i));
        }
        ContainerCanvasGroup = ViewRect.GameObject.AddComponent<CanvasGroup>();
        GameObject.AddComponent<PopUp>().ContainerRect = ViewRect.Transform;
        RvButton.Init(OnRvWatched);
        BuyButton.Clicked += Buy;
        FreeButton.Clicked += Free;
        CloseButton.Clicked += Close;
    }

    /// <summary>The countdown's text for <paramref name="seconds"/>: whole minutes, then the seconds with two digits.</summary>
    public static string FormatTime(long seconds) =>
        string.Format(CultureInfo.InvariantCulture, TIMER_FORMAT, seconds / 60, (int)(seconds % 60));

    private void SetupView(bool isFull)
    {
        var lives = LifeSystem;
        var isInfinite = lives.IsInfiniteLivesBoosterActive;
        var isUsed = lives.HasUsedFreeLivesRefill;
        var canBuy = !isInfinite && !isFull && isUsed;
        InfiniteLivesObject.SetActive(isInfinite);
        LivesCountText.GameObject.SetActive(!isInfinite);
        LivesCountText.Value = lives.GetLivesCount().ToString(CultureInfo.InvariantCulture);
        BuyButton.GameObject.SetActive(canBuy);
        RvButton.GameObject.SetActive(canBuy && lives.CanShowRv);
        FreeButton.GameObject.SetActive(!isUsed);
        var showFull = isFull && !isInfinite;
        TimerObject.SetActive(!showFull);
        DescriptionText.GameObject.SetActive(showFull);
        FullLivesText.SetActive(showFull);
        LivesRow.SetActive(!isFull && !isInfinite);
        ShowLifeSlots(lives.GetLivesCount());
        RefillLivesPrice.Value = Price.ToString(CultureInfo.InvariantCulture);
        FitButtonRows(isFull || isInfinite ? SHORT_VIEW_HEIGHT : NORMAL_VIEW_HEIGHT);
        if (showFull)
        {
            DescriptionText.Value = LIVES_FULL_TEXT;
            return;
        }
        TimerInfoText.Value = isInfinite ? INFINITE_LIVES_TEXT : NEXT_LIFE_TEXT;
        StartCountdown(lives.GetRemainingTime());
    }

    private void ShowLifeSlots(int lives)
    {
        for (var i = 0; i < _lifeSlots.Count; i++)
        {
            var slot = _lifeSlots[i];
            slot.Color = slot.Color.WithAlpha(i < lives ? 1f : MISSING_LIFE_ALPHA);
        }
    }

    // The panel is as tall as its state needs, less a row for each row of buttons left empty, and the buttons
    // shown sit on its lowest rows.
    private void FitButtonRows(float height)
    {
        var lower = RvButton.GetComponent<RectTransform>()!;
        var upperShown = BuyButton.GameObject.ActiveSelf || FreeButton.GameObject.ActiveSelf;
        var lowerShown = RvButton.GameObject.ActiveSelf;
        var pitch = BuyButton.GetComponent<RectTransform>()!.AnchoredPosition.Y - lower.AnchoredPosition.Y;
        if (upperShown && !lowerShown)
        {
            foreach (var button in new[] { BuyButton, FreeButton })
            {
                var rect = button.GetComponent<RectTransform>()!;
                rect.AnchoredPosition = new Vector2(rect.AnchoredPosition.X, lower.AnchoredPosition.Y);
            }
        }
        var emptyRows = (upperShown ? 0 : 1) + (lowerShown ? 0 : 1);
        ViewRect.SizeDelta = new Vector2(ViewRect.SizeDelta.X, height - (emptyRows * pitch));
    }

    // Counts down once a second from the time read at opening; it does not read the clock again. The ticks fall on
    // the clock's whole seconds, where the top bar's countdown changes too, so the two always show the same time.
    private void StartCountdown(long seconds)
    {
        _secondsLeft = seconds;
        TimerText.Value = FormatTime(_secondsLeft);
        var intoSecond = World.Clock.LocalNow.Ticks % TimeSpan.TicksPerSecond / (float)TimeSpan.TicksPerSecond;
        _countdown = World.Scheduler.Delay(1f - intoSecond, () =>
        {
            if (Tick())
            {
                _countdown = World.Scheduler.Repeat(1f, () => Tick(), owner: this);
            }
        }, owner: this);
    }

    // One second less; false once the count has run out.
    private bool Tick()
    {
        _secondsLeft--;
        if (_secondsLeft < 0)
        {
            TimerText.Value = TIMER_ENDED_TEXT;
            _countdown?.Cancel();
            return false;
        }
        TimerText.Value = FormatTime(_secondsLeft);
        return true;
    }

    private void Buy()
    {
        if (IsHidden)
        {
            return;
        }
        var source = Listener is not null ? StoreOpenSource.InGameLives : StoreOpenSource.MainMenuLives;
        var purchase = CoinPurchase.Lives(LifeSystem.RefillPrice, _livesToRefill, source);
        if (Coins.GetValue() < purchase.Price)
        {
            OpenStore(purchase.StoreSource);
            return;
        }
        purchase.TryBuy(Coins, RefillAll, _ => { });
        _closeCallback?.Invoke(true);
    }

    private void OpenStore(StoreOpenSource source)
    {
        if (Listener is { } listener)
        {
            StoreDetour.Open(this, ContainerCanvasGroup, listener, source);
            return;
        }
        Hide(true);
        World.Services.Find<GlobalView>()?.GlobalViewListener?.OpenStore(source);
    }

    private void RefillAll()
    {
        LifeSystem.RefillLives();
        var hearts = _meta.Animations.PlayLivesAnimation(_livesToRefill);
        RestartTheLevel();
        Hide(true);
        KeepLivesShownUntilLanded(hearts);
    }

    private void Free()
    {
        if (IsHidden)
        {
            return;
        }
        LifeSystem.UseFreeLivesRefill();
        var hearts = _meta.Animations.PlayLivesAnimation(_livesToRefill);
        RestartTheLevel();
        _closeCallback?.Invoke(true);
        Hide(true);
        KeepLivesShownUntilLanded(hearts);
    }

    /// <summary>
    /// The ad paid out: one more life. The close callback hears of it too, so whoever opened the offer (the menu
    /// makes its top bar usable again) learns that it closed.
    /// </summary>
    private void OnRvWatched()
    {
        if (IsHidden)
        {
            return;
        }
        LifeSystem.AddRvLives();
        var hearts = _meta.Animations.PlayLivesAnimation(LifeSystem.RvRefillAmount);
        RestartTheLevel();
        _closeCallback?.Invoke(true);
        Hide(true);
        KeepLivesShownUntilLanded(hearts);
    }

    // A level hides the top bar, also as it restarts, so the refilled hearts would fly to nothing: the lives counter
    // stays until they have landed, then slides away.
    private void KeepLivesShownUntilLanded(LivesAnimationView hearts)
    {
        if (Listener is null || World.Services.Find<GlobalView>() is not { } bar)
        {
            return;
        }
        var world = World;
        var landedAt = world.Time.UnscaledTime + hearts.LandedAfter;
        ScheduledCall? keep = null;
        keep = world.Scheduler.EveryFrame(() =>
        {
            if (world.Time.UnscaledTime >= landedAt)
            {
                keep?.Cancel();
                bar.Apply(GlobalViewState.None, GlobalViewAnimationType.SlideOut);
                return;
            }
            if (bar.CurrentState is GlobalViewState.None or GlobalViewState.CoinsOnly)
            {
                bar.Apply(GlobalViewState.LivesOnly, GlobalViewAnimationType.None);
            }
        }, owner: hearts);
    }

    // A refill in a level is for playing it again, and that restart costs its life.
    private void RestartTheLevel()
    {
        if (Listener is { } listener)
        {
            LifeSystem.SpendLife();
            listener.CloseRefillLivesView(ViewCloseReason.Restart);
        }
    }

    private void Close()
    {
        if (IsHidden)
        {
            return;
        }
        _closeCallback?.Invoke(false);
        Listener?.CloseRefillLivesView(ViewCloseReason.None);
        Hide(true);
    }
}
