using System.Globalization;

namespace Engine.Diagnostics;

/// <summary>
/// Managed bytes allocated by the frames a host ran on its thread: how many frames allocated at all, the total and
/// the largest. A frame of play should allocate nothing; --stats prints this so that any that do show up.
/// </summary>
public sealed class FrameAllocationStats
{
    /// <summary>Frames recorded.</summary>
    public long Frames { get; private set; }

    /// <summary>Frames that allocated anything.</summary>
    public long AllocatingFrames { get; private set; }

    /// <summary>Bytes allocated by all recorded frames.</summary>
    public long TotalBytes { get; private set; }

    /// <summary>The most one frame allocated.</summary>
    public long MaxBytes { get; private set; }

    /// <summary>The thread's allocation counter, to take before a frame and hand to <see cref="Record"/> after it.</summary>
    public static long Mark() => GC.GetAllocatedBytesForCurrentThread();

    /// <summary>Records one frame that began at <paramref name="mark"/>.</summary>
    public void Record(long mark)
    {
        var bytes = GC.GetAllocatedBytesForCurrentThread() - mark;
        Frames++;
        if (bytes > 0)
        {
            AllocatingFrames++;
            TotalBytes += bytes;
            MaxBytes = Math.Max(MaxBytes, bytes);
        }
    }

    /// <summary>One line, as --stats prints it.</summary>
    public override string ToString() => string.Create(
        CultureInfo.InvariantCulture,
        $"frames {Frames}: {AllocatingFrames} allocated, {TotalBytes} B in all, at most {MaxBytes} B in one");
}
