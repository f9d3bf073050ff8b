/*
 * Checks which products the item shop lists, in what order, and what balloon texts a product
 * shows. The constructor opens the item tables and texts once per test, then Holding sets the
 * player's state, so it has to run before the shop code is called. Responses are built by hand
 * with the fixture's Medal, Goods and Suit and passed straight to ItemShopDM, with no server
 * involved. List tests reduce the result to ids and compare the whole sequence, while balloon
 * tests wrap a single product in ItemShopProduct and compare its texts.
 */
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Wendrel.Structure;

using Game.Tests.Shop.Item;
using static Game.Tests.Shop.ItemShop.ItemShopFixture;

namespace Game.Tests.Shop.ItemShop;

/// <summary>Which products a tab lists and in which order, and the balloons of their sale conditions.</summary>
public sealed class ItemShopListTests : ItemTest
{
    public ItemShopListTests()
    {
        OpenItems(null, Tables());
        OpenTexts(Db);
    }

    /// <summary>
    /// Keeps the order of the result, so comparing ids checks membership and sorting in one
    /// assertion.
    /// </summary>
    private static List<int> Ids(IEnumerable<ShopDM.IShopProduct> products) => [.. products.Select(product => product.Id)];

    /// <summary>
    /// One product per situation: a background of part one, one of part two, one tied to no story,
    /// goods without a background, and one with background id 99. Product 5, the last, is expected
    /// in none of the lists.
    /// </summary>
    private static FetchMedalShopProductListResponse Backgrounds() => new()
    {
        ProductList = [Medal(1, backgroundId: PartOneBackground), Medal(2, backgroundId: PartTwoBackground), Medal(3, backgroundId: PlainBackground), Medal(4), Medal(5, backgroundId: 99)],
    };

    /// <summary>
    /// Episode 3 is the one that opens part one: with nothing read, or only episode 2, product 1
    /// stays hidden, and with 3 it joins 3 and 4. Product 2 never appears because part two stays
    /// unread throughout.
    /// </summary>
    [Theory]
    [InlineData(null, new[] { 3, 4 })]
    [InlineData(2, new[] { 3, 4 })]
    [InlineData(3, new[] { 1, 3, 4 })]
    public void AStoryBackgroundIsListedOnlyOnceTheLastEpisodeOfItsPartWasRead(int? readEpisode, int[] listed)
    {
        Holding(readOfPartOne: readEpisode);

        Assert.Equal(listed, Ids(ItemShopDM.MedalProductList(Backgrounds())));
    }

    [Fact]
    public void AnOwnedBackgroundIsNotListed()
    {
        // Part one is read to its end here, so ownership is the only reason left for product 1 to
        // be missing. Product 2 is still held back by its unread part.
        Holding(readOfPartOne: 3, ownedBackgrounds: [PartOneBackground, PlainBackground]);

        Assert.Equal([4], Ids(ItemShopDM.MedalProductList(Backgrounds())));
    }

    [Fact]
    public void MedalPieceAndCollectProductsOfEqualPriorityKeepThatOrderAndPrioritiesSortAscending()
    {
        Holding();
        var response = new FetchMedalShopProductListResponse
        {
            ProductList = [Medal(1, priority: 2), Medal(2, priority: 1)],
            CollectProductList = [Goods(ShopBuyType.Collect, 3, priority: 1)],
            ContentUnlockProductList = [Goods(ShopBuyType.ContentUnlock, 4, priority: 1), Goods(ShopBuyType.ContentUnlock, 5, priority: 0)],
            SuitProductList = [Suit(6)],
        };

        // Product 5 has priority 0 and comes first. Products 2, 4 and 3 share priority 1 and fall
        // back to medal, then piece, then collect, although the response declares collect before
        // piece. Product 1 with priority 2 closes the list, and suit 6 is left out because suits
        // have their own list.
        Assert.Equal([5, 2, 4, 3, 1], Ids(ItemShopDM.MedalProductList(response)));
    }

    /// <summary>
    /// Suits 1 and 3 share start time 100, and 3 precedes 1 in both directions because display
    /// priority 1 beats 2; descending order reverses the key but not the tie. Suit 4 has no start
    /// time, so it sorts as the earliest: first ascending, last descending. By idol, suits 1 and 4
    /// tie on idol 2 and again follow priority.
    /// </summary>
    public static TheoryData<SortCond, SortOrder, int[]> SuitOrders => new()
    {
        { SortCond.AddShop, SortOrder.Asc, [4, 3, 1, 2] },
        { SortCond.AddShop, SortOrder.Desc, [2, 3, 1, 4] },
        { SortCond.Idol, SortOrder.Asc, [3, 1, 4, 2] },
    };

    [Theory]
    [MemberData(nameof(SuitOrders))]
    public void SuitsSortByTheQueryAndTiesKeepDisplayPriority(SortCond sorter, SortOrder order, int[] expected)
    {
        Holding();
        var response = new FetchMedalShopProductListResponse
        {
            SuitProductList = [Suit(1, idolId: 2, startTime: 100, priority: 2), Suit(2, idolId: 3, startTime: 200), Suit(3, idolId: 1, startTime: 100, priority: 1), Suit(4, idolId: 2, priority: 5)],
        };
        var query = new FilterSorterQuery([], new SorterInfoCondition(sorter), order);

        Assert.Equal(expected, Ids(ItemShopDM.SuitProductList(response, query)));
    }

    [Fact]
    public void TheIdolFilterKeepsItsIdolsAndAnEmptySelectionKeepsNone()
    {
        Holding();
        var response = new FetchMedalShopProductListResponse { SuitProductList = [Suit(1, idolId: 1), Suit(2, idolId: 2), Suit(3, idolId: 1)] };
        // Puts the Idol key into the filter even when no idol is passed, which is what separates
        // an empty selection from having no filter at all.
        FilterSorterQuery Query(params int[] idols) =>
            new(new() { [FilterCondType.Idol] = [.. idols.Select(idol => (IFilterSorterCondition)new IdolFilterCondition(idol))] }, new SorterInfoCondition(SortCond.Idol), SortOrder.Asc);

        Assert.Equal([1, 3], Ids(ItemShopDM.SuitProductList(response, Query(1))));
        Assert.Empty(ItemShopDM.SuitProductList(response, Query()));
        // Without an Idol key nothing is filtered out and only the sort applies: suits 1 and 3 of
        // idol 1, then suit 2. A null query, checked next, leaves the order 1, 2, 3.
        Assert.Equal([1, 3, 2], Ids(ItemShopDM.SuitProductList(response, new FilterSorterQuery([], new SorterInfoCondition(SortCond.Idol), SortOrder.Asc))));
        Assert.Equal([1, 2, 3], Ids(ItemShopDM.SuitProductList(response, null)));
    }

    [Fact]
    public void ASortKeyTheSuitListDoesNotKnowIsAnError()
    {
        Holding();
        var response = new FetchMedalShopProductListResponse { SuitProductList = [Suit(1)] };

        // A single suit is enough to raise the error, so it doesn't depend on having two suits to
        // compare.
        Assert.Throws<NotImplementedException>(() => ItemShopDM.SuitProductList(response, new FilterSorterQuery([], new SorterInfoCondition(SortCond.Level), SortOrder.Asc)));
    }

    /// <summary>
    /// Each kind of limit passes different numbers to its text: a daily sale only the limit (3, not
    /// the 2 left), a weekly sale the limit and the rest (5 and 4), a total sale only the rest (3,
    /// not 5). A suit item with the same total limit gets no balloon.
    /// </summary>
    public static TheoryData<MedalShopProduct, string[]> MedalBalloons => new()
    {
        { WithSale(Medal(), day: true, limit: 3, left: 2), ["m_medal_shop_sale_is_day_limited_sale|3"] },
        { WithSale(Medal(), week: true, limit: 5, left: 4), ["m_medal_shop_sale_is_week_limited_sale|5|4"] },
        { WithSale(Medal(), total: true, limit: 5, left: 3), ["m_medal_shop_sale_is_total_limited_sale|3"] },
        { WithSale(Medal(itemType: ItemType.SuitItem), total: true, limit: 5, left: 3), [] },
    };

    [Theory]
    [MemberData(nameof(MedalBalloons))]
    public void MedalLimitsShowTheirLimitAndRemainingAmount(MedalShopProduct product, string[] balloons)
    {
        Holding();

        Assert.Equal(balloons, new ItemShopDM.ItemShopProduct(product).GetBalloonTextList());
    }

    [Fact]
    public void ATimeLimitEndingAtMidnightShowsTheMinuteBefore()
    {
        Holding();
        // Takes the offset from the shop's own time conversion, so the moment is midnight on the
        // clock the balloon is written in, whatever zone the machine runs in.
        var midnight = new DateTimeOffset(2024, 5, 2, 0, 0, 0, Tolvane.DM.WendrelDM.TimeDM.ToLocalTime(0).Offset).ToUnixTimeSeconds();
        // Gives the date text a real format, so the assertion sees the rendered minute: an end at
        // 00:00 must read 23:59 of the day before.
        Db.OpenDictionary("shop", ("m_shop_event_date_time", "{0:yyyy-MM-dd HH:mm}"), ("m_shop_medal_unite", "{0}{1}"));
        var product = Medal();
        product.IsExistTimelimit = true;
        product.SaleEndTime = midnight;

        Assert.Equal(["2024-05-01 23:59"], new ItemShopDM.ItemShopProduct(product).GetBalloonTextList());
    }

    [Fact]
    public void ABeginnersSaleWithAnEndShowsTheRemainingTimeAndNoEndDateAndATimeLimitWithoutAnEndShowsNeither()
    {
        Holding();
        var beginners = Goods(ShopBuyType.Collect);
        beginners.IsNewCommerSale = true;
        beginners.IsExistTimelimit = true;
        beginners.SaleEndTime = LoginTime + (2 * Hour);
        var endless = Medal();
        // The time limit flag is set but no end time is, and this must yield an empty balloon list
        // rather than a failure.
        endless.IsExistTimelimit = true;

        var balloons = new ItemShopDM.ItemShopProduct(beginners).GetBalloonTextList();

        Assert.Single(balloons);
        // Rendered texts carry their dictionary key here, so the missing key shows that the one
        // balloon is not the end date.
        Assert.DoesNotContain("m_shop_event_date_time", balloons[0], StringComparison.Ordinal);
        Assert.Empty(new ItemShopDM.ItemShopProduct(endless).GetBalloonTextList());
    }

    /// <summary>
    /// Changes the product it is given and returns that same instance, which lets the theory data
    /// build each case in one expression. Omitted flags are set to false and omitted amounts to
    /// null.
    /// </summary>
    private static MedalShopProduct WithSale(MedalShopProduct product, bool day = false, bool week = false, bool total = false, int? limit = null, int? left = null)
    {
        product.IsDayLimitedSale = day;
        product.IsWeekLimitedSale = week;
        product.IsTotalLimitedSale = total;
        product.LimitAmount = limit;
        product.LimitedRemainingAmount = left;
        return product;
    }
}
