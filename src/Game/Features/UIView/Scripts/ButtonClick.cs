using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Engine.Tweening;
using Engine.UI;
using Sounds;

namespace UI;

/// <summary>
/// A button's press feedback, on the press itself rather than the release: a light haptic, the click sound and
/// either the animator's "Button-Press" state or a short shrink-and-spring tween. A button that cannot be
/// pressed gives no feedback at all; one set non-interactable here still vibrates, so a locked control feels
/// touched.
/// </summary>
public sealed class ButtonClick : Component, IPointerDownHandler
{
    public const float CLICK_SCALE_DURATION = 0.15f;
    public const float BUTTON_CLICK_SCALE = 0.85f;

    public const string PRESS_STATE = "Button-Press";
    public const string CTA_BOOL = "IsCTA";

    private const string PRESS_TWEEN = "press";

    private bool _isInteractable = true;
    private Vector3 _restScale = Vector3.One;

    /// <summary>The button whose interactability gates the feedback; none plays it always.</summary>
    public Button? Button { get; set; }

    public Animator? ButtonAnimator { get; set; }

    /// <summary>What the click tween scales; the button's own object unless set.</summary>
    public Transform? ButtonTransform { get; set; }

    [Resolved]
    private ISoundSystem SoundSystem { get; set; } = null!;

    [Resolved]
    private IHapticsSystem HapticsSystem { get; set; } = null!;

    /// <summary>Plays the call-to-action idle animation while enabled.</summary>
    public bool CanPlayCTA { get; set; }

    public bool CanPlaySound { get; set; } = true;

    public bool CanPlayHaptic { get; set; } = true;

    public bool CanPlayClickTween { get; set; }

    public void SetInteractable(bool isInteractable) => _isInteractable = isInteractable;

    void IPointerDownHandler.OnPointerDown(PointerEventData eventData)
    {
        if (Button is null || Button.IsInteractable)
        {
            PlayFeedbacks();
        }
    }

    protected override void Awake() => _restScale = (ButtonTransform ?? Transform).LocalScale;

    protected override void OnEnable()
    {
        if (CanPlayCTA && ButtonAnimator is not null)
        {
            ButtonAnimator.SetBool(CTA_BOOL, true);
        }
    }

    private void PlayFeedbacks()
    {
        if (CanPlayHaptic)
        {
            HapticsSystem.PlayLightHaptic();
        }
        if (!_isInteractable)
        {
            return;
        }
        if (CanPlaySound)
        {
            SoundSystem.PlayButtonClickSound();
        }
        if (ButtonAnimator is not null)
        {
            ButtonAnimator.Play(PRESS_STATE);
        }
        else if (CanPlayClickTween)
        {
            var target = ButtonTransform ?? Transform;
            World.Tweens.Sequence()
                .Append(target.ScaleTo(_restScale * BUTTON_CLICK_SCALE, CLICK_SCALE_DURATION).SetEase(Ease.OutSine))
                .Append(target.ScaleTo(_restScale, CLICK_SCALE_DURATION).SetEase(Ease.OutBack))
                .SetRealTime()
                .OwnedBy(this, PRESS_TWEEN);
        }
    }
}
