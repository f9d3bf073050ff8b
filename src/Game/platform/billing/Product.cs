/*
 * Holds a product's texts, prices and currency for the game, fixed once constructed.
 * GoogleIabProductDetail.ToProduct fills every field from a store answer, while the shortest
 * constructor knows only an id. CurrencyCode and CurrencySymbol both go through a private property
 * that throws when no currency was given.
 */
using System.Globalization;

namespace Mirrane.Billing;

/// <summary>The store's record of one product: its texts, its price as the store gives it, and its currency.</summary>
public sealed class Product
{
    /// <summary>
    /// Null for a record built from an id alone or given no currency; members that need a value
    /// read it through Currency.
    /// </summary>
    private readonly Currency? _currency;

    public Product(string id, string? type, string? title, string? description, string? price, string? formattedPrice, Currency? currency)
        : this(id, type, title, description, price, formattedPrice, currency, null, null)
    {
    }

    public Product(
        string id, string? type, string? title, string? description, string? price, string? formattedPrice, Currency? currency, string? basePlanId, string? offerId)
    {
        Id = id;
        Type = type;
        Title = title;
        Description = description;
        Price = price;
        FormattedPrice = formattedPrice;
        _currency = currency;
        BasePlanId = basePlanId;
        OfferId = offerId;
    }

    /// <summary>A record that knows only its id.</summary>
    public Product(string id)
    {
        // Everything else stays null, so asking this record for its currency code or symbol
        // throws.
        Id = id;
    }

    public string Id { get; }

    public string? Type { get; }

    public string? Title { get; }

    public string? Description { get; }

    /// <summary>
    /// From ToProduct this is a number with six decimals, such as "4.990000", or null without
    /// micros.
    /// </summary>
    public string? Price { get; }

    public string? FormattedPrice { get; }

    public string? BasePlanId { get; }

    public string? OfferId { get; }

    /// <exception cref="InvalidOperationException">The record has no currency.</exception>
    public string CurrencyCode => Currency.Code;

    /// <exception cref="InvalidOperationException">The record has no currency.</exception>
    public string CurrencySymbol => Currency.Symbol;

    private Currency Currency => _currency ?? throw new InvalidOperationException($"The product '{Id}' has no currency.");

    /// <summary>
    /// Reads _currency directly, so a record without a currency prints empty values where the
    /// public properties would throw.
    /// </summary>
    public override string ToString() => string.Format(
        CultureInfo.InvariantCulture,
        "[Product: Id={0}, Type={1}, Title={2}, Description={3}, Price={4}, FormattedPrice={5}, CurrencyCode={6}, CurrencySymbol={7}, BasePlanId={8}, OfferId={9}]",
        Id,
        Type,
        Title,
        Description,
        Price,
        FormattedPrice,
        _currency?.Code,
        _currency?.Symbol,
        BasePlanId,
        OfferId);
}
