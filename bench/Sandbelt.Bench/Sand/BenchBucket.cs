/*
 * Counts grains up to a fixed capacity and ignores further ones, standing in for a bucket when
 * sand is drawn.
 */
using Gameplay;

namespace Sandbelt.Bench.Sand;

internal sealed class BenchBucket(ColorType colorType, int capacity) : ISandCollector
{
    private int _collected;

    public ColorType ColorType { get; } = colorType;

    public int GridXPosition { get; set; }

    public bool IsFull => _collected >= capacity;

    public void CollectSand()
    {
        if (!IsFull)
        {
            _collected++;
        }
    }
}
