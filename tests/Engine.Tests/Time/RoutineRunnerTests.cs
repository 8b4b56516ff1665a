/*
 * Checks when coroutines written as C# iterators start, suspend, resume and end as a World is
 * stepped frame by frame. A test starts an iterator through the world's Routines or a component's
 * StartRoutine, advances time with Frame, then compares the entries in _log and the routine's
 * IsDone with what is expected. Starting a routine already runs its body up to the first yield, so
 * entries can appear before any frame. Steps, Wait and Repeat supply ready-made bodies,
 * RunUntilDone measures a routine in frames, and RoutineHost ties routines to a component's
 * lifetime.
 */
using System.Collections;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Time;

namespace Engine.Tests.Time;

public sealed class RoutineRunnerTests
{
    private const float FRAME = 0.1f;

    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so neither the clock nor the
    /// log carries over between tests or theory rows.
    /// </summary>
    private readonly World _world = new();
    private readonly List<string> _log = [];

    /// <summary>
    /// Two yields cut Steps into three parts: "a" runs inside Start, "b" in frame 1 and "c" in
    /// frame 2. Running off the end removes the routine from Count within that same frame.
    /// </summary>
    [Fact]
    public void RoutineRunsToItsFirstYieldAtOnceAndResumesOnLaterFrames()
    {
        _world.Routines.Start(Steps());
        Assert.Equal(["a"], _log);

        _world.Frame(FRAME);
        Assert.Equal(["a", "b"], _log);
        _world.Frame(FRAME);
        Assert.Equal(["a", "b", "c"], _log);
        Assert.Equal(0, _world.Routines.Count);
    }

    /// <summary>
    /// Frame 1 must log "a" alone: a routine started during Update has had its turn for that frame
    /// and may not be resumed again before the next one.
    /// </summary>
    [Fact]
    public void RoutineStartedInUpdateResumesOnTheNextFrame()
    {
        var host = _world.CreateObject("host").AddComponent<RoutineHost>();
        host.StartOnUpdate = Steps;

        _world.Frame(FRAME);
        Assert.Equal(["a"], _log);
        _world.Frame(FRAME);
        Assert.Equal(["a", "b"], _log);
    }

    /// <summary>
    /// The wait ends on the first frame whose accumulated time reaches it, never before: 0.25 s at
    /// 0.1 s per frame is still short at 0.2 and ends at 0.3, frame 3. Rows such as 60 frames of
    /// 1/60 s demand that float rounding doesn't cost an extra frame. Zero seconds still costs one
    /// frame.
    /// </summary>
    [Theory]
    [InlineData(0.1f, 0.3f, 3)]
    [InlineData(1f / 60f, 1f, 60)]
    [InlineData(0.02f, 0.1f, 5)]
    [InlineData(0.1f, 0.25f, 3)]
    [InlineData(0.1f, 0f, 1)]
    public void WaitForSecondsResumesOnTheFirstFrameItsTimeIsReached(float frameDelta, float seconds, int expectedFrames)
    {
        var routine = _world.Routines.Start(Wait(new WaitForSeconds(seconds)));

        var frames = RunUntilDone(routine, frameDelta);

        Assert.Equal(expectedFrames, frames);
    }

    [Fact]
    public void WaitForSecondsHoldsWhileTimeIsPausedAndRealtimeWaitDoesNot()
    {
        _world.Time.TimeScale = 0f;
        var scaled = _world.Routines.Start(Wait(new WaitForSeconds(0.2f)));
        var real = _world.Routines.Start(Wait(new WaitForSecondsRealtime(0.2f)));

        // Five frames give 0.5 s of real time, well past the 0.2 s wait, but no scaled time at
        // all.
        for (var i = 0; i < 5; i++)
        {
            _world.Frame(FRAME);
        }

        Assert.False(scaled.IsDone);
        Assert.True(real.IsDone);
        _world.Time.TimeScale = 1f;
        // Two frames at normal scale supply the 0.2 s that the scaled wait still lacks.
        _world.Frame(FRAME);
        _world.Frame(FRAME);
        Assert.True(scaled.IsDone);
    }

    /// <summary>
    /// One wait object is shared by two routines that began at different times, so the elapsed time
    /// has to be tracked per yield and not once per object. The first routine, started at time 0,
    /// logs in frames 2, 4 and 6; the second, started after frame 1, logs in frame 3. The count is
    /// 5 because frame 1 ran before counting began.
    /// </summary>
    [Fact]
    public void CachedWaitCanBeYieldedAgainAndByTwoRoutines()
    {
        var wait = new WaitForSeconds(0.2f);
        var first = _world.Routines.Start(Repeat(wait, "first", 3));
        _world.Frame(FRAME);
        var second = _world.Routines.Start(Repeat(wait, "second", 1));

        var frames = RunUntilDone(first, FRAME);

        Assert.Equal(5, frames);
        Assert.True(second.IsDone);
        Assert.Equal(["first", "second", "first", "first"], _log);
    }

    /// <summary>
    /// One tick comes from Start and one from each of the two frames. If a zero wait were treated
    /// as already over, this endless loop would never give control back.
    /// </summary>
    [Fact]
    public void ZeroSecondWaitInALoopResumesOncePerFrame()
    {
        var ticks = 0;
        IEnumerator Loop()
        {
            while (true)
            {
                ticks++;
                yield return new WaitForSeconds(0f);
            }
        }
        _world.Routines.Start(Loop());

        _world.Frame(FRAME);
        _world.Frame(FRAME);

        Assert.Equal(3, ticks);
    }

    [Fact]
    public void WaitUntilAndWaitWhileFollowTheirCondition()
    {
        var open = false;
        var until = _world.Routines.Start(Wait(new WaitUntil(() => open)));
        var whileClosed = _world.Routines.Start(Wait(new WaitWhile(() => !open)));

        _world.Frame(FRAME);
        _world.Frame(FRAME);
        Assert.False(until.IsDone);
        Assert.False(whileClosed.IsDone);

        open = true;
        _world.Frame(FRAME);
        Assert.True(until.IsDone);
        Assert.True(whileClosed.IsDone);
    }

    /// <summary>
    /// Yielding a Routine handle waits for that routine. Both bodies start at once because the
    /// inner Start is called while the outer one is still running to its first yield.
    /// </summary>
    [Fact]
    public void RoutineWaitsForAnotherRoutineToEnd()
    {
        IEnumerator Outer()
        {
            _log.Add("outer starts");
            yield return _world.Routines.Start(Inner());
            _log.Add("outer resumes");
        }
        IEnumerator Inner()
        {
            _log.Add("inner starts");
            yield return new WaitForSeconds(0.2f);
            _log.Add("inner ends");
        }
        var outer = _world.Routines.Start(Outer());

        _world.Frame(FRAME);
        Assert.Equal(["outer starts", "inner starts"], _log);
        RunUntilDone(outer, FRAME);
        Assert.Equal(["outer starts", "inner starts", "inner ends", "outer resumes"], _log);
    }

    /// <summary>
    /// Yielding a bare iterator runs it as part of the same routine: its first part runs during
    /// Start, and "after" follows "c" in the same frame, with no extra frame for the return to the
    /// outer body.
    /// </summary>
    [Fact]
    public void NestedIteratorRunsInlineAndItsYieldsSuspendTheRoutine()
    {
        IEnumerator Outer()
        {
            _log.Add("before");
            yield return Steps();
            _log.Add("after");
        }
        _world.Routines.Start(Outer());
        Assert.Equal(["before", "a"], _log);

        _world.Frame(FRAME);
        _world.Frame(FRAME);

        Assert.Equal(["before", "a", "b", "c", "after"], _log);
    }

    [Fact]
    public void StoppedRoutineNeverResumes()
    {
        var routine = _world.Routines.Start(Steps());

        _world.Routines.Stop(routine);
        _world.Frame(FRAME);
        _world.Frame(FRAME);

        Assert.True(routine.IsDone);
        Assert.Equal(["a"], _log);
        Assert.Equal(0, _world.Routines.Count);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void RoutineThatStopsItselfOnItsWayOutEndsQuietly(bool nested)
    {
        // Body captures this variable, which is assigned only when Start returns. The leading
        // yield in Body therefore matters: without it, Stop would run while the variable is still
        // null.
        Routine? routine = null;
        IEnumerator Body()
        {
            yield return null;
            _log.Add("last");
            _world.Routines.Stop(routine);
        }
        IEnumerator Outer()
        {
            yield return Body();
            // In the nested case Stop is called from the inner iterator, and the outer one must
            // not continue once that has finished.
            _log.Add("never");
        }
        routine = _world.Routines.Start(nested ? Outer() : Body());
        using var log = Log.Capture();

        _world.Frame(FRAME);
        _world.Frame(FRAME);

        Assert.Equal(["last"], _log);
        Assert.True(routine.IsDone);
        // A routine stopped while its own body is executing must not produce a log line.
        Assert.Empty(log.Lines);
    }

    [Fact]
    public void RoutineWaitingOnAStoppedRoutineResumes()
    {
        // This condition never turns true, so only Stop can end the blocker and release the
        // waiter.
        var blocker = _world.Routines.Start(Wait(new WaitUntil(() => false)));
        IEnumerator Waiter()
        {
            yield return blocker;
            _log.Add("resumed");
        }
        _world.Routines.Start(Waiter());
        _world.Frame(FRAME);
        Assert.Empty(_log);

        _world.Routines.Stop(blocker);
        _world.Frame(FRAME);

        Assert.Equal(["resumed"], _log);
    }

    [Theory]
    [InlineData("disable component")]
    [InlineData("deactivate parent")]
    [InlineData("destroy object")]
    public void RoutinesStopWithTheirComponent(string how)
    {
        var parent = _world.CreateObject("parent");
        var host = _world.CreateObject("host", parent.Transform).AddComponent<RoutineHost>();
        var routine = host.StartRoutine(Steps());

        switch (how)
        {
            case "disable component":
                host.Enabled = false;
                break;
            case "deactivate parent":
                parent.SetActive(false);
                break;
            default:
                host.GameObject.Destroy();
                break;
        }
        _world.Frame(FRAME);
        _world.Frame(FRAME);

        Assert.True(routine.IsDone);
        // Disabling or deactivating stops the routine before it resumes. A destroyed object lives
        // until the end of the current frame, so its routine gets one more turn and logs "b"
        // first.
        Assert.Equal(how == "destroy object" ? ["a", "b"] : ["a"], _log);
    }

    /// <summary>
    /// A refused start still returns a Routine, already done, so callers need no null check. Not
    /// even the part before the first yield runs, and a warning is logged.
    /// </summary>
    [Fact]
    public void InactiveComponentCannotStartARoutine()
    {
        var sleeping = _world.CreateObject("sleeping");
        sleeping.SetActive(false);
        var host = sleeping.AddComponent<RoutineHost>();
        using var capture = Log.Capture();

        var routine = host.StartRoutine(Steps());
        _world.Frame(FRAME);

        Assert.True(routine.IsDone);
        Assert.Empty(_log);
        Assert.True(capture.Contains("[WARN][Routine]"));
    }

    private IEnumerator Steps()
    {
        _log.Add("a");
        yield return null;
        _log.Add("b");
        yield return null;
        _log.Add("c");
    }

    private static IEnumerator Wait(object wait)
    {
        yield return wait;
    }

    private IEnumerator Repeat(WaitForSeconds wait, string name, int times)
    {
        for (var i = 0; i < times; i++)
        {
            yield return wait;
            _log.Add(name);
        }
    }

    /// <summary>
    /// Returns the number of frames stepped, or 0 if the routine had already ended. The cap of 1000
    /// turns a routine that never ends into a failed assertion instead of a hang.
    /// </summary>
    private int RunUntilDone(Routine routine, float frameDelta)
    {
        var frames = 0;
        while (!routine.IsDone && frames < 1000)
        {
            _world.Frame(frameDelta);
            frames++;
        }
        return frames;
    }

    private sealed class RoutineHost : Component
    {
        public Func<IEnumerator>? StartOnUpdate { get; set; }

        protected internal override void Update()
        {
            if (StartOnUpdate is not null)
            {
                StartRoutine(StartOnUpdate());
                // Cleared after use so that later frames don't start another routine.
                StartOnUpdate = null;
            }
        }
    }
}
