/*
 * Tests the random helpers: weighted choice, repeated draws under a condition, shuffling,
 * splitting a number and ranges. The helpers draw from the current runtime's generator, so each
 * test first creates an EngineFixture, even where it discards it, and its seed makes the draws
 * repeatable. Frequencies are checked with tolerances, and exact use of the generator with a twin
 * of the same seed.
 */
using PinDrift.Engine;
using PinDrift.Game.Foundation.Maths;

namespace PinDrift.Game.Tests.Foundation.Maths;

public class RandomChoiceTests
{
    /// <summary>
    /// Counts how often each index is drawn. An index outside 0 to size - 1 throws on the array
    /// access, so this checks the range as well.
    /// </summary>
    private static int[] Histogram(int draws, Func<int> draw, int size)
    {
        var counts = new int[size];
        for (int i = 0; i < draws; i++) counts[draw()]++;
        return counts;
    }

    [Fact]
    public void PriorityIndexGivesTheFirstIndexOneExtraChanceAndNeverPicksLaterZeroWeights()
    {
        _ = new EngineFixture(seed: 7);
        // The first index has its weight plus one, so weights 0, 0, 5 give it 1 chance in 6, index
        // 1 none and index 2 the other 5.
        var zeros = Histogram(6000, () => RandomChoice.GetPriorityRandomIndex(0, 0, 5), 3);
        Assert.Equal(0, zeros[1]);
        Assert.InRange(zeros[0] / 6000.0, 1 / 6.0 - 0.02, 1 / 6.0 + 0.02);

        // With weights 1 and 1 the extra chance makes it 2 against 1, so the first index comes up
        // two times in three.
        var even = Histogram(30000, () => RandomChoice.GetPriorityRandomIndex(1, 1), 2);
        Assert.InRange(even[0] / 30000.0, 2 / 3.0 - 0.015, 2 / 3.0 + 0.015);
    }

    [Fact]
    public void PriorityChoiceWeighsElementsByThePredicate()
    {
        _ = new EngineFixture(seed: 9);
        string[] kinds = ["first", "never", "often"];
        var picks = Enumerable.Range(0, 300).Select(_ => RandomChoice.GetPriorityRandom(kinds, k => k == "often" ? 5 : 0)).ToList();
        Assert.DoesNotContain("never", picks);
        Assert.Contains("first", picks);
        Assert.Equal(-1, RandomChoice.GetPriorityRandomIndex());
        Assert.Null(RandomChoice.GetPriorityRandom(new List<string>(), _ => 1));
    }

    [Fact]
    public void DistinctDrawGivesUpAfterItsTrialsAndReturnsTheLastDraw()
    {
        var engine = new EngineFixture(seed: 3);
        string[] names = ["a", "b", "c"];

        // Each name is also in the selected list, so no trial can succeed and the final draw is
        // returned although it is a duplicate.
        var pick = names.GetRandomDistinct(names, 50);

        // Exactly 50 draws were spent: a generator with the same seed, 50 draws on, agrees from here.
        var twin = new RandomSource(3);
        int last = -1;
        for (int i = 0; i < 50; i++) last = twin.Range(0, names.Length);
        Assert.Equal(names[last], pick);
        Assert.Equal(twin.Range(0, 1000), engine.Runtime.Random.Range(0, 1000));
    }

    [Fact]
    public void DistinctDrawPrefersAnUnselectedElement()
    {
        _ = new EngineFixture(seed: 5);
        string[] names = ["a", "b", "c", "d"];
        // One trial misses "d" with chance 3/4, so 50 misses in a row, which would return a
        // selected name, have a chance of about 6 in ten million.
        for (int i = 0; i < 200; i++) Assert.Equal("d", names.GetRandomDistinct(["a", "b", "c"], 50));
        Assert.Null(Array.Empty<string>().GetRandomDistinct([], 50));
    }

    [Fact]
    public void RandomWithAPredicateDrawsAtMostItsTrials()
    {
        _ = new EngineFixture(seed: 11);
        int[] values = [1, 2, 3];
        int calls = 0;
        // When no trial passes, the result is the default of the element type, here 0, which is
        // not in the array.
        Assert.Equal(0, values.GetRandom(_ => { calls++; return false; }, 10));
        Assert.Equal(10, calls);
        Assert.Equal(-1, values.GetRandomIndex(_ => false, 0));
        Assert.Equal(2, values.GetRandom(v => v == 2, 1000));
        Assert.Contains(values.GetRandom(), values);
    }

    [Fact]
    public void ShuffleKeepsEveryElementAndMovesSome()
    {
        _ = new EngineFixture(seed: 2);
        var list = Enumerable.Range(0, 20).ToList();
        list.Shuffle();
        // Equal after sorting means nothing was lost or doubled. The next check relies on the
        // seed, since a shuffle may in principle return the starting order.
        Assert.Equal(Enumerable.Range(0, 20), list.Order());
        Assert.NotEqual(Enumerable.Range(0, 20), list);
    }

    [Theory]
    [InlineData(3, 5, 5)]
    [InlineData(100, 4, 100)]
    [InlineData(7, 1, 7)]
    [InlineData(10, 10, 10)]
    public void DistributeSplitsTheLargerOfValueAndCount(int value, int parts, int total)
    {
        for (int seed = 0; seed < 20; seed++)
        {
            _ = new EngineFixture(seed);
            var split = Numbers.Distribute(value, parts);
            Assert.Equal(parts, split.Length);
            Assert.Equal(total, split.Sum());
            Assert.All(split, part => Assert.True(part >= 0));
        }
    }

    [Fact]
    public void RandomUlongStaysInRange()
    {
        _ = new EngineFixture(seed: 4);
        // Both bounds are allowed, and they lie beyond 32 bits, so a result cut to an int would
        // fail.
        for (int i = 0; i < 500; i++) Assert.InRange(Numbers.Random(1_000_000_000_000UL, 1_000_000_000_100UL), 1_000_000_000_000UL, 1_000_000_000_100UL);
        for (int i = 0; i < 100; i++)
        {
            var p = Numbers.RandomInsideXZCircle();
            Assert.Equal(0f, p.Y);
            // The margin above 1 leaves room for float rounding at the rim.
            Assert.True(p.Length() <= 1.0001f);
        }
    }
}
