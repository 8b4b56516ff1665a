/*
 * Shows the state of a LifeSystem and stores only what it last read: Update calls Refresh, which
 * polls the system and rewrites the texts and icons. Create builds the widgets and then calls
 * Init, which hands over the system; until then OnEnable and Update do nothing. While enabled, the
 * counter also listens for CounterAnimationEvent and plays a jump or a punch, each from the rest
 * pose stored in Init. OnDisable stops listening and puts the backgrounds and the pose in their
 * end state.
 */
using System.Globalization;
using System.Numerics;
using Engine.Core;
using Engine.Tweening;
using Engine.UI;
using Lives;
using UI;
using Utilities;

namespace Economy;

/// <summary>
/// The lives counter of the top bar: the lives left on a heart and the time to the next one, "FULL" at five,
/// or the infinity sign and the infinite time left. Read from the clock every frame; it jumps as hearts land.
/// </summary>
public sealed class LivesCounter : Component
{
    public const string FULL_TEXT = "FULL";
    public const float JUMP_POWER = 10f;
    public const float JUMP_DURATION = 0.1f;
    public const float LOSE_PUNCH = 0.2f;
    public const float LOSE_DURATION = 0.5f;
    public const int LOSE_VIBRATO = 7;
    public const float LOSE_ELASTICITY = 0.5f;

    // A jump and a lose punch are one motion of the counter: a new one replaces the running one.
    private const string BOUNCE_TWEEN = "bounce";
    /// <summary>
    /// Named apart from the bounce, so a background fade and a bounce can run side by side.
    /// </summary>
    private const string SWITCH_TWEEN = "switch";

    private static readonly Vector2 _size = new(296f, 88f);

    private LifeSystem _lifeSystem = null!;
    private int _currentLives;
    /// <summary>
    /// Last value given to SetPlusIcon. Refresh combines it with the lives left, and OnDisable
    /// picks the final background by it.
    /// </summary>
    private bool _plusAllowed = true;
    /// <summary>
    /// Lives the count text holds; -1 means nothing is written yet, so the first finite Refresh
    /// writes it.
    /// </summary>
    private int _shownLives = -1;
    /// <summary>
    /// Seconds the time text holds, or -1 while it shows no time, which makes the next ShowTime
    /// write.
    /// </summary>
    private long _shownSeconds = -1;
    /// <summary>
    /// Rest position, taken once in Init. Jumps, punches and disabling put the counter back here,
    /// so a move made from elsewhere after Init is undone.
    /// </summary>
    private Vector2 _startPosition;

    public RectTransform RectTransform { get; private set; } = null!;

    public Text RemainingTimeText { get; private set; } = null!;

    public Text LivesCountText { get; private set; } = null!;

    public GameObject LivesInfinityState { get; private set; } = null!;

    public Image AddIcon { get; private set; } = null!;

    public Button LiveCounterButton { get; private set; } = null!;

    public Image SandBgImage { get; private set; } = null!;

    public Image NeutralBgImage { get; private set; } = null!;

    /// <summary>The heart the flying hearts land on.</summary>
    public RectTransform HeartIcon { get; private set; } = null!;

    public string RemainingTime => RemainingTimeText.Value;

    /// <summary>
    /// The count as of the last Refresh, not a fresh read of the life system.
    /// </summary>
    public int CurrentLivesCount => _currentLives;

    /// <summary>Builds the counter at the top left of <paramref name="parent"/>.</summary>
    public static LivesCounter Create(World world, Transform parent, LifeSystem lifeSystem)
    {
        // The offset from the corner is half the size plus a margin: 296 / 2 + 24 = 172 across and
        // -88 / 2 - 14 = -58 down.
        var rect = EconomyWidgets.Box(world, "LivesCounter", parent, new Vector2(0f, 1f), _size, new Vector2(_size.X / 2f + 24f, -_size.Y / 2f - 14f));
        var counter = rect.GameObject.AddComponent<LivesCounter>();
        counter.RectTransform = rect;
        counter.NeutralBgImage = CoinCounter.Pill(world, "NeutralBg", rect.Transform, EconomyWidgets.PillNeutral);
        counter.SandBgImage = CoinCounter.Pill(world, "SandBg", rect.Transform, EconomyWidgets.PillSand.WithAlpha(0f));
        var heart = EconomyWidgets.Heart(world, rect.Transform, 96f, new Vector2(-_size.X / 2f + 48f, 4f));
        counter.HeartIcon = heart.RectTransform;
        counter.LivesCountText = EconomyWidgets.Label(world, "LivesCountText", heart.Transform, "", 46f, EconomyWidgets.LabelWhite, new Vector2(90f), new Vector2(0f, -2f));
        counter.LivesInfinityState = EconomyWidgets.Label(world, "LivesInfinityState", heart.Transform, EconomyWidgets.INFINITY_SYMBOL, 60f, EconomyWidgets.LabelWhite, new Vector2(90f), new Vector2(0f, 0f)).GameObject;
        counter.RemainingTimeText = EconomyWidgets.Label(world, "RemainingTimeText", rect.Transform, "", 34f, EconomyWidgets.LabelWhite, new Vector2(150f, _size.Y), new Vector2(14f, 0f));
        counter.AddIcon = EconomyWidgets.PlusBadge(world, rect.Transform, 52f, new Vector2(_size.X / 2f - 34f, 0f));
        counter.LiveCounterButton = rect.GameObject.AddComponent<Button>();
        counter.LiveCounterButton.TargetGraphic = counter.NeutralBgImage;
        rect.GameObject.AddComponent<ButtonClick>().Button = counter.LiveCounterButton;
        // Has to come last: Init reads the position and its Refresh writes to the texts and icons
        // assigned above.
        counter.Init(lifeSystem);
        return counter;
    }

    public void Init(LifeSystem lifeSystem)
    {
        _lifeSystem = lifeSystem;
        _startPosition = RectTransform.AnchoredPosition;
        // An inactive counter is left to OnEnable, which subscribes once the life system is set.
        if (IsActiveAndEnabled)
        {
            Subscribe();
        }
        Refresh();
    }

    /// <summary>The plus shows that a tap refills lives; the backgrounds cross-fade.</summary>
    public void SetPlusIcon(bool isInteractable)
    {
        _plusAllowed = isInteractable;
        // Uses the count of the last Refresh. The next Refresh decides the icon again from the
        // stored flag, and also hides it while lives are infinite.
        AddIcon.GameObject.SetActive(isInteractable && _currentLives < LifeSystem.MAX_LIVES_COUNT);
        LiveCounterButton.Interactable = isInteractable;
        CoinCounter.CrossFade(World, SandBgImage, NeutralBgImage, isInteractable).OwnedBy(this, SWITCH_TWEEN);
    }

    protected override void OnEnable()
    {
        // Enabling can come before Init, when there is no life system yet; Init then subscribes
        // instead.
        if (_lifeSystem is not null)
        {
            Subscribe();
        }
    }

    protected override void OnDisable()
    {
        // The cast makes a new delegate, but delegates over the same method and instance compare
        // equal, so it stands for the one subscribed earlier.
        World.Events.Unsubscribe<CounterAnimationEvent>((Action<CounterAnimationEvent>)OnCounterAnimation);
        // The owned tweens stop with the counter: a cut fade, jump or punch is set to where it was going.
        CoinCounter.SetBackgrounds(SandBgImage, NeutralBgImage, _plusAllowed);
        RestorePose();
    }

    protected override void Update()
    {
        if (_lifeSystem is not null)
        {
            Refresh();
        }
    }

    private void Subscribe()
    {
        // Removing the handler first keeps it registered once when both Init and OnEnable, or a
        // second Init, come through here; a doubled handler would start each animation twice.
        World.Events.Unsubscribe<CounterAnimationEvent>((Action<CounterAnimationEvent>)OnCounterAnimation);
        World.Events.Subscribe<CounterAnimationEvent>(this, OnCounterAnimation);
    }

    private void OnCounterAnimation(CounterAnimationEvent e)
    {
        if (e.Animation == CounterAnimation.PlayLivesCounterJumpAnim)
        {
            CounterJumpAnimation();
        }
        else if (e.Animation == CounterAnimation.PlayLivesCounterLoseAnim)
        {
            CounterLoseAnimation();
        }
    }

    // Read every frame, written only when a shown value changes: the countdown text once a second.
    private void Refresh()
    {
        _currentLives = _lifeSystem.GetLivesCount();
        var infinite = _lifeSystem.IsInfiniteLivesBoosterActive;
        LivesInfinityState.SetActive(infinite);
        LivesCountText.GameObject.SetActive(!infinite);
        // The count text is only hidden here, and _shownLives still describes it, so it is right
        // again when the booster ends without a rewrite.
        if (infinite)
        {
            AddIcon.GameObject.SetActive(false);
            ShowTime(_lifeSystem.GetRemainingTime());
            return;
        }
        if (_currentLives != _shownLives)
        {
            _shownLives = _currentLives;
            LivesCountText.Value = _currentLives.ToString(CultureInfo.InvariantCulture);
        }
        var full = _currentLives >= LifeSystem.MAX_LIVES_COUNT;
        AddIcon.GameObject.SetActive(_plusAllowed && !full);
        if (full)
        {
            // Forgets the last countdown. If 1200 was showing when the lives filled up and the
            // next countdown also began at 1200, ShowTime would otherwise see no change and leave
            // "FULL" standing.
            _shownSeconds = -1;
            RemainingTimeText.Value = FULL_TEXT;
            return;
        }
        ShowTime(_lifeSystem.GetRemainingTime());
    }

    private void ShowTime(long seconds)
    {
        if (seconds != _shownSeconds)
        {
            _shownSeconds = seconds;
            RemainingTimeText.Value = TimeText(seconds);
        }
    }

    /// <summary>
    /// The clamp comes before the cast because a larger long would wrap: 3,000,000,000 seconds
    /// becomes 2,147,483,647 instead of a negative number.
    /// </summary>
    private static string TimeText(long seconds) => CustomUtilities.TimeFromSecondsDoubleLetter((int)Math.Min(seconds, int.MaxValue));

    private void CounterJumpAnimation()
    {
        // Start and target are both the rest position, so the tween is a single hop in place.
        // Without the reset, a jump that cuts off another would start in mid-air, and one that
        // cuts off a punch would keep its half-finished scale.
        RestorePose();
        World.Tweens.JumpTo(
                () => new Vector3(RectTransform.AnchoredPosition, 0f),
                p => RectTransform.AnchoredPosition = new Vector2(p.X, p.Y),
                new Vector3(_startPosition, 0f),
                JUMP_POWER,
                1,
                JUMP_DURATION)
            .OwnedBy(this, BOUNCE_TWEEN);
    }

    private void CounterLoseAnimation()
    {
        // Puts position and scale back first, so a punch that replaces a running jump or punch
        // does not build on an offset or a stretched scale.
        RestorePose();
        Transform.PunchScale(new Vector3(LOSE_PUNCH), LOSE_DURATION, LOSE_VIBRATO, LOSE_ELASTICITY).OwnedBy(this, BOUNCE_TWEEN);
    }

    private void RestorePose()
    {
        // The transform is assigned only after AddComponent returns, so it can still be null here.
        if (RectTransform is not null)
        {
            RectTransform.AnchoredPosition = _startPosition;
            Transform.LocalScale = Vector3.One;
        }
    }
}
