using System.Globalization;
using System.Text.Json;

namespace Mirrane.Billing;

/// <summary>One store product as the billing plug-in reports it; the price in units comes from the micros.</summary>
public sealed class GoogleIabProductDetail
{
    /// <exception cref="FormatException">"priceAmountMicros" holds a value that converts to no number.</exception>
    public GoogleIabProductDetail(JsonElement item)
    {
        ProductId = GoogleIabJson.Text(item, "productId");
        Type = GoogleIabJson.Text(item, "type");
        FormattedPrice = GoogleIabJson.Text(item, "price");
        Price = GoogleIabJson.Units(item, "priceAmountMicros", out var micros);
        PriceAmountMicros = micros;
        PriceCurrencyCode = GoogleIabJson.Text(item, "priceCurrencyCode");
        Title = GoogleIabJson.Text(item, "title");
        Description = GoogleIabJson.Text(item, "description");
        BasePlanId = GoogleIabJson.Text(item, "basePlanId");
        OfferId = GoogleIabJson.Text(item, "offerId");
    }

    public string? ProductId { get; }

    public string? Type { get; }

    public string? Price { get; }

    public string? FormattedPrice { get; }

    public long PriceAmountMicros { get; }

    public string? PriceCurrencyCode { get; }

    public string? Title { get; }

    public string? Description { get; }

    public string? BasePlanId { get; }

    public string? OfferId { get; }

    /// <summary>The engine's record of this product, with the currency its code resolves to.</summary>
    public Product ToProduct() =>
        new(ProductId ?? string.Empty, Type, Title, Description, Price, FormattedPrice, Currency.Resolve(PriceCurrencyCode ?? string.Empty), BasePlanId, OfferId);

    public override string ToString() => string.Format(
        CultureInfo.InvariantCulture,
        "ProductId:{0}\nType:{1}\nPrice:{2}\nPriceAmountMicros:{3}\nPriceCurrencyCode:{4}\nTitle:{5}\nDescription:{6}\nBasePlanId:{7}\nOfferId:{8}",
        ProductId,
        Type,
        Price,
        PriceAmountMicros,
        PriceCurrencyCode,
        Title,
        Description,
        BasePlanId,
        OfferId);
}
