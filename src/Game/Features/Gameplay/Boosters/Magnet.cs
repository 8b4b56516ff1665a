using System.Numerics;
using Engine.Core;
using Engine.Tweening;

namespace Boosters;

/// <summary>The magnet that appears over the belt spot a pulled bucket lands on: it grows, shakes, then shrinks away.</summary>
public sealed class Magnet : Component
{
    private const string MAGNET_TWEEN = "magnet";
    private const string DISAPPEAR_TWEEN = "disappear";

    /// <summary>The part that shakes.</summary>
    public Transform MagnetTransform { get; set; } = null!;

    public BoostersAnimationConfig AnimationConfig { get; private set; } = null!;

    /// <summary>Stands the magnet at <paramref name="x"/> and plays its arrival.</summary>
    public void Init(BoostersAnimationConfig animationConfig, float x)
    {
        AnimationConfig = animationConfig;
        var position = Transform.Position;
        Transform.Position = new Vector3(x, position.Y, position.Z);
        Transform.LocalScale = Vector3.Zero;
        World.Tweens.Sequence()
            .Append(Transform.ScaleTo(1f, animationConfig.MagnetScaleDuration).SetEase(animationConfig.MagnetScaleUpEase))
            .Append(MagnetTransform.ShakeRotation(
                animationConfig.MagnetShakeDuration,
                animationConfig.MagnetShakeStrength,
                animationConfig.MagnetShakeVibrato,
                animationConfig.MagnetShakeRandomness,
                fadeOut: false))
            .OwnedBy(this, MAGNET_TWEEN);
    }

    /// <summary>Shrinks the magnet away after its delay; <paramref name="onComplete"/> runs when it is gone.</summary>
    public void Disappear(Action onComplete)
    {
        Transform.ScaleTo(0f, AnimationConfig.MagnetScaleDuration)
            .SetEase(AnimationConfig.MagnetScaleDownEase)
            .SetDelay(AnimationConfig.MagnetScaleDownDelay)
            .OnComplete(onComplete)
            .OwnedBy(this, DISAPPEAR_TWEEN);
    }
}
