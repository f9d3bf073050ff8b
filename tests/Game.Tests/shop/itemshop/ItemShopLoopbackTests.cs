/*
 * Runs the item shop's lists and purchases against the local server, so that requests, answers and
 * the merge into the player's data are exercised together. Each test logs in first, fetches a list
 * through List or the suit call, and picks the product to buy from it. Purchases report through
 * callbacks into _outcomes, and the test waits until an outcome or a terminal reaction arrives. It
 * then checks balances, holdings or a newly fetched list, because those show what the purchase
 * did.
 */
using Game.Tests.Net;
using SampleFacts;
using LocalServer.Faults;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Tolvane.DM.WendrelDM;

namespace Game.Tests.Shop.ItemShop;

/// <summary>The item shop against the local server as the showcase player: the tabs' lists, purchases with their merge, and a retried purchase taken once.</summary>
public sealed class ItemShopLoopbackTests : SampleMasterServerTest
{
    /// <summary>
    /// Collects successes and failures alike, so its count shows how often a purchase reported
    /// back. xUnit creates a new instance per test, so it starts empty each time.
    /// </summary>
    private readonly List<string> _outcomes = [];

    public ItemShopLoopbackTests()
    {
        OpenDictionary("shop");
        OpenDictionary("item");
    }

    [Fact]
    public void TheBackgroundTabOffersOnlyPicturesOfReadStoriesNotOwned()
    {
        LogInAsShowcase();

        var listed = List(MedalProductCategory.Background).Select(product => product.Id);

        Assert.Equal([1, 3, 5], listed);
    }

    [Fact]
    public void ThePieceTabListsMedalAndPieceProductsWithTheirSales()
    {
        LogInAsShowcase();

        var listed = List(MedalProductCategory.Piece);

        Assert.Equal([11, 12, 13, 14], listed.Select(product => product.Id));
        var today = listed[1];
        // The end moves with the current time, so only its range can be checked: later than now
        // and at most 86,400 seconds, one day, ahead.
        Assert.True(today is { IsExistTimelimit: true, SaleEndTime: { } end } && end > Now.ToUnixTimeSeconds() && end <= Now.ToUnixTimeSeconds() + 86_400);
        Assert.Equal((ShopBuyType.ContentUnlock, 10), (listed[2].BuyType, listed[2].LimitedRemainingAmount));
        Assert.Equal(3, listed[3].LimitedRemainingAmount);
    }

    [Fact]
    public void TheSuitTabSortsByTheDateAddedWithSuitsWithoutADateLast()
    {
        LogInAsShowcase();

        var suits = AwaitAnswer<List<ShopDM.IShopProduct>>(done => ItemShopDM.GetSuitProductList(new FilterSorterQuery([], new SorterInfoCondition(SortCond.AddShop), SortOrder.Desc), done), "the suits");

        // Newest first; suit 33 is the one without a date and therefore comes last.
        Assert.Equal([34, 32, 31, 33], suits.Select(product => product.Id));
    }

    [Fact]
    public void BuyingABackgroundWithMedalsTakesThePriceAndTheListDropsIt()
    {
        LogInAsShowcase();
        var background = List(MedalProductCategory.Background).Single(product => product.Id == 5);

        Buy(done => ItemShopDM.Buy(background, done, Failed, null, null));

        Assert.Equal(MedalShopFacts.ShowcaseMedals - MedalShopFacts.UngatedBackgroundPrice, ItemShopDM.GetUserMedalInfo().GoldMedal.Amount);
        Assert.True(UserDM.UserBackgroundImageById.ContainsKey(MedalShopFacts.UngatedBackgroundId));
        // Fetches the list again, since the product must drop out of a fresh answer once its
        // background is owned.
        Assert.DoesNotContain(5, List(MedalProductCategory.Background).Select(product => product.Id));
    }

    [Fact]
    public void BuyingPiecesInBulkGivesEveryUnitAndCountsAgainstTheLimit()
    {
        LogInAsShowcase();
        var pieces = List(MedalProductCategory.Piece).Single(product => product.Id == 14);
        // Read before buying, because the player may already hold some of these pieces and only
        // the increase of 2 is under test.
        var held = ItemDM.GetItemAmount(ItemType.ContentUnlock, 3);

        Buy(done => ItemShopDM.BulkBuy(2, pieces, done, Failed, null, null));

        Assert.Equal(held + 2, ItemDM.GetItemAmount(ItemType.ContentUnlock, 3));
        Assert.Equal(MedalShopFacts.ShowcaseMedals - 100, ItemShopDM.GetUserMedalInfo().PremierMedal.Amount);
        // Three were left before the purchase, so two units leave one.
        Assert.Equal(1, List(MedalProductCategory.Piece).Single(product => product.Id == 14).LimitedRemainingAmount);
    }

    [Fact]
    public void PaidTicketsAloneBuyThePaidTicketSuitAndTheLedgerRecordsThem()
    {
        LogInAsShowcase();
        var suit = AwaitAnswer<List<ShopDM.IShopProduct>>(done => ItemShopDM.GetSuitProductList(null, done), "the suits").Single(product => product.Id == 32);

        Buy(done => ItemShopDM.Buy(suit, done, Failed, null, null));

        // The free balance has to stay as it was and the paid one has to fall by the full price;
        // comparing both as a pair catches a price taken from the wrong side.
        Assert.Equal((ShowcaseFacts.SuitTicketFree, ShowcaseFacts.SuitTicketPaid - MedalShopFacts.PaidSuitPrice), (UserDM.FreeSuitPremiereTicket, UserDM.BillingSuitPremiereTicket));
        Assert.Contains(120002, UserDM.UserSuitItemById.Keys);
    }

    [Fact]
    public void APurchaseRetriedAfterItsAnswerWasLostIsTakenOnce()
    {
        LogInAsShowcase();
        var pieces = List(MedalProductCategory.Piece).Single(product => product.Id == 11);
        Server.Faults.Set("/shop/purchaseByMedal", Fault.DropAnswer(), 1);

        // Calls BulkBuy directly rather than through Buy, which would wait for an outcome that
        // can't arrive before the retry has been triggered.
        ItemShopDM.BulkBuy(3, pieces, message => _outcomes.Add(message.Message), Failed, null, null);
        // The clock may only be advanced once the lost answer has left a worker pending; advancing
        // earlier could pass the cooling-off before the retry is waiting for it.
        WaitFor(() => Tolvane.Scheduler.Instance.WorkerList!.Any(worker => worker.State != Tolvane.Scheduler.WorkerState.Done), "the lost answer's pending retry");
        Host.Advance(Wendrel.DMHttpApi.RetryCoolingOff * 1000);
        WaitFor(() => Reactions.Retries.Count > 0 || _outcomes.Count > 0, "the lost answer's retry offer");
        // Accepts the offered retry as a player would. If an outcome had ended the wait without an
        // offer, this index would throw and fail the test.
        Reactions.Retries[0].Retry!();
        WaitFor(() => _outcomes.Count > 0 || Reactions.Terminals > 0, "the retried purchase");

        Assert.Single(_outcomes);
        // Three units are paid once. A purchase taken twice would have cost six times the piece
        // price.
        Assert.Equal(MedalShopFacts.ShowcaseMedals - (3 * MedalShopFacts.PiecePrice), ItemShopDM.GetUserMedalInfo().GoldMedal.Amount);
    }

    private List<ShopDM.IShopProduct> List(MedalProductCategory category) =>
        AwaitAnswer<List<ShopDM.IShopProduct>>(done => ItemShopDM.GetMedalProductList(category, done), "the item shop's list");

    /// <summary>
    /// Hands the purchase its success callback and blocks until something is reported. A terminal
    /// reaction also ends the wait, so a broken request fails at the count instead of running into
    /// the timeout. The count accepts a failure too; the balances checked by the callers tell the
    /// two apart.
    /// </summary>
    private void Buy(Action<Action<ShopDM.IBuyMessage>> purchase)
    {
        purchase(message => _outcomes.Add(message.Message));
        WaitFor(() => _outcomes.Count > 0 || Reactions.Terminals > 0, "the purchase");
        Assert.Single(_outcomes);
    }

    private void Failed(ShopDM.PurchaseError error) => _outcomes.Add("failure " + error);
}
