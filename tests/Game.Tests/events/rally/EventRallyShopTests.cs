using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Wire = Wendrel.Structure;

namespace Game.Tests.Events.Rally;

/// <summary>The rally shop over loopback: the quantity preview's limits with its mends, the local refusals and a purchase.</summary>
public sealed class EventRallyShopTests : EventRallyLoopbackTest
{
    private const int BulkMax = SampleFacts.EventRallyFacts.BulkBuyMaxAmount;

    /// <summary>
    /// Previews: price, purchases left, whether the content is a story, money held, presents waiting and the count
    /// asked; the picker's stock, whether the count is payable and the warning shown.
    /// </summary>
    public static TheoryData<int, int?, bool, int, int, int, int, bool, string> Previews() => new()
    {
        { 100, null, false, 100, 0, 1, 1, true, "" },
        { 100, null, false, 1000, 1000, 1, 1, false, "プレゼントボックスがいっぱいです。" },
        { 100, null, true, 1000, 1000, 1, BulkMax, true, "" },
        { 100, 0, false, 1000, 0, 1, 0, false, "" },
        { 100, 3, false, 2000, 0, 1, 3, true, "" },
        { 100, null, false, 2000, 0, BulkMax, BulkMax, true, "一度に交換できるのは10個までです。" },
        { 100, null, false, 2000, 1000, BulkMax, 1, false, "プレゼントボックスがいっぱいです。" },
        { 0, null, false, 1000, 0, 1, 0, false, "" },
        // A box over its capacity has no room, never a negative one: the picker still offers one, unpayable.
        { 100, null, false, 1000, 1005, 1, 1, false, "プレゼントボックスがいっぱいです。" },
        // A count of nothing is never payable, even where nothing limits the product.
        { 0, null, true, 0, 0, 0, 0, false, "" },
    };

    [Theory]
    [MemberData(nameof(Previews))]
    public void ThePreviewLimitsTheCountByMoneyBoxStockAndCap(int price, int? remaining, bool story, int money, int presents, int amount, int stock, bool payable, string warning)
    {
        LogInAs(PastTutorial(), Standing(points: 0, money: money));
        VisitHome();
        FetchRally();
        Wendrel.State.Inst!.HomeState.PresentCount = presents;

        var preview = EventRallyDM.GetBulkProductPreview(Product(price, remaining, story), amount);

        Assert.Equal((stock, payable, warning), (preview.ProductStock, preview.IsPayable, preview.WarningMessage));
    }

    [Fact]
    public void ASoldOutProductIsNotPurchasableAndItsBalloonSaysSo()
    {
        LogInAs(PastTutorial());
        VisitHome();

        var soldOut = Product(100, 0, false);
        var story = Product(100, 0, true);

        Assert.False(soldOut.IsPurchasable);
        Assert.Equal(["売り切れ"], soldOut.GetBalloonTextList());
        Assert.Empty(story.GetBalloonTextList());
    }

    /// <summary>
    /// A countdown holds its text until its number changes, then the text alone is rebuilt in the same array; the
    /// second after the sale's end the single ended text replaces it.
    /// </summary>
    [Fact]
    public void TheSaleCountdownIsRebuiltOnlyWhenItsNumberChanges()
    {
        LogInAs(PastTutorial());
        VisitHome();
        var now = Wendrel.Clock.RequireTimestamp();
        var end = now + (2 * 3600) + 30;
        var product = Product(100, 3, false, saleEnd: end);

        var first = product.GetBalloonTextList(now);
        var held = product.GetBalloonTextList(now + 89);
        var shownAgain = held[1];
        var moved = product.GetBalloonTextList(now + 90);

        Assert.Equal(["残り3個", "残り1時間"], moved);
        Assert.Same(first, moved);
        Assert.Equal("残り2時間", shownAgain);
        Assert.Equal(["残り3個", "終了"], product.GetBalloonTextList(end));
        Assert.Equal(["終了"], product.GetBalloonTextList(end + 1));
    }

    /// <summary>
    /// The shop asks its products only from the earliest second one of them changes: a frame before it hands back the
    /// arrays as they stand, a frame at it brings the changed product's text (a day's countdown going to the next day)
    /// and moves the second on.
    /// </summary>
    [Fact]
    public void TheShopAsksItsProductsAgainOnlyAtTheEarliestChange()
    {
        LogInAs(PastTutorial());
        VisitHome();
        var now = Wendrel.Clock.RequireTimestamp();
        var soon = Product(100, null, false, saleEnd: now + (3 * 86400) - 59);
        var unending = Product(100, 2, false);
        var shop = new EventRallyShopBalloons([soon, unending]);

        var first = shop.GetBalloonTextLists(now).ToArray();
        var quiet = shop.QuietUntil;
        var before = shop.GetBalloonTextLists(quiet - 1).ToArray();
        var shownBefore = before[0][0];
        var at = shop.GetBalloonTextLists(quiet).ToArray();

        Assert.Equal(now + 1, quiet);
        Assert.Equal("残り3日", shownBefore);
        Assert.Equal([["残り2日"], ["残り2個"]], at);
        Assert.Same(first[0], at[0]);
        Assert.Equal(now + 86400 + 1, shop.QuietUntil);
    }

    /// <summary>
    /// A product rebuilding its texts on its own has the shop ask again: the shop then shows the single ended text's
    /// new array, though the shop's own earliest change was still ahead.
    /// </summary>
    [Fact]
    public void AProductRebuiltOnItsOwnHasTheShopAskAgain()
    {
        LogInAs(PastTutorial());
        VisitHome();
        var now = Wendrel.Clock.RequireTimestamp();
        var ending = Product(100, null, false, saleEnd: now + 30);
        var shop = new EventRallyShopBalloons([ending, Product(100, null, false, saleEnd: now + 86400)]);
        var shown = shop.GetBalloonTextLists(now)[0];
        var quiet = shop.QuietUntil;

        var ended = ending.GetBalloonTextList(now + 31);

        Assert.Equal(now + 30, quiet);
        Assert.Equal(long.MinValue, shop.QuietUntil);
        Assert.NotSame(shown, ended);
        Assert.Same(ended, shop.GetBalloonTextLists(now + 31)[0]);
        Assert.Equal(["終了"], ended);
        Assert.Throws<InvalidOperationException>(() => new EventRallyShopBalloons([ending]));
    }

    /// <summary>The countdown to a target: the second it leaves each unit's value, and never once ended.</summary>
    [Theory]
    [InlineData(40 * 86400)]
    [InlineData(3 * 86400)]
    [InlineData((5 * 3600) + 17)]
    [InlineData(125)]
    [InlineData(60)]
    [InlineData(-1)]
    public void ACountdownLeavesItsValueExactlyWhereItSaysItDoes(long secondsLeft)
    {
        const long Target = 1_000_000_000;
        var now = Target - secondsLeft;
        var value = EventRemainingTime.Of(Target, now);
        var leaves = value.LeavesAt(Target);

        if (value.Step == EventRemainingTime.EndedStep)
        {
            Assert.Equal(long.MaxValue, leaves);
            return;
        }
        Assert.True(leaves > now);
        Assert.Equal(value, EventRemainingTime.Of(Target, leaves - 1));
        Assert.NotEqual(value, EventRemainingTime.Of(Target, leaves));
    }

    /// <summary>Local refusals: the unlock points, the price times the count in 64 bits, the sale's end at now.</summary>
    public static TheoryData<int, int, long?, int, bool, bool> Refusals() => new()
    {
        { 100, 500, null, 1, false, true },
        { int.MaxValue, 0, null, 2, false, true },
        { 10, 0, 0, 1, true, false },
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public void ABulkBuyIsRefusedBeforeAnythingIsSent(int price, int unlockPoint, long? saleEndFromNow, int count, bool isSaleEnd, bool noRemaining)
    {
        LogInAs(PastTutorial(), Standing(points: 0, money: int.MaxValue));
        VisitHome();
        FetchRally();
        var end = saleEndFromNow is { } offset ? Wendrel.Clock.RequireTimestamp() + offset : (long?)null;
        ShopDM.PurchaseError? error = null;

        EventRallyDM.BulkBuy(count, Product(price, null, false, unlockPoint, end), _ => { }, failure => error = failure);

        Assert.Equal((isSaleEnd, noRemaining), (error!.IsSaleEnd, error.NoRemainingAmount));
        Assert.Empty(Received("/eventRally/purchaseByEventRallyMoney"));
    }

    [Fact]
    public void APurchaseMergesTheMoneyAndThePresentCountAndNamesWhatWasBought()
    {
        LogInAs(PastTutorial(), Standing(points: 0, money: 1000));
        VisitHome();
        FetchRally();
        List<ShopDM.IShopProduct>? products = null;
        EventRallyDM.FetchProductList(list => products = list, _ => { });
        WaitFor(() => products is not null || Reactions.Terminals > 0, "the product list");
        var items = products!.Single(product => product.Id == 4);
        ShopDM.IBuyMessage? message = null;

        EventRallyDM.BulkBuy(3, items, bought => message = bought, _ => { });
        WaitFor(() => message is not null || Reactions.Terminals > 0, "the purchase");

        Assert.Equal("経験値アイテムを3個交換しました。", message!.Message);
        Assert.Equal(1000 - (3 * items.IntPrice), EventRallyDM.GetEventMoney());
        Assert.Equal(3, Wendrel.State.Inst!.HomeState.PresentCount);
    }

    private static EventRallyShopProduct Product(int price, int? remaining, bool story, int unlockPoint = 0, long? saleEnd = null) => new(new Wire.EventRallyShopProduct
    {
        Id = 9,
        Name = "テスト",
        Price = price,
        LimitedRemainingAmount = remaining,
        UnlockPoint = unlockPoint,
        SaleEndTime = saleEnd,
        Contents = [new Wire.ShopProductContent { ItemType = story ? ItemType.Story : ItemType.CardExp, ItemId = 1, Amount = 1 }],
    });
}
