using System.Globalization;
using System.Numerics;
using Engine.Core;
using Engine.Tweening;
using Engine.UI;
using UI;

namespace Economy;

/// <summary>
/// The coin counter of the top bar. Spent coins are counted down at once; added coins wait for their flight to
/// the counter, which jumps as each coin lands and counts up to the balance. Coins added with no flight under way
/// are counted up all the same, so the label never keeps a stale balance.
/// </summary>
public sealed class CoinCounter : Component
{
    public const float COUNT_DELAY = 0.4f;
    public const float COUNT_DURATION = 1.5f;
    public const float BACKGROUND_FADE_DURATION = 0.1f;

    private const string COUNT_TWEEN = "count";
    private const string JUMP_TWEEN = "jump";
    private const string SWITCH_TWEEN = "switch";

    private static readonly Vector2 _size = new(280f, 88f);

    private Coin _coin = null!;
    private CoinCounterProductionConfig _animationConfig = null!;
    private int _previousCount;
    private int _shownCount;
    private bool _awaitingFlight;
    private int _flightsUnderway;
    private long _awaitingSinceFrame;
    private Vector2 _startPosition;
    private bool _isInteractable;

    public RectTransform RectTransform { get; private set; } = null!;

    public Text AmountText { get; private set; } = null!;

    public Button CoinCounterButton { get; private set; } = null!;

    public Image PlusIcon { get; private set; } = null!;

    public Image SandBgImage { get; private set; } = null!;

    public Image NeutralBgImage { get; private set; } = null!;

    /// <summary>Everything the counter shows; hidden when the bar shows no coins.</summary>
    public GameObject CoinContainer { get; private set; } = null!;

    /// <summary>The coin icon the flying coins land on.</summary>
    public RectTransform CoinIcon { get; private set; } = null!;

    /// <summary>Coins the latest flight brought, as the counter took them.</summary>
    public int CollectedCoins { get; private set; }

    /// <summary>Builds the counter at the top right of <paramref name="parent"/>, showing the balance.</summary>
    public static CoinCounter Create(World world, Transform parent, Coin coin, CoinCounterProductionConfig animationConfig)
    {
        var rect = EconomyWidgets.Box(world, "CoinCounter", parent, Vector2.One, _size, new Vector2(-_size.X / 2f - 24f, -_size.Y / 2f - 14f));
        var counter = rect.GameObject.AddComponent<CoinCounter>();
        counter.RectTransform = rect;
        var container = world.CreateObject("CoinContainer", rect.Transform);
        counter.CoinContainer = container;
        counter.NeutralBgImage = Pill(world, "NeutralBg", container.Transform, EconomyWidgets.PillNeutral);
        counter.SandBgImage = Pill(world, "SandBg", container.Transform, EconomyWidgets.PillSand.WithAlpha(0f));
        counter.CoinIcon = EconomyWidgets.Coin(world, container.Transform, 80f);
        // The coin sits inside the pill's left end, clear of the bar's title beside it; the amount is centred in
        // the gap between the coin and the plus so four digits keep clear of both.
        counter.CoinIcon.AnchoredPosition = new Vector2(-_size.X / 2f + 46f, 0f);
        counter.AmountText = EconomyWidgets.Label(world, "AmountText", container.Transform, "", 44f, EconomyWidgets.LabelWhite, new Vector2(140f, _size.Y), new Vector2(12f, 0f));
        counter.PlusIcon = EconomyWidgets.PlusBadge(world, container.Transform, 52f, new Vector2(_size.X / 2f - 32f, 0f));
        counter.CoinCounterButton = rect.GameObject.AddComponent<Button>();
        counter.CoinCounterButton.TargetGraphic = counter.NeutralBgImage;
        rect.GameObject.AddComponent<ButtonClick>().Button = counter.CoinCounterButton;
        counter.Init(coin, animationConfig);
        return counter;
    }

    public void Init(Coin coin, CoinCounterProductionConfig animationConfig)
    {
        _coin = coin;
        _animationConfig = animationConfig;
        _startPosition = RectTransform.AnchoredPosition;
        if (IsActiveAndEnabled)
        {
            Subscribe();
        }
    }

    /// <summary>Shows or hides the whole counter.</summary>
    public void SetState(bool state) => CoinContainer.SetActive(state);

    /// <summary>The plus and the lighter background show that a tap buys coins; the backgrounds cross-fade.</summary>
    public void SetUIState(bool isInteractable)
    {
        _isInteractable = isInteractable;
        PlusIcon.GameObject.SetActive(isInteractable);
        CoinCounterButton.Interactable = isInteractable;
        CrossFade(World, SandBgImage, NeutralBgImage, isInteractable).OwnedBy(this, SWITCH_TWEEN);
    }

    protected override void OnEnable()
    {
        if (_coin is not null)
        {
            Subscribe();
        }
    }

    protected override void OnDisable()
    {
        World.Events.Unsubscribe<CoinUpdatedEvent>((Action<CoinUpdatedEvent>)OnCoinUpdated);
        World.Events.Unsubscribe<CounterAnimationEvent>((Action<CounterAnimationEvent>)OnCounterAnimation);
        // The owned tweens stop with the counter: a cut fade or jump is set to where it was going.
        SetBackgrounds(SandBgImage, NeutralBgImage, _isInteractable);
        if (RectTransform is not null)
        {
            RectTransform.AnchoredPosition = _startPosition;
        }
    }

    protected override void Update()
    {
        // Added coins with no flight to bring them: count them up after all, a frame later, so a flight started
        // right after the change still gets to raise the count itself.
        if (_awaitingFlight && _flightsUnderway == 0 && World.Time.FrameCount > _awaitingSinceFrame)
        {
            _awaitingFlight = false;
            UpdateCounter();
        }
    }

    internal static void SetBackgrounds(Image? sandBg, Image? neutralBg, bool isInteractable)
    {
        if (sandBg is null || neutralBg is null)
        {
            return;
        }
        sandBg.Color = sandBg.Color.WithAlpha(isInteractable ? 1f : 0f);
        neutralBg.Color = neutralBg.Color.WithAlpha(isInteractable ? 0f : 1f);
    }

    internal static Sequence CrossFade(World world, Image sandBg, Image neutralBg, bool isInteractable)
    {
        var sequence = world.Tweens.Sequence();
        sequence.Append(world.Tweens.FadeTo(() => sandBg.Color, c => sandBg.Color = c, isInteractable ? 1f : 0f, BACKGROUND_FADE_DURATION));
        sequence.Join(world.Tweens.FadeTo(() => neutralBg.Color, c => neutralBg.Color = c, isInteractable ? 0f : 1f, BACKGROUND_FADE_DURATION));
        return sequence;
    }

    internal static Image Pill(World world, string name, Transform parent, Engine.Rendering.Color color)
    {
        var pill = world.CreateObject(name, parent).AddComponent<Image>();
        pill.RectTransform.Stretch();
        pill.Color = color;
        pill.CornerRadius = _size.Y / 2f;
        return pill;
    }

    private void Subscribe()
    {
        World.Events.Unsubscribe<CoinUpdatedEvent>((Action<CoinUpdatedEvent>)OnCoinUpdated);
        World.Events.Subscribe<CoinUpdatedEvent>(this, OnCoinUpdated);
        World.Events.Unsubscribe<CounterAnimationEvent>((Action<CounterAnimationEvent>)OnCounterAnimation);
        World.Events.Subscribe<CounterAnimationEvent>(this, OnCounterAnimation);
        _awaitingFlight = false;
        _flightsUnderway = 0;
        Show(_coin.GetValue());
    }

    private void OnCoinUpdated(CoinUpdatedEvent update)
    {
        _previousCount = _coin.GetValue() - update.Change;
        if (update.Spent)
        {
            UpdateCounter();
            return;
        }
        _awaitingFlight = true;
        _awaitingSinceFrame = World.Time.FrameCount;
    }

    private void OnCounterAnimation(CounterAnimationEvent e)
    {
        switch (e.Animation)
        {
            case CounterAnimation.PlayCoinCounterJumpAnim:
                CounterJumpAnimation();
                break;
            case CounterAnimation.PlayCoinTextAnim:
                PlayTextAnimation();
                break;
            case CounterAnimation.PlayCoinTextUpdateAnim:
                OnCoinTextUpdate();
                break;
            case CounterAnimation.CoinFlightStarted:
                _flightsUnderway++;
                break;
            case CounterAnimation.CoinFlightEnded:
                _flightsUnderway = Math.Max(0, _flightsUnderway - 1);
                break;
        }
    }

    private void OnCoinTextUpdate()
    {
        _awaitingFlight = false;
        UpdateCounter();
    }

    private void PlayTextAnimation()
    {
        CollectedCoins = _coin.GetValue() - _previousCount;
        UpdateCounter();
    }

    /// <summary>After a short pause, counts the label from the balance before the change to the balance now.</summary>
    private void UpdateCounter()
    {
        Show(_previousCount);
        World.Tweens.To(() => _shownCount, Show, _coin.GetValue(), COUNT_DURATION)
            .OwnedBy(this, COUNT_TWEEN)
            .SetEase(Ease.Linear)
            .SetDelay(COUNT_DELAY);
    }

    private void CounterJumpAnimation()
    {
        RectTransform.AnchoredPosition = _startPosition;
        World.Tweens.JumpTo(
                () => new Vector3(RectTransform.AnchoredPosition, 0f),
                p => RectTransform.AnchoredPosition = new Vector2(p.X, p.Y),
                new Vector3(_startPosition, 0f),
                _animationConfig.JumpPower,
                _animationConfig.NumberOfJumps,
                _animationConfig.JumpDuration)
            .OwnedBy(this, JUMP_TWEEN);
    }

    private void Show(int count)
    {
        _shownCount = count;
        AmountText.Value = count.ToString(CultureInfo.InvariantCulture);
    }
}
