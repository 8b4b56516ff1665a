/*
 * Checks random picking and shuffling with seeded sources, so that the same draws come up on every
 * run. Fairness is tested by counting outcomes over many rounds and accepting a band around the
 * even share. The seeds also make the bands stable: a count cannot drift out of range by chance
 * between runs.
 */
using Corvane.CustomExtensions;
using Engine.Services;

namespace Corvane.Tests.CustomExtensions;

public sealed class ListExtensionsTests
{
    [Fact]
    public void RandomOfAnEmptyListIsAnIndexError()
    {
        var error = Assert.Throws<IndexOutOfRangeException>(() => Array.Empty<int>().Random(new RandomSource(1)));

        Assert.Equal("List needs at least one entry to call Random()", error.Message);
    }

    [Fact]
    public void RandomPicksEveryElementAboutEquallyOften()
    {
        var random = new RandomSource(7);
        int[] list = [10, 20, 30];
        var counts = new Dictionary<int, int>();

        for (var i = 0; i < 3000; i++)
        {
            var pick = list.Random(random);
            counts[pick] = counts.GetValueOrDefault(pick) + 1;
        }

        Assert.Equal(3, counts.Count);
        // The even share is 3000 / 3 = 1000, with 150 allowed either way.
        Assert.All(counts.Values, count => Assert.InRange(count, 850, 1150));
    }

    [Fact]
    public void ShuffleOfOneElementLeavesItUnchanged()
    {
        var list = new List<string> { "only" };

        list.Shuffle(new RandomSource(3));

        Assert.Equal(["only"], list);
    }

    [Fact]
    public void ShuffleDealsEveryOrderAboutEquallyOften()
    {
        // A shuffle that draws from the wrong range favours some orders or never deals others.
        var random = new RandomSource(11);
        var counts = new Dictionary<string, int>();

        for (var i = 0; i < 6000; i++)
        {
            // A fresh list each round makes every count the result of one shuffle from the same
            // starting order.
            var list = new List<char> { 'a', 'b', 'c' };
            list.Shuffle(random);
            var order = new string([.. list]);
            counts[order] = counts.GetValueOrDefault(order) + 1;
        }

        // Three elements have 3 * 2 * 1 = 6 orders, which again gives 1000 each out of 6000.
        Assert.Equal(6, counts.Count);
        Assert.All(counts.Values, count => Assert.InRange(count, 850, 1150));
    }

    [Fact]
    public void TheSameSeedDealsTheSameOrder()
    {
        var first = Enumerable.Range(0, 20).ToList();
        var second = Enumerable.Range(0, 20).ToList();

        first.Shuffle(new RandomSource(5));
        second.Shuffle(new RandomSource(5));

        Assert.Equal(first, second);
        // Sorting brings back the full range, so the shuffle neither lost nor repeated an element.
        Assert.Equal(Enumerable.Range(0, 20), first.Order());
    }
}
