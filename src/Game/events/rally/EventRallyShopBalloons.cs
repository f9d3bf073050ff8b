namespace Tolvane.DM;

/// <summary>
/// The balloons of a whole rally shop, as its list shows them: each product's cell asks through the shop. The shop keeps the earliest second at
/// which any product's texts may change; a frame before it hands back the products' arrays as they stand, without
/// asking each product. A product rebuilding its texts, through the shop or on its own, has the second looked for again.
/// </summary>
/// <remarks>Main thread only, as its products are.</remarks>
public sealed class EventRallyShopBalloons
{
    private readonly EventRallyShopProduct[] _products;
    private readonly string[][] _texts;

    /// <summary>Nothing changes before this second; the smallest value until the texts were first asked.</summary>
    private long _quietUntil = long.MinValue;

    /// <exception cref="InvalidOperationException">A product already belongs to another shop.</exception>
    public EventRallyShopBalloons(IEnumerable<EventRallyShopProduct> products)
    {
        ArgumentNullException.ThrowIfNull(products);
        _products = [.. products];
        _texts = new string[_products.Length][];
        for (var i = 0; i < _products.Length; i++)
        {
            _products[i].Join(this, i);
        }
    }

    /// <summary>The products in the shop's order, which is the order of the texts.</summary>
    public IReadOnlyList<EventRallyShopProduct> Products => _products;

    /// <summary>The first second at which some product's balloons may change; the smallest value while not yet known.</summary>
    public long QuietUntil => _quietUntil;

    /// <summary>Every product's balloons at <paramref name="now"/>, as <see cref="EventRallyShopProduct.GetBalloonTextList(long)"/> gives them, in the products' order.</summary>
    public ReadOnlySpan<string[]> GetBalloonTextLists(long now) => now < _quietUntil ? _texts : Refresh(now);

    /// <summary>A product's texts were rebuilt: what the shop holds may be stale.</summary>
    internal void Forget() => _quietUntil = long.MinValue;

    private string[][] Refresh(long now)
    {
        var until = long.MaxValue;
        for (var i = 0; i < _products.Length; i++)
        {
            _texts[i] = _products[i].GetBalloonTextList(now);
            until = Math.Min(until, _products[i].BalloonsHoldUntil);
        }

        // Set after the loop: the products rebuilt in it forgot the old second.
        _quietUntil = until;
        return _texts;
    }
}
