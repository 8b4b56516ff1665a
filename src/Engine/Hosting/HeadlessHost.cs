using System.Diagnostics;
using System.Numerics;
using Engine.Core;
using Engine.Diagnostics;

namespace Engine.Hosting;

/// <summary>
/// Runs a world without a window: frames of a fixed delta, as fast as possible, with scripted pointer input.
/// Tests, the solver and the benchmarks use it; a run is deterministic for a given seed.
/// </summary>
public sealed class HeadlessHost
{
    // Float seconds over a float delta land a hair above whole counts (0.3 s / 0.02 s = 15.000001 frames).
    private const double FRAME_COUNT_TOLERANCE = 1e-3;

    private readonly Queue<Action<World>> _inputQueue = new();

    /// <summary>Creates a host over a world with a frame delta (default 1/60 s).</summary>
    public HeadlessHost(World world, float frameDelta = 1f / 60f)
    {
        World = world;
        FrameDelta = frameDelta;
    }

    /// <summary>The world stepped.</summary>
    public World World { get; }

    /// <summary>Seconds of each frame.</summary>
    public float FrameDelta { get; }

    /// <summary>Runs one frame, applying the next scripted input first, and records how long it took.</summary>
    public void Step()
    {
        if (_inputQueue.TryDequeue(out var input))
        {
            input(World);
        }
        var start = Stopwatch.GetTimestamp();
        var mark = FrameAllocationStats.Mark();
        World.Frame(FrameDelta);
        World.FrameAllocations.Record(mark);
        World.FrameStats.Record(Stopwatch.GetElapsedTime(start));
    }

    /// <summary>Runs frames; stops early when the game quits.</summary>
    public void RunFrames(int frames)
    {
        for (var i = 0; i < frames && !World.QuitRequested; i++)
        {
            Step();
        }
    }

    /// <summary>Runs frames until the given seconds of real time have passed.</summary>
    public void RunSeconds(float seconds) =>
        RunFrames((int)Math.Ceiling((seconds / (double)FrameDelta) - FRAME_COUNT_TOLERANCE));

    /// <summary>Runs frames until the condition holds or the frame budget runs out; true when it held.</summary>
    public bool RunUntil(Func<bool> condition, int maxFrames)
    {
        for (var i = 0; i < maxFrames && !World.QuitRequested; i++)
        {
            if (condition())
            {
                return true;
            }
            Step();
        }
        return condition();
    }

    /// <summary>Queues a pointer press at a screen position for the next frame.</summary>
    public void PointerDown(Vector2 screen) => _inputQueue.Enqueue(w => w.Input.PressPointer(screen));

    /// <summary>Queues a pointer release at a screen position for the next frame.</summary>
    public void PointerUp(Vector2 screen) => _inputQueue.Enqueue(w => w.Input.ReleasePointer(screen));

    /// <summary>Queues a pointer move for the next frame.</summary>
    public void PointerMove(Vector2 screen) => _inputQueue.Enqueue(w => w.Input.SetPointerPosition(screen));

    /// <summary>Queues a tap: down on the next frame, up on the frame after.</summary>
    public void Tap(Vector2 screen)
    {
        PointerDown(screen);
        PointerUp(screen);
    }
}
