using System.Numerics;
using Engine.Core;

namespace Engine.Tweening;

/// <summary>
/// Turns a rotation to end Euler angles, each axis the short way round, so a turn to (0, 0, -90) goes through
/// the angles between rather than along whatever arc the quaternions would take.
/// </summary>
internal sealed class EulerRotationTween : Tweener
{
    private readonly RotationAccess _access;
    private readonly Vector3 _endAngles;
    private Vector3 _startAngles;
    private Vector3 _turn;

    public EulerRotationTween(TweenRunner runner, RotationAccess access, Vector3 endAngles, float duration)
        : base(runner, duration)
    {
        _access = access;
        _endAngles = endAngles;
        Link = access.Owner;
    }

    private protected override void Startup()
    {
        _startAngles = EulerAngles.FromQuaternion(_access.Get());
        _turn = new Vector3(
            ShortestTurn(_endAngles.X - _startAngles.X),
            ShortestTurn(_endAngles.Y - _startAngles.Y),
            ShortestTurn(_endAngles.Z - _startAngles.Z));
    }

    private protected override void Apply(float progress) =>
        _access.Set(EulerAngles.ToQuaternion(progress == 1f ? _endAngles : _startAngles + (_turn * progress)));

    private static float ShortestTurn(float degrees)
    {
        var turn = degrees % 360f;
        if (turn > 180f)
        {
            turn -= 360f;
        }
        else if (turn < -180f)
        {
            turn += 360f;
        }
        return turn;
    }
}
