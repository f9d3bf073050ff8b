/*
 * Exercises the checks ItemShopDM makes before it sends a purchase, and confirms through the
 * server's received requests whether one went out. Products are built by hand from the sample's
 * facts, so a test can choose the remaining amount and the end of sale while id and price stay
 * those of the sample. A refusal reaches the error callback during the call itself, whereas a sent
 * purchase is answered later and has to be waited for. The outcomes gather in _outcomes and are
 * compared together with the requests received.
 */
using Game.Tests.Net;
using SampleFacts;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Wire = Wendrel.Structure;

namespace Game.Tests.Shop.ItemShop;

/// <summary>
/// The checks a purchase passes before it is sent, against the local server as the showcase player: the limits of
/// medal products held to the count, those of the other funds only to one left, and the end of sale.
/// </summary>
public sealed class ItemShopRuleTests : SampleMasterServerTest
{
    private readonly List<string> _outcomes = [];

    public ItemShopRuleTests()
    {
        OpenDictionary("shop");
        OpenDictionary("item");
    }

    /// <summary>
    /// Medal products compare the count with what remains: 3 of 3 is sent, 4 of 3 is refused.
    /// Collect and piece products are refused only at 0, so asking for two with one left is still
    /// sent.
    /// </summary>
    public static TheoryData<LimitCase> LimitCases =>
    [
        new("medal, as many as remain", ShopBuyType.Medal, Remaining: 3, Count: 3, Sent: true),
        new("medal, one more than remain", ShopBuyType.Medal, 3, 4, false),
        new("medal, none left", ShopBuyType.Medal, 0, 1, false),
        new("collect, one left, two asked", ShopBuyType.Collect, 1, 2, true),
        new("collect, none left", ShopBuyType.Collect, 0, 1, false),
        new("piece, one left, two asked", ShopBuyType.ContentUnlock, 1, 2, true),
        new("piece, none left", ShopBuyType.ContentUnlock, 0, 1, false),
    ];

    [Theory]
    [MemberData(nameof(LimitCases))]
    public void ALimitedSaleIsRefusedUnsentOnlyWhenTooFewRemain(LimitCase c)
    {
        ArgumentNullException.ThrowIfNull(c);
        LogInAsShowcase();
        var (product, path) = Limited(c.BuyType, c.Remaining);

        ItemShopDM.BulkBuy(c.Count, product, message => _outcomes.Add("bought"), error => _outcomes.Add(error.NoRemainingAmount ? "no remaining" : "other"), null, null);
        // Only a sent purchase needs waiting for; a refused one has already added its outcome.
        if (c.Sent)
        {
            WaitFor(() => _outcomes.Count > 0 || Reactions.Terminals > 0, "the purchase");
        }

        // Counting the requests on the path proves that a refusal happened on the client, since
        // the server must have received none.
        Assert.Equal((c.Name, c.Sent ? "bought" : "no remaining", c.Sent ? 1 : 0), (c.Name, string.Join(", ", _outcomes), Received(path).Count));
    }

    [Fact]
    public void ASaleIsRefusedAtItsEndAndWhenNotOnSaleNeverChecked()
    {
        LogInAsShowcase();
        var now = Wendrel.Clock.RequireTimestamp();
        // The end equals the current second, which pins the boundary: a sale is over at its end,
        // not one second after it.
        var ended = Medal(11, end: now);
        ended.IsDayLimitedSale = true;
        var notOnSale = Medal(11, end: null);
        // Nothing remains, but no sale flag is set, so neither the amount nor the end is looked at
        // and the purchase goes through.
        notOnSale.LimitedRemainingAmount = 0;

        ItemShopDM.Buy(new ItemShopDM.ItemShopProduct(ended), _ => _outcomes.Add("bought"), error => _outcomes.Add(error.IsSaleEnd ? "ended" : "other"), null, null);
        ItemShopDM.Buy(new ItemShopDM.ItemShopProduct(notOnSale), _ => _outcomes.Add("bought"), error => _outcomes.Add("other"), null, null);
        // Waits for a second outcome because the refusal of the ended sale already counts as the
        // first.
        WaitFor(() => _outcomes.Count > 1 || Reactions.Terminals > 0, "the purchase of the product not on sale");

        Assert.Equal(["ended", "bought"], _outcomes);
        Assert.Single(Received("/shop/purchaseByMedal"));
    }

    [Fact]
    public void WhileTheServerTimeIsUnknownTheEndOfSaleIsLeftToTheServer()
    {
        // An end at second 1 lies far in the past, so any comparison with a known time would
        // refuse the purchase.
        var product = Medal(11, end: 1);
        product.IsExistTimelimit = true;
        var refused = false;

        // Nobody is logged in, so a request that passed the checks fails at the sending, not at the clock.
        var sent = Record.Exception(() => ItemShopDM.Buy(new ItemShopDM.ItemShopProduct(product), _ => { }, _ => refused = true, null, null));

        // Confirms the precondition of the test: without a login no server time has been set.
        Assert.Null(Wendrel.Clock.Timestamp);
        Assert.False(refused);
        Assert.IsNotType<InvalidOperationException>(sent);
    }

    /// <summary>
    /// Returns the product with the path its fund is bought through, so the caller can look up the
    /// matching requests. The remaining amount is set on this local product only and doesn't change
    /// the server's own stock. No end of sale is set, which leaves the count as the only possible
    /// ground for refusal.
    /// </summary>
    private static (ShopDM.IShopProduct Product, string Path) Limited(ShopBuyType buyType, int remaining)
    {
        if (buyType == ShopBuyType.Medal)
        {
            var medal = Medal(14, end: null);
            medal.IsTotalLimitedSale = true;
            medal.LimitedRemainingAmount = remaining;
            return (new ItemShopDM.ItemShopProduct(medal), "/shop/purchaseByMedal");
        }

        var fact = buyType == ShopBuyType.Collect ? MedalShopFacts.Find(22)! : MedalShopFacts.Find(13)!;
        var goods = new Wire.ShopProduct
        {
            Id = fact.Id,
            Name = fact.Name,
            BuyType = buyType,
            BuyId = fact.PayId,
            Price = fact.Price,
            IsDayLimitedSale = true,
            LimitedRemainingAmount = remaining,
            Contents = [new Wire.ShopProductContent { Name = "piece", ItemType = ItemType.ContentUnlock, ItemId = 1, Amount = 1 }],
        };
        return (new ItemShopDM.ItemShopProduct(goods), buyType == ShopBuyType.Collect ? "/shop/purchaseByCollect" : "/shop/purchaseByContentUnlock");
    }

    /// <summary>The sample's medal product of the id as the wire brings it, without its sale flags.</summary>
    private static Wire.MedalShopProduct Medal(int id, long? end)
    {
        // The id has to exist among the sample's facts, as a missing one would fail on the next
        // access. For medal products the fact's PayId is the medal type, hence the cast below.
        var fact = MedalShopFacts.Find(id)!;
        return new()
        {
            Id = id,
            Name = fact.Name,
            ItemType = ItemType.ContentUnlock,
            ItemId = 1,
            Amount = 1,
            MedalType = (MedalType)fact.PayId,
            Price = fact.Price,
            SaleEndTime = end,
        };
    }

    /// <summary>One limit case: the fund, what remains, the count asked and whether the purchase is sent.</summary>
    public sealed record LimitCase(string Name, ShopBuyType BuyType, int Remaining, int Count, bool Sent)
    {
        public override string ToString() => Name;
    }
}
