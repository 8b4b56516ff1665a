namespace Engine.Time;

/// <summary>
/// Scaled and real time of one world. Inside a fixed step <see cref="DeltaTime"/> is the fixed step,
/// as game code that runs from both callbacks expects.
/// </summary>
public sealed class WorldTime
{
    /// <summary>The fixed physics step, 50 Hz.</summary>
    public const float FIXED_DELTA_TIME = 0.02f;

    /// <summary>The longest frame that is simulated; longer gaps (a debugger, a dragged window) are cut.</summary>
    public const float MAXIMUM_DELTA_TIME = 1f / 3f;

    // Frame deltas are floats: their sums land a hair short of round times such as 0.3 s or one fixed step.
    private const double TIME_TOLERANCE = 1e-5;

    /// <summary>Multiplier of scaled time; 0 pauses scaled time, real time goes on.</summary>
    public float TimeScale { get; set; } = 1f;

    /// <summary>Scaled seconds of this frame (the fixed step inside a fixed step).</summary>
    public float DeltaTime => InFixedStep ? FIXED_DELTA_TIME : FrameDeltaTime;

    /// <summary>Scaled seconds of this frame, whatever the callback.</summary>
    public float FrameDeltaTime { get; private set; }

    /// <summary>Real seconds of this frame, independent of <see cref="TimeScale"/>.</summary>
    public float UnscaledDeltaTime { get; private set; }

    /// <summary>Scaled seconds since the world started (at the current fixed step inside a fixed step).</summary>
    public double Time => InFixedStep ? FixedTime : _scaledTime;

    /// <summary>Scaled seconds reached by the fixed steps.</summary>
    public double FixedTime { get; private set; }

    /// <summary>Real seconds since the world started, counted in simulated frames.</summary>
    public double UnscaledTime { get; private set; }

    /// <summary>Number of frames begun.</summary>
    public long FrameCount { get; private set; }

    /// <summary>True while the fixed-step callbacks run.</summary>
    public bool InFixedStep { get; internal set; }

    /// <summary>Fixed steps owed to scaled time and not yet run.</summary>
    internal double FixedAccumulator { get; set; }

    /// <summary>True while at least one whole fixed step is owed.</summary>
    internal bool OwesFixedStep => FixedAccumulator >= FIXED_DELTA_TIME - TIME_TOLERANCE;

    private double _scaledTime;

    internal void BeginFrame(float realDelta)
    {
        realDelta = Math.Clamp(realDelta, 0f, MAXIMUM_DELTA_TIME);
        FrameCount++;
        UnscaledDeltaTime = realDelta;
        UnscaledTime += realDelta;
        FrameDeltaTime = realDelta * Math.Max(TimeScale, 0f);
        _scaledTime += FrameDeltaTime;
        FixedAccumulator += FrameDeltaTime;
    }

    /// <summary>True once scaled time (or real time) has reached a moment.</summary>
    internal bool HasReached(double moment, bool realTime) => (realTime ? UnscaledTime : Time) + TIME_TOLERANCE >= moment;

    internal void AdvanceFixed() => FixedTime += FIXED_DELTA_TIME;

    /// <summary>
    /// Gives up the whole steps still owed: fixed time skips over them so it stays within one step of scaled
    /// time; the partial step stays owed.
    /// </summary>
    internal void DropFixedDebt()
    {
        var skipped = Math.Floor((FixedAccumulator + TIME_TOLERANCE) / FIXED_DELTA_TIME) * FIXED_DELTA_TIME;
        FixedTime += skipped;
        FixedAccumulator -= skipped;
    }
}
