/*
 * Drives a world through the headless host and checks how many frames run and what pointer input
 * each one sees. The constructor adds a probe component before any frame, and the probe writes one
 * entry per Update, so list positions match frames.
 */
using System.Numerics;
using Engine.Core;
using Engine.Hosting;

namespace Engine.Tests.Hosting;

public sealed class HeadlessHostTests
{
    private readonly World _world = new();
    private readonly HeadlessHost _host;
    private readonly PointerProbe _probe;

    public HeadlessHostTests()
    {
        _host = new HeadlessHost(_world);
        _probe = _world.CreateObject("probe").AddComponent<PointerProbe>();
    }

    [Fact]
    public void TapIsDownOnExactlyOneFrameAndUpOnTheNext()
    {
        var at = new Vector2(120, 300);
        _host.RunFrames(2);

        _host.Tap(at);
        _host.RunFrames(4);

        Assert.Equal(["-", "-", "down", "up", "-", "-"], _probe.Frames);
        Assert.Equal(at, _world.Input.PointerPosition);
        Assert.False(_world.Input.PointerHeld);
    }

    [Fact]
    public void HeldPointerIsDownOnceAndMovesWhileHeld()
    {
        // All three actions are given before any frame runs, yet each gets a frame of its own:
        // down, held, up.
        _host.PointerDown(new Vector2(10, 10));
        _host.PointerMove(new Vector2(50, 60));
        _host.PointerUp(new Vector2(50, 60));

        _host.RunFrames(3);

        Assert.Equal(["down", "held", "up"], _probe.Frames);
        Assert.Equal([new Vector2(10, 10), new Vector2(50, 60), new Vector2(50, 60)], _probe.Positions);
    }

    /// <summary>
    /// Part of a frame counts as a whole one: 0.25 / 0.1 = 2.5 gives 3. Float error must not add a
    /// frame: 0.18f / 0.02f comes out just above 9, and the answer is still 9.
    /// </summary>
    [Theory]
    [InlineData(1f / 60f, 1f, 60)]
    [InlineData(0.1f, 0.3f, 3)]
    [InlineData(0.02f, 0.5f, 25)]
    [InlineData(0.02f, 0.3f, 15)]
    [InlineData(0.02f, 0.18f, 9)]
    [InlineData(0.1f, 0.25f, 3)]
    public void RunSecondsRunsTheFramesThatCoverTheTime(float frameDelta, float seconds, int expectedFrames)
    {
        var host = new HeadlessHost(_world, frameDelta);

        host.RunSeconds(seconds);

        Assert.Equal(expectedFrames, _world.Time.FrameCount);
    }

    [Fact]
    public void RunUntilStopsWhenTheConditionHoldsOrTheBudgetEnds()
    {
        Assert.True(_host.RunUntil(() => _world.Time.FrameCount == 5, maxFrames: 100));
        Assert.Equal(5, _world.Time.FrameCount);

        // The budget counts frames of this call only, so the total goes from 5 to 15.
        Assert.False(_host.RunUntil(() => false, maxFrames: 10));
        Assert.Equal(15, _world.Time.FrameCount);
    }

    [Fact]
    public void RunFramesStopsOnceTheGameQuits()
    {
        _probe.QuitOnFrame = 3;

        _host.RunFrames(100);

        Assert.Equal(3, _world.Time.FrameCount);
    }

    private sealed class PointerProbe : Component
    {
        public List<string> Frames { get; } = [];

        public List<Vector2> Positions { get; } = [];

        /// <summary>
        /// The default of -1 matches no frame count, so the probe doesn't quit unless told to.
        /// </summary>
        public long QuitOnFrame { get; set; } = -1;

        protected internal override void Update()
        {
            var input = World.Input;
            // The order of the tests decides the label when several flags are set: down wins over
            // up, and up over held.
            Frames.Add(input.PointerDown ? "down" : input.PointerUp ? "up" : input.PointerHeld ? "held" : "-");
            Positions.Add(input.PointerPosition);
            if (World.Time.FrameCount == QuitOnFrame)
            {
                World.Quit();
            }
        }
    }
}
