/*
 * Copies the bridge's key-value record of a store product into a read-only object, keeping the
 * texts as delivered. The price is the one value that is converted and checked, because it may
 * arrive as a binary double and is kept as a decimal.
 */
using System.Globalization;

namespace Mirrane.Billing;

/// <summary>A StoreKit product record as the bridge delivers it.</summary>
public sealed class AppleStoreKitProduct
{
    private static readonly ILogger Log = Logger.Get(typeof(AppleStoreKitProduct));

    public AppleStoreKitProduct(IReadOnlyDictionary<string, object?> map)
    {
        ArgumentNullException.ThrowIfNull(map);
        LocalizedDescription = StoreKitMap.Text(map, "localizedDescription");
        LocalizedTitle = StoreKitMap.Text(map, "localizedTitle");
        FormattedPrice = StoreKitMap.Text(map, "formattedPrice");
        CurrencyCode = StoreKitMap.Text(map, "currencyCode");
        CurrencySymbol = StoreKitMap.Text(map, "currencySymbol");
        CountryCode = StoreKitMap.Text(map, "countryCode");
        ProductIdentifier = StoreKitMap.Text(map, "productIdentifier");
        // A missing or null price leaves Price at 0, the same value a rejected price gets.
        if (map.TryGetValue("price", out var price) && price is not null)
        {
            Price = Convert.ToDecimal(price, CultureInfo.InvariantCulture);
            // Converting a double to decimal keeps about 15 significant digits, so converting back
            // shows whether anything was lost. 0.99 survives; 0.30000000000000004 becomes 0.3 and
            // is rejected. Prices of other types skip this check.
            if (price is double given && (double)Price != given)
            {
                // Seventeen digits tell any two different doubles apart, so the log shows even a
                // difference in the last place.
                Log.Error(string.Format(CultureInfo.InvariantCulture, "invalid price double:{0}, decimal:{1}", given.ToString("G17", CultureInfo.InvariantCulture), ((double)Price).ToString("G17", CultureInfo.InvariantCulture)));
                Price = 0;
            }
        }
    }

    public string? LocalizedDescription { get; }

    public string? LocalizedTitle { get; }

    public decimal Price { get; }

    public string? FormattedPrice { get; }

    public string? CurrencyCode { get; }

    public string? CurrencySymbol { get; }

    public string? CountryCode { get; }

    public string? ProductIdentifier { get; }

    public override string ToString() => string.Format(
        CultureInfo.InvariantCulture,
        "LocalizedDescription:{0}\nLocalizedTitle:{1}\nPrice:{2}\nFormattedPrice:{3}\nCurrencyCode:{4}\nCurrencySymbol:{5}\nCountryCode:{6}\nProductIdentifier:{7}",
        LocalizedDescription,
        LocalizedTitle,
        Price,
        FormattedPrice,
        CurrencyCode,
        CurrencySymbol,
        CountryCode,
        ProductIdentifier);
}
