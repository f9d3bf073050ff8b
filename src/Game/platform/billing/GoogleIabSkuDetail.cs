/*
 * Holds one product read once from a JSON object, by the same GoogleIabJson rules as
 * GoogleIabProductDetail but with underscored keys for the micros and the currency code, and with
 * no base plan, offer or conversion to Product.
 */
using System.Globalization;
using System.Text.Json;

namespace Mirrane.Billing;

/// <summary>The older store product record, kept beside the product detail; no message of the plug-in carries it.</summary>
public sealed class GoogleIabSkuDetail
{
    public GoogleIabSkuDetail(JsonElement item)
    {
        ProductId = GoogleIabJson.Text(item, "productId");
        Type = GoogleIabJson.Text(item, "type");
        // The key "price" fills FormattedPrice; Price is worked out from the micros instead.
        FormattedPrice = GoogleIabJson.Text(item, "price");
        // One read gives both values: 4990000 yields "4.990000" and 4990000. Without the key Price
        // is null and the micros are 0.
        Price = GoogleIabJson.Units(item, "price_amount_micros", out var micros);
        PriceAmountMicros = micros;
        PriceCurrencyCode = GoogleIabJson.Text(item, "price_currency_code");
        Title = GoogleIabJson.Text(item, "title");
        Description = GoogleIabJson.Text(item, "description");
    }

    public string? ProductId { get; }

    public string? Type { get; }

    public string? Price { get; }

    public string? FormattedPrice { get; }

    public long PriceAmountMicros { get; }

    public string? PriceCurrencyCode { get; }

    public string? Title { get; }

    public string? Description { get; }

    public override string ToString() => string.Format(
        CultureInfo.InvariantCulture,
        "ProductId:{0}\nType:{1}\nPrice:{2}\nPriceAmountMicros:{3}\nPriceCurrencyCode:{4}\nTitle:{5}\nDescription:{6}",
        ProductId,
        Type,
        Price,
        PriceAmountMicros,
        PriceCurrencyCode,
        Title,
        Description);
}
