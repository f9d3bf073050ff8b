/*
 * Checks percent-escaping with fixed examples, a null argument and random text that must unescape
 * to itself.
 */
using CsCheck;
using Mirrane;

namespace Game.Tests.Foundation;

public class UriHelperTests
{
    /// <summary>
    /// The dot is escaped too, hex digits are lower case, and a character outside ASCII becomes its
    /// UTF-8 bytes, so é gives two escapes.
    /// </summary>
    [Theory]
    [InlineData("a.b c", "a%2eb%20c")]
    [InlineData("A-Z_0~", "A-Z_0~")]
    [InlineData("\u00e9", "%c3%a9")]
    [InlineData("+*/?", "%2b%2a%2f%3f")]
    [InlineData("", "")]
    public void EscapeKeepsOnlyTheUnreservedCharacters(string text, string escaped) =>
        Assert.Equal(escaped, UriHelper.Escape(text));

    [Fact]
    public void EscapeRefusesNull() =>
        Assert.Equal("toEscape", Assert.Throws<ArgumentNullException>(() => UriHelper.Escape(null!)).ParamName);

    /// <summary>
    /// The range stops just below the surrogates, since a lone surrogate has no UTF-8 form and
    /// could not come back unchanged.
    /// </summary>
    [Fact]
    public void EscapedTextUnescapesBackAndHoldsOnlySafeCharacters() =>
        Gen.String[Gen.Char['\0', '\uD7FF'], 0, 40].Sample(text =>
        {
            var escaped = UriHelper.Escape(text);
            Assert.Equal(text, Uri.UnescapeDataString(escaped));
            Assert.All(escaped, c => Assert.True(char.IsAsciiLetterOrDigit(c) || "%_~-".Contains(c)));
        });
}
