using Engine.Core;
using Engine.Tweening;

namespace UI;

/// <summary>Pops its container in from nothing each time it is enabled, with a little overshoot.</summary>
public sealed class PopUp : Component
{
    public const float POP_DURATION = 0.4f;

    private Tween? _tween;

    /// <summary>What pops; nothing happens without one.</summary>
    public Transform? ContainerRect { get; set; }

    protected override void OnEnable()
    {
        if (ContainerRect is null)
        {
            return;
        }
        _tween?.Kill();
        ContainerRect.LocalScale = System.Numerics.Vector3.Zero;
        _tween = ContainerRect.ScaleTo(1f, POP_DURATION).SetEase(Ease.OutBack).SetRealTime().SetLink(GameObject);
    }

    protected override void OnDisable()
    {
        _tween?.Kill();
        _tween = null;
    }
}
