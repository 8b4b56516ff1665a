using Engine.Services;

namespace Corvane.CustomExtensions;

/// <summary>
/// A random pick and an in-place shuffle. Both draw from the random source handed to them, so that one seeded
/// source serves the whole run and a seeded run repeats exactly.
/// </summary>
public static class ListExtensions
{
    /// <summary>An element chosen uniformly; an empty list is an error.</summary>
    public static T Random<T>(this IReadOnlyList<T> list, RandomSource random)
    {
        if (list.Count == 0)
        {
            throw new IndexOutOfRangeException("List needs at least one entry to call Random()");
        }
        return list[random.Range(0, list.Count)];
    }

    /// <summary>Fisher–Yates: while n &gt; 1, draw k in [0, n), decrease n, swap elements k and n.</summary>
    public static void Shuffle<T>(this IList<T> list, RandomSource random)
    {
        var n = list.Count;
        while (n > 1)
        {
            var k = random.Range(0, n);
            n--;
            (list[k], list[n]) = (list[n], list[k]);
        }
    }
}
