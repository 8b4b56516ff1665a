using System.Numerics;

namespace Engine.Tweening;

/// <summary>An offset from a tween's start value over its eased progress.</summary>
internal interface IOffsetCurve
{
    /// <summary>The offset at a progress; punches and shakes give exactly zero at 1.</summary>
    Vector3 Evaluate(float progress);
}
