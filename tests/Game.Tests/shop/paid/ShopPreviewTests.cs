/*
 * Checks the texts a buyer sees before and after a purchase, from the single-product, contents and
 * bundle confirmations to the purchase result. Each test logs in with known holdings, builds a
 * product from a wire record, creates the preview or message and compares its texts. The login
 * comes before the preview, because the before and after amounts are worked out from the logged-in
 * user's holdings. LogInWith fixes 80 of 100 live points and 200 card-case slots; only the free
 * and paid coins vary.
 */
using Game.Tests.Shop.Item;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Wendrel.Structure;
using static Game.Tests.Shop.Paid.ShopFixture;
using TimeDM = Tolvane.DM.WendrelDM.TimeDM;
using Wire = Wendrel.Structure;

namespace Game.Tests.Shop.Paid;

/// <summary>The confirmations, change lines and purchase result over the builder's texts, read from the holdings when each is built.</summary>
public sealed class ShopPreviewTests : ItemTest
{
    private const int Id = ItemFixture.Id;

    /// <summary>
    /// The texts and constants have to be open before a preview is built; each test does its own
    /// login, since the coins held differ.
    /// </summary>
    public ShopPreviewTests()
    {
        OpenItems(ShopConstants(Constants()));
        OpenTexts(Db);
    }

    /// <summary>
    /// A price of 300 takes all 100 free coins and then 200 of the 500 paid, leaving 0 and 300.
    /// Prices of 50 and 100 are covered by the free coins, so the paid part stays 500 and, being
    /// unchanged, gets no colour.
    /// </summary>
    public static TheoryData<int, string> FreeFirst => new()
    {
        // price, with 100 free and 500 paid held: the after text
        { 300, "（無償<color=\"NagativeStringColor\">0</color> 有償<color=\"NagativeStringColor\">300</color>）" },
        { 50, "（無償<color=\"NagativeStringColor\">50</color> 有償500）" },
        { 100, "（無償<color=\"NagativeStringColor\">0</color> 有償500）" },
    };

    [Theory]
    [MemberData(nameof(FreeFirst))]
    public void TheFreeCurrencyIsSpentFirst(int price, string after)
    {
        LogInWith(free: 100, paid: 500);

        var element = new ShopDM.BillingDetailChangeElement(price);

        Assert.Equal((string.Empty, "（無償100 有償500）", after), (element.Element, element.BeforeText, element.AfterText));
    }

    /// <summary>
    /// The card case comes before the live points, so showing live points proves that the last
    /// matching content wins over the first. The unlock content is passed over.
    /// </summary>
    [Fact]
    public void ACoinProductsConfirmationShowsItsLastPointsOrCaseContentAndTheCoinsBeforeAndAfter()
    {
        LogInWith(free: 100, paid: 500);
        var product = new ShopDM.ShopProduct(Product(ShopBuyType.SnsCoin, 300, Content(ItemType.ContentUnlock, Id, 1), Content(ItemType.CardCase, null, 5), Content(ItemType.LivePoint, null, 50)), null);

        var preview = ShopDM.GetProductPreview(product);

        // The last card-case or live-point content gives the item line.
        Assert.Equal((CoinTag + "300個でpackを購入しますか？", "pack", "shop/pack", "購入する"), (preview.Confirmation, preview.ProductItem, preview.ItemIcon, preview.ButtonText));
        var points = Assert.IsType<ShopDM.LivePointChangeElement>(preview.ItemChangeElement);
        // The login leaves 20 minutes until full at one point a minute, hence 80 of 100. The 50
        // points given make 130, which may go past the 100.
        Assert.Equal(("ライブポイント", "80/100", "<color=\"PositiveStringColor\">130</color>/100"), (points.Element, points.BeforeText, points.AfterText));
        // The coin line adds free and paid together: 100 + 500 = 600 before, and 600 - 300 = 300
        // after. The split between them is left to the detail element.
        Assert.Equal(("tag:SnsCoinInlineImageTagDicKey", "600", "<color=\"NagativeStringColor\">300</color>"), (preview.BillingChangeElement!.Element, preview.BillingChangeElement.BeforeText, preview.BillingChangeElement.AfterText));
        Assert.NotNull(preview.BillingDetailChangeElement);
        Assert.Equal((0, 0), (preview.ProductAmountBeforePurchase, preview.ProductAmountAfterPurchase));
    }

    /// <summary>
    /// Live points and card cases have their own wording, and only the card case changes the
    /// button. An unlock content and an empty product share the plain question.
    /// </summary>
    public static TheoryData<ItemType?, string, string> Confirmations => new()
    {
        // first content's type: confirmation, button
        { ItemType.LivePoint, "¥120でpackを購入してライブポイントを回復しますか？", "購入する" },
        { ItemType.CardCase, "¥120でカードケースを拡張しますか？", "拡張する" },
        { ItemType.ContentUnlock, "¥120でpackを購入しますか？", "購入する" },
        { null, "¥120でpackを購入しますか？", "購入する" },
    };

    [Theory]
    [MemberData(nameof(Confirmations))]
    public void TheFirstContentPicksTheConfirmationAndItsButton(ItemType? first, string confirmation, string button)
    {
        LogInWith(free: 0, paid: 0);
        // Only the unlock content names an item by id; the other types are passed with a null one.
        var product = new ShopDM.ShopProduct(Product(ShopBuyType.Money, 120, first is { } type ? [Content(type, type == ItemType.ContentUnlock ? Id : null, 1)] : []), "¥120");

        var preview = ShopDM.GetProductPreview(product);

        Assert.Equal((confirmation, button), (preview.Confirmation, preview.ButtonText));
        // A money price takes nothing from the coins held, so there is no coin line.
        Assert.Null(preview.BillingChangeElement);
        Assert.Equal(first is ItemType.LivePoint or ItemType.CardCase, preview.ItemChangeElement is not null);
    }

    /// <summary>
    /// The paid coins are named in both cases, and the free ones are added after them only when the
    /// amount is above zero.
    /// </summary>
    [Theory]
    [InlineData(0, "packを" + CoinTag + "300で購入しますか？\n（所持 有償" + CoinTag + "500）")]
    [InlineData(100, "packを" + CoinTag + "300で購入しますか？\n（所持 有償" + CoinTag + "500 無償" + CoinTag + "100）")]
    public void TheContentsConfirmationOfACoinProductNamesTheFreeCoinsOnlyWhenHeld(int free, string message)
    {
        LogInWith(free, paid: 500);
        var product = new ShopDM.ShopProduct(Product(ShopBuyType.SnsCoin, 300, Content(ItemType.ContentUnlock, Id, 2), Content(ItemType.ContentUnlock, Id, 3)), null);

        var preview = new ShopDM.ProductMultiPreview(product);

        Assert.Equal(("購入確認", message, string.Empty), (preview.Title, preview.ConfirmMessage, preview.BonusMessage));
        // Two contents of the same item stay two lines, 2 and 3, and are not summed to 5.
        Assert.Equal("<piece>piece×2content_unlock_unit\n<piece>piece×3content_unlock_unit", preview.ItemListMessage);
        Assert.All(preview.ItemList, pair => Assert.Equal(string.Empty, pair.Label));
    }

    /// <summary>
    /// The detail text counts the 300 paid coins and leaves out the 30 unpaid ones. The
    /// total-limited flag adds the closing sentence that the purchase is possible once.
    /// </summary>
    [Fact]
    public void ABundlesConfirmationShowsItsPaidCoinsEndAndBonusLinesAndExpiresAtItsStraddle()
    {
        LogInWith(free: 0, paid: 0);
        var end = LoginTime + (10 * 86_400);
        var wire = Product(ShopBuyType.Money, 980, Content(ItemType.HappyBox, 1, 1), Content(ItemType.SnsCoin, null, 30, isPaid: false), Content(ItemType.SnsCoin, null, 300));
        wire.IsTotalLimitedSale = true;
        wire.HappyBox = new Wire.HappyBoxInfo
        {
            IsPurchasable = true,
            StraddleAt = LoginTime + 10,
            EndAt = end,
            Contents = [new HappyBoxBonusReward { ItemOrder = 1, ItemType = ItemType.SnsCoin, Amount = 50 }, new HappyBoxBonusReward { ItemOrder = 3, ItemType = ItemType.ContentUnlock, ItemId = Id, Amount = 2 }],
        };

        var preview = new ShopDM.ProductHappyBoxPreview(new ShopDM.ShopProduct(wire, "¥980"));

        Assert.Equal(("ハッピーボックス購入確認", "packを¥980で購入しますか？"), (preview.Title, preview.ConfirmMessage));
        // The number of deliveries is 3, the highest ItemOrder, although only two rewards are
        // listed; the second delivery simply has no line below.
        Assert.Equal($"有償ジュエル300個と、{TimeDM.ToLocalDateTimeString(end)}まで全3回のおまけが届きます。購入は1回限りです。", preview.DetailMessage);
        Assert.Equal("おまけの内容\n1回目 tag:SnsCoinInlineImageTagDicKeyジュエル×50個\n3回目 <piece>piece×2content_unlock_unit", preview.BonusInfoMessage);
        Assert.False(ShopDM.IsHappyBoxPreviewExpired(preview));
        // StraddleAt lies 10 seconds after the login, so the preview has expired as soon as that
        // moment is reached, not a second later.
        PassSeconds(10);
        Assert.True(ShopDM.IsHappyBoxPreviewExpired(preview));
    }

    /// <summary>
    /// The opposite of the full bundle: with no StraddleAt the expiry stays null, and a null expiry
    /// does not run out however far the clock moves.
    /// </summary>
    [Fact]
    public void ABundleWithoutItsTimesPaidCoinsOrBonusesShowsZerosAnEmptyDateAndNeverExpires()
    {
        LogInWith(free: 0, paid: 0);
        var wire = Product(ShopBuyType.Money, 980, Content(ItemType.HappyBox, 1, 1), Content(ItemType.SnsCoin, null, 30, isPaid: false));
        wire.HappyBox = new Wire.HappyBoxInfo { IsPurchasable = true };

        var preview = new ShopDM.ProductHappyBoxPreview(new ShopDM.ShopProduct(wire, "¥980"));
        PassSeconds(100_000);

        // The only coins are unpaid, so the paid count is 0, and the missing end leaves the place
        // before まで empty.
        Assert.Equal("有償ジュエル0個と、まで全0回のおまけが届きます。", preview.DetailMessage);
        Assert.Equal("おまけの内容", preview.BonusInfoMessage);
        Assert.Null(preview.PreviewExpiredAt);
        Assert.False(ShopDM.IsHappyBoxPreviewExpired(preview));
        // A coin-priced product without a bundle is refused when the preview is built, not when
        // its texts are read.
        Assert.Throws<NotImplementedException>(() => new ShopDM.ProductHappyBoxPreview(new ShopDM.ShopProduct(Product(ShopBuyType.SnsCoin, 1), null)));
    }

    /// <summary>
    /// The message must be created before the new holdings are merged into the state, because it
    /// takes its before amounts from there.
    /// </summary>
    [Fact]
    public void TheResultIsBuiltBeforeTheMergeAndKeepsTheOldHoldingsAsItsBeforeTexts()
    {
        var state = LogInWith(free: 0, paid: 0);
        var product = new ShopDM.ShopProduct(Product(ShopBuyType.SnsCoin, 100, Content(ItemType.LivePoint, null, 50), Content(ItemType.CardCase, null, 5), Content(ItemType.ContentUnlock, Id, 1)), null);

        var message = new ShopDM.BuyMessage(product);
        // Stands for the merge. Texts read from the state only now would start from the changed
        // holdings and no longer show 80.
        state.UserModel.UserStatus!.LivePointBroken = 130;

        Assert.Equal(("購入完了", "packを購入しました。", (string?)null, (string?)null), (message.Title, message.Message, message.BonusWarningMessage, message.InMoneyWarningMessage));
        // The lines follow the order of the contents, 80 + 50 = 130 points and 200 + 5 = 205
        // slots. The unlock content brings no line.
        Assert.Equal([("80/100", "<color=\"PositiveStringColor\">130</color>/100"), ("200", "<color=\"PositiveStringColor\">205</color>")], message.ChangeElements.Select(element => (element.BeforeText, element.AfterText)));
    }

    /// <summary>
    /// The bundle content is unpaid in both cases and does not count as a bonus. Only the 30 coins
    /// decide: marked unpaid they bring the present-box warning, marked paid they do not.
    /// </summary>
    [Theory]
    [InlineData(true, null)]
    [InlineData(false, "おまけはプレゼントボックスに届きました。")]
    public void AMoneyProductsResultWarnsOfBonusesOnlyWhenItHasAnyBesidesTheBundle(bool secondPaid, string? bonusWarning)
    {
        LogInWith(free: 0, paid: 0);
        var product = new ShopDM.ShopProduct(Product(ShopBuyType.Money, 980, Content(ItemType.HappyBox, 1, 1, isPaid: false), Content(ItemType.SnsCoin, null, 30, secondPaid)), "¥980");

        var message = new ShopDM.BuyMessage(product);

        // The delay warning appears for both rows, as it depends on the money price and not on the
        // contents.
        Assert.Equal((bonusWarning, "反映まで時間がかかることがあります。"), (message.BonusWarningMessage, message.InMoneyWarningMessage));
        Assert.Empty(message.ChangeElements);
    }

    /// <summary>80 of 100 live points, 200 card-case slots, and the coins given.</summary>
    private static Wendrel.StateObject LogInWith(int free, int paid) => LogIn(new UserModel
    {
        UserStatus = new UserStatus { Level = 1, LivePointFullAt = LoginTime + (20 * 60), FreeSnsCoin = free, GoogleSnsCoin = paid },
    });
}
