/*
 * Checks how a wire product becomes the shop's product record and what that record answers. Each
 * test logs in, fills a wire record from ShopFixture.Product with the flags under test, wraps it
 * and reads its price, balloons, purchasable state or bundle. Times are set relative to LoginTime,
 * so the remaining days come out the same on every run. Purchasable also depends on the live
 * points in the logged-in state, which is read again at each access.
 */
using Game.Tests.Shop.Item;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using TimeDM = Tolvane.DM.WendrelDM.TimeDM;
using Wendrel.Structure;
using static Game.Tests.Shop.Paid.ShopFixture;
using Wire = Wendrel.Structure;

namespace Game.Tests.Shop.Paid;

/// <summary>The paid shop's product records over the builder's texts: prices, icon tags, sale balloons, the live-point cap, bundles, notices and expiry.</summary>
public sealed class ShopProductTests : ItemTest
{
    public ShopProductTests()
    {
        OpenItems(ShopConstants(Constants()));
        OpenTexts(Db);
    }

    /// <summary>
    /// The store's text is shown as it is. Without one, the icon tag is put before the number, and
    /// a money product, which has no tag, shows the number alone. The point price takes its tag
    /// from the item that the buy id names.
    /// </summary>
    public static TheoryData<ShopBuyType, int?, string?, string, string> Prices => new()
    {
        // buy type, buy id, store price: icon tag, price as shown
        { ShopBuyType.Money, null, "¥120", string.Empty, "¥120" },
        { ShopBuyType.SnsCoin, null, null, CoinTag, CoinTag + "1,200" },
        { ShopBuyType.SnsCoin, null, string.Empty, CoinTag, CoinTag + "1,200" },
        { ShopBuyType.GachaPoint, ItemFixture.Id, null, "<point>", "<point>1,200" },
        { ShopBuyType.Money, null, null, string.Empty, "1,200" },
    };

    [Theory]
    [MemberData(nameof(Prices))]
    public void APriceIsTheStoresTextOrTheIconTagAndTheNumber(ShopBuyType buyType, int? buyId, string? storePrice, string tag, string shown)
    {
        LogIn(new UserModel { UserStatus = new UserStatus { Level = 1 } });
        var wire = Product(buyType, 1200);
        wire.BuyId = buyId;

        var product = new ShopDM.ShopProduct(wire, storePrice);

        Assert.Equal((tag, shown, 1200), (product.PayTypeIconTag, product.Price, product.IntPrice));
        // The thumbnail background and the amount do not vary with the buy type: the default
        // background and a null amount are expected for all rows.
        Assert.Equal(("shop/pack", Constant.ItemDefaultThumbnailBackgroundAssetPath, (int?)null), (product.Thumbnail.SimpleThumbnailPath, product.ThumbnailBackgroundAssetPath, product.Amount));
    }

    /// <summary>
    /// With a limit of 3 and 2 remaining, the day balloon names only the limit, week and month name
    /// both, and the total names only the remainder. A suit content suppresses the total balloon.
    /// </summary>
    public static TheoryData<string, string[]> Balloons => new()
    {
        // sale flags (d day, w week, m month, t total, n beginners, e timed, s suit content, x no end time): balloons
        { "d", ["1日3回限定"] },
        { "w", ["週3回限定 残り2回"] },
        { "m", ["月3回限定 残り2回"] },
        { "t", ["残り2回"] },
        { "ts", [] },
        { "nx", ["初心者限定"] },
        { "n", ["初心者限定 あと2日"] },
        { "ne", ["初心者限定 あと2日"] },
        { "dwt", ["1日3回限定", "週3回限定 残り2回", "残り2回"] },
    };

    [Theory]
    [MemberData(nameof(Balloons))]
    public void SaleFlagsBecomeTheirBalloonsInOrder(string flags, string[] balloons)
    {
        LogIn(new UserModel { UserStatus = new UserStatus { Level = 1 } });
        // One content is enough: a suit item when the flags hold s, otherwise an unlock content
        // that adds no balloon.
        var wire = Product(contents: flags.Contains('s') ? Content(ItemType.SuitItem, ItemFixture.Id, 1) : Content(ItemType.ContentUnlock, ItemFixture.Id, 1));
        (wire.IsDayLimitedSale, wire.IsWeekLimitedSale, wire.IsMonthLimitedSale, wire.IsTotalLimitedSale) = (flags.Contains('d'), flags.Contains('w'), flags.Contains('m'), flags.Contains('t'));
        (wire.IsNewCommerSale, wire.IsExistTimelimit) = (flags.Contains('n'), flags.Contains('e'));
        (wire.LimitAmount, wire.LimitedRemainingAmount) = (3, 2);
        // The extra 100 seconds keep the remaining time above two full days, which is shown as
        // あと2日.
        wire.SaleEndTime = flags.Contains('x') ? null : LoginTime + (2 * 86_400) + 100;

        var product = new ShopDM.ShopProduct(wire, null);

        Assert.Equal(balloons, product.GetBalloonTextList());
        // Holds for the "ts" row too, so a product can count as a sale while showing no balloon.
        Assert.True(product.IsSale);
    }

    /// <summary>
    /// LimitedRemainingAmount is left unset, so the weekly limit gives no balloon although
    /// LimitAmount is 3; the timed balloon is the only one.
    /// </summary>
    [Fact]
    public void ATimedSaleShowsItsEndAMinuteEarlierAndALimitWithoutItsAmountsShowsNothing()
    {
        LogIn(new UserModel { UserStatus = new UserStatus { Level = 1 } });
        var end = LoginTime + 7200;
        var wire = Product();
        (wire.IsExistTimelimit, wire.SaleEndTime, wire.IsWeekLimitedSale, wire.LimitAmount) = (true, end, true, 3);

        var balloons = new ShopDM.ShopProduct(wire, null).GetBalloonTextList();

        // Subtracting 60 seconds names the last minute in which the sale still runs: an end at
        // 12:00 is shown as 11:59.
        Assert.Equal([TimeDM.ToLocalTime(end - 60).ToString("M/d HH:mm", System.Globalization.CultureInfo.CurrentCulture) + "まで"], balloons);
        Assert.False(new ShopDM.ShopProduct(Product(), null).IsSale);
    }

    /// <summary>
    /// The cap is 300 and may be reached but not passed: 299 + 1 is allowed, while 300 + 1 and 250
    /// + 60 are refused. A refused product without a bundle loses its balloons; one with a bundle
    /// keeps them. The repurchase message is added when the bundle is not purchasable, unless the
    /// sale is total-limited.
    /// </summary>
    public static TheoryData<int, int, bool?, bool?, bool, bool, string[]> Purchasable => new()
    {
        // live points held, live points given, bundle purchasable, subscription purchasable, total-limited: purchasable, balloons
        { 100, 0, null, null, false, true, ["週3回限定 残り2回"] },
        { 300, 1, null, null, false, false, [] },
        { 299, 1, null, null, false, true, ["週3回限定 残り2回"] },
        { 250, 60, null, null, false, false, [] },
        { 100, 0, false, null, false, false, ["週3回限定 残り2回", "再購入は期間終了後にできます"] },
        { 100, 0, false, null, true, false, ["週3回限定 残り2回"] },
        { 100, 0, true, null, false, true, ["週3回限定 残り2回"] },
        { 100, 0, null, false, false, false, [] },
        { 300, 1, true, null, false, false, ["週3回限定 残り2回"] },
    };

    [Theory]
    [MemberData(nameof(Purchasable))]
    public void TheLivePointCapTheBundleAndTheSubscriptionDecidePurchasableAndTheBalloonsFollow(
        int held, int given, bool? bundle, bool? subscription, bool totalLimited, bool purchasable, string[] balloons)
    {
        // The points are full from the login on, so none are still recovering and the held amount
        // is the stored number.
        LogIn(new UserModel { UserStatus = new UserStatus { Level = 1, LivePointBroken = held, LivePointFullAt = LoginTime } });
        var wire = Product(contents: given > 0 ? Content(ItemType.LivePoint, null, given) : Content(ItemType.ContentUnlock, ItemFixture.Id, 1));
        (wire.IsWeekLimitedSale, wire.IsTotalLimitedSale, wire.LimitAmount, wire.LimitedRemainingAmount) = (true, totalLimited, 3, 2);
        wire.HappyBox = bundle is { } b ? new Wire.HappyBoxInfo { IsPurchasable = b } : null;
        wire.Subscription = subscription is { } s ? new Wire.SubscriptionInfo { IsPurchasable = s } : null;

        var product = new ShopDM.ShopProduct(wire, null);

        Assert.Equal(purchasable, product.IsPurchasable);
        // The total balloon comes last, so the rows list only the balloons before it.
        Assert.Equal(totalLimited ? balloons.Append("残り2回") : balloons, product.GetBalloonTextList());
    }

    /// <summary>
    /// The same product object is asked twice. 300 + 1 passes the cap and 200 + 1 does not, so an
    /// answer stored at construction would fail the second check.
    /// </summary>
    [Fact]
    public void APurchasableAnswerFollowsTheHoldingsOfEachRead()
    {
        var state = LogIn(new UserModel { UserStatus = new UserStatus { Level = 1, LivePointBroken = 300, LivePointFullAt = LoginTime } });
        var product = new ShopDM.ShopProduct(Product(contents: Content(ItemType.LivePoint, null, 1)), null);
        Assert.False(product.IsPurchasable);

        state.UserModel.UserStatus!.LivePointBroken = 200;

        Assert.True(product.IsPurchasable);
    }

    /// <summary>
    /// The null among the wire contents is dropped, which leaves a single bonus.
    /// </summary>
    [Fact]
    public void ABundleCarriesItsBonusesTimesAndNoticeAndANoticeToTheShopPointsNowhere()
    {
        LogIn(new UserModel { UserStatus = new UserStatus { Level = 1 } });
        var notice = new NoticeItem { NoticeId = 5, NoticeCategory = NoticeCategory.Update, Title = "t", Summary = "s", Detail = "d", PublishedAt = 9, Destination = NoticeDestination.Shop, DestinationId = 3, NoticeButtonTextId = "b" };
        var wire = Product(ShopBuyType.Money);
        wire.HappyBox = new Wire.HappyBoxInfo
        {
            IsPurchasable = true,
            StraddleAt = 100,
            EndAt = 200,
            DetailNoticeItem = notice,
            Contents = [new HappyBoxBonusReward { ItemOrder = 2, ItemType = ItemType.SnsCoin, Amount = 50 }, null],
        };
        wire.Subscription = new Wire.SubscriptionInfo { DetailNoticeItem = new NoticeItem { NoticeId = 6, Destination = NoticeDestination.Gacha, DestinationId = 4 } };

        var product = new ShopDM.ShopProduct(wire, "¥980");

        var box = product.HappyBox!;
        // The repurchase message is filled although the bundle is purchasable, so its presence
        // alone does not mean the purchase is blocked.
        Assert.Equal(("再購入は期間終了後にできます", 100L, 200L), (box.RepurchaseLimitMessage, box.StraddleAt, box.EndAt));
        var bonus = Assert.Single(box.Contents);
        Assert.Equal((2, ItemType.SnsCoin, 50), (bonus.ItemOrder, bonus.ItemType, bonus.Amount));
        // The update category arrives as Info, and neither the shop destination nor its id 3 is
        // carried over.
        Assert.Equal(
            new NoticeDM.Notice(5, NoticeCategory.Info, "t", "s", "d", 9, string.Empty, false, null, null, string.Empty, string.Empty, "b", null, null),
            box.DetailNoticeInfo);
        // A gacha destination is kept with its id, which shows that the dropping above is specific
        // to the shop.
        Assert.Equal((NoticeDestination.Gacha, 4), (product.Subscription!.DetailNoticeInfo!.Destination, product.Subscription.DetailNoticeInfo.DestinationId));
    }

    /// <summary>
    /// One second is taken off before formatting to the minute, so an expiry at exactly 00:00 is
    /// shown as 23:59 of the day before.
    /// </summary>
    [Fact]
    public void ASubscriptionShowsItsExpiryASecondEarlierAndNoneWithoutOne()
    {
        LogIn(new UserModel { UserStatus = new UserStatus { Level = 1 } });
        var expiry = LoginTime + 86_400;

        var running = new ShopDM.SubscriptionInfo(new Wire.SubscriptionInfo { IsPurchasable = true, ExpiredAt = expiry });

        Assert.Equal("有効期限 " + TimeDM.ToLocalTime(expiry - 1).ToString("yyyy/MM/dd HH:mm", System.Globalization.CultureInfo.CurrentCulture), running.ExpiredAtText);
        Assert.Null(new ShopDM.SubscriptionInfo(new Wire.SubscriptionInfo()).ExpiredAtText);
        Assert.Null(running.DetailNoticeInfo);
    }

    /// <summary>
    /// The medal shop's wire record is a different type with its own constructor, and the content
    /// it gives is marked unpaid.
    /// </summary>
    [Fact]
    public void AMedalShopProductGivesOneUnpaidContent()
    {
        var content = new ShopDM.ShopProductContent(new MedalShopProduct { Name = "m", ItemType = ItemType.Collect, ItemId = 7, ItemGrade = 1, Amount = 3 });

        Assert.Equal(("m", ItemType.Collect, 7, 1, 3, false), (content.Name, content.ItemType, content.ItemId, content.ItemGrade, content.Amount, content.IsPaid));
    }
}
