/*
 * Follows a product tap through two decisions of ShopDM: whether its contents and price are
 * acceptable, and then how the purchase has to be confirmed. LogInHolding puts a player just below
 * several limits into the shared state, Product and Content build the wire product, and CheckItem
 * or CheckBonus runs the decision with callbacks that note their route and what they were handed.
 * Both helpers insist on exactly one callback, so each test compares a single Ran. The tables must
 * be open before the login, and the present count is set on the state afterwards.
 */
using ContentBuilder.Master;
using Game.Tests.Shop.Item;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Wendrel.Structure;
using static Game.Tests.Shop.Paid.ShopFixture;
using Wire = Wendrel.Structure;

namespace Game.Tests.Shop.Paid;

/// <summary>
/// The item and currency check and the bonus check of a product tap, over the builder's texts: which one callback
/// runs and what it is handed. The player holds 100 live points of a cap of 300, 490 of 500 card-case slots, and
/// 990 of 1,000 of a content-unlock item.
/// </summary>
public sealed class ShopCheckTests : ItemTest
{
    /// <summary>
    /// The same number identifies a content-unlock item, a gacha point and a happy box in these
    /// tests, so the item type has to decide which one is meant.
    /// </summary>
    private const int Id = ItemFixture.Id;
    private const int FreeGachaPointId = 8;

    public ShopCheckTests()
    {
        OpenItems(ShopConstants(Constants()), GachaPoints(displayMax: 500));
        OpenTexts(Db);
    }

    /// <summary>
    /// Amounts are added per item before they meet the limit: 100 + 150 + 51 = 301 is past 300,
    /// though either lot alone would fit. In the second case both groups fail, 990 + 20 past 1,000
    /// and 100 + 300 past 300, and the one that comes first in the contents gives the message. The
    /// others overshoot with 490 + 11 and 490 + 20 against 500.
    /// </summary>
    public static TheoryData<string, Wire.ShopProductContent[], string> LimitFailures => new()
    {
        // case, contents: the failure's message
        { "two of one item are one amount", [Content(ItemType.LivePoint, null, 150), Content(ItemType.LivePoint, null, 51)], "ライブポイントの所持上限を超えるため購入できません。" },
        { "the first failing group", [Content(ItemType.ContentUnlock, Id, 20), Content(ItemType.LivePoint, null, 300)], "<piece>pieceの所持上限を超えるため購入できません。（所持数 990）" },
        { "card case", [Content(ItemType.CardCase, null, 11)], "カードケースの拡張上限を超えるため購入できません。" },
        { "free gacha point", [Content(ItemType.GachaPoint, FreeGachaPointId, 20)], "<stamp>stampの所持上限を超えるため購入できません。（所持数 490）" },
    };

    [Theory]
    [MemberData(nameof(LimitFailures))]
    public void AGroupPastItsLimitFailsWithTheMessageOfItsType(string what, Wire.ShopProductContent[] contents, string message)
    {
        LogInHolding();

        var failure = Assert.IsType<ShopDM.FailureMessage>(CheckItem(Product(ShopBuyType.SnsCoin, 0, contents)).Failure);

        Assert.Equal(("購入できません", message), (failure.Title, failure.Message));
        // The text only labels the case in the test output, and this is its one use.
        Assert.NotNull(what);
    }

    [Fact]
    public void AFreeGachaPointsHeldAmountIsCappedAtTheContentUnlockDisplayMaximum()
    {
        // The constructor has already opened the tables, so they are opened again with the lower
        // maximum before the login. The player still holds 490, and the message shows 99.
        var constants = ShopConstants(Constants());
        constants[ConstantInt.DisplayMaxContentUnlock] = 99;
        OpenItems(constants, GachaPoints(displayMax: 500));
        OpenTexts(Db);
        LogInHolding();

        var failure = CheckItem(Product(ShopBuyType.SnsCoin, 0, Content(ItemType.GachaPoint, FreeGachaPointId, 20))).Failure;

        Assert.Equal("<stamp>stampの所持上限を超えるため購入できません。（所持数 99）", failure!.Message);
    }

    /// <summary>
    /// Coins and the gacha point with a paid part get their own message type, which splits the held
    /// amount. Eleven more takes the coins from 390 + 600 = 990 to 1,001 and the points from 90 +
    /// 400 = 490 to 501. The detail text names the free part before the paid one.
    /// </summary>
    [Fact]
    public void ACurrencyPastItsLimitShowsWhatIsHeldFreePartFirst()
    {
        LogInHolding();

        var coin = Assert.IsType<ShopDM.VirtualMoneyLimitMessage>(CheckItem(Product(ShopBuyType.Money, 0, Content(ItemType.SnsCoin, null, 11))).Failure);
        var point = Assert.IsType<ShopDM.VirtualMoneyLimitMessage>(CheckItem(Product(ShopBuyType.Money, 0, Content(ItemType.GachaPoint, Id, 11))).Failure);

        Assert.Equal(("所持上限", "ジュエルの所持上限を超えるため購入できません。", "SnsCoinThumbnailAssetPath"), (coin.Title, coin.Message, coin.ThumbnailPath));
        Assert.Equal((990, 600, 390, "（無償390 有償600）"), (coin.Amount, coin.BillingAmount, coin.FreeAmount, coin.DetailAmount));
        Assert.Equal(("pointの所持上限を超えるため購入できません。", "item/point", 490, 400, 90), (point.Message, point.ThumbnailPath, point.Amount, point.BillingAmount, point.FreeAmount));
    }

    /// <summary>
    /// A price equal to the 990 coins held is still payable and 991 is not. Live points and
    /// card-case slots go to the simple confirmation, a content-unlock item to the one with a list.
    /// A money price is not compared with the coins, so 99,999 goes on to the age check.
    /// </summary>
    public static TheoryData<ShopBuyType, int, ItemType, string> Routes => new()
    {
        // buy type, price, content type: the one callback run
        { ShopBuyType.SnsCoin, 990, ItemType.LivePoint, "confirm" },
        { ShopBuyType.SnsCoin, 990, ItemType.CardCase, "confirm" },
        { ShopBuyType.SnsCoin, 990, ItemType.ContentUnlock, "multi" },
        { ShopBuyType.SnsCoin, 991, ItemType.LivePoint, "failure" },
        { ShopBuyType.Money, 99_999, ItemType.LivePoint, "age" },
    };

    [Theory]
    [MemberData(nameof(Routes))]
    public void WithinTheLimitsTheBuyTypeAndContentsPickTheNextStep(ShopBuyType buyType, int price, ItemType type, string route)
    {
        LogInHolding();

        var ran = CheckItem(Product(buyType, price, Content(type, type == ItemType.ContentUnlock ? Id : null, 1)));

        Assert.Equal(route, ran.Route);
        if (route == "failure")
        {
            Assert.Equal("tag:SnsCoinInlineImageTagDicKeyが足りません。", ran.Failure!.Message);
        }
    }

    /// <summary>
    /// One more live point fits the cap, so no limit failure can end the check before the
    /// unsupported buy type throws.
    /// </summary>
    [Fact]
    public void AnotherBuyTypeIsACallerError()
    {
        LogInHolding();

        Assert.Throws<NotImplementedException>(() => CheckItem(Product(ShopBuyType.GachaPoint, 1, Content(ItemType.LivePoint, null, 1))));
    }

    /// <summary>
    /// The second content is a bonus unless it is marked as paid. With 999 presents a fully paid
    /// product still gets no warning, because nothing of it is a bonus; with a bonus, 900 presents
    /// pass quietly and 901 warn. A happy box has a route of its own.
    /// </summary>
    public static TheoryData<int, bool, bool, bool, string> BonusRoutes => new()
    {
        // present count, second content paid, happy box content, subscription: the one callback run
        { 999, true, false, false, "multi" },
        { 900, false, false, false, "multi with bonuses" },
        { 901, false, false, false, "present box" },
        { 0, false, true, false, "happy box" },
    };

    [Theory]
    [MemberData(nameof(BonusRoutes))]
    public void TheBonusCheckWarnsOfAFullPresentBoxOnlyAboveTheAlertAndOnlyWithBonuses(int presents, bool secondPaid, bool happyBox, bool subscription, string route)
    {
        LogInHolding().HomeState.PresentCount = presents;
        var wire = Product(ShopBuyType.Money, 980, Content(ItemType.SnsCoin, null, 100), Content(happyBox ? ItemType.HappyBox : ItemType.ContentUnlock, Id, 2, secondPaid));
        wire.Subscription = subscription ? new Wire.SubscriptionInfo() : null;

        Assert.Equal(route, CheckBonus(new ShopDM.ShopProduct(wire, "¥980")).Route);
    }

    [Fact]
    public void OneContentIsBoughtAtOnceUnlessItIsASubscription()
    {
        LogInHolding();
        var wire = Product(ShopBuyType.Money, 980, Content(ItemType.SnsCoin, null, 100));
        Assert.Equal("buy", CheckBonus(new ShopDM.ShopProduct(wire, "¥980")).Route);
        // The same wire product now carries subscription data, which alone moves it from an
        // immediate purchase to a confirmation.
        wire.Subscription = new Wire.SubscriptionInfo { IsPurchasable = true };

        var ran = CheckBonus(new ShopDM.ShopProduct(wire, "¥980"));

        var preview = Assert.IsType<ShopDM.ProductSubscriptionPreview>(ran.Handed);
        Assert.Equal(("サブスクリプション登録確認", "packを¥980で登録しますか？", "登録後はGoogle Playの定期購入から解約できます。", "登録する"), (preview.Title, preview.ConfirmMessage, preview.DetailMessage, preview.YesButtonText));
    }

    /// <summary>
    /// The warning counts bonus contents, not their amounts: a lot of 2 and a lot of 5 make two
    /// presents. It appears at 950 although 950 + 2 would still fit into 1,000, since it depends on
    /// the alert level and not on an actual overflow.
    /// </summary>
    [Fact]
    public void TheBonusConfirmationListsPaidContentsThenBonusesAndTheWarningCountsTheBonuses()
    {
        LogInHolding().HomeState.PresentCount = 950;
        var wire = Product(ShopBuyType.Money, 980, Content(ItemType.SnsCoin, null, 100), Content(ItemType.ContentUnlock, Id, 2, isPaid: false), Content(ItemType.LivePoint, null, 5, isPaid: false));

        var ran = CheckBonus(new ShopDM.ShopProduct(wire, "¥980"));

        // Unboxing a tuple needs its exact element types, so this cast has to name the declared
        // types of the callback's parameters, not the runtime type of the preview.
        var (warning, preview) = ((ShopDM.PresentBoxSpaceMessage, ShopDM.IProductMultiPreview))ran.Handed!;
        Assert.Equal("プレゼントボックスに入るのは1,000件までです。おまけ2件を受け取れないことがあります。", warning.WarningMessage);
        Assert.Equal("現在のプレゼント 950件", warning.PresentCountMessage);
        Assert.Equal("packを¥980で購入しますか？\nおまけはプレゼントボックスに届きます。", preview.ConfirmMessage);
        Assert.Equal(["<color=\"PositiveStringColor\">購入品</color>", "<color=\"BonusStringColor\">おまけ</color>", "<color=\"BonusStringColor\">おまけ</color>"], preview.ItemList.Select(pair => pair.Label));
        Assert.Equal(
            "tag:SnsCoinInlineImageTagDicKeyジュエル×100個\nおまけ <piece>piece×2content_unlock_unit\nおまけ <img src=\"Sprites/Inline/item/live_point_inline\"/>ライブポイント×5pt",
            preview.ItemListMessage);
    }

    private sealed record Ran(string Route, ShopDM.IFailureMessage? Failure = null, object? Handed = null);

    /// <summary>
    /// The cells follow the column order of CardSchema.GachaPoint. Both rows share the display
    /// maximum but differ in the flag before it: the tests expect the true row to be reported as a
    /// currency and the false row as an ordinary item.
    /// </summary>
    private static MasterTable GachaPoints(int displayMax) => new("m_gacha_point", CardSchema.GachaPoint,
    [
        [Id, "item.point", ItemRarity.Rare, "item.point detail", "item/point", "item.<point>", null, true, displayMax, null, "item.pt", null],
        [FreeGachaPointId, "item.stamp", ItemRarity.Rare, "item.stamp detail", "item/free", "item.<stamp>", null, false, displayMax, null, "item.pt", null],
    ]);

    /// <summary>
    /// Apart from the live points, the holdings stand 10 below their limits, so 10 more fits and 11
    /// does not. Coins and the first gacha point are split into a free and a paid part, and the
    /// second point is free only. The state is returned so that a test can set the present count on
    /// it.
    /// </summary>
    private static Wendrel.StateObject LogInHolding() => LogIn(new UserModel
    {
        UserStatus = new UserStatus { Level = 1, LivePointBroken = 100, LivePointFullAt = LoginTime, CardCase = 490, FreeSnsCoin = 390, GoogleSnsCoin = 600 },
        UserContentUnlockItemById = new() { [Id] = new UserContentUnlockItem { ContentUnlockItemId = Id, Amount = 990 } },
        UserGachaPointById = new()
        {
            [Id] = new UserGachaPoint { FreeAmount = 90, GoogleAmount = 400 },
            [FreeGachaPointId] = new UserGachaPoint { FreeAmount = 490 },
        },
    });

    /// <summary>
    /// Runs the check with a recorder in each callback. The result is read right after the call, so
    /// this relies on the check calling back before it returns.
    /// </summary>
    private static Ran CheckItem(Wire.ShopProduct wire)
    {
        var runs = new List<Ran>();
        ShopDM.CheckItemDialog(
            new ShopDM.ShopProduct(wire, null),
            () => runs.Add(new Ran("confirm")),
            preview => runs.Add(new Ran("multi", Handed: preview)),
            () => runs.Add(new Ran("age")),
            failure => runs.Add(new Ran("failure", failure)));
        return Assert.Single(runs);
    }

    /// <summary>
    /// One callback serves products with and without bonuses, so the route is told apart by whether
    /// the preview has a bonus message.
    /// </summary>
    private static Ran CheckBonus(ShopDM.IShopProduct product)
    {
        var runs = new List<Ran>();
        ShopDM.CheckBonus(
            product,
            () => runs.Add(new Ran("buy")),
            (warning, preview) => runs.Add(new Ran("present box", Handed: (warning, preview))),
            preview => runs.Add(new Ran(preview.BonusMessage.Length > 0 ? "multi with bonuses" : "multi", Handed: preview)),
            preview => runs.Add(new Ran("happy box", Handed: preview)),
            preview => runs.Add(new Ran("subscription", Handed: preview)));
        return Assert.Single(runs);
    }
}
