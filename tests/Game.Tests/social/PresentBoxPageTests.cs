/*
 * Builds pages with CreatePresentBox from a present list that the tests place in the client's
 * state themselves. Keep replaces that list, Coins and Present make its entries, and Query names
 * the order and the categories to show. The state has to be filled before the page is built, since
 * the page is made from whatever the list holds at that moment. Building a page also writes the
 * home's present count, which two of the tests read back.
 */
using Game.Tests.Net;
using LocalServer.Testing;
using SampleFacts;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Wendrel.Structure;

namespace Game.Tests.Social;

/// <summary>The box's pages built from the kept list over the builder's master: categories, order, clamping and the home count.</summary>
public sealed class PresentBoxPageTests : SampleMasterServerTest
{
    /// <summary>
    /// Base for the posting times; the helpers add secondsAfter to it, so equal offsets mean the
    /// same second.
    /// </summary>
    private const long Posted = 1_750_000_000;

    public PresentBoxPageTests()
    {
        LogInAs(new PlayerSeed());
        OpenDictionaries([ContentBuilder.Master.PresentBoxSample.PresentTag, "card", "item", "system"]);
    }

    [Fact]
    public void AnEmptyBoxIsOnePageWithNothing()
    {
        Keep();

        var box = PresentBoxDM.CreatePresentBox(1, Query(SortOrder.Desc, Enum.GetValues<PresentBoxFilterCond>()));

        // Even an empty box has one page, so the page number stays valid at 1.
        Assert.Equal((1, 1, 0, 0), (box.CurrentPage, box.PageCount, box.UnreceivedCount, box.Presents.Count));
        Assert.Equal(0, Wendrel.State.Inst!.HomeState.PresentCount);
    }

    [Fact]
    public void NoCategoryShowsNothingWhileTheCountStaysFull()
    {
        Keep(Coins(1, 0), Coins(2, 0));

        // No categories are passed, so the filter holds an empty list and hides both presents,
        // while the counts still say 2.
        var box = PresentBoxDM.CreatePresentBox(1, Query(SortOrder.Desc));

        Assert.Equal((1, 1, 2), (box.CurrentPage, box.PageCount, box.UnreceivedCount));
        Assert.Empty(box.Presents);
        Assert.Equal(2, Wendrel.State.Inst!.HomeState.PresentCount);
    }

    [Fact]
    public void APagePastTheLastGivesTheLast()
    {
        var perPage = PresentFacts.PresentsPerPage;
        // One present more than two full pages makes three pages, the last with a single entry.
        // The ids rise with the posting time, so in ascending order that entry has the highest id.
        Keep([.. Enumerable.Range(1, (2 * perPage) + 1).Select(id => Coins(id, id))]);

        // Page 5 does not exist; the answer is page 3 with page 3's content.
        var box = PresentBoxDM.CreatePresentBox(5, Query(SortOrder.Asc, PresentBoxFilterCond.SnsCoin));

        Assert.Equal((3, 3), (box.CurrentPage, box.PageCount));
        Assert.Equal([(2 * perPage) + 1], box.Presents.Select(present => present.Present.Id));
        Assert.All(box.Presents, present => Assert.False(present.IsReceive));
    }

    /// <summary>
    /// The offsets are 0 for id 1, 10 for ids 2 and 3, and 20 for id 4. Ascending puts 2 before 3
    /// within the shared second, and descending reverses the ids as well as the times.
    /// </summary>
    [Theory]
    [InlineData(SortOrder.Asc, new[] { 1, 2, 3, 4 })]
    [InlineData(SortOrder.Desc, new[] { 4, 3, 2, 1 })]
    public void EqualSecondsGoByIdWithTheOrder(SortOrder order, int[] ids)
    {
        // 3 and 2 share a second; 4 is the newest, 1 the oldest.
        Keep(Coins(3, 10), Coins(1, 0), Coins(4, 20), Coins(2, 10));

        var box = PresentBoxDM.CreatePresentBox(1, Query(order, PresentBoxFilterCond.SnsCoin));

        Assert.Equal(ids, box.Presents.Select(present => present.Present.Id));
    }

    /// <summary>
    /// Each id is the card's place in PresentFacts.CardIds plus one, so the rows depend on the
    /// order of that list: its fourth card, the normal one, must turn up under Other.
    /// </summary>
    [Theory]
    [InlineData(PresentBoxFilterCond.UrCard, 1)]
    [InlineData(PresentBoxFilterCond.SrCard, 2)]
    [InlineData(PresentBoxFilterCond.RCard, 3)]
    [InlineData(PresentBoxFilterCond.Other, 4)]
    [InlineData(PresentBoxFilterCond.LivePoint, 5)]
    public void CardsFallIntoTheCategoryOfTheirRarity(PresentBoxFilterCond category, int id)
    {
        // The sample's cards: ultra rare, super rare, rare and normal, which counts among the others, with a live point present.
        Keep([
            .. PresentFacts.CardIds.Select((card, k) => Present(k + 1, 0, new Item { ItemType = ItemType.Card, ItemId = card, Amount = 1 })),
            Present(5, 0, new Item { ItemType = ItemType.LivePoint, Amount = 10 }),
        ]);

        var box = PresentBoxDM.CreatePresentBox(1, Query(SortOrder.Desc, category));

        var present = Assert.Single(box.Presents).Present;
        Assert.Equal(id, present.Id);
        // The card data is filled in for card presents and stays null for the live point.
        Assert.Equal(present.ItemType == ItemType.Card, present.Card is not null);
    }

    /// <summary>
    /// Without categories this gives a filter that shows nothing, not one that shows everything.
    /// </summary>
    private static FilterSorterQuery Query(SortOrder order, params PresentBoxFilterCond[] categories) =>
        new(new() { [FilterCondType.PresentBox] = [.. categories.Select(category => new PresentBoxFilterCondition(category))] }, null, order);

    private static PresentItem Coins(int id, long secondsAfter) => Present(id, secondsAfter, new Item { ItemType = ItemType.SnsCoin, Amount = 10 });

    private static PresentItem Present(int id, long secondsAfter, Item item) =>
        new() { Id = id, Item = item, PresentRouteType = PresentRouteType.AdminPresent, PostedAt = Posted + secondsAfter };

    /// <summary>
    /// Replaces the whole list, so nothing from the login or an earlier call stays in it.
    /// </summary>
    private static void Keep(params PresentItem[] presents) => Wendrel.State.Inst!.PresentAllList = [.. presents];
}
