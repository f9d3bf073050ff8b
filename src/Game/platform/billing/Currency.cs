using System.Collections.Concurrent;
using System.Collections.Frozen;
using System.Globalization;
using Engine;

namespace Mirrane.Billing;

/// <summary>A currency code with the symbol the billing engine shows for it, and the number format of a culture that uses it.</summary>
public sealed class Currency
{
    // The symbols of the 96 codes the engine knows; right-to-left symbols end in a right-to-left mark.
    private static readonly FrozenDictionary<string, string> CurrencySymbolMap = new Dictionary<string, string>(StringComparer.Ordinal)
    {
        ["AED"] = "\u062F.\u0625.\u200F",
        ["AFN"] = "\u060B",
        ["ALL"] = "Lek\u00EB",
        ["AMD"] = "\u0564\u0580.",
        ["ARS"] = "$",
        ["AUD"] = "$",
        ["AZN"] = "man.",
        ["BAM"] = "KM",
        ["BDT"] = "\u09F3",
        ["BGN"] = "\u043B\u0432.",
        ["BHD"] = "\u062F.\u0628.\u200F",
        ["BOB"] = "Bs",
        ["BRL"] = "R$",
        ["BYR"] = "\u0440.",
        ["BZD"] = "$",
        ["CAD"] = "$",
        ["CHF"] = "CHF",
        ["CLP"] = "$",
        ["CNY"] = "\u00A5",
        ["COP"] = "$",
        ["CRC"] = "\u20A1",
        ["CZK"] = "K\u010D",
        ["DKK"] = "kr",
        ["DOP"] = "$",
        ["DZD"] = "\u062F.\u062C.\u200F",
        ["EGP"] = "\u062C.\u0645.\u200F",
        ["ETB"] = "\u1265\u122D",
        ["EUR"] = "\u20AC",
        ["GBP"] = "\u00A3",
        ["GEL"] = "",
        ["GTQ"] = "Q",
        ["HKD"] = "$",
        ["HNL"] = "L",
        ["HRK"] = "kn",
        ["HUF"] = "Ft",
        ["IDR"] = "Rp",
        ["ILS"] = "\u20AA",
        ["INR"] = "\u20B9",
        ["IQD"] = "\u062F.\u0639.\u200F",
        ["IRR"] = "\u0631\u06CC\u0627\u0644",
        ["ISK"] = "kr",
        ["JMD"] = "$",
        ["JOD"] = "\u062F.\u0623.\u200F",
        ["JPY"] = "\uFFE5",
        ["KES"] = "Ksh",
        ["KHR"] = "\u17DB",
        ["KRW"] = "\u20A9",
        ["KWD"] = "\u062F.\u0643.\u200F",
        ["KZT"] = "\u20B8",
        ["LAK"] = "\u20AD",
        ["LBP"] = "\u0644.\u0644.\u200F",
        ["LKR"] = "\u0DBB\u0DD4.",
        ["LTL"] = "Lt",
        ["LYD"] = "\u062F.\u0644.\u200F",
        ["MAD"] = "\u062F.\u0645.\u200F",
        ["MKD"] = "\u0434\u0435\u043D",
        ["MOP"] = "MOP$",
        ["MXN"] = "$",
        ["MYR"] = "RM",
        ["NGN"] = "\u20A6",
        ["NIO"] = "C$",
        ["NOK"] = "kr",
        ["NPR"] = "\u0928\u0947\u0930\u0942",
        ["NZD"] = "$",
        ["OMR"] = "\u0631.\u0639.\u200F",
        ["PAB"] = "B/.",
        ["PEN"] = "S/.",
        ["PHP"] = "\u20B1",
        ["PKR"] = "Rs",
        ["PLN"] = "z\u0142",
        ["PYG"] = "\u20B2",
        ["QAR"] = "\u0631.\u0642.\u200F",
        ["RON"] = "",
        ["RSD"] = "din.",
        ["RUB"] = "\u0440\u0443\u0431.",
        ["RUR"] = "\u0440.",
        ["RWF"] = "RF",
        ["SAR"] = "\u0631.\u0633.\u200F",
        ["SEK"] = "kr",
        ["SGD"] = "$",
        ["SYP"] = "\u0644.\u0633.\u200F",
        ["THB"] = "\u0E3F",
        ["TJS"] = "\u0441\u043E\u043C",
        ["TND"] = "\u062F.\u062A.\u200F",
        ["TRL"] = "TL",
        ["TRY"] = "\u20BA",
        ["TTD"] = "$",
        ["TWD"] = "NT$",
        ["UAH"] = "\u20B4",
        ["USD"] = "$",
        ["UYU"] = "$",
        ["UZS"] = "so\u02BBm",
        ["VEF"] = "Bs.",
        ["VND"] = "\u20AB",
        ["YER"] = "\u0631.\u064A.\u200F",
        ["ZAR"] = "R",
    }.ToFrozenDictionary(StringComparer.Ordinal);

    // Found once per code and loop: walking every culture is slow; executors on plug-in threads may ask too.
    private static readonly LoopShared<ConcurrentDictionary<string, NumberFormatInfo>> CurrencyNumberFormat =
        new(LoopScope.Application, static () => new ConcurrentDictionary<string, NumberFormatInfo>(StringComparer.Ordinal));

    private NumberFormatInfo? _formatter;

    public Currency(string code, string symbol)
    {
        Code = code;
        Symbol = symbol;
    }

    public string Code { get; }

    public string Symbol { get; }

    /// <summary>The number format of a culture whose region pays in this currency, else the current culture's.</summary>
    public NumberFormatInfo Formatter => _formatter ??= GetCurrencyFormatProviderSymbolDecimals(Code);

    /// <summary>The currency of the code, or one with an empty symbol for a code outside the table.</summary>
    public static Currency Resolve(string currencyCode) => Resolve(currencyCode, new Currency(currencyCode, string.Empty));

    /// <summary>The currency of the code, or <paramref name="defaultValue"/> for a missing code, one outside the table or one without a symbol.</summary>
    public static Currency Resolve(string? currencyCode, Currency defaultValue) =>
        !string.IsNullOrEmpty(currencyCode) && CurrencySymbolMap.TryGetValue(currencyCode, out var symbol) && symbol.Length > 0
            ? new Currency(currencyCode, symbol)
            : defaultValue;

    private static NumberFormatInfo GetCurrencyFormatProviderSymbolDecimals(string? currencyCode)
    {
        if (currencyCode is null)
        {
            return CultureInfo.CurrentCulture.NumberFormat;
        }

        var code = currencyCode switch
        {
            "RUR" => "RUB",
            "TRL" => "TRY",
            _ => currencyCode,
        };
        if (code.Length == 0)
        {
            return CultureInfo.CurrentCulture.NumberFormat;
        }

        return CurrencyNumberFormat.Value.GetOrAdd(code, static wanted => FindFormat(wanted) ?? CultureInfo.CurrentCulture.NumberFormat);
    }

    private static NumberFormatInfo? FindFormat(string code)
    {
        var wanted = code.ToLowerInvariant();
        foreach (var culture in CultureInfo.GetCultures(CultureTypes.SpecificCultures))
        {
            RegionInfo region;
            try
            {
                region = new RegionInfo(culture.Name);
            }
            catch (ArgumentException)
            {
                // A culture without a region of its own pays in no currency.
                continue;
            }

            if (region.ISOCurrencySymbol.ToLowerInvariant() == wanted)
            {
                return culture.NumberFormat;
            }
        }

        return null;
    }
}
