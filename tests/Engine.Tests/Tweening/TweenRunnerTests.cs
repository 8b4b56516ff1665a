/*
 * Checks the tweens that World.Tweens makes from a getter and a setter, for whole numbers,
 * vectors, colours and Bezier curves, along with its default ease and KillAll. Local variables
 * captured by the lambdas serve as the animated values. The host steps 0.1 s a frame, so five
 * frames are the midpoint of a one-second tween and ten are its end. Linear easing is set where a
 * midpoint is compared, except in the test of the default ease.
 */
using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.Rendering;
using Engine.Tweening;

namespace Engine.Tests.Tweening;

public sealed class TweenRunnerTests
{
    private readonly World _world = new();
    private readonly HeadlessHost _host;

    public TweenRunnerTests() => _host = new HeadlessHost(_world, 0.1f);

    [Fact]
    public void WholeNumbersCountUpRoundedAtEveryStep()
    {
        var percent = 40;
        var shown = new List<int>();
        // Going from 40 to 100 in ten frames adds 6 a frame, so the list below shows every step as
        // well as the end.
        _world.Tweens.To(() => percent, v => percent = v, 100, 1f).SetEase(Ease.Linear).OnUpdate(() => shown.Add(percent));

        _host.RunFrames(10);

        Assert.Equal([46, 52, 58, 64, 70, 76, 82, 88, 94, 100], shown);
    }

    [Fact]
    public void VectorValuesReachTheirEnds()
    {
        var flat = Vector2.Zero;
        var point = Vector3.Zero;
        _world.Tweens.To(() => flat, v => flat = v, new Vector2(3f, -1f), 0.5f).SetEase(Ease.Linear);
        _world.Tweens.To(() => point, v => point = v, new Vector3(1f, 2f, 3f), 1f).SetEase(Ease.Linear);

        _host.RunFrames(5);
        Assert.Equal(new Vector2(3f, -1f), flat);
        TransformTweensTests.AssertClose(new Vector3(0.5f, 1f, 1.5f), point);

        _host.RunFrames(5);
        Assert.Equal(new Vector3(1f, 2f, 3f), point);
    }

    [Fact]
    public void ColoursBlendEveryChannelAndFadesTouchOnlyAlpha()
    {
        var tile = Color.Red;
        var label = new Color(0.2f, 0.4f, 0.6f, 1f);
        _world.Tweens.To(() => tile, v => tile = v, new Color(0f, 0f, 1f, 0.5f), 1f).SetEase(Ease.Linear);
        _world.Tweens.FadeTo(() => label, v => label = v, 0f, 1f).SetEase(Ease.Linear);

        _host.RunFrames(5);
        Assert.Equal(0.5f, tile.R, 1e-5f);
        Assert.Equal(0.75f, tile.A, 1e-5f);
        // Changes red in the middle of the fade. It must survive to the end, so the fade has to
        // apply its alpha to the current colour and not to a copy taken at the start.
        label = label with { R = 1f };
        _host.RunFrames(5);

        Assert.Equal(new Color(0f, 0f, 1f, 0.5f), tile);
        Assert.Equal(new Color(1f, 0.4f, 0.6f, 0f), label);
    }

    [Fact]
    public void BezierMovesRunFromTheStartThroughTheCurveToTheEnd()
    {
        var heart = new Vector3(0f, 0f, 0f);
        // The two control points come first and the end point last. Halfway, x is (3 * 4 + 4) / 8
        // = 2 and y is (3 * 4 + 3 * 4) / 8 = 3.
        _world.Tweens.BezierTo(
            () => heart, v => heart = v, new Vector3(0f, 4f, 0f), new Vector3(4f, 4f, 0f), new Vector3(4f, 0f, 0f), 1f)
            .SetEase(Ease.Linear);

        _host.RunFrames(5);
        // B(1/2) = (P0 + 3 P1 + 3 P2 + P3) / 8.
        TransformTweensTests.AssertClose(new Vector3(2f, 3f, 0f), heart);

        _host.RunFrames(5);
        Assert.Equal(new Vector3(4f, 0f, 0f), heart);
    }

    [Fact]
    public void NewTweensTakeTheDefaultEase()
    {
        var value = 0f;
        // The default is set before the tween is made. InQuad squares the progress, so halfway the
        // value is 0.5 * 0.5 = 0.25.
        _world.Tweens.DefaultEase = Ease.InQuad;
        _world.Tweens.To(() => value, v => value = v, 1f, 1f);

        _host.RunFrames(5);

        Assert.Equal(0.25f, value, 1e-5f);
    }

    [Fact]
    public void KillAllCanCompleteEverything()
    {
        var a = 0f;
        var calls = 0;
        _world.Tweens.To(() => a, v => a = v, 5f, 1f);
        _world.Tweens.DelayedCall(3f, () => calls++);
        _world.Tweens.Sequence().AppendInterval(1f);

        // No frame has run yet, so the value, the call due in 3 s and the sequence are all brought
        // to their end by this one call.
        _world.Tweens.KillAll(complete: true);

        Assert.Equal(5f, a);
        Assert.Equal(1, calls);
        Assert.Equal(0, _world.Tweens.Count);
    }
}
