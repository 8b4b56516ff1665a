using System.Numerics;
using Engine.Core;
using Engine.Tweening;
using Engine.UI;

namespace Economy;

/// <summary>
/// Refilled lives as hearts: each swells in the middle of the screen, then shrinks as it curves up to the lives
/// counter, which jumps as it lands, with the lives-reward sound as they set off. The view destroys itself a second
/// after the last heart.
/// </summary>
public sealed class LivesAnimationView : Component
{
    public const int SORTING_ORDER = 410;
    public const int HEARTS = 5;
    public const float HEART_HEIGHT = 150f;
    public const float HEART_SPACING = 120f;
    public const float LINGER = 1f;

    private static readonly Vector2 _heartsCentre = new(540f, 960f);

    private LivesRefillAnimConfig _config = null!;

    public Vector2 HeartEndPos { get; private set; }

    public IReadOnlyList<Text> Hearts { get; private set; } = [];

    /// <summary>Hearts that reached the counter so far.</summary>
    public int Arrived { get; private set; }

    /// <summary>Seconds from the start until the last heart reaches the counter.</summary>
    public float LandedAfter { get; private set; }

    /// <summary>
    /// Flies one heart per refilled life (at most five) to the lives counter's heart, wherever the bar shows it:
    /// in a level as in the menu the counter sits at the bar's left end, so no heart heads for the bar's middle.
    /// </summary>
    public static LivesAnimationView Create(EconomyAnimations host, int rewardedLives)
    {
        var world = host.World;
        var canvas = world.CreateObject(nameof(LivesAnimationView)).AddComponent<Canvas>();
        canvas.SortingOrder = SORTING_ORDER;
        world.Scenes.DontDestroyOnLoad(canvas.GameObject);
        var view = canvas.GameObject.AddComponent<LivesAnimationView>();
        view._config = host.LivesRefillAnimConfig;
        var offset = (canvas.Size - canvas.ReferenceResolution) / 2f;
        view.HeartEndPos = host.LivesEndPoint();
        var shown = Math.Clamp(rewardedLives, 0, HEARTS);
        var hearts = new List<Text>();
        for (var i = 0; i < HEARTS; i++)
        {
            var at = _heartsCentre + offset + new Vector2((i - ((shown - 1) / 2f)) * HEART_SPACING, 0f);
            var heart = EconomyWidgets.Heart(world, canvas.Transform, HEART_HEIGHT);
            heart.RectTransform.AnchorMin = heart.RectTransform.AnchorMax = Vector2.Zero;
            heart.RectTransform.AnchoredPosition = at;
            heart.Transform.LocalScale = Vector3.Zero;
            heart.GameObject.SetActive(i < shown);
            hearts.Add(heart);
        }
        view.Hearts = hearts;
        view.Play(shown, host);
        return view;
    }

    private void Play(int shown, EconomyAnimations host)
    {
        var sequence = World.Tweens.Sequence().OwnedBy(this);
        if (shown > 0)
        {
            host.Feedbacks.LivesReward.PlayFeedbacks();
        }
        for (var i = 0; i < shown; i++)
        {
            var heart = Hearts[i];
            var rect = heart.RectTransform;
            var start = rect.AnchoredPosition;
            var startAt = Math.Max(0f, _config.NextHeartDelay * (i - 0.5f));
            var flight = World.Tweens.Sequence();
            flight.Append(heart.Transform.ScaleTo(_config.StartScaleVal, _config.ScaleDuration));
            flight.AppendInterval(_config.Delay);
            flight.Append(heart.Transform.ScaleTo(_config.EndScaleVal, _config.MoveDuration));
            flight.Join(World.Tweens.BezierTo(
                    () => new Vector3(rect.AnchoredPosition, 0f),
                    p => rect.AnchoredPosition = new Vector2(p.X, p.Y),
                    new Vector3(start.X - _config.XOffset, start.Y + _config.YOffset, 0f),
                    new Vector3(HeartEndPos.X - _config.XOffset, HeartEndPos.Y - _config.YOffset, 0f),
                    new Vector3(HeartEndPos, 0f),
                    _config.MoveDuration)
                .SetEase(_config.EaseType));
            flight.AppendCallback(() =>
            {
                Arrived++;
                World.Events.Raise(new CounterAnimationEvent(CounterAnimation.PlayLivesCounterJumpAnim));
                host.Haptics.PlayLightHaptic();
                heart.GameObject.SetActive(false);
            });
            sequence.Insert(startAt, flight);
            LandedAfter = Math.Max(LandedAfter, startAt + _config.ScaleDuration + _config.Delay + _config.MoveDuration);
        }
        sequence.AppendInterval(LINGER);
        sequence.AppendCallback(() => World.Destroy(GameObject));
    }
}
