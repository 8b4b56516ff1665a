/*
 * Plays reward animations on a canvas of its own, built anew by each static Play method through
 * Create, which also starts dimming the screen. The Play method then starts one routine that paces
 * the animation with timed waits, has the production object move coins and items, and raises
 * CounterAnimationEvent so that counters react without being referenced here. The rewards routine
 * runs the coin routine beside itself and keeps its item sequences in a list that OnDisable can
 * kill. Routines end in Hide, except a coin flight told not to hide, which leaves that to its
 * caller.
 */
using System.Collections;
using System.Numerics;
using Engine.Core;
using Engine.Time;
using Engine.Tweening;
using Engine.UI;
using Rewards;
using Utilities;

namespace Economy;

/// <summary>
/// One economy animation over a dimmed screen: coins flying to the coin counter, a booster item flying off, or
/// several rewards at once. Each view plays one animation, then fades its overlay out and destroys itself.
/// </summary>
public sealed class EconomyAnimationView : Component
{
    public const int SORTING_ORDER = 400;

    // The dimming sits under the top bar, so the counters stay lit while the coins land on them.
    public const int OVERLAY_SORTING_ORDER = 250;
    /// <summary>
    /// A grant's size only sets the number of coins within these limits: 3 coins fly as 8, 10 as 10
    /// and 500 as 12.
    /// </summary>
    public const int MIN_FLYING_COINS = 8;
    public const int MAX_FLYING_COINS = 12;
    /// <summary>
    /// Seconds from the launch of the coins until the counter is told to count; the feedback
    /// follows COIN_FEEDBACK_DELAY later, at 0.7 s.
    /// </summary>
    public const float COIN_TEXT_DELAY = 0.5f;
    public const float COIN_FEEDBACK_DELAY = 0.2f;
    public const float AFTER_LAST_COIN = 0.4f;
    public const float OVERLAY_OUT_AT = 0.8f;
    /// <summary>
    /// Measured from the start of the animation, like OVERLAY_OUT_AT. The booster routine waits for
    /// the difference of the two, 0.2 s, so this must not be the smaller one.
    /// </summary>
    public const float BUTTON_PUNCH_AT = 1f;
    public const float GROUP_ITEM_SCALE = 1.3f;
    public const float GROUP_START_INTERVAL = 0.2f;
    /// <summary>
    /// Seconds after an item leaves its hovering place, not after the start of its sequence.
    /// </summary>
    public const float GROUP_CLAIM_FEEDBACK_AT = 0.18f;
    public const float BIG_BURST_SCALE = 2f;
    public const float BIG_BURST_RISE = 200f;

    private const string OVERLAY_TWEEN = "overlay";

    private EconomyAnimations _host = null!;
    private EconomyRewardProduction _production = null!;
    /// <summary>
    /// Filled only by the rewards routine; what is still in it when the view is disabled gets
    /// killed.
    /// </summary>
    private readonly List<Sequence> _boostersSequences = [];
    /// <summary>
    /// True between the raised start of a coin flight and its end, so that each start is matched by
    /// exactly one end.
    /// </summary>
    private bool _coinFlightCounted;
    private bool _hiding;

    public Canvas Canvas { get; private set; } = null!;

    public Image CanvasOverlay { get; private set; } = null!;

    public EconomyRewardProduction EconomyRewardProduction => _production;

    /// <summary>True when the animation holds infinite lives among its rewards.</summary>
    public bool HasInfiniteLives { get; private set; }

    /// <summary>
    /// Flies <paramref name="count"/> coins (8 to 12 of them) to the coin counter, from the middle of the won
    /// level's screen or of the shop; with <paramref name="hide"/> it then calls back and goes.
    /// </summary>
    public static EconomyAnimationView PlayCoinAnimation(EconomyAnimations host, int count, bool hide, Action? callBack, bool isLevelComplete)
    {
        var view = Create(host);
        // The layout point is converted by the new view's Point, because the conversion needs that
        // view's canvas size.
        var start = isLevelComplete ? host.Layout.CoinSpawnPoint : host.Layout.BoosterSpawnPoint;
        view.StartRoutine(view.CoinAnimation(count, hide, callBack, view.Point(start)));
        return view;
    }

    /// <summary>Flies one booster item with its amount to its button when unlocked, or off the screen.</summary>
    public static EconomyAnimationView PlayBoosterAnimation(EconomyAnimations host, string icon, int count, bool isBoosterUnlock, Action? callBack)
    {
        var view = Create(host);
        view.StartRoutine(view.BoosterAnimation(icon, count, isBoosterUnlock, callBack));
        return view;
    }

    /// <summary>Several rewards at once: coins, the other items fanned out and flown away, infinite lives last.</summary>
    public static EconomyAnimationView PlayIAPAnimation(
        EconomyAnimations host, IReadOnlyList<IAPReward> rewards, Func<IAPRewardType, RewardKind> kindOf, int coinCount, Action? callback)
    {
        var view = Create(host);
        view.StartRoutine(view.IAPAnimation(rewards, kindOf, coinCount, callback));
        return view;
    }

    /// <summary>Number of coins a grant of <paramref name="count"/> flies.</summary>
    public static int FlyingCoins(int count) => Math.Clamp(count, MIN_FLYING_COINS, MAX_FLYING_COINS);

    /// <summary>Fades the overlay out, then destroys the view.</summary>
    public void Hide()
    {
        // A second call during the fade would start another fade and destroy the object again.
        if (_hiding)
        {
            return;
        }
        _hiding = true;
        // The object is destroyed only when the fade completes, so the view outlives this call by
        // OverlayFadeDuration, 0.3 s by default.
        FadeOverlay(0f).OnComplete(() =>
        {
            CanvasOverlay.GameObject.SetActive(false);
            World.Destroy(GameObject);
        });
    }

    protected override void OnDisable()
    {
        // A view removed in mid-flight must still report the end. Otherwise the coin counter would
        // go on counting a flight under way and hold back its own count-up of later coins.
        EndCoinFlight();
        foreach (var sequence in _boostersSequences)
        {
            sequence.Kill();
        }
        _boostersSequences.Clear();
    }

    private static EconomyAnimationView Create(EconomyAnimations host)
    {
        var world = host.World;
        var canvas = world.CreateObject(nameof(EconomyAnimationView)).AddComponent<Canvas>();
        canvas.SortingOrder = SORTING_ORDER;
        // The view survives a scene change, so an animation begun on one screen can finish over
        // the next.
        world.Scenes.DontDestroyOnLoad(canvas.GameObject);
        var overlayCanvas = world.CreateObject("Overlay", canvas.Transform).AddComponent<Canvas>();
        overlayCanvas.SortingOrder = OVERLAY_SORTING_ORDER;
        var overlay = world.CreateObject("CanvasOverlay", overlayCanvas.Transform).AddComponent<Image>();
        overlay.RectTransform.Stretch();
        overlay.Color = Engine.Rendering.Color.Black.WithAlpha(0f);
        var view = canvas.GameObject.AddComponent<EconomyAnimationView>();
        // These fields are set after AddComponent and must be in place before FadeOverlay, which
        // reads the host's layout and the overlay image.
        view._host = host;
        view.Canvas = canvas;
        view.CanvasOverlay = overlay;
        view._production = new EconomyRewardProduction(view, host.CoinsAnimConfig, host.Random);
        view.FadeOverlay(host.Layout.OverlayAlpha);
        return view;
    }

    private Tween FadeOverlay(float alpha) =>
        World.Tweens.FadeTo(() => CanvasOverlay.Color, c => CanvasOverlay.Color = c, alpha, _host.Layout.OverlayFadeDuration).OwnedBy(this, OVERLAY_TWEEN);

    // Layout points are on the 1080 x 1920 reference; a wider or taller window centres that box in the canvas.
    private Vector2 Point(EconomyAnimationLayout.Point point) => point.ToVector2() + ((Canvas.Size - Canvas.ReferenceResolution) / 2f);

    /// <summary>
    /// The label follows the balance, not the coins: landings only make the counter jump, while the
    /// count-up starts at a fixed time.
    /// </summary>
    private IEnumerator CoinAnimation(int count, bool hide, Action? callBack, Vector2 start)
    {
        var coins = FlyingCoins(count);
        var arrived = 0;
        // Set before the event is raised, so OnDisable can balance the start from here on.
        _coinFlightCounted = true;
        Raise(CounterAnimation.CoinFlightStarted);
        var end = _host.CoinEndPoint();
        for (var i = 0; i < coins; i++)
        {
            _production.FlyCoin(i, start, end, () =>
            {
                arrived++;
                Raise(CounterAnimation.PlayCoinCounterJumpAnim);
            });
        }
        yield return new WaitForSeconds(COIN_TEXT_DELAY);
        // The order matters to the coin counter: the first event makes it take the collected
        // amount, the second ends its waiting for a flight, so it does not count the same change
        // again by itself.
        Raise(CounterAnimation.PlayCoinTextAnim);
        Raise(CounterAnimation.PlayCoinTextUpdateAnim);
        yield return new WaitForSeconds(COIN_FEEDBACK_DELAY);
        _host.Feedbacks.EconomyCoinCollect.PlayFeedbacks();
        // Landings are counted by the callbacks above, so the routine waits for the real arrivals
        // whatever the configured delays and durations are.
        while (arrived < coins)
        {
            yield return null;
        }
        yield return new WaitForSeconds(AFTER_LAST_COIN);
        EndCoinFlight();
        // Without hide the callback is not called either and the overlay stays; the rewards
        // routine relies on this, as it still has items to show.
        if (hide)
        {
            callBack?.Invoke();
            Hide();
        }
    }

    private IEnumerator BoosterAnimation(string icon, int count, bool isBoosterUnlock, Action? callBack)
    {
        var layout = _host.Layout;
        var item = _production.TakeItem(icon, EconomyRewardProduction.AmountLabel(count), Point(layout.BoosterSpawnPoint));
        _production.PlayCollectionParticles(Point(layout.ParticleSpawnPoint), BIG_BURST_SCALE);
        var done = false;
        var end = Point(isBoosterUnlock ? layout.BoosterUnlockEndPoint : layout.OutOfScreenEndPoint);
        // The last callback only sets a flag, which the loop below polls; the overlay and the
        // button punch run on fixed times meanwhile.
        _production.FlyItem(item, end, _host.Feedbacks.BoostersClaim.PlayFeedbacks, () => done = true);
        yield return new WaitForSeconds(OVERLAY_OUT_AT);
        // The screen lights up while the item may still be flying. Hide later runs its fade on the
        // already clear overlay before it destroys the view.
        FadeOverlay(0f).OnComplete(() => CanvasOverlay.GameObject.SetActive(false));
        yield return new WaitForSeconds(BUTTON_PUNCH_AT - OVERLAY_OUT_AT);
        Raise(CounterAnimation.PlayButtonPunchAnim);
        while (!done)
        {
            yield return null;
        }
        callBack?.Invoke();
        Hide();
    }

    private IEnumerator IAPAnimation(IReadOnlyList<IAPReward> rewards, Func<IAPRewardType, RewardKind> kindOf, int coinCount, Action? callback)
    {
        var layout = _host.Layout;
        var spawn = Point(layout.BoosterSpawnPoint);
        if (rewards.Any(r => kindOf(r.RewardType) == RewardKind.Coins))
        {
            var coins = FlyingCoins(coinCount);
            StartRoutine(CoinAnimation(coinCount, hide: false, callBack: null, spawn));
            // Estimated landing time of the last coin: with a 0.05 s delay, 8 coins and a 1 s
            // flight it is 0.05 * 7 + 1 = 1.35 s. The other rewards start at 90% of that, about
            // 1.22 s, overlapping the last landings.
            var lastCoin = (_production.CoinsAnimConfig.CoinInitialDelay * (coins - 1)) + _production.CoinFlightDuration;
            yield return new WaitForSeconds(0.9f * lastCoin);
        }
        // Coins have their own flight and infinite lives come last; removed ads and rewards with
        // no amount fly no item.
        var grouped = rewards
            .Where(r => kindOf(r.RewardType) is not (RewardKind.Coins or RewardKind.RemoveAds or RewardKind.InfiniteLives) && r.Amount > 0)
            .ToList();
        // Only the first infinite lives reward is shown; with none this is null and the closing
        // part is skipped.
        var infinite = rewards.FirstOrDefault(r => kindOf(r.RewardType) == RewardKind.InfiniteLives);
        HasInfiniteLives = infinite is not null;
        for (var k = 0; k < grouped.Count; k++)
        {
            // The sequences come back paused, so all items are laid out before the first one
            // moves.
            _boostersSequences.Add(GroupItem(grouped[k], k, grouped.Count, spawn));
        }
        // The last item starts first: of three, the third goes at 0 s, the second at 0.2 s and the
        // first at 0.4 s.
        for (var k = _boostersSequences.Count - 1; k >= 0; k--)
        {
            _boostersSequences[k].Play();
            yield return new WaitForSeconds(GROUP_START_INTERVAL);
        }
        if (grouped.Count > 0)
        {
            var burstAt = Point(layout.BoosterEndTransform) + new Vector2(0f, BIG_BURST_RISE);
            // Scheduled rather than waited for, so the burst runs beside the routine; the view is
            // its owner.
            World.Scheduler.Delay(OVERLAY_OUT_AT, () => _production.PlayCollectionParticles(burstAt, BIG_BURST_SCALE), realTime: false, owner: this);
        }
        if (grouped.Count > 0 || infinite is not null)
        {
            yield return new WaitForSeconds(OVERLAY_OUT_AT);
        }
        if (infinite is not null)
        {
            var item = _production.TakeItem(infinite.RewardType.Icon, Label(infinite), spawn);
            var end = _host.LivesEndPoint();
            _production.PlayCollectionParticles(Point(layout.ParticleSpawnPoint), BIG_BURST_SCALE);
            var flight = _production.FlyItem(item, end, _host.Feedbacks.LivesReward.PlayFeedbacks, null);
            yield return new WaitForSeconds(OVERLAY_OUT_AT);
            _production.PlayCollectionParticles(end, BIG_BURST_SCALE);
            Raise(CounterAnimation.PlayLivesCounterJumpAnim);
            FadeOverlay(0f).OnComplete(() => CanvasOverlay.GameObject.SetActive(false));
            // Waits until 80% of the flight, less the time already waited: a 1.5 s flight leaves
            // 1.2 - 0.8 = 0.4 s. A flight of 1 s or less leaves nothing, hence the floor at zero.
            yield return new WaitForSeconds(Math.Max(0f, (0.8f * flight.Duration) - OVERLAY_OUT_AT));
        }
        // The items hover before they fly to the boosters and claim them; cutting them off there would lose both.
        while (_boostersSequences.Any(s => s.IsActive && !s.IsComplete))
        {
            yield return null;
        }
        foreach (var sequence in _boostersSequences)
        {
            sequence.Kill();
        }
        _boostersSequences.Clear();
        // Called before Hide, so the caller goes on while the overlay is still fading and the view
        // still exists.
        callback?.Invoke();
        Hide();
    }

    private Sequence GroupItem(IAPReward reward, int k, int count, Vector2 spawn)
    {
        var config = _production.CoinsAnimConfig;
        var item = _production.TakeItem(reward.RewardType.Icon, Label(reward), spawn);
        // Spreads the items evenly about angle zero: at 60 degrees apart, three get -60, 0 and 60,
        // two get -30 and 30, and a single one gets 0.
        var angle = config.AngleDelta * (k + 0.5f - (count / 2f));
        // The circle helper takes its centre with the canvas Y in the Z place; the result is used
        // as a flat canvas point again.
        var fanned = CustomUtilities.GetPointOnCircle(new Vector3(spawn.X, 0f, spawn.Y), config.Radius, angle);
        var end = Point(_host.Layout.BoosterEndTransform);
        var rect = item.RectTransform;
        Func<Vector3> get = () => new Vector3(rect.AnchoredPosition, 0f);
        Action<Vector3> set = p => rect.AnchoredPosition = new Vector2(p.X, p.Y);
        var sequence = World.Tweens.Sequence().OwnedBy(this);
        sequence.AppendInterval(config.BoosterInitialDelay);
        sequence.AppendCallback(_host.Feedbacks.LivesReward.PlayFeedbacks);
        sequence.Append(World.Tweens.To(get, set, new Vector3(fanned, 0f), config.InitialPosDuration).SetEase(Ease.OutBack));
        sequence.Join(item.Transform.ScaleTo(GROUP_ITEM_SCALE, 0.2f * config.InitialPosDuration).SetEase(Ease.Linear));
        sequence.AppendInterval(config.DelayBeforeDisappear);
        // Read before the move is appended, so it is the moment the move begins: by default 0.1 +
        // 0.5 + 1.2 = 1.8 s. The claim feedback is then inserted at 1.98 s, during the move,
        // without lengthening the sequence.
        var moveAt = sequence.Duration;
        sequence.Append(World.Tweens.To(get, set, new Vector3(end, 0f), config.FinalOutDuration).SetEase(Ease.InBack));
        sequence.InsertCallback(moveAt + GROUP_CLAIM_FEEDBACK_AT, _host.Feedbacks.BoostersClaim.PlayFeedbacks);
        sequence.AppendInterval(config.WaitAfterFinishing);
        sequence.AppendCallback(() => _production.ReturnItem(item));
        // The rewards routine decides when each item starts, so the sequence must not run by
        // itself.
        sequence.Pause();
        return sequence;
    }

    // A time-based reward (infinite lives) shows its duration with one unit, "3H"; any other its amount, "x3".
    private static string Label(IAPReward reward) => reward.RewardType.IsTimeBasedReward
        ? CustomUtilities.TimeFromSecondsSingleLetter(reward.Amount)
        : EconomyRewardProduction.AmountLabel(reward.Amount);

    private void Raise(CounterAnimation animation) => World.Events.Raise(new CounterAnimationEvent(animation));

    /// <summary>
    /// Called both after the last landing and from OnDisable; the flag makes the second call do
    /// nothing, so the counter never subtracts one flight twice.
    /// </summary>
    private void EndCoinFlight()
    {
        if (_coinFlightCounted)
        {
            _coinFlightCounted = false;
            Raise(CounterAnimation.CoinFlightEnded);
        }
    }
}
