using Gameplay;

namespace Sandbelt.Bench.Sand;

/// <summary>Drains a sand grid the way buckets riding the belt do, to catch it mid-fall as it is in play.</summary>
internal static class SandDrain
{
    private const int BELT_BUCKETS = 5;
    private const int BUCKET_CAPACITY = 240;

    /// <summary>
    /// Plays fixed steps with buckets moving along under the picture until half the grains are gone. A bucket
    /// that is full or finds nothing of its colour is swapped for one of the colour lying at the bottom of its
    /// column, as a player would pick.
    /// </summary>
    public static void DrainHalf(SandSimulation sand)
    {
        var half = Remaining(sand) / 2;
        var buckets = new BenchBucket?[BELT_BUCKETS];
        for (var step = 0; Remaining(sand) > half; step++)
        {
            for (var i = 0; i < buckets.Length; i++)
            {
                // Spots spread along the belt and loop round under the picture.
                var column = ((step * 2) + (i * sand.Width / BELT_BUCKETS)) % sand.Width;
                var bucket = buckets[i];
                if (bucket is null || bucket.IsFull || !Draw(sand, bucket, column))
                {
                    buckets[i] = new BenchBucket(ColorAtBottom(sand, column), BUCKET_CAPACITY);
                }
            }
            sand.UpdateSimulation();
        }
    }

    private static bool Draw(SandSimulation sand, BenchBucket bucket, int column)
    {
        bucket.GridXPosition = column;
        return sand.RemoveSandForBucket(bucket);
    }

    private static ColorType ColorAtBottom(SandSimulation sand, int column)
    {
        for (var y = 0; y < sand.Height; y++)
        {
            var colorType = sand.GetColorTypeAtPos(column, y);
            if (colorType != ColorType.None)
            {
                return colorType;
            }
        }
        return ColorType.Red;
    }

    private static int Remaining(SandSimulation sand)
    {
        var remaining = 0;
        foreach (var colorType in Enum.GetValues<ColorType>())
        {
            if (colorType != ColorType.None)
            {
                remaining += sand.GetSandCount(colorType);
            }
        }
        return remaining;
    }
}
