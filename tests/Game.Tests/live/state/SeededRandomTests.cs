/*
 * Pins the number sequence of SeededRandom, so that a seed keeps giving the same draws, and checks
 * that bounded draws stay in range, spread evenly and refuse a bound below one. Each test builds
 * its own generator, because every draw moves its state on.
 */
using Tolvane.DM;

namespace Game.Tests.Live.State;

public sealed class SeededRandomTests
{
    [Fact]
    public void StepsFollowThePublishedSplitMix64Sequence()
    {
        // The reference outputs of SplitMix64 for the seed 1234567.
        var random = new SeededRandom(1234567);

        Assert.Equal(
            [6457827717110365317UL, 3203168211198807973UL, 9817491932198370423UL, 4593380528125082431UL, 16408922859458223821UL],
            Enumerable.Range(0, 5).Select(_ => random.NextUInt64()));
    }

    [Fact]
    public void OneSeedGivesOneSequenceOfBoundedDraws()
    {
        var random = new SeededRandom(20240601);

        // These fixed values also pin how a raw step is reduced to the bound, so another reduction
        // would fail even if it were just as even.
        Assert.Equal([0, 6, 0, 8, 0, 1, 2, 2, 8, 2], Enumerable.Range(0, 10).Select(_ => random.Next(10)));
    }

    [Fact]
    public void NegativeSeedsGiveTheirOwnSequence()
    {
        // Clearing the sign bit of -1 gives int.MaxValue, so the two would match if the sign were
        // dropped.
        Assert.NotEqual(new SeededRandom(-1).NextUInt64(), new SeededRandom(int.MaxValue).NextUInt64());
        Assert.Equal(new SeededRandom(-1).NextUInt64(), new SeededRandom(-1).NextUInt64());
    }

    /// <summary>
    /// A bound of 1 leaves 0 as the sole result.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    [InlineData(int.MaxValue)]
    public void DrawsStayBelowTheBound(int bound)
    {
        var random = new SeededRandom(7);

        Assert.All(Enumerable.Range(0, 1000).Select(_ => random.Next(bound)), value => Assert.InRange(value, 0, bound - 1));
    }

    [Fact]
    public void DrawsOfASmallBoundAreEven()
    {
        var random = new SeededRandom(99);
        var counts = new int[3];
        for (var i = 0; i < 30000; i++)
        {
            counts[random.Next(3)]++;
        }

        // An even spread gives 10000 per value; the fixed seed makes the counts repeat from run to
        // run.
        Assert.All(counts, count => Assert.InRange(count, 9500, 10500));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-5)]
    public void ABoundBelowOneIsRefused(int bound) =>
        Assert.Throws<ArgumentOutOfRangeException>(() => new SeededRandom(1).Next(bound));
}
