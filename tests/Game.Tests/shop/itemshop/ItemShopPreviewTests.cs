/*
 * Covers what the player sees between tapping a product and confirming it: the bulk range, the
 * changes in tickets and medals, and which dialog opens. The constructor opens the item tables
 * with a fixed bulk maximum, and each test sets the player's funds with Holding before it asks
 * ItemShopDM for a preview or a route. Results come back at once, either as a preview object or
 * through callbacks, so nothing here waits. Texts are compared as their key followed by the
 * arguments, which shows exactly which numbers were passed.
 */
using Tolvane.DM;
using Tolvane.DM.Dbapi;

using Game.Tests.Shop.Item;
using static Game.Tests.Shop.ItemShop.ItemShopFixture;

namespace Game.Tests.Shop.ItemShop;

/// <summary>The bulk range and warnings, the ticket change lines, the routing of a tap and an unroutable purchase.</summary>
public sealed class ItemShopPreviewTests : ItemTest
{
    /// <summary>
    /// Written into the constants and also used in the expectations, so the cases don't depend on
    /// the value the shared constants carry.
    /// </summary>
    private const int BulkMax = 50;

    public ItemShopPreviewTests()
    {
        OpenItems(WithBulkMax(), Tables());
        OpenTexts(Db);
    }

    /// <summary>
    /// Stock is the smallest of four bounds: gold divided by price, the stock left, the bulk
    /// maximum, and the room below the cap divided by the pieces per unit. With 250 gold at price
    /// 100 it is 2, so asking for 3 is not payable. Holding 997 pieces leaves room for 3, which
    /// gives 3 units of one piece but none of five. A price of 0 puts no bound on funds, so the
    /// maximum applies. When stock is 0 the minimum is 0 as well.
    /// </summary>
    public static TheoryData<BulkCase> BulkCases =>
    [
        new("two affordable", Gold: 250, Price: 100, Left: null, ContentAmount: 1, Pieces: 0, Amount: 2, Stock: 2, Min: 1, Payable: true, Warning: string.Empty),
        new("three not affordable", 250, 100, null, 1, 0, 3, 2, 1, false, string.Empty),
        new("amount at the room below the cap", 1000, 1, null, 1, 997, 3, 3, 1, true, "ui_Shop_BulkItemNotAddMaxHaveMessage"),
        new("funds short", 50, 100, null, 1, 0, 1, 0, 0, false, "ui_Shop_BulkItemCostLackMessage|<g>"),
        new("no room below the cap", 1000, 1, null, 5, 997, 1, 0, 0, false, "ui_Shop_BulkItemMaxHaveAmount"),
        new("holdings above the cap", 1000, 1, null, 1, 1200, 1, 0, 0, false, "ui_Shop_BulkItemMaxHaveAmount"),
        new("stock bound", 1000, 1, 4, 1, 0, 4, 4, 1, true, string.Empty),
        new("bulk maximum", 100000, 1, null, 1, 0, BulkMax, BulkMax, 1, true, $"ui_Shop_BulkItemMaxBuyAmount|{BulkMax}"),
        new("free product", 0, 0, null, 1, 0, 1, BulkMax, 1, true, string.Empty),
    ];

    [Theory]
    [MemberData(nameof(BulkCases))]
    public void TheBulkRangeIsBoundByFundsStockMaximumAndRoomBelowTheCap(BulkCase c)
    {
        ArgumentNullException.ThrowIfNull(c);
        Holding(gold: c.Gold, pieces: c.Pieces);
        var product = Medal(price: c.Price, amount: c.ContentAmount);
        // The flag and the amount are set together: a case without Left describes an unlimited
        // product, not one with nothing left.
        product.IsTotalLimitedSale = c.Left is not null;
        product.LimitedRemainingAmount = c.Left;

        var preview = ItemShopDM.GetBulkProductPreview(new ItemShopDM.ItemShopProduct(product), c.Amount);

        // The name stands on both sides, so it can't change the result but appears in the failure
        // message.
        Assert.Equal((c.Name, c.Stock, c.Min, c.Payable, c.Warning), (c.Name, preview.ProductStock, preview.PurchasableMin, preview.IsPayable, preview.WarningMessage));
    }

    [Fact]
    public void TheBulkTextsMultiplyTheContentAndShowTheStock()
    {
        Holding(gold: 1000);
        var product = Medal(price: 10, amount: 2);
        product.IsTotalLimitedSale = true;
        product.LimitedRemainingAmount = 4;

        var preview = ItemShopDM.GetBulkProductPreview(new ItemShopDM.ItemShopProduct(product), 3);

        // Three units of two pieces give 6. The next text shows the chosen 3 against a stock of 4,
        // where the amount left is tighter than the 100 units the gold would pay for. The single
        // cost and amount stay per unit.
        Assert.Equal("m_shop_product_multi_preview_item_list|<piece>|piece|6|content_unlock_unit", preview.ItemListMessage);
        Assert.Equal("ui_Shop_BulkItemAmountMessageTemplate|3|4", preview.AmountMessage);
        Assert.Equal((10, 2), (preview.OneCost, preview.OneProductAmount));
    }

    /// <summary>
    /// Numbers are free tickets, paid tickets and price. With 3 free and 10 paid at price 5, the
    /// free ones drop to 0 and the paid ones cover the other 2, leaving 8, both coloured. With 10
    /// free, only they fall and the paid 10 stays plain. A product that accepts only paid tickets
    /// leaves the free 3 alone and takes all 5 from the paid ones.
    /// </summary>
    public static TheoryData<ShopBuyType, int, int, int, string, string> TicketCases => new()
    {
        { ShopBuyType.SuitPremiereTicket, 3, 10, 5, "ui_View_ItemShop_PremiereSuitTicketDetailChangeElement_After_Free|NagativeStringColor|0", "ui_View_ItemShop_PremiereSuitTicketDetailChangeElement_After_Billing|NagativeStringColor|8" },
        { ShopBuyType.SuitPremiereTicket, 10, 10, 5, "ui_View_ItemShop_PremiereSuitTicketDetailChangeElement_After_Free|NagativeStringColor|5", "10" },
        { ShopBuyType.BillingSuitPremiereTicket, 3, 10, 5, "3", "ui_View_ItemShop_PremiereSuitTicketDetailChangeElement_After_Billing|NagativeStringColor|5" },
    };

    [Theory]
    [MemberData(nameof(TicketCases))]
    public void FreeTicketsAreSpentFirstUnlessOnlyPaidOnesPayAndAFallenPartIsColoured(ShopBuyType buyType, int free, int paid, int price, string freeAfter, string paidAfter)
    {
        Holding(freeTickets: free, paidTickets: paid);
        ItemShopDM.ProductSuitItemPreview? preview = null;

        // Shortage and failure end the test at once, so reaching the assertions means the
        // confirmation callback ran and filled the preview.
        ItemShopDM.CheckSuitItemDialog(new ItemShopDM.ItemShopProduct(Suit(1, buyType: buyType, price: price)), () => Assert.Fail("shortage"), confirmed => preview = confirmed, failure => Assert.Fail(failure.Message));

        Assert.Equal($"ui_View_ItemShop_PremiereSuitTicketDetailChangeElement_After|{freeAfter}|{paidAfter}", preview!.PremiereSuitTicketDetailChangeElement!.AfterText);
        Assert.Equal("ui_View_ItemShop_PremiereSuitTicket_Note", preview.NoteMessage);
    }

    /// <summary>
    /// Products are given as functions because xUnit reads theory data before the test's
    /// constructor runs; this way they are built once the tables are open and the funds set. The
    /// cases sit on the edges: 99 medals miss a price of 100, 2 free and 2 paid tickets miss 5
    /// while 2 and 3 meet it, and 9 free tickets don't help where only paid ones count. Goods go to
    /// the bulk dialog even with nothing held.
    /// </summary>
    public static TheoryData<string, Func<ShopDM.IShopProduct>, int, int, int, int, string> Routes => new()
    {
        // case, product, gold, stamps, free tickets, paid tickets, outcome
        { "medal goods", () => new ItemShopDM.ItemShopProduct(Medal()), 0, 0, 0, 0, "bulk" },
        { "piece goods", () => new ItemShopDM.ItemShopProduct(Goods(ShopBuyType.ContentUnlock, contents: Content(ItemType.Medal, 1))), 0, 0, 0, 0, "bulk" },
        { "collect goods", () => new ItemShopDM.ItemShopProduct(Goods(ShopBuyType.Collect, contents: Content(ItemType.ContentUnlock, 1))), 0, 0, 0, 0, "bulk" },
        { "medal background paid", () => new ItemShopDM.ItemShopProduct(Medal(price: 100, backgroundId: PlainBackground)), 100, 0, 0, 0, "background" },
        { "medal background short", () => new ItemShopDM.ItemShopProduct(Medal(price: 100, backgroundId: PlainBackground)), 99, 0, 0, 0, "m_shop_dont_have_enough_medal|<g>" },
        { "collect background short", () => new ItemShopDM.ItemShopProduct(Goods(ShopBuyType.Collect, price: 10, contents: Content(ItemType.BackgroundImage, 1, PlainBackground))), 0, 9, 0, 0, "m_shop_dont_have_enough_medal|<stamp>" },
        { "premiere suit short", () => new ItemShopDM.ItemShopProduct(Suit(1, price: 5)), 0, 0, 2, 2, "shortage" },
        { "premiere suit paid", () => new ItemShopDM.ItemShopProduct(Suit(1, price: 5)), 0, 0, 2, 3, "suit" },
        { "paid premiere suit with free tickets only", () => new ItemShopDM.ItemShopProduct(Suit(1, price: 5, buyType: ShopBuyType.BillingSuitPremiereTicket)), 0, 0, 9, 4, "shortage" },
        { "special suit paid", () => new ItemShopDM.ItemShopProduct(Suit(1, price: 2, buyType: ShopBuyType.Collect)), 0, 2, 0, 0, "suit" },
        { "special suit short", () => new ItemShopDM.ItemShopProduct(Suit(1, price: 2, buyType: ShopBuyType.Collect)), 0, 1, 0, 0, "m_shop_suit_dont_have_enough_item|<stamp>|stamp" },
    };

    [Theory]
    [MemberData(nameof(Routes))]
    public void ATapLeadsToExactlyOneConfirmationOrFailure(string name, Func<ShopDM.IShopProduct> product, int gold, int stamps, int free, int paid, string outcome)
    {
        Holding(gold: gold, stamps: stamps, freeTickets: free, paidTickets: paid);
        var outcomes = new List<string>();
        var tapped = product();

        // The suit callback passes the same product on to the suit check, so a suit's final
        // outcome lands in the same list as the direct ones.
        ItemShopDM.CheckItemDialog(
            tapped,
            () => outcomes.Add("background"),
            () => outcomes.Add("bulk"),
            () => ItemShopDM.CheckSuitItemDialog(tapped, () => outcomes.Add("shortage"), _ => outcomes.Add("suit"), failure => outcomes.Add(failure.Message)),
            failure => outcomes.Add(failure.Message));

        // Joining the outcomes makes a second callback, or none, fail as clearly as a wrong one.
        Assert.Equal($"{name}: {outcome}", $"{name}: {string.Join(", ", outcomes)}");
    }

    [Fact]
    public void TheBackgroundPreviewShowsTheMedalsBeforeAndAfter()
    {
        Holding(gold: 150);

        var preview = ItemShopDM.GetProductPreview(new ItemShopDM.ItemShopProduct(Medal(price: 100, backgroundId: PlainBackground)));

        // 150 medals less the price of 100 leave 50, and the lower amount takes the coloured text
        // while the one before stays plain.
        Assert.Equal(("<gold>", "ui_View_Shop_MedalChangeElement_1|150", "ui_View_Shop_MedalChangeElement_2|NagativeStringColor|50"),
            (preview.BillingChangeElement!.Element, preview.BillingChangeElement.BeforeText, preview.BillingChangeElement.AfterText));
        Assert.Equal("ui_View_Shop_ProductPreview_1|m_shop_medal_unite|<g>|100|medal_unit|medal1", preview.Confirmation);
    }

    [Fact]
    public void AProductThatCannotBeRoutedFailsWithAFlaglessError()
    {
        Holding();
        ShopDM.PurchaseError? refused = null;
        var suit = new ItemShopDM.ItemShopProduct(Suit(1));

        // A suit has no route through the bulk purchase. The error must come back before the call
        // returns, since the flags are read right after it.
        ItemShopDM.BulkBuy(1, suit, _ => Assert.Fail("bought"), error => refused = error, null, null);

        // Both flags have to be false, so the refusal is not reported as an ended or sold-out
        // sale.
        Assert.False(refused!.IsSaleEnd || refused.NoRemainingAmount);
    }

    /// <summary>
    /// Takes the shared constants and replaces only the bulk maximum, so the tables open with their
    /// other values unchanged.
    /// </summary>
    private static Dictionary<Tolvane.DM.Dbapi.ConstantInt, int> WithBulkMax()
    {
        var constants = Constants();
        constants[ConstantInt.ItemShopBulkBuyMaxAmount] = BulkMax;
        return constants;
    }

    /// <summary>One bulk case: the gold held, the price, the stock left, the pieces per unit and held, the amount chosen, and the range expected.</summary>
    public sealed record BulkCase(string Name, int Gold, int Price, int? Left, int ContentAmount, int Pieces, int Amount, int Stock, int Min, bool Payable, string Warning)
    {
        /// <summary>
        /// Test runners show this text for a case, so it is kept to the name.
        /// </summary>
        public override string ToString() => Name;
    }
}
