/*
 * Checks QueryParameter, which keeps a list of values for each name and converts to and from query
 * text. Fixed cases cover loose input, repeated names, names exempt from escaping and shared maps.
 * Two generated tests then check that written queries parse back to the same parameters and that
 * arbitrary text never makes parsing throw.
 */
using CsCheck;
using Mirrane;

namespace Game.Tests.Foundation;

public class QueryParameterTests
{
    [Theory]
    [InlineData("?code=abc&state=xyz")]
    [InlineData("code=abc&state=xyz")]
    public void ParseQueryReadsNamesAndValues(string text)
    {
        var query = QueryParameter.ParseQuery(text);

        Assert.Equal("abc", query.GetParam("code"));
        Assert.Equal("xyz", query.GetParam("state"));
    }

    /// <summary>
    /// Pairs without a name are dropped, a name alone gets an empty value, and anything after a
    /// second "=" is lost. A plus sign stays a plus: "%41%2B+" decodes to "A++" and is written as
    /// "A%2b%2b". Sequences that cannot be decoded are kept as text, so their "%" is written as
    /// "%25".
    /// </summary>
    [Theory]
    [InlineData("a&b=1", "a=&b=1")]
    [InlineData("a=1&", "a=1")]
    [InlineData("=1", "")]
    [InlineData("a=b=c", "a=b")]
    [InlineData("&&a=1&&", "a=1")]
    [InlineData("x=%41%2B+", "x=A%2b%2b")]
    [InlineData("x=%ff%zz", "x=%25ff%25zz")]
    [InlineData("", "")]
    [InlineData(null, "")]
    public void ParseQueryForgivesItsShape(string? text, string written) =>
        Assert.Equal(written, QueryParameter.ParseQuery(text).ToString());

    [Fact]
    public void RepeatedNamesKeepEveryValueInOrder()
    {
        var query = QueryParameter.ParseQuery("a=1&b=2&a=3");

        Assert.Equal("1", query.GetParam("a"));
        Assert.Equal(["1", "3"], query.GetParams("a"));
        // Writing groups the values by name in order of first appearance, so the second "a" moves
        // ahead of "b".
        Assert.Equal("a=1&a=3&b=2", query.ToString());
        Assert.Equal("?a=1&a=3&b=2", query.ToQuery());
    }

    [Fact]
    public void AbsentAndEmptyGiveEmptyText()
    {
        var query = new QueryParameter();

        Assert.Equal(string.Empty, query.GetParam("missing"));
        Assert.Empty(query.GetParams("missing"));
        Assert.True(query.IsEmpty());
        // The leading "?" appears only when there is something to write.
        Assert.Equal(string.Empty, query.ToQuery());
        Assert.Equal(string.Empty, query.ToString());
    }

    [Fact]
    public void ExemptNamesAreWrittenAsGiven()
    {
        var query = new QueryParameter();
        query.AddParam("scope", "p1+p2");
        query.AddParam("other", "p1+p2");
        // The null value is written like an empty one, as "nothing=", and the space becomes "%20".
        query.AddParam("nothing", null, "x y");
        query.AddNotEscapeParameterKeys("scope");
        query.AddNotEscapeParameterKeys("scope");

        Assert.Equal("scope=p1+p2&other=p1%2bp2&nothing=&nothing=x%20y", query.ToString());
        Assert.Equal(["scope"], query.GetAllotEscapeParameterKeys());
    }

    [Fact]
    public void AddingAQueryToItselfDoublesItsValues()
    {
        var query = QueryParameter.ParseQuery("a=1");

        // The source grows while it is being read, yet the single value must end up as exactly
        // two.
        query.AddParam(query);

        Assert.Equal("a=1&a=1", query.ToString());
    }

    [Fact]
    public void AddsFromMaps()
    {
        var query = new QueryParameter();
        query.AddParam(new Dictionary<string, string?> { ["a"] = "1" });
        query.AddParam(new Dictionary<string, List<string?>> { ["b"] = ["2", "3"] });
        // The cast chooses between the two map overloads; a null map adds nothing.
        query.AddParam((IDictionary<string, string?>?)null);

        Assert.Equal("a=1&b=2&b=3", query.ToString());
        // Repeated calls expose the same value list, not a new copy each time.
        Assert.Same(query.GetAllParams()["b"], query.GetAllParams()["b"]);
    }

    [Fact]
    public void ConstructorSharesTheGivenMap()
    {
        var map = new OrderedDictionary<string, List<string?>>();
        var query = new QueryParameter(map);

        map.Add("late", ["v"]);

        Assert.Equal("late=v", query.ToString());
    }

    [Fact]
    public void WrittenQueriesParseBackToTheSameParameters()
    {
        // The range stops at U+D7FF, just below the surrogates: one of those standing alone has no
        // UTF-8 form and could not survive the round trip.
        var text = Gen.String[Gen.Char['\0', '\uD7FF'], 0, 12];
        // Names have at least one character, because the parser drops pairs with an empty name.
        var pairs = Gen.Select(Gen.String[Gen.Char['\0', '\uD7FF'], 1, 8], text).List[0, 6];
        pairs.Sample(list =>
        {
            var query = new QueryParameter();
            foreach (var (name, value) in list)
            {
                query.AddParam(name, value);
            }

            var parsed = QueryParameter.ParseQuery(query.ToQuery());

            Assert.Equal(query.ToString(), parsed.ToString());
            // A name may occur several times in the list, so the complete value lists are compared
            // and not single values.
            foreach (var (name, _) in list)
            {
                Assert.Equal(query.GetParams(name), parsed.GetParams(name));
            }
        });
    }

    /// <summary>
    /// No result is compared; the sample fails only if parsing or writing throws.
    /// </summary>
    [Fact]
    public void AnyTextParsesWithoutFailing() =>
        Gen.String.Sample(text => QueryParameter.ParseQuery(text).ToString());
}
