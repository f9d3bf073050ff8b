/*
 * Checks the bangle shop's data manager without its screen, through the calls a dialog would make:
 * fetch a list, choose a confirmation, preview an amount, then exchange. LogIn sets the points and
 * their date, and Fetch brings products from the local server; where a test needs particular
 * limits or contents, Goods and Content build a product by hand. The manager and the player state
 * are shared static state, so a test sets the points and present count it relies on before asking
 * for a preview. Answers arrive through callbacks, which AwaitAnswer turns into return values.
 */
using System.Text.Json.Nodes;
using Game.Tests.Net;
using SampleFacts;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Wire = Wendrel.Structure;

namespace Game.Tests.Shop.Memorial;

/// <summary>
/// The bangle shop's data manager on the builder's database against the local server: the tabs' products, the choice
/// of confirmation, the previews' limits and warnings, the exchange and its refusals, the points' expiry and dates.
/// </summary>
public sealed class MemorialBangleShopDMTests : SampleMasterServerTest
{
    public MemorialBangleShopDMTests() => OpenDictionaries(["memorial_bangle_shop", "item", "shop"]);

    [Fact]
    public void TheTabsListTheirProductsWithDescriptionsPicturesAndBalloonsAndAQueryAloneSendsNothing()
    {
        LogIn(1000);

        var cards = Fetch(MemorialBangleShopProductCategory.Card);
        var goods = Fetch(MemorialBangleShopProductCategory.Other);

        Assert.Equal([(1, true), (2, false), (3, false), (4, false)], cards.Select(product => (product.Id, product.IsAcquired)));
        // The owned card's description tells what the player gets in its place, while an unowned
        // card shows its exchange limit and has no replacement picture.
        Assert.StartsWith("所持済み：", cards[0].Description, StringComparison.Ordinal);
        Assert.NotEmpty(cards[0].GetReplaceItemThumbnailPath());
        Assert.Equal(("交換上限1回", string.Empty), (cards[1].Description, cards[1].GetReplaceItemThumbnailPath()));
        Assert.All(cards, product => Assert.NotNull(product.Thumbnail.CardThumbnail));
        // The first product has five pieces left and says so in its balloon; the second has no
        // limit and therefore no balloon text.
        Assert.Equal(["残り5個"], goods[0].GetBalloonTextList());
        Assert.Empty(goods[1].GetBalloonTextList());
        // Goods carry a plain picture path and no card thumbnail, the reverse of the check on
        // cards above.
        Assert.All(goods, product => Assert.Equal((null, false), (product.Thumbnail.CardThumbnail, string.IsNullOrEmpty(product.Thumbnail.SimpleThumbnailPath))));

        // Counted just before the call, so the comparison shows that passing true as the first
        // argument is answered from the cached goods without a request.
        var fetches = Received(FetchPath).Count;
        var all = AwaitAnswer<List<MemorialBangleShopProduct>>(done => MemorialBangleShopDM.FetchProductList(true, MemorialBangleShopProductCategory.Other, null, done), "the cached list");
        Assert.Equal((fetches, 3), (Received(FetchPath).Count, all.Count));
    }

    /// <summary>
    /// The price itself is enough and one point less is not: with 59 held against 60 needed, the
    /// shortage message names both numbers.
    /// </summary>
    public static TheoryData<int, int, string> Checks => new()
    {
        // product, points: the confirmation chosen
        { MemorialBangleShopFacts.NewCardProductId, MemorialBangleShopFacts.NewCardPrice, "card" },
        { MemorialBangleShopFacts.OwnedCardProductId, MemorialBangleShopFacts.OwnedCardPrice, "owned card" },
        { MemorialBangleShopFacts.UnlimitedProductId, MemorialBangleShopFacts.UnlimitedPrice, "item" },
        { MemorialBangleShopFacts.NewCardProductId, MemorialBangleShopFacts.NewCardPrice - 1, "<img src=\"Sprites/Inline/item/memorial_bangle_inline\"/>が足りません（所持59／必要60）" },
    };

    [Theory]
    [MemberData(nameof(Checks))]
    public void PointsCoveringThePriceOpenTheProductsConfirmationAndOneShortTellsTheShortage(int productId, int points, string outcome)
    {
        LogIn(points);
        // Card products have ids below 10 and goods start at 11, so the id tells which tab must be
        // fetched.
        var product = Fetch(productId < 10 ? MemorialBangleShopProductCategory.Card : MemorialBangleShopProductCategory.Other).Single(found => found.Id == productId);
        string? chosen = null;

        // The outcomes share one variable, so the text left in it names the callback that was
        // called, and null would mean that none was.
        MemorialBangleShopDM.CheckProduct(product, () => chosen = "card", () => chosen = "owned card", () => chosen = "item", failure => chosen = failure.Message);

        Assert.Equal(outcome, chosen);
    }

    /// <summary>
    /// Three units at 10 cost 30, which 100 points cover and 25 do not. A sold-out product and an
    /// amount of 0 are unpayable without a warning. Four units break a box with 3 places free. The
    /// bulk maximum is itself still payable, yet its notice already shows at that amount.
    /// </summary>
    public static TheoryData<string, int, int?, int, int, int, bool, string> Limits => new()
    {
        // case, price, pieces left, free present places, points, amount: payable, warning
        { "covered", 10, null, 50, 100, 3, true, string.Empty },
        { "too few points", 10, null, 50, 25, 3, false, "<img src=\"Sprites/Inline/item/memorial_bangle_inline\"/>が足りません" },
        { "a free product is bound by the rest only", 0, null, 50, 0, 3, true, string.Empty },
        { "sold out", 10, 0, 50, 100, 1, false, string.Empty },
        { "no piece", 10, 5, 50, 100, 0, false, string.Empty },
        { "one past the present box", 1, null, 3, 100, 4, false, "プレゼントボックスに入りきりません" },
        { "the bulk maximum", 1, null, 50, 100, MemorialBangleShopFacts.BulkBuyMaxAmount, true, "一度に交換できるのは10個までです" },
    };

    [Theory]
    [MemberData(nameof(Limits))]
    public void APreviewIsPayableWithinEveryLimitAndWarnsOfTheFirstItBreaks(string name, int price, int? left, int places, int points, int amount, bool payable, string warning)
    {
        LogIn(points);
        // Turns the free places of the case into the number of presents already held, which is
        // what the manager reads.
        Wendrel.State.Inst!.HomeState.PresentCount = MConstant.MaxPresentsCount - places;

        var preview = MemorialBangleShopDM.GetItemPreview(Goods(price, left), amount);

        Assert.Equal((name, payable, warning), (name, preview.IsPayable, preview.WarningMessage));
    }

    /// <summary>
    /// At price 1 the 1000 points never bind. Three free places give 3 + 1 = 4, the extra one
    /// letting the player reach the box warning. With 50 places free, 12 pieces left are cut to the
    /// bulk maximum, while 7 and 0 are themselves the bound.
    /// </summary>
    [Theory]
    [InlineData(3, null, 4)]
    [InlineData(50, 12, MemorialBangleShopFacts.BulkBuyMaxAmount)]
    [InlineData(50, 7, 7)]
    [InlineData(50, 0, 0)]
    public void TheSteppersBoundIsOnePastTheFreePlacesWithinThePointsAndPiecesLeft(int places, int? left, int stock)
    {
        LogIn(1000);
        Wendrel.State.Inst!.HomeState.PresentCount = MConstant.MaxPresentsCount - places;

        Assert.Equal(stock, MemorialBangleShopDM.GetItemPreviewSetup(Goods(1, left)).ProductStock);
    }

    [Fact]
    public void TheItemPreviewMultipliesTheItemsByTheAmountAndLeavesCardsOut()
    {
        LogIn(1000);
        // Mixes a card with two other items and sets no limit, so one preview can show both the
        // omission and the unlimited wording.
        var product = new MemorialBangleShopProduct(new Wire.MemorialBangleShopProduct
        {
            Id = 50,
            ShopDisplayName = "セット",
            Price = 10,
            Contents = [Content(ItemType.ContentUnlock, MedalShopFacts.WhitePieceItemId, 2), Content(ItemType.Card, 100001, 1, 1), Content(ItemType.CardExp, 1, 1)],
        });

        // Three contents give two lines, because the card is left out: 2 × 3 = 6 for the piece and
        // 1 × 3 = 3 for the note.
        var preview = MemorialBangleShopDM.GetItemPreview(product, 3);

        // Each line is the item's tag, name, the amount and unit: the piece's 2 and the note's 1, times 3.
        Assert.Equal(["×6", "×3"], preview.ItemNames.Split('\n').Select(line => line[line.IndexOf('×', StringComparison.Ordinal)..]));
        Assert.Equal("3個（残り制限なし）", preview.AmountString);
    }

    [Fact]
    public void AnExchangeMergesTheModelSetsThePresentCountAndNamesTheProductAndCount()
    {
        LogIn(100);
        var pieces = Fetch(MemorialBangleShopProductCategory.Other)[0];

        // The error callback fails the test at once, so a refusal is reported as such and not as a
        // wait that ran out.
        var message = AwaitAnswer<ShopDM.IBuyMessage>(done => MemorialBangleShopDM.BulkBuy(3, pieces, done, error => Assert.Fail("refused")), "the exchange");

        Assert.Equal(("交換完了", "マイクのピースを3個交換しました。プレゼントボックスに送りました"), (message.Title, message.Message));
        Assert.Equal(100 - (3 * MemorialBangleShopFacts.PiecePrice), MemorialBangleShopDM.GetExchangeMoney());
        // Three units arrive as a single present, so the count ends at 1 and not at 3.
        Assert.Equal(1, Wendrel.State.Inst!.HomeState.PresentCount);
        // Fetched again because the product in hand still holds the number from before the
        // exchange.
        Assert.Equal(MemorialBangleShopFacts.LimitedPiecesLimit - 3, Fetch(MemorialBangleShopProductCategory.Other)[0].LimitedRemainingAmount);
    }

    public static TheoryData<int, int, bool, string> Refusals => new()
    {
        // product, points, points of last month: the flags set (sale end, no amount left, monthly reset), the points then
        { MemorialBangleShopFacts.EndedProductId, 100, false, "sale end, 100" },
        { MemorialBangleShopFacts.UnlimitedProductId, 100, true, "monthly reset, 0" },
        { MemorialBangleShopFacts.UnlimitedProductId, 1, false, "no amount, 1" },
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public void ARefusedExchangeMergesTheServersPointsAndSetsTheFlagOfItsType(int productId, int points, bool lastMonth, string outcome)
    {
        LogIn(points, lastMonth ? Now.AddMonths(-1).ToUnixTimeSeconds() : null);
        // Handed straight to Buy without CheckProduct, which would stop the case of 1 point at a
        // price of 5 before the server could refuse it.
        var product = new MemorialBangleShopProduct(new Wire.MemorialBangleShopProduct { Id = productId, Price = 5, Contents = [Content(ItemType.CardExp, 1, 1)] });

        var error = AwaitAnswer<ShopDM.PurchaseError>(done => MemorialBangleShopDM.Buy(product, _ => Assert.Fail("exchanged"), done), "the refusal");

        // Collects the name of every flag that is set, so a second flag raised by mistake changes
        // the text and fails the comparison.
        string[] flags = [.. new[] { (error.IsSaleEnd, "sale end"), (error.NoRemainingAmount, "no amount"), (error.IsMonthlyReset, "monthly reset") }.Where(flag => flag.Item1).Select(flag => flag.Item2)];
        // The points are part of the outcome: a monthly reset brings them to 0, while the other
        // two refusals leave them as they were.
        Assert.Equal(outcome, $"{string.Join(", ", flags)}, {MemorialBangleShopDM.GetExchangeMoney()}");
        // Title and message are the same for the three kinds of refusal; the flags are what tells
        // them apart.
        Assert.Equal(("交換できませんでした", "交換できませんでした。もう一度お試しください"), (MemorialBangleShopDM.GetPurchaseErrorTitle(error), MemorialBangleShopDM.GetPurchaseErrorMessage(error)));
    }

    [Fact]
    public void PointsPastTheirEndExpireWithinAnyTimeAndDatesShowTheSalesLastSecond()
    {
        // Two months back puts the points past their end, so they count as expired even with a
        // span of 0.
        LogIn(10, Now.AddMonths(-2).ToUnixTimeSeconds());

        Assert.True(MemorialBangleShopDM.GetMoneyPeriod(0));
        Assert.Equal(string.Empty, MemorialBangleShopDM.GetExchangeItemSaleEndTimeString(null));
        // The end is exclusive, so one second is taken off before formatting: 1,000,000 is shown
        // as the minute of 999,999. A sale ending at midnight would thus read 23:59 of the day
        // before. No end time gives an empty text.
        Assert.Equal(Tolvane.DM.WendrelDM.TimeDM.ToLocalTime(999_999).ToString("yyyy/MM/dd HH:mm", System.Globalization.CultureInfo.InvariantCulture) + "まで", MemorialBangleShopDM.GetExchangeItemSaleEndTimeString(1_000_000));
    }

    private const string FetchPath = "/shopMemorialBangle/fetchShopProductList";

    private static Wire.ShopProductContent Content(ItemType type, int id, int amount, int? grade = null) =>
        new() { Name = type.ToString(), ItemType = type, ItemId = id, ItemGrade = grade, Amount = amount, IsPaid = true };

    /// <summary>
    /// No number left means no limit at all, while 0 means a limited product that is sold out;
    /// LimitAmount is set to 20 in the second case so that the two stay distinct.
    /// </summary>
    private static MemorialBangleShopProduct Goods(int price, int? left) => new(new Wire.MemorialBangleShopProduct
    {
        Id = 60,
        ShopDisplayName = "goods",
        Price = price,
        LimitAmount = left is null ? null : 20,
        LimitedRemainingAmount = left,
        Contents = [Content(ItemType.CardExp, 1, 1)],
    });

    /// <summary>
    /// Without a period the points are dated to the present and remain valid; tests of expiry pass
    /// an earlier time.
    /// </summary>
    private void LogIn(int points, long? period = null)
    {
        LogInAs(new Dictionary<string, JsonNode?>
        {
            ["memorial_bangle_point"] = points,
            ["memorial_bangle_period"] = period ?? Now.ToUnixTimeSeconds(),
        });
        Wendrel.State.Inst!.DicState = new Wendrel.DicState();
    }

    /// <summary>
    /// Passing false asks the server each time, which is why a test can call this again to see the
    /// numbers after an exchange.
    /// </summary>
    private List<MemorialBangleShopProduct> Fetch(MemorialBangleShopProductCategory category) =>
        AwaitAnswer<List<MemorialBangleShopProduct>>(done => MemorialBangleShopDM.FetchProductList(false, category, null, done), "the bangle list");
}
