/*
 * Checks extension methods on delegates, strings, sequences and dictionaries, together with an
 * exception and an event argument type. The tests share no state and need no host, so each one
 * stands alone. Several calls have a null receiver on purpose: an extension method gets its
 * receiver as an ordinary argument, so its own null handling decides the outcome.
 */
using Tolvane;
using Tolvane.Event;

namespace Game.Tests.Core;

public sealed class ExtendsTests
{
    [Fact]
    public void AnAbsentActionIsNotCalledAndReportsFalse()
    {
        Action? none = null;
        Action<int, bool, string>? noneOfThree = null;
        var seen = new List<object>();

        Assert.False(none.NullSafeInvoke());
        Assert.False(noneOfThree.NullSafeInvoke(1, true, "x"));
        Assert.True(((Action)(() => seen.Add("zero"))).NullSafeInvoke());
        // The null here is an argument for the bool? parameter and is passed on; the result is
        // false only when the delegate itself is null.
        Assert.True(((Action<int, bool?>)((a, b) => seen.Add((a, b)))).NullSafeInvoke(2, null));

        Assert.Equal(["zero", (2, (bool?)null)], seen);
    }

    [Fact]
    public void AnAbsentFunctionFallsBackToTheValueThenTheFunctionThenTheDefault()
    {
        Func<int, int>? none = null;
        Func<int>? noFallback = null;

        Assert.Equal(5, none.NullSafeInvoke(1, 5));
        Assert.Equal(7, none.NullSafeInvoke(1, () => 7));
        // With neither a function nor a fallback the result is default(int), which is 0.
        Assert.Equal(0, none.NullSafeInvoke(1, noFallback));
        Assert.Null(((Func<string>?)null).NullSafeInvoke((Func<string>?)null));
        Assert.Equal(2, ((Func<int, int>)(x => x * 2)).NullSafeInvoke(1, 5));
        Assert.Equal(6, ((Func<int, int, int, int>)((a, b, c) => a + b + c)).NullSafeInvoke(1, 2, 3, () => 0));
    }

    /// <summary>
    /// Text that already looks like an entity is escaped again, so it is shown as typed. The
    /// ampersand cannot be replaced after the other characters, or the ampersands of the new
    /// entities would be escaped too.
    /// </summary>
    [Theory]
    [InlineData("a<b&c", "a&lt;b&amp;c")]
    [InlineData("&amp;", "&amp;amp;")]
    [InlineData("'q' \"d\" >", "&apos;q&apos; &quot;d&quot; &gt;")]
    public void EscapingForTextViewShowsTheTextLiterally(string text, string escaped) => Assert.Equal(escaped, text.EscapingForTextView());

    [Fact]
    public void DistinctByKeyKeepsTheFirstOfEachKeyInOrder() =>
        Assert.Equal(["apple", "banana", "cherry"], new[] { "apple", "avocado", "banana", "cherry", "blueberry" }.Distinct(s => s[0]));

    [Fact]
    public void DoRunsTheActionOnlyForTheElementsTaken()
    {
        var seen = new List<int>();

        // Do is lazy: ToList pulls the elements and Take(2) stops the pulling, so the action never
        // sees 3 and 4.
        var taken = new[] { 1, 2, 3, 4 }.Do(seen.Add).Take(2).ToList();

        Assert.Equal([1, 2], taken);
        Assert.Equal([1, 2], seen);
    }

    [Fact]
    public void AbsentSequencesFailNamingTheSource()
    {
        IEnumerable<int>? none = null;

        // Nothing enumerates the result, so the check has to run in the call itself and not in a
        // deferred iterator.
        Assert.Equal("source", Assert.Throws<ArgumentNullException>(() => none!.Do(null)).ParamName);
        Assert.Equal("source", Assert.Throws<ArgumentNullException>(() => none!.ForEach(_ => { })).ParamName);
        Assert.Equal("source", Assert.Throws<ArgumentException>(() => none.PickUpRandom()).Message);
        Assert.Equal("source", Assert.Throws<ArgumentException>(() => Array.Empty<int>().PickUpRandom()).Message);
    }

    [Fact]
    public void SmallSequenceOperations()
    {
        var dictionary = new Dictionary<string, int> { ["a"] = 1 };
        dictionary.UpdateSafe("a", 2);
        dictionary.UpdateSafe("b", 3);
        dictionary.RemoveSafe("missing");
        dictionary.RemoveSafe("b");

        Assert.Equal(new Dictionary<string, int> { ["a"] = 2 }, dictionary);
        Assert.Equal(9, new[] { 9 }.PickUpRandom());
        Assert.Equal([4], Array.Empty<int>().Concat(4));
        Assert.True(((int[]?)null).NullOrEmpty());
        Assert.True(Array.Empty<int>().NullOrEmpty());
        Assert.False(new[] { 1 }.NullOrEmpty());
    }

    [Fact]
    public void AnOstExceptionCarriesTheFirstFailuresStackTrace()
    {
        var failure = new OSTException("broken asset", "at First()");

        // An exception that was never thrown has no stack trace of its own, so this text can only
        // come from the constructor argument.
        Assert.Equal("at First()", failure.StackTrace);
        Assert.Equal("broken asset", failure.Message);
        Assert.True(new SingleEventArgs<bool>(true).Value);
    }
}
