/*
 * Calls BailoutShopDM directly, without any dialog, and lets it talk to the local server. Each
 * test logs in the showcase player, fetches the groups, then asks for the products of group 1 and
 * works on one of them. The helpers turn the callback calls into plain return values by waiting
 * for the answer, and the purchase test waits in the same way.
 */
using Game.Tests.Net;
using SampleFacts;
using Tolvane.DM;
using Tolvane.DM.Dbapi;

namespace Game.Tests.Shop.Bailout;

/// <summary>The exchange against the local server: the sample groups and products, an exchange of the showcase player's tickets, and an ended exchange.</summary>
public sealed class BailoutShopLoopbackTests : SampleMasterServerTest
{
    public BailoutShopLoopbackTests()
    {
        OpenDictionary("bailout_shop");
        OpenDictionary("item");
        OpenDictionary("card");
        OpenDictionary("gacha");
    }

    [Fact]
    public void TheShopListsEveryBailoutGroupAndItsProductsInTheServersOrder()
    {
        LogInAsShowcase();

        var groups = FetchGroups();
        var products = Products(1);

        Assert.Equal(
            [(1, BailoutShopProductCategory.FormerHalf), (2, BailoutShopProductCategory.LatterHalf), (3, BailoutShopProductCategory.Reserve)],
            groups.Select(group => (group.Id, group.TicketType)));
        // No sorting is done here, unlike a check of the ids alone: the ended product must stay in
        // the list, in the place the server gave it.
        Assert.Equal([BailoutFacts.CoinUltraRareId, BailoutFacts.CoinSuperRareId, BailoutFacts.CoinEndedId], products.Select(product => product.Id));
        Assert.Equal(("[UR]星を掴む少女", BailoutFacts.UltraRarePrice), (products[0].ShopDisplayName, products[0].IntPrice));
    }

    [Fact]
    public void TheShowcasePlayerExchangesFreeAndPaidTicketsForACardInThePresentBox()
    {
        LogInAsShowcase();
        FetchGroups();
        var product = Products(1).Single(entry => entry.Id == BailoutFacts.CoinSuperRareId);
        var checkedOut = false;
        BailoutShopDM.CheckDialog(product, () => checkedOut = true, failure => Assert.Fail(failure.Message));

        BailoutShopDM.BuyMessage? bought = null;
        BailoutShopDM.Buy(product, message => bought = message, failure => Assert.Fail(failure.Message));
        // A terminal reaction also ends the wait, so a failed request shows up at the assertions
        // below and does not run into the time limit.
        WaitFor(() => bought is not null || Reactions.Terminals > 0, "the exchange");

        Assert.True(checkedOut);
        Assert.NotNull(bought);
        // The card arrives as one more present on top of the showcase player's samples, and the
        // count in the home state must already include it.
        Assert.Equal(PresentFacts.Samples.Count + 1, Wendrel.State.Inst!.HomeState.PresentCount);
        Assert.Equal(0, Tolvane.DM.WendrelDM.ItemDM.GetItemAmount(ItemType.GachaBailoutTicket, BailoutFacts.FormerHalf));
        // The ticket info may give null for a kind the player no longer holds, so null is read as
        // zero.
        Assert.Equal(0, BailoutShopDM.GetUserTicketInfo().FormerHalfTicket.Amount ?? 0);
    }

    [Theory]
    [InlineData(BailoutFacts.CoinUltraRareId, false)]
    [InlineData(BailoutFacts.CoinEndedId, true)]
    public void AProductOutOfReachIsRefusedBeforeAnythingIsSent(int productId, bool isExchangeLimitOver)
    {
        LogInAsShowcase();
        FetchGroups();
        var product = Products(1).Single(entry => entry.Id == productId);
        BailoutShopDM.FailureMessage? refused = null;

        BailoutShopDM.CheckDialog(product, () => Assert.Fail("checked out"), failure => refused = failure);

        Assert.Equal(isExchangeLimitOver, refused!.IsExchangeLimitOver);
        // Groups and products were fetched from the server, so only the purchase path is checked;
        // CheckDialog must refuse from the data already held.
        Assert.Empty(Received("/shopBailout/purchaseByBailout"));
    }

    /// <summary>
    /// Waits for the fetch and then reads the list from the state. The second callback reports a
    /// change of day, which would make the run meaningless and so fails the test.
    /// </summary>
    private List<BailoutShopGroup> FetchGroups()
    {
        var done = false;
        BailoutShopDM.FetchBailoutShopList(() => done = true, () => Assert.Fail("the day changed"));
        WaitFor(() => done || Reactions.Terminals > 0, "the bailout groups");
        Assert.True(done, "the bailout groups arrived");
        return BailoutShopDM.GetBailoutShopGroupList();
    }

    /// <summary>
    /// Asks for one group's products and hands back the list passed to the callback, in the order
    /// received.
    /// </summary>
    private List<BailoutShopDM.BailoutShopProduct> Products(int groupId) =>
        AwaitAnswer<List<BailoutShopDM.BailoutShopProduct>>(done => BailoutShopDM.GetProductList(groupId, done), "the products");
}
