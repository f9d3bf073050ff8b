/*
 * Exercises the chained matchers CaseAction, which runs a callback, and CaseReturns, which gives
 * back a value. A chain grows through When and Default, and nothing is tested until Apply walks it
 * with the given values, oldest case first. The tests build their own chains and watch them
 * through captured flags, lists and the results. EqualityProbe counts Equals calls, so a test can
 * also tell which comparisons a walk made.
 */
using Mirrane;

namespace Game.Tests.Foundation;

public class CaseTests
{
    [Fact]
    public void ChainsWithoutAMatchDoNothingOrGiveTheDefaultValue()
    {
        var ran = false;

        CaseAction.When(1, () => ran = true).Apply(2);

        Assert.False(ran);
        Assert.Null(CaseReturns<string>.When(1, "one").Apply(2));
        // The fallback is the default of the result type, so an int chain without a match gives 0
        // and looks the same as one whose case returned 0.
        Assert.Equal(0, CaseReturns<int>.When(1, 1).Apply(2));
    }

    [Fact]
    public void OnlyTheOldestMatchingCaseRuns()
    {
        var newerTested = false;

        var result = CaseReturns<string>
            .When((int x) => x > 0, "older")
            .When(x => newerTested = true, "newer")
            .Apply(5);

        // Both predicates would accept 5, since the second one is an assignment that yields true.
        // The flag therefore stays false only if the walk ended at the first match.
        Assert.Equal("older", result);
        Assert.False(newerTested);
    }

    [Fact]
    public void DefaultRunsOnlyAfterEveryCaseWhereverItStands()
    {
        // The second Default replaces the first, and neither blocks the case added after them: 2
        // gives "two", while 3 falls through both cases to "default".
        var chain = CaseReturns<string>.When(1, "one").Default("first default").Default(() => "default").When(2, "two");

        Assert.Equal("two", chain.Apply(2));
        Assert.Equal("default", chain.Apply(3));
        Assert.Equal("n=4", CaseReturns<string>.When(1, "one").Default(n => "n=" + n).Apply(4));
    }

    [Fact]
    public void ChainsBranchWithoutSharingCases()
    {
        var m1 = CaseReturns<string>.When(1, "1");
        var m2 = m1.When(2, "2");
        // Both branches grow from m1. When leaves the chain it is called on unchanged, so 3 is
        // known to m3 alone and m1 still matches only 1.
        var m3 = m1.When(3, "3");

        Assert.Null(m2.Apply(3));
        Assert.Null(m3.Apply(2));
        Assert.Equal("3", m3.Apply(3));
        Assert.Null(m1.Apply(2));
        Assert.Equal("1", m1.Apply(1));
    }

    [Fact]
    public void MissingPredicateOrCallbackIsRefusedByName()
    {
        var matcher = CaseAction.When(0, () => { });

        // The casts pick the overload whose callback takes the value, which checks its arguments
        // while the chain is being built. With both null, the predicate is reported first.
        Assert.Equal("predicate", Assert.Throws<ArgumentNullException>(() => matcher.When(null!, (Action<int>)(_ => { }))).ParamName);
        Assert.Equal("callback", Assert.Throws<ArgumentNullException>(() => matcher.When(_ => true, (Action<int>)null!)).ParamName);
        Assert.Equal("predicate", Assert.Throws<ArgumentNullException>(() => matcher.When(null!, (Action<int>)null!)).ParamName);
    }

    [Fact]
    public void NullShortCallbackFailsOnlyWhenReached()
    {
        var ran = 0;
        // The parameterless callback is accepted as null here and fails only when called. Apply(1)
        // ends at the first case and never touches it; Apply(2) reaches it and throws.
        var chain = CaseAction.When(1, () => ran++).When(2, (Action)null!);

        chain.Apply(1);

        Assert.Equal(1, ran);
        Assert.Throws<NullReferenceException>(() => chain.Apply(2));
        Assert.Throws<NullReferenceException>(() => CaseAction.When(1, () => { }).Default((Action)null!).Apply(3));
    }

    [Fact]
    public void NullValuesMatchOnlyNullCandidates()
    {
        var probe = new EqualityProbe();
        var chain = CaseReturns<string>.When((EqualityProbe?)null, "null").Default("other");

        Assert.Equal("null", chain.Apply(null));
        Assert.Equal("other", chain.Apply(probe));
        // A null case is decided without asking the value, so the probe's Equals is not called
        // even though the probe was compared with null.
        Assert.Equal(0, probe.EqualsCalls);
        Assert.Equal("other", CaseReturns<string>.When<EqualityProbe?>(new EqualityProbe(), "value").Default("other").Apply(null));
    }

    [Fact]
    public void LaterPositionsAreNotComparedAfterAMismatch()
    {
        var second = new EqualityProbe();

        // The first position already fails, 1 against 2, so the probe in the second position is
        // never asked.
        var result = CaseReturns<string>.When(1, new EqualityProbe(), "match").Apply(2, second);

        Assert.Null(result);
        Assert.Equal(0, second.EqualsCalls);
    }

    [Fact]
    public void CandidatesOwnEqualityDecides()
    {
        var probe = new EqualityProbe { EqualsEverything = true };

        // The probe given to Apply is the one whose Equals is called. The stored probe would
        // answer false, because it accepts only itself.
        Assert.Equal("match", CaseReturns<string>.When(new EqualityProbe(), "match").Apply(probe));
        Assert.Equal(1, probe.EqualsCalls);
    }

    [Fact]
    public void FailingPredicateStopsTheWalk()
    {
        var later = false;
        // All three callbacks set the same flag, so it stays false only if the exception skips
        // both the next case and the default.
        var chain = CaseAction
            .When((string s) => throw new InvalidOperationException("bad"), () => later = true)
            .When(s => true, () => later = true)
            .Default(() => later = true);

        Assert.Equal("bad", Assert.Throws<InvalidOperationException>(() => chain.Apply("x")).Message);
        Assert.False(later);
    }

    [Fact]
    public void ResultObjectIsReturnedItself()
    {
        var result = new object();
        var chain = CaseReturns<object>.When("k", result);

        Assert.Same(result, chain.Apply("k"));
        Assert.Same(result, chain.Apply("k"));
    }

    [Fact]
    public void EveryCandidateCountPassesItsCandidatesInOrder()
    {
        var seen = new List<string>();

        CaseAction.When(1, (a) => seen.Add($"{a}")).Apply(1);
        CaseAction.When(1, "b", (a, b) => seen.Add($"{a}{b}")).Apply(1, "b");
        CaseAction.When((int a, int b, int c) => a < b && b < c, (a, b, c) => seen.Add($"{a}{b}{c}")).Apply(1, 2, 3);
        // The first case compares position by position and the second tests all four values at
        // once. 0, 2, 3, 4 fails the first and passes a == 0, giving "zero"; 1, 2, 3, 5 fails both
        // and gives null.
        var four = CaseReturns<string>.When(1, 2, 3, 4, (a, b, c, d) => $"{a}{b}{c}{d}").When((int a, int b, int c, int d) => a == 0, () => "zero");

        Assert.Equal(["1", "1b", "123"], seen);
        Assert.Equal("1234", four.Apply(1, 2, 3, 4));
        Assert.Equal("zero", four.Apply(0, 2, 3, 4));
        Assert.Null(four.Apply(1, 2, 3, 5));
    }

    /// <summary>
    /// Equal only to itself unless EqualsEverything is set, so a match by content cannot slip in
    /// unnoticed.
    /// </summary>
    private sealed class EqualityProbe
    {
        public int EqualsCalls { get; private set; }

        public bool EqualsEverything { get; init; }

        public override bool Equals(object? obj)
        {
            // Counted before the answer is worked out, so comparisons that fail are counted too.
            EqualsCalls++;
            return EqualsEverything || ReferenceEquals(this, obj);
        }

        /// <summary>
        /// One shared hash code keeps the equality contract even for a probe that equals
        /// everything.
        /// </summary>
        public override int GetHashCode() => 0;
    }
}
