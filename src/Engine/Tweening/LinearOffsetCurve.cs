using System.Numerics;

namespace Engine.Tweening;

/// <summary>An offset that grows in proportion to progress, up to a whole turn or move at the end.</summary>
internal sealed class LinearOffsetCurve(Vector3 offset) : IOffsetCurve
{
    public Vector3 Evaluate(float progress) => offset * progress;
}
