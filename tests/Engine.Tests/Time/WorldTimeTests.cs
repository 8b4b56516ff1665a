/*
 * Checks how WorldTime turns the length given to World.Frame into scaled time, real time and a
 * number of fixed steps. A StepCounter component, added in the constructor before any frame,
 * records what FixedUpdate and Update see, and the tests compare its records with the clock's own
 * values.
 */
using Engine.Core;
using Engine.Time;

namespace Engine.Tests.Time;

public sealed class WorldTimeTests
{
    private readonly World _world = new();
    private readonly StepCounter _counter;

    public WorldTimeTests() => _counter = _world.CreateObject("counter").AddComponent<StepCounter>();

    /// <summary>
    /// Leftover time carries over between frames. With a step of 0.02 s, three frames of 1/60 s
    /// make 0.05 s, so two steps run and 0.01 s stays owed. The last row holds ten steps' worth of
    /// time and yields the per-frame cap.
    /// </summary>
    [Theory]
    [InlineData(0.1f, 1, 5)]
    [InlineData(0.02f, 10, 10)]
    [InlineData(1f / 60f, 3, 2)]
    [InlineData(1f / 60f, 60, 50)]
    [InlineData(0.01f, 1, 0)]
    [InlineData(0.01f, 2, 1)]
    [InlineData(0.2f, 1, World.MAX_FIXED_STEPS_PER_FRAME)]
    public void FixedStepsCatchUpWithScaledTime(float frameDelta, int frames, int expectedSteps)
    {
        for (var i = 0; i < frames; i++)
        {
            _world.Frame(frameDelta);
        }

        Assert.Equal(expectedSteps, _counter.FixedSteps);
    }

    [Fact]
    public void StepCapDropsOlderDebtAndKeepsFixedTimeWithScaledTime()
    {
        _world.Frame(WorldTime.MAXIMUM_DELTA_TIME);
        Assert.Equal(World.MAX_FIXED_STEPS_PER_FRAME, _counter.FixedSteps);

        // Exactly one more step runs here. Had the time beyond the cap been kept as debt, this
        // frame would run several.
        _world.Frame(WorldTime.FIXED_DELTA_TIME);

        Assert.Equal(World.MAX_FIXED_STEPS_PER_FRAME + 1, _counter.FixedSteps);
        var lag = _world.Time.Time - _world.Time.FixedTime;
        // Fixed time trails scaled time by at most one step; the small negative bound allows for
        // rounding.
        Assert.InRange(lag, -1e-6, WorldTime.FIXED_DELTA_TIME);
    }

    [Fact]
    public void TimeScaleZeroRunsNoFixedStepsWhileRealTimeAdvances()
    {
        _world.Frame(0.1f);
        _world.Time.TimeScale = 0f;

        for (var i = 0; i < 10; i++)
        {
            _world.Frame(0.1f);
        }

        // All five steps come from the first frame, before the pause.
        Assert.Equal(5, _counter.FixedSteps);
        Assert.Equal(0.1, _world.Time.Time, 1e-6);
        Assert.Equal(1.1, _world.Time.UnscaledTime, 1e-5);
        Assert.Equal(0f, _world.Time.DeltaTime);
        Assert.Equal(0.1f, _world.Time.UnscaledDeltaTime);
    }

    [Fact]
    public void TimeScaleMultipliesScaledTimeAndFixedSteps()
    {
        _world.Time.TimeScale = 2f;

        // 0.05 s at double speed is 0.1 s of scaled time, which makes five steps.
        _world.Frame(0.05f);

        Assert.Equal(5, _counter.FixedSteps);
        Assert.Equal(0.1f, _world.Time.DeltaTime, 1e-6f);
        Assert.Equal(0.05, _world.Time.UnscaledTime, 1e-6);
    }

    [Fact]
    public void DeltaTimeIsTheFixedStepInsideFixedUpdateAndTheFrameOutside()
    {
        _world.Frame(0.05f);

        Assert.Equal([WorldTime.FIXED_DELTA_TIME, WorldTime.FIXED_DELTA_TIME], _counter.FixedDeltas);
        Assert.Equal(0.05f, _counter.LastFrameDelta);
        Assert.False(_world.Time.InFixedStep);
    }

    /// <summary>
    /// A negative delta counts as zero, so time can't run backward, but the frame itself still
    /// counts.
    /// </summary>
    [Theory]
    [InlineData(5f, WorldTime.MAXIMUM_DELTA_TIME)]
    [InlineData(-1f, 0f)]
    public void FrameDeltaIsClampedToTheSimulatedRange(float realDelta, float expected)
    {
        _world.Frame(realDelta);

        Assert.Equal(expected, _world.Time.UnscaledDeltaTime);
        Assert.Equal(1, _world.Time.FrameCount);
    }

    private sealed class StepCounter : Component
    {
        public int FixedSteps { get; private set; }

        public List<float> FixedDeltas { get; } = [];

        public float LastFrameDelta { get; private set; }

        protected internal override void FixedUpdate()
        {
            FixedSteps++;
            // The same DeltaTime property is read here and in Update, to show that its value
            // depends on the phase.
            FixedDeltas.Add(World.Time.DeltaTime);
        }

        protected internal override void Update() => LastFrameDelta = World.Time.DeltaTime;
    }
}
