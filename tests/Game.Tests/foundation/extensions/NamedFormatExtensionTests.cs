/*
 * Checks formatting that fills named placeholders from a map, an object's properties or handlers
 * registered by prefix. Handlers sit in a static registry, so every test begins and ends with it
 * empty. Names that cannot be resolved are logged as errors and stand for themselves, and
 * unbalanced braces throw. The log handler added in the constructor lets the tests count those
 * errors.
 */
using CsCheck;
using Mirrane;
using Mirrane.Extensions;

namespace Game.Tests.Foundation.Extensions;

public sealed class NamedFormatExtensionTests : FoundationHostTest
{
    private readonly TestLogHandler _log = new();

    public NamedFormatExtensionTests()
    {
        NamedFormatExtension.RemoveAllHandlers();
        Logger.AddHandler(_log);
    }

    /// <summary>
    /// The registry outlives this instance, so handlers left in it would change the results of
    /// later tests.
    /// </summary>
    public override void Dispose()
    {
        NamedFormatExtension.RemoveAllHandlers();
        base.Dispose();
    }

    /// <summary>
    /// Filtering by caller name keeps errors logged by other code out of the count.
    /// </summary>
    private int ErrorsLogged => _log.Reports.Count(r => r.LogLevel == LogLevel.Error && r.CallerName == "Mirrane.Extensions.NamedFormatExtension");

    /// <summary>
    /// Doubled braces give one literal brace, so {{{a}}} is a literal brace, the value of a and
    /// another literal brace. Once a placeholder is open, a further opening brace belongs to the
    /// name, which is why {a{b} looks up the key "a{b". A name missing from the map gives itself
    /// and one logged error.
    /// </summary>
    [Theory]
    [InlineData("Hello {name}!", "Hello World!", 0)]
    [InlineData("{{x}}", "{x}", 0)]
    [InlineData("a}}b", "a}b", 0)]
    [InlineData("{{{a}}}", "{1}", 0)]
    [InlineData("{missing}", "missing", 1)]
    [InlineData("{}", "", 1)]
    [InlineData("{a{b}", "2", 0)]
    [InlineData("plain", "plain", 0)]
    [InlineData("", "", 0)]
    public void FillsNamesFromTheMap(string format, string expected, int errors)
    {
        var map = new Dictionary<string, string> { ["name"] = "World", ["a"] = "1", ["a{b"] = "2" };

        Assert.Equal(expected, format.NamedFormat(map));
        Assert.Equal(errors, ErrorsLogged);
    }

    /// <summary>
    /// With no map at all a name also stands for itself, but nothing is logged, unlike a name
    /// missing from a map. Null text formats to an empty string.
    /// </summary>
    [Fact]
    public void WithoutAMapNamesStandForThemselves()
    {
        Assert.Equal("Hi x", "Hi {x}".NamedFormat((IDictionary<string, string>?)null));
        Assert.Equal(string.Empty, ((string?)null).NamedFormat());
        Assert.Equal(0, ErrorsLogged);
    }

    /// <summary>
    /// A property that is null is written as the word Null, not as empty text.
    /// </summary>
    [Fact]
    public void FillsNamesFromAnObjectsProperties() =>
        Assert.Equal("x-3-Null", "{Name}-{Count}-{Other}".NamedFormat(new { Name = "x", Count = 3, Other = (string?)null }));

    /// <summary>
    /// In {a}} the first closing brace ends the placeholder, so the second is left alone and is an
    /// error.
    /// </summary>
    [Theory]
    [InlineData("{a")]
    [InlineData("a}")]
    [InlineData("}")]
    [InlineData("a{")]
    [InlineData("{a}}")]
    public void UnbalancedBracesAreAFormatError(string format)
    {
        var error = Assert.Throws<FormatException>(() => format.NamedFormat(new Dictionary<string, string> { ["a"] = "1" }));

        Assert.Equal("Invalid Format: " + format, error.Message);
    }

    /// <summary>
    /// The text is evaluated as it is scanned, so a handler has already run, with any side effects,
    /// by the time the bad brace is found.
    /// </summary>
    [Fact]
    public void PlaceholdersBeforeAnErrorAreEvaluated()
    {
        var calls = 0;
        NamedFormatExtension.AddHandler("a", (_, _, _) => (++calls).ToString(System.Globalization.CultureInfo.InvariantCulture));

        Assert.Throws<FormatException>(() => "{a}}".NamedFormat((IDictionary<string, string>?)null));

        Assert.Equal(1, calls);
    }

    /// <summary>
    /// The second use of the same placeholder takes the first result instead of calling the handler
    /// again. The handler receives the prefix and the rest of the name separately.
    /// </summary>
    [Fact]
    public void EachNameIsEvaluatedOncePerCall()
    {
        var calls = new List<(string Prefix, string Name)>();
        NamedFormatExtension.AddHandler("res:", (prefix, name, _) =>
        {
            calls.Add((prefix, name));
            return "[" + name + "]";
        });

        Assert.Equal("[title]/[title]", "{res:title}/{res:title}".NamedFormat((IDictionary<string, string>?)null));
        Assert.Equal([("res:", "title")], calls);
    }

    [Fact]
    public void FailingHandlerIsLoggedAndItsNameUsed()
    {
        NamedFormatExtension.AddHandler("x", (_, _, _) => throw new InvalidOperationException("boom"));

        // After the handler throws, the whole name is used, prefix included, not just the part
        // after the prefix.
        Assert.Equal("xy", "{xy}".NamedFormat((IDictionary<string, string>?)null));
        Assert.Equal(1, ErrorsLogged);
    }

    /// <summary>
    /// Blank prefixes and prefixes holding a brace are refused. The message ends with the prefix as
    /// given, so a null one leaves nothing after the last space.
    /// </summary>
    [Theory]
    [InlineData("  ", "expected prefix is not empty, but was   ")]
    [InlineData("", "expected prefix is not empty, but was ")]
    [InlineData(null, "expected prefix is not empty, but was ")]
    [InlineData("a{", "cannot set literal string to prefix, but was a{")]
    [InlineData("}", "cannot set literal string to prefix, but was }")]
    public void BadPrefixesAreRefused(string? prefix, string message) =>
        Assert.Equal(message, Assert.Throws<ArgumentException>(() => NamedFormatExtension.AddHandler(prefix!, (_, _, _) => null)).Message);

    [Fact]
    public void RegistryAddsReplacesAndRemoves()
    {
        NamedFormatExtension.AddHandler("p", (_, _, _) => "one");
        // A null handler is ignored and does not remove the one registered, so the prefix still
        // gives "one". Adding a real handler for the same prefix replaces it.
        NamedFormatExtension.AddHandler("p", null);
        Assert.Equal("one", "{p}".NamedFormat((IDictionary<string, string>?)null));

        NamedFormatExtension.AddHandler("p", (_, _, _) => "two");
        Assert.Equal("two", "{p}".NamedFormat((IDictionary<string, string>?)null));

        // Removing a prefix that was never added does nothing and does not throw.
        NamedFormatExtension.RemoveHandler("unknown");
        NamedFormatExtension.RemoveHandler("p");
        Assert.False(NamedFormatExtension.HandlerContains("p"));

        NamedFormatExtension.AddHandler("q", (_, _, _) => null);
        NamedFormatExtension.RemoveAllHandlers();
        Assert.False(NamedFormatExtension.HandlerContains("q"));
    }

    /// <summary>
    /// Braces are made frequent so that many samples are malformed. Any exception other than
    /// FormatException escapes the catch and fails the test.
    /// </summary>
    [Fact]
    public void AnyTextFormatsOrFailsWithAFormatError() =>
        Gen.String[Gen.OneOf(Gen.Char["{}ab"], Gen.Char), 0, 20].Sample(format =>
        {
            try
            {
                format.NamedFormat((IDictionary<string, string>?)null);
            }
            catch (FormatException e)
            {
                Assert.Equal("Invalid Format: " + format, e.Message);
            }
        });

    /// <summary>
    /// Doubling each brace makes arbitrary text literal, so formatting has to give back exactly the
    /// text it started from.
    /// </summary>
    [Fact]
    public void TextWithoutPlaceholdersRoundTripsThroughDoubledBraces() =>
        Gen.String.Sample(text =>
        {
            var escaped = text.Replace("{", "{{", StringComparison.Ordinal).Replace("}", "}}", StringComparison.Ordinal);
            Assert.Equal(text, escaped.NamedFormat((IDictionary<string, string>?)null));
        });
}
