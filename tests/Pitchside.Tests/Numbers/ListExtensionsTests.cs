/*
 * Tests the Shuffle extension on lists and arrays for fairness, for keeping the elements and for
 * repeatability. GameRandom.Seed fixes the sequence of shuffles, so even the statistical test
 * gives the same counts on each run.
 */
using Pitchside.Numbers;
using Pitchside.Platform;
using Xunit;

namespace Pitchside.Tests.Numbers;

/// <summary>The shuffle is a fair permutation drawn from a fresh generator each time.</summary>
public class ListExtensionsTests
{
    [Fact]
    public void Every_order_of_three_is_about_equally_likely()
    {
        GameRandom.Seed(7);
        var counts = new Dictionary<string, int>();
        for (var i = 0; i < 6000; i++)
        {
            var list = new List<int> { 0, 1, 2 };
            list.Shuffle();
            var key = string.Concat(list);
            counts[key] = counts.GetValueOrDefault(key) + 1;
        }

        Assert.Equal(6, counts.Count);
        // 6000 shuffles over 3! = 6 orders average 1000 each, and the range allows 15 percent
        // either way.
        Assert.All(counts.Values, count => Assert.InRange(count, 850, 1150));
    }

    [Fact]
    public void Keeps_every_element_and_repeats_under_a_seed()
    {
        string[] Shuffled()
        {
            string[] names = ["a", "b", "c", "d", "e", "f", "g", "h"];
            names.Shuffle();
            return names;
        }

        GameRandom.Seed(11);
        var first = Shuffled();
        var second = Shuffled();
        // Seeding again restarts the sequence, so the next shuffle must match the first one and
        // not the second.
        GameRandom.Seed(11);
        var again = Shuffled();

        // Sorting undoes the shuffle, which exposes a lost or duplicated element.
        Assert.Equal(["a", "b", "c", "d", "e", "f", "g", "h"], first.Order());
        Assert.NotEqual(first, second);   // a fresh generator per call
        Assert.Equal(first, again);
    }

    [Fact]
    public void Empty_and_single_lists_are_left_alone()
    {
        var empty = new List<int>();
        var single = new List<int> { 5 };

        empty.Shuffle();
        single.Shuffle();

        Assert.Empty(empty);
        Assert.Equal([5], single);
    }
}
