/*
 * Checks the random source behind draws: seeded sequences repeat, values queued with FixNext come
 * out before generated ones, and Pick turns a draw into an index by weight.
 */
using LocalServer.Rules;

namespace LocalServer.Tests.Rules;

public sealed class DrawSourceTests
{
    [Fact]
    public void TheSameSeedGivesTheSameDraws()
    {
        var first = new DrawSource();
        var second = new DrawSource();
        first.Seed(7);
        second.Seed(7);

        Assert.Equal(Enumerable.Range(0, 50).Select(_ => first.Next(1000)), Enumerable.Range(0, 50).Select(_ => second.Next(1000)));
    }

    [Fact]
    public void FixedValuesComeFirstInOrderThenTheGenerator()
    {
        var source = new DrawSource();
        source.Seed(3);
        var reference = new DrawSource();
        reference.Seed(3);
        source.FixNext(4, 0);

        // The third draw equals the reference's first, so fixed values do not use up generator
        // steps.
        Assert.Equal([4, 0, reference.Next(10), reference.Next(10)], [source.Next(10), source.Next(10), source.Next(10), source.Next(10)]);
    }

    /// <summary>
    /// The weights 10, 0, 30 and 1 cover draws 0-9, nothing, 10-39 and 40. A draw of 10 therefore
    /// skips index 1 and lands on 2.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(9, 0)]
    [InlineData(10, 2)]
    [InlineData(39, 2)]
    [InlineData(40, 3)]
    public void APickLandsOnTheWeightWhoseSpanHoldsTheDraw(int draw, int index)
    {
        var source = new DrawSource();
        source.FixNext(draw);

        Assert.Equal(index, source.Pick([10, 0, 30, 1]));
    }

    [Fact]
    public void SeededPicksFollowTheWeights()
    {
        var source = new DrawSource();
        source.Seed(11);
        var counts = new int[3];
        for (var k = 0; k < 30_000; k++)
            counts[source.Pick([1, 2, 7])]++;

        // Weights 1, 2 and 7 out of 10 predict 3,000, 6,000 and 21,000 picks. The fixed seed makes
        // the counts repeatable.
        Assert.InRange(counts[0], 2_700, 3_300);
        Assert.InRange(counts[1], 5_600, 6_400);
        Assert.InRange(counts[2], 20_300, 21_700);
    }

    [Fact]
    public void BadWeightsAndFixedValuesBeyondTheBoundAreRefused()
    {
        var source = new DrawSource();
        Assert.Throws<ArgumentException>(() => source.Pick([0, 0]));
        Assert.Throws<ArgumentException>(() => source.Pick([5, -1]));
        Assert.Throws<ArgumentOutOfRangeException>(() => source.FixNext(-1));
        // Accepted here, as the bound is only known when Next is called; 10 is just outside 0 to
        // 9.
        source.FixNext(10);
        Assert.Throws<InvalidOperationException>(() => source.Next(10));
        source.FixNext(3);
        source.ClearFixed();
        // A leftover 3 would exceed the bound of 2 and throw.
        Assert.InRange(source.Next(2), 0, 1);
    }
}
