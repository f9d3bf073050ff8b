/*
 * Covers the lookup from a currency code to its symbol and number format through Currency.Resolve.
 * The Symbols table feeds one theory that compares each symbol as a list of hexadecimal code
 * points, and the other tests take the edges: codes without a symbol, an empty or missing code,
 * and the formatters for roubles and yen. Code points are used in place of the characters because
 * some symbols end in the invisible right-to-left mark U+200F, and others look alike, such as
 * U+00A5 for CNY and U+FFE5 for JPY.
 */
using System.Globalization;
using Mirrane.Billing;

namespace Game.Tests.Platform.Billing;

/// <summary>The currency table of 96 codes, each symbol checked by its code points, and the formats found from the culture tables.</summary>
public sealed class CurrencyTests
{
    /// <summary>Each code with its symbol's code points; GEL and RON have none and resolve as codes outside the table.</summary>
    public static TheoryData<string, string> Symbols => new()
    {
        { "AED", "U+062F U+002E U+0625 U+002E U+200F" },
        { "AFN", "U+060B" },
        { "ALL", "U+004C U+0065 U+006B U+00EB" },
        { "AMD", "U+0564 U+0580 U+002E" },
        { "ARS", "U+0024" },
        { "AUD", "U+0024" },
        { "AZN", "U+006D U+0061 U+006E U+002E" },
        { "BAM", "U+004B U+004D" },
        { "BDT", "U+09F3" },
        { "BGN", "U+043B U+0432 U+002E" },
        { "BHD", "U+062F U+002E U+0628 U+002E U+200F" },
        { "BOB", "U+0042 U+0073" },
        { "BRL", "U+0052 U+0024" },
        { "BYR", "U+0440 U+002E" },
        { "BZD", "U+0024" },
        { "CAD", "U+0024" },
        { "CHF", "U+0043 U+0048 U+0046" },
        { "CLP", "U+0024" },
        { "CNY", "U+00A5" },
        { "COP", "U+0024" },
        { "CRC", "U+20A1" },
        { "CZK", "U+004B U+010D" },
        { "DKK", "U+006B U+0072" },
        { "DOP", "U+0024" },
        { "DZD", "U+062F U+002E U+062C U+002E U+200F" },
        { "EGP", "U+062C U+002E U+0645 U+002E U+200F" },
        { "ETB", "U+1265 U+122D" },
        { "EUR", "U+20AC" },
        { "GBP", "U+00A3" },
        { "GEL", "" },
        { "GTQ", "U+0051" },
        { "HKD", "U+0024" },
        { "HNL", "U+004C" },
        { "HRK", "U+006B U+006E" },
        { "HUF", "U+0046 U+0074" },
        { "IDR", "U+0052 U+0070" },
        { "ILS", "U+20AA" },
        { "INR", "U+20B9" },
        { "IQD", "U+062F U+002E U+0639 U+002E U+200F" },
        { "IRR", "U+0631 U+06CC U+0627 U+0644" },
        { "ISK", "U+006B U+0072" },
        { "JMD", "U+0024" },
        { "JOD", "U+062F U+002E U+0623 U+002E U+200F" },
        { "JPY", "U+FFE5" },
        { "KES", "U+004B U+0073 U+0068" },
        { "KHR", "U+17DB" },
        { "KRW", "U+20A9" },
        { "KWD", "U+062F U+002E U+0643 U+002E U+200F" },
        { "KZT", "U+20B8" },
        { "LAK", "U+20AD" },
        { "LBP", "U+0644 U+002E U+0644 U+002E U+200F" },
        { "LKR", "U+0DBB U+0DD4 U+002E" },
        { "LTL", "U+004C U+0074" },
        { "LYD", "U+062F U+002E U+0644 U+002E U+200F" },
        { "MAD", "U+062F U+002E U+0645 U+002E U+200F" },
        { "MKD", "U+0434 U+0435 U+043D" },
        { "MOP", "U+004D U+004F U+0050 U+0024" },
        { "MXN", "U+0024" },
        { "MYR", "U+0052 U+004D" },
        { "NGN", "U+20A6" },
        { "NIO", "U+0043 U+0024" },
        { "NOK", "U+006B U+0072" },
        { "NPR", "U+0928 U+0947 U+0930 U+0942" },
        { "NZD", "U+0024" },
        { "OMR", "U+0631 U+002E U+0639 U+002E U+200F" },
        { "PAB", "U+0042 U+002F U+002E" },
        { "PEN", "U+0053 U+002F U+002E" },
        { "PHP", "U+20B1" },
        { "PKR", "U+0052 U+0073" },
        { "PLN", "U+007A U+0142" },
        { "PYG", "U+20B2" },
        { "QAR", "U+0631 U+002E U+0642 U+002E U+200F" },
        { "RON", "" },
        { "RSD", "U+0064 U+0069 U+006E U+002E" },
        { "RUB", "U+0440 U+0443 U+0431 U+002E" },
        { "RUR", "U+0440 U+002E" },
        { "RWF", "U+0052 U+0046" },
        { "SAR", "U+0631 U+002E U+0633 U+002E U+200F" },
        { "SEK", "U+006B U+0072" },
        { "SGD", "U+0024" },
        { "SYP", "U+0644 U+002E U+0633 U+002E U+200F" },
        { "THB", "U+0E3F" },
        { "TJS", "U+0441 U+043E U+043C" },
        { "TND", "U+062F U+002E U+062A U+002E U+200F" },
        { "TRL", "U+0054 U+004C" },
        { "TRY", "U+20BA" },
        { "TTD", "U+0024" },
        { "TWD", "U+004E U+0054 U+0024" },
        { "UAH", "U+20B4" },
        { "USD", "U+0024" },
        { "UYU", "U+0024" },
        { "UZS", "U+0073 U+006F U+02BB U+006D" },
        { "VEF", "U+0042 U+0073 U+002E" },
        { "VND", "U+20AB" },
        { "YER", "U+0631 U+002E U+064A U+002E U+200F" },
        { "ZAR", "U+0052" },
    };

    /// <summary>
    /// Runs once for each row of Symbols. The rows with an empty second column pass because an
    /// empty symbol has no characters to list, so the joined text is empty too.
    /// </summary>
    [Theory]
    [MemberData(nameof(Symbols))]
    public void EachCodeResolvesToItsSymbol(string code, string codePoints)
    {
        var currency = Currency.Resolve(code);

        Assert.Equal(code, currency.Code);
        // Turns each character into four hexadecimal digits with the U+ prefix: the symbol of BRL
        // has the characters 0x52 and 0x24 and becomes "U+0052 U+0024". It works on UTF-16 units,
        // so a symbol above U+FFFF would be listed as two surrogates; the table has none.
        Assert.Equal(codePoints, string.Join(" ", currency.Symbol.Select(static c => ((int)c).ToString("X4", CultureInfo.InvariantCulture)).Select(static x => "U+" + x)));
    }

    /// <summary>
    /// Counts the rows of the test's own table, so a row lost from it fails here. A code added to
    /// Currency alone would not be noticed.
    /// </summary>
    [Fact]
    public void TheTableHoldsNinetySixCodes() => Assert.Equal(96, Symbols.Count);

    /// <summary>
    /// Three ways to have no symbol: GEL is listed without one, XYZ is not listed, and "jpy" shows
    /// that matching is case-sensitive, since "JPY" does have a symbol. The code comes back as it
    /// was given, not in upper case.
    /// </summary>
    [Theory]
    [InlineData("GEL")]
    [InlineData("XYZ")]
    [InlineData("jpy")]
    public void ACodeWithoutASymbolGetsTheDefaultOfTheOneArgumentForm(string code)
    {
        var currency = Currency.Resolve(code);

        Assert.Equal((code, string.Empty), (currency.Code, currency.Symbol));
    }

    [Fact]
    public void AnEmptyOrMissingCodeGivesTheDefaultItself()
    {
        var fallback = new Currency("D", "d");

        // Same requires the very object passed in, not an equal copy. With nothing to look up, the
        // default's own code "D" is kept, unlike an unknown code, which keeps its own text.
        Assert.Same(fallback, Currency.Resolve(string.Empty, fallback));
        Assert.Same(fallback, Currency.Resolve(null, fallback));
    }

    [Fact]
    public void TheOldRoubleFormatsAsTheNewOneAndAFormatIsKept()
    {
        var rur = Currency.Resolve("RUR").Formatter;
        var rub = Currency.Resolve("RUB").Formatter;

        // Both codes must share one formatter object, so building an equal one for each code or
        // each call would fail. Their symbols still differ: RUR has U+0440 U+002E, while RUB has
        // U+0440 U+0443 U+0431 U+002E.
        Assert.Same(rub, rur);
        Assert.Equal(2, rub.CurrencyDecimalDigits);
    }

    /// <summary>
    /// The invariant culture's currency format has two decimals, so zero shows that a format
    /// specific to the yen was found and not that general one.
    /// </summary>
    [Fact]
    public void TheYenFormatsWithNoDecimals() => Assert.Equal(0, Currency.Resolve("JPY").Formatter.CurrencyDecimalDigits);
}
