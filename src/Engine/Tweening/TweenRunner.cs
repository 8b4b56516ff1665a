using System.Numerics;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Rendering;

namespace Engine.Tweening;

/// <summary>
/// Steps every running tween once per frame (after routines and scheduled calls, before late updates), each in
/// scaled or real time, and makes tweens of values, sequences and timers. Transform tweens are made through the
/// extension methods of <see cref="TransformTweens"/>, <see cref="TransformPathTweens"/> and
/// <see cref="TransformEffectTweens"/>. A tween whose update throws is killed and the error logged, so one
/// broken animation never stops the frame.
/// </summary>
public sealed class TweenRunner : IWorldSystem
{
    private const string LOG_AREA = "Tween";
    private const int MAX_KILL_PASSES = 8;

    private readonly World _world;
    private readonly List<Tween> _tweens = [];
    private readonly Dictionary<Component, List<Tween>> _owned = [];

    internal TweenRunner(World world) => _world = world;

    /// <summary>The ease a new tween gets when none is set: a gentle slow-down (<see cref="Ease.OutQuad"/>).</summary>
    public Ease DefaultEase { get; set; } = Ease.OutQuad;

    /// <summary>Number of live tweens of their own (tweens inside sequences are not counted).</summary>
    public int Count
    {
        get
        {
            var count = 0;
            foreach (var tween in _tweens)
            {
                if (tween.IsActive && tween.Parent is null)
                {
                    count++;
                }
            }
            return count;
        }
    }

    internal World World => _world;

    /// <summary>A float value through a getter and a setter.</summary>
    public Tween To(Func<float> getter, Action<float> setter, float end, float duration) =>
        Add(new FloatTween(this, getter, setter, end, duration));

    /// <summary>A whole number through a getter and a setter, rounded at every step.</summary>
    public Tween To(Func<int> getter, Action<int> setter, int end, float duration) =>
        Add(new IntTween(this, getter, setter, end, duration));

    /// <summary>A two-dimensional vector through a getter and a setter.</summary>
    public Tween To(Func<Vector2> getter, Action<Vector2> setter, Vector2 end, float duration) =>
        Add(new Vector2Tween(this, getter, setter, end, duration));

    /// <summary>A vector through a getter and a setter.</summary>
    public Tween To(Func<Vector3> getter, Action<Vector3> setter, Vector3 end, float duration) =>
        Add(new Vector3Tween(this, Vector3Access.Of(getter, setter), end, duration));

    /// <summary>A colour through a getter and a setter, all four channels.</summary>
    public Tween To(Func<Color> getter, Action<Color> setter, Color end, float duration) =>
        Add(new ColorTween(this, getter, setter, end, duration));

    /// <summary>Only the alpha of a colour, through a getter and a setter.</summary>
    public Tween FadeTo(Func<Color> getter, Action<Color> setter, float alpha, float duration) =>
        Add(new AlphaTween(this, getter, setter, alpha, duration));

    /// <summary>A point moved along a cubic Bezier curve from its value at the start to an end.</summary>
    public Tween BezierTo(
        Func<Vector3> getter, Action<Vector3> setter, Vector3 control1, Vector3 control2, Vector3 end, float duration) =>
        Add(new BezierTween(this, Vector3Access.Of(getter, setter), control1, control2, end, duration));

    /// <summary>A point that jumps to an end: <paramref name="jumps"/> hops, each <paramref name="height"/> high on +Y.</summary>
    public Tween JumpTo(
        Func<Vector3> getter, Action<Vector3> setter, Vector3 end, float height, int jumps, float duration) =>
        Add(new JumpTween(this, Vector3Access.Of(getter, setter), end, height, jumps, duration));

    /// <summary>
    /// A punch of a vector value: out along <paramref name="punch"/> and back in damped swings, ending exactly at
    /// the start (see <see cref="TransformEffectTweens.PunchScale"/>).
    /// </summary>
    public Tween Punch(
        Func<Vector3> getter, Action<Vector3> setter, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f) =>
        Add(new OffsetVector3Tween(
            this, Vector3Access.Of(getter, setter), new PunchCurve(punch, duration, vibrato, elasticity), duration));

    /// <summary>An empty sequence to fill with Append, Join, Insert, intervals and callbacks.</summary>
    public Sequence Sequence() => Add(new Sequence(this));

    /// <summary>
    /// Runs an action after some seconds, in real time unless <paramref name="realTime"/> is false. The returned
    /// timer can be killed to cancel the call, or completed to run it now.
    /// </summary>
    public Tween DelayedCall(float seconds, Action action, bool realTime = true)
    {
        var call = Add(new DelayedCallTween(this, seconds, action));
        call.IsRealTime = realTime;
        return call;
    }

    /// <summary>The running tween <paramref name="owner"/> owns for <paramref name="property"/>, or null.</summary>
    public Tween? Running(Component owner, string property)
    {
        if (_owned.TryGetValue(owner, out var owned))
        {
            foreach (var tween in owned)
            {
                if (tween.IsActive && tween.OwnedProperty == property)
                {
                    return tween;
                }
            }
        }
        return null;
    }

    /// <summary>Kills the running tween <paramref name="owner"/> owns for <paramref name="property"/>, if any.</summary>
    public void Kill(Component owner, string property) => Running(owner, property)?.Kill();

    /// <summary>Whether <paramref name="owner"/>'s tween for <paramref name="property"/> is running and not yet complete.</summary>
    public bool IsRunning(Component owner, string property) => Running(owner, property) is { IsComplete: false };

    /// <summary>Kills every tween <paramref name="owner"/> owns; the world does it when the owner is disabled.</summary>
    public void KillOwnedBy(Component owner)
    {
        // An on-kill may start another tween of the owner (a spawn that ends in a flip); that one goes too.
        for (var pass = 0; pass < MAX_KILL_PASSES && _owned.Remove(owner, out var owned); pass++)
        {
            foreach (var tween in owned)
            {
                tween.Kill();
            }
        }
    }

    /// <summary>Kills every tween of its own linked to an object (optionally completing them first).</summary>
    public void Kill(GameObject target, bool complete = false)
    {
        ArgumentNullException.ThrowIfNull(target);
        var count = _tweens.Count;
        for (var i = 0; i < count; i++)
        {
            var tween = _tweens[i];
            if (tween.Link == target && tween.Parent is null)
            {
                tween.Kill(complete);
            }
        }
    }

    /// <summary>Kills every tween (optionally completing them first).</summary>
    public void KillAll(bool complete = false)
    {
        var count = _tweens.Count;
        for (var i = 0; i < count; i++)
        {
            if (_tweens[i].Parent is null)
            {
                _tweens[i].Kill(complete);
            }
        }
    }

    /// <inheritdoc />
    public void FixedStep()
    {
    }

    /// <inheritdoc />
    public void Frame() => Step(_world.Time.FrameDeltaTime, _world.Time.UnscaledDeltaTime);

    internal T Add<T>(T tween)
        where T : Tween
    {
        _tweens.Add(tween);
        return tween;
    }

    internal void Step(float scaledSeconds, float realSeconds)
    {
        // Tweens made during the pass (by callbacks) take their first step next frame.
        var count = _tweens.Count;
        for (var i = 0; i < count; i++)
        {
            var tween = _tweens[i];
            if (!tween.IsActive || tween.Parent is not null)
            {
                continue;
            }
            try
            {
                tween.Step(tween.IsRealTime ? realSeconds : scaledSeconds);
            }
            catch (Exception error)
            {
                Log.Error($"A tween failed and was killed: {error}", LOG_AREA);
                KillAfterFailure(tween);
            }
        }
        _tweens.RemoveAll(static t => !t.IsActive || t.Parent is not null);
    }

    internal void Own(Tween tween, Component owner, string? property)
    {
        if (tween.Parent is not null)
        {
            throw new InvalidOperationException("A tween inside a sequence belongs to the sequence; own the sequence instead.");
        }
        if (!_owned.TryGetValue(owner, out var owned))
        {
            owned = [];
            _owned.Add(owner, owned);
        }
        if (property is not null)
        {
            foreach (var earlier in owned.ToArray())
            {
                if (earlier != tween && earlier.OwnedProperty == property)
                {
                    earlier.Kill();
                }
            }
        }
        owned.RemoveAll(static t => !t.IsActive);
        tween.OwnedProperty = property;
        owned.Add(tween);
    }

    private static void KillAfterFailure(Tween tween)
    {
        try
        {
            tween.Kill();
        }
        catch (Exception error)
        {
            Log.Error($"A failed tween's on-kill failed too: {error}", LOG_AREA);
        }
    }
}
