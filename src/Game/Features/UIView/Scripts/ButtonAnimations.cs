using System.Numerics;
using Engine.Animation;
using Engine.Core;

namespace UI;

/// <summary>
/// The animator of a call-to-action button: at rest, a slow pulse while its "IsCTA" bool is set, and the
/// "Button-Press" dip, after which it goes back to whichever of the two the bool asks for. Runs in real time, so
/// it plays while the level is paused.
/// </summary>
public static class ButtonAnimations
{
    private const string IDLE_STATE = "Idle";
    private const string CTA_STATE = "CTA";
    private const float PRESS_DURATION = 2f * ButtonClick.CLICK_SCALE_DURATION;
    private const float CTA_PERIOD = 1.2f;
    private const float CTA_SCALE = 1.06f;

    /// <summary>Adds the animator to a button's object, scaling it about its authored scale.</summary>
    public static Animator Create(GameObject button)
    {
        var rest = button.Transform.LocalScale;
        var animator = button.AddComponent<Animator>();
        animator.UseUnscaledTime = true;
        var idle = animator.AddState(IDLE_STATE, new AnimationClip(IDLE_STATE, 0f, loop: true));
        var cta = animator.AddState(CTA_STATE, new AnimationClip(CTA_STATE, CTA_PERIOD, loop: true)
            .LocalScale(null, (0f, rest), (0.5f, rest * new Vector3(CTA_SCALE, CTA_SCALE, 1f)), (1f, rest)));
        var press = animator.AddState(ButtonClick.PRESS_STATE, new AnimationClip(ButtonClick.PRESS_STATE, PRESS_DURATION)
            .LocalScale(null, (0f, rest), (0.5f, rest * new Vector3(ButtonClick.BUTTON_CLICK_SCALE, ButtonClick.BUTTON_CLICK_SCALE, 1f)), (1f, rest)));
        idle.AddTransition(cta).WhenBool(ButtonClick.CTA_BOOL, true);
        cta.AddTransition(idle).WhenBool(ButtonClick.CTA_BOOL, false);
        press.AddTransition(cta).WhenBool(ButtonClick.CTA_BOOL, true).AfterExitTime();
        press.AddTransition(idle).WhenBool(ButtonClick.CTA_BOOL, false).AfterExitTime();
        return animator;
    }
}
