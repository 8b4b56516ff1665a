/*
 * Drives animators through a headless host in fixed frames and checks the current state, its
 * normalized time, the parameters and the pose written to the transform. The constructor builds
 * one graph of three states on 'button', and the test framework makes a new instance for each
 * test, so no state leaks between them. A test typically sets a trigger or bool, steps the host so
 * that the animator can act on it, and then reads the result. Two tests build their own animator
 * in the same world because they need other transitions or clips.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Hosting;

namespace Engine.Tests.Animation;

public sealed class AnimatorTests
{
    /// <summary>
    /// Twenty frames make one second, so 10 frames are half a pass of the idle clip and a whole
    /// pass of the press clip.
    /// </summary>
    private const float FRAME = 0.05f;

    private readonly World _world = new();
    private readonly HeadlessHost _host;
    private readonly Animator _animator;

    public AnimatorTests()
    {
        _host = new HeadlessHost(_world, FRAME);
        _animator = _world.CreateObject("button").AddComponent<Animator>();
        // Idle grows the object's X scale from 1 to 2 once a second; the other states leave their own marks.
        var idle = _animator.AddState("Idle", new AnimationClip("idle", 1f, loop: true).LocalScale(null, (0f, Vector3.One), (1f, new Vector3(2, 1, 1))));
        // A clip with a single key holds that value throughout, so an X scale of 0.85 or 3 tells
        // which state wrote the pose.
        var press = _animator.AddState("Button-Press", new AnimationClip("press", 0.5f).LocalScale(null, (0f, new Vector3(0.85f))));
        var cta = _animator.AddState("CTA", new AnimationClip("cta", 1f, loop: true).LocalScale(null, (0f, new Vector3(3f))));
        // Any state includes Button-Press itself: setting the trigger again halfway through
        // restarts it from 0.
        _animator.AddAnyStateTransition(press).WhenTrigger("Press");
        // Without a condition the transition waits for the end of the clip; it does not fire on
        // the next frame.
        press.AddTransition(idle);
        idle.AddTransition(cta).WhenBool("IsCTA", true);
        cta.AddTransition(idle).WhenBool("IsCTA", false);
    }

    private Transform Button => _animator.Transform;

    [Fact]
    public void TheDefaultStateStartsAtOnceAndLoopsItsClip()
    {
        Assert.True(_animator.IsInState("Idle"));
        Assert.Equal(0f, _animator.NormalizedTime);
        Assert.Equal(Vector3.One, Button.LocalScale);

        _host.RunFrames(10);
        Assert.Equal(0.5f, _animator.NormalizedTime, 4);
        Assert.Equal(1.5f, Button.LocalScale.X, 4);

        // Thirty frames are 1.5 seconds. NormalizedTime keeps counting passes and reads 1.5, while
        // the pose uses only the fraction within the pass, so X is 1.5 again.
        _host.RunFrames(20);
        Assert.Equal(1.5f, _animator.NormalizedTime, 4);
        Assert.Equal(1.5f, Button.LocalScale.X, 4);
    }

    [Fact]
    public void ATriggerMovesToItsStateOnceAndTheStateReturnsAtItsEnd()
    {
        _animator.SetTrigger("Press");
        // The step that takes the transition uses up the trigger and shows the new state at time
        // 0; the five frames after it add 0.25 of the clip's 0.5 seconds.
        _host.Step();

        Assert.True(_animator.IsInState("Button-Press"));
        Assert.False(_animator.IsTriggerSet("Press"));
        Assert.Equal(0.85f, Button.LocalScale.X, 4);
        _host.RunFrames(5);
        Assert.Equal(0.5f, _animator.NormalizedTime, 4);

        _animator.SetTrigger("Press");
        _host.Step();
        Assert.Equal(0f, _animator.NormalizedTime);

        _host.RunFrames(10);
        Assert.True(_animator.IsInState("Idle"));
    }

    [Fact]
    public void ABoolMovesBetweenStatesBothWays()
    {
        _animator.SetBool("IsCTA", true);
        // Several frames show that CTA holds while the bool stays true; were it used up like a
        // trigger, the transition on false would lead back to Idle.
        _host.RunFrames(3);
        Assert.True(_animator.IsInState("CTA"));
        Assert.Equal(3f, Button.LocalScale.X);

        _animator.SetBool("IsCTA", false);
        _host.Step();

        Assert.True(_animator.IsInState("Idle"));
        Assert.False(_animator.GetBool("IsCTA"));
    }

    [Fact]
    public void ATriggerWaitsForAStateThatTakesIt()
    {
        var animator = _world.CreateObject("chest").AddComponent<Animator>();
        var closed = animator.AddState("Closed", new AnimationClip("closed", 1f, loop: true));
        var shaking = animator.AddState("Shaking", new AnimationClip("shaking", 0.2f));
        var open = animator.AddState("Open", new AnimationClip("open", 1f));
        closed.AddTransition(shaking).WhenTrigger("Shake");
        shaking.AddTransition(closed);
        closed.AddTransition(open).WhenTrigger("Open");
        animator.Play("Shaking");

        // Shaking has no transition on this trigger, so it must stay set until a state that has
        // one becomes current.
        animator.SetTrigger("Open");
        _host.Step();
        Assert.True(animator.IsInState("Shaking"));
        Assert.True(animator.IsTriggerSet("Open"));

        // Shaking lasts four frames. These five carry it past its end, back to Closed and on to
        // Open, which uses up the waiting trigger.
        _host.RunFrames(5);

        Assert.True(animator.IsInState("Open"));
        Assert.False(animator.IsTriggerSet("Open"));
    }

    [Theory]
    [InlineData(1f, false, 1f, 0.5f)]
    [InlineData(0f, false, 1f, 0f)]
    [InlineData(0f, true, 1f, 0.5f)]
    [InlineData(2f, false, 1f, 1f)]
    [InlineData(1f, false, 0.5f, 0.25f)]
    public void TimeFollowsTheTimeScaleUnlessUnscaled(float timeScale, bool unscaled, float stateSpeed, float expected)
    {
        _world.Time.TimeScale = timeScale;
        _animator.UseUnscaledTime = unscaled;
        _animator.GetState("Idle")!.Speed = stateSpeed;

        // Half a second passes on the host. A time scale of 2 makes that a full pass, a state
        // speed of 0.5 makes it a quarter, and unscaled time ignores a scale of 0.
        _host.RunFrames(10);

        Assert.Equal(expected, _animator.NormalizedTime, 4);
    }

    [Fact]
    public void AStateThatDoesNotLoopHoldsItsLastPoseAndReportsItsEndOnce()
    {
        var bucket = _world.CreateObject("bucket");
        var model = _world.CreateObject("Model", bucket.Transform);
        var animator = bucket.AddComponent<Animator>();
        // Key times are fractions of the clip's length, not seconds: the key at 1 is reached after
        // 0.5 seconds, so five frames give 90 degrees.
        animator.AddState("BucketFlip", new AnimationClip("flip", 0.5f).LocalEulerAngles("Model", (0f, Vector3.Zero), (1f, new Vector3(0, 180, 0))));
        var finished = new List<string>();
        animator.StateFinished += finished.Add;

        _host.RunFrames(5);
        Assert.Equal(90f, model.Transform.LocalEulerAngles.Y, 2);
        _host.RunFrames(15);

        Assert.Equal(2f, animator.NormalizedTime, 4);
        Assert.Equal(180f, model.Transform.LocalEulerAngles.Y, 2);
        Assert.Equal(["BucketFlip"], finished);
    }

    [Fact]
    public void ADisabledAnimatorHoldsStillAndStartsOverWhenEnabled()
    {
        _host.RunFrames(4);
        _animator.SetTrigger("Press");
        _animator.Enabled = false;
        _host.RunFrames(4);
        Assert.Equal(0.2f, _animator.NormalizedTime, 4);
        Assert.Equal(1.2f, Button.LocalScale.X, 4);

        // Play on a disabled animator chooses the state for the next enabling only; the second
        // enabling goes back to Idle. No frame runs in between, because IsCTA is not set and the
        // transition on false leads out of CTA.
        _animator.Play("CTA");
        _animator.Enabled = true;
        Assert.True(_animator.IsInState("CTA"));
        Assert.False(_animator.IsTriggerSet("Press"));

        _animator.Enabled = false;
        _animator.Enabled = true;
        Assert.True(_animator.IsInState("Idle"));
        Assert.Equal(0f, _animator.NormalizedTime);
    }

    [Fact]
    public void PlayingAnUnknownStateIsLoggedAndChangesNothing()
    {
        using var log = Log.Capture();

        _animator.Play("Nope");

        Assert.True(_animator.IsInState("Idle"));
        Assert.Equal(["[WARN][ANIM] 'button' has no animator state 'Nope'"], log.Lines);
    }
}
