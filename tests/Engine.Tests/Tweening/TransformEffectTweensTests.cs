/*
 * Checks jump, punch and shake tweens on a Transform by the poses they pass through as well as by
 * where they end. A tween is started on _model, an OnUpdate callback samples the pose as frames
 * are stepped, and HeadlessHost.RunFrames then covers the tween's whole duration at 60 frames a
 * second. The end pose is compared exactly or nearly so, while the samples are tested for peaks,
 * swings and fading. xUnit builds a new instance for each test case, so no case inherits a moved
 * model or a running tween from another.
 */
using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.Tweening;

namespace Engine.Tests.Tweening;

public sealed class TransformEffectTweensTests
{
    private const float FRAME = 1f / 60f;

    /// <summary>
    /// The fixed seed makes the shakes draw the same values on every run, so the limits checked
    /// below can't pass one time and fail the next.
    /// </summary>
    private readonly World _world = new(seed: 11);
    private readonly HeadlessHost _host;
    private readonly Transform _model;

    public TransformEffectTweensTests()
    {
        _host = new HeadlessHost(_world, FRAME);
        _model = _world.CreateObject("model").Transform;
    }

    [Theory]
    [InlineData(1, 2f)]
    [InlineData(3, 0.5f)]
    public void AJumpPeaksAtItsHeightOncePerJumpAndLandsExactly(int jumps, float height)
    {
        _model.Position = new Vector3(0f, 1f, 0f);
        var heights = new List<float>();
        _model.JumpTo(new Vector3(6f, 1f, 0f), height, jumps, 1.2f).SetEase(Ease.Linear)
            .OnUpdate(() => heights.Add(_model.Position.Y - 1f));

        // 72 frames of 1/60 s make up the 1.2 s duration, so the last sample is the landing.
        _host.RunFrames(72);

        Assert.Equal(new Vector3(6f, 1f, 0f), _model.Position);
        Assert.Equal(height, heights.Max(), 1e-3f);
        // A peak is higher than the sample before it and no lower than the one after, so a flat
        // top of two equal samples counts once. The first and last samples lack a neighbour and
        // are left out.
        var peaks = heights.Where((h, i) => i > 0 && i < heights.Count - 1 && h > heights[i - 1] && h >= heights[i + 1]).Count();
        Assert.Equal(jumps, peaks);
    }

    [Fact]
    public void ALocalJumpRisesOnLocalUpAndLandsOnTheLocalTarget()
    {
        var spot = _world.CreateObject("spot").Transform;
        spot.LocalPosition = new Vector3(3f, 0f, 0f);
        // The local position is kept rather than the world one, so the jump starts at the local
        // origin under spot.
        _model.SetParent(spot, worldPositionStays: false);
        var peak = 0f;

        _model.LocalJumpTo(new Vector3(0f, 0.5f, 0f), 1f, 1, 0.5f).SetEase(Ease.Linear)
            .OnUpdate(() => peak = MathF.Max(peak, _model.LocalPosition.Y));
        // The 30 samples don't hit the peak itself. The nearest is frame 17, at t = 0.5667, where
        // the height is about 1.26556, well within the tolerance below.
        _host.RunFrames(30);

        Assert.Equal(new Vector3(0f, 0.5f, 0f), _model.LocalPosition);
        // Track height 0.5 t plus 4 t (1 - t) peaks at t = 0.5625.
        Assert.Equal(1.265625f, peak, 1e-3f);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(0f)]
    public void APunchSwingsOutAndReturnsExactlyToTheStart(float elasticity)
    {
        var start = new Vector3(1f, 2f, 3f);
        _model.LocalPosition = start;
        var offsets = new List<float>();
        _model.PunchPosition(new Vector3(0f, 1f, 0f), 0.5f, vibrato: 10, elasticity)
            .OnUpdate(() => offsets.Add(_model.LocalPosition.Y - start.Y));

        _host.RunFrames(30);

        Assert.Equal(start, _model.LocalPosition);
        Assert.True(offsets.Max() > 0.7f);
        // The outward swing must come before the one back. Without elasticity there may be no
        // sample below -0.05, and FindIndex then gives -1, which would fail the comparison, so
        // that case is let through.
        Assert.True(offsets.FindIndex(o => o > 0.5f) < offsets.FindIndex(o => o < -0.05f) || elasticity == 0f);
        // Both sides are booleans: the elastic punch must swing past the start by more than 0.2,
        // and the inelastic one must not.
        Assert.Equal(elasticity > 0f, offsets.Min() < -0.2f);
    }

    [Fact]
    public void PunchesOfScaleAndRotationReturnToTheStartPose()
    {
        var scale = new Vector3(1.5f, 1.5f, 1.5f);
        var rotation = EulerAngles.ToQuaternion(new Vector3(10f, 20f, 30f));
        _model.LocalScale = scale;
        _model.LocalRotation = rotation;
        // Reads the rotation back, so the end is compared with what the transform held before the
        // punches.
        rotation = _model.LocalRotation;

        _model.PunchScale(new Vector3(0f, -0.2f, 0f), 0.2f, 10, 1f);
        _model.PunchRotation(new Vector3(0f, 0f, 25f), 0.3f, 10, 0.5f);
        // After 0.05 s both punches are still under way. The 15 frames that follow bring the time
        // to 0.3 s, the length of the longer one.
        _host.RunFrames(3);
        Assert.NotEqual(scale, _model.LocalScale);
        _host.RunFrames(15);

        Assert.Equal(scale, _model.LocalScale);
        TransformTweensTests.AssertSameRotation(rotation, _model.LocalRotation, 1e-6f);
    }

    [Fact]
    public void ARotationShakeWeakensAndEndsExactlyAtTheStart()
    {
        var start = _model.LocalRotation = EulerAngles.ToQuaternion(new Vector3(0f, 45f, 0f));
        var angles = new List<float>();
        _model.ShakeRotation(1f, 30f, vibrato: 10, randomness: 90f, fadeOut: true)
            .OnUpdate(() => angles.Add(AngleBetween(start, _model.LocalRotation)));

        _host.RunFrames(60);

        TransformTweensTests.AssertSameRotation(start, _model.LocalRotation, 1e-6f);
        Assert.InRange(angles.Max(), 10f, 60f);
        // Compares the last 12 samples, from about 0.8 s on, with the first half second. The late
        // maximum must be under half the early one.
        Assert.True(angles.Skip(48).Max() < angles.Take(30).Max() / 2f);
    }

    [Fact]
    public void AShakeWithoutFadeKeepsItsStrengthAndEndsAtTheStart()
    {
        var start = _model.LocalPosition = new Vector3(0f, 5f, 0f);
        var distances = new List<float>();
        _model.ShakePosition(1f, new Vector3(0.2f, 0.2f, 0f), vibrato: 20, fadeOut: false)
            .OnUpdate(() => distances.Add(Vector3.Distance(start, _model.LocalPosition)));

        _host.RunFrames(60);

        Assert.Equal(start, _model.LocalPosition);
        // Samples 43 to 57 lie late in the shake, where a fade would show, but stop short of the
        // last frames, where the model returns to its start.
        Assert.True(distances.Skip(42).Take(15).Max() > 0.1f);
        // With 0.2 on each of two axes the farthest point is the diagonal, 0.2 * sqrt(2), or about
        // 0.283.
        Assert.All(distances, d => Assert.True(d <= 0.2f * MathF.Sqrt(2f) + 1e-5f));
    }

    [Fact]
    public void ShakesAreTheSameForTheSameSeed()
    {
        Assert.Equal(ShakeTrace(seed: 5), ShakeTrace(seed: 5));
        Assert.NotEqual(ShakeTrace(seed: 5), ShakeTrace(seed: 6));
    }

    /// <summary>
    /// Records the Euler angles of a 0.5 s rotation shake in a world of its own, so that the seed
    /// is the only thing that differs between two calls.
    /// </summary>
    private static List<Vector3> ShakeTrace(int seed)
    {
        var world = new World(seed);
        var model = world.CreateObject("model").Transform;
        var trace = new List<Vector3>();
        model.ShakeRotation(0.5f, new Vector3(10f, 0f, 20f), 10, 90f).OnUpdate(() => trace.Add(model.LocalEulerAngles));
        new HeadlessHost(world, FRAME).RunFrames(30);
        return trace;
    }

    /// <summary>
    /// Gives the angle in degrees as twice the arc cosine of the dot product. Abs treats q and -q
    /// as one rotation, and Min keeps a dot product rounded to just above 1 from turning into NaN.
    /// </summary>
    private static float AngleBetween(Quaternion a, Quaternion b) =>
        2f * MathF.Acos(MathF.Min(1f, MathF.Abs(Quaternion.Dot(a, b)))) * 180f / MathF.PI;
}
