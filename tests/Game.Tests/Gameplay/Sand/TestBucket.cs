/*
 * Counts the grains a bucket is given, up to its capacity, and ignores further ones; its column
 * can be changed between draws.
 */
using Gameplay;

namespace Game.Tests.Gameplay.Sand;

internal sealed class TestBucket(ColorType colorType, int gridXPosition, int capacity) : ISandCollector
{
    public ColorType ColorType { get; } = colorType;

    public int GridXPosition { get; set; } = gridXPosition;

    public int Capacity { get; } = capacity;

    public int Collected { get; private set; }

    public bool IsFull => Collected >= Capacity;

    public void CollectSand()
    {
        if (!IsFull)
        {
            Collected++;
        }
    }
}
