using Gameplay;

namespace Game.Tests.Scenes.BootTest;

/// <summary>A stand-in bucket for the boot scene's sand: a colour, a column and a capacity, emptied by hand.</summary>
internal sealed class ScriptedBucket(int capacity) : ISandCollector
{
    private int _collected;

    public ColorType ColorType { get; private set; }

    public int GridXPosition { get; set; }

    public bool IsFull => _collected >= capacity;

    public void CollectSand()
    {
        if (!IsFull)
        {
            _collected++;
        }
    }

    /// <summary>Starts over empty with another colour, as a fresh bucket arriving on the belt would.</summary>
    public void Refill(ColorType colorType)
    {
        ColorType = colorType;
        _collected = 0;
    }
}
