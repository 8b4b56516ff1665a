using Engine.Core;
using Engine.Tweening;

namespace UI;

/// <summary>Pops its container in from nothing each time it is enabled, with a little overshoot.</summary>
public sealed class PopUp : Component
{
    public const float POP_DURATION = 0.4f;

    private const string POP_TWEEN = "pop";

    /// <summary>What pops; nothing happens without one.</summary>
    public Transform? ContainerRect { get; set; }

    protected override void OnEnable()
    {
        if (ContainerRect is null)
        {
            return;
        }
        ContainerRect.LocalScale = System.Numerics.Vector3.Zero;
        ContainerRect.ScaleTo(1f, POP_DURATION).SetEase(Ease.OutBack).SetRealTime().OwnedBy(this, POP_TWEEN);
    }
}
