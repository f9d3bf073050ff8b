/*
 * Drives BailoutShopDM without a server: Hold logs in a player with a chosen number of tickets,
 * Product builds a record priced in the same ticket kind, and the check, preview or purchase is
 * then called on it. Hold has to come first, since the shop reads the tickets and the present
 * count from the logged-in state. Outcomes arrive through callbacks that have already run when the
 * call returns, so the tests compare them without waiting.
 */
using Game.Tests.Shop.Gacha;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Wendrel.Structure;

namespace Game.Tests.Shop.Bailout;

/// <summary>The bailout shop's records, preview, check and refused purchase over the sample master, at a fixed server time.</summary>
public sealed class BailoutShopDMTests : GachaTest
{
    public BailoutShopDMTests()
    {
        OpenDictionary("bailout_shop");
        OpenDictionary("item");
        OpenDictionary("card");
    }

    /// <summary>Logs in a player holding the free and paid tickets of the latter-half kind given.</summary>
    private static Wendrel.StateObject Hold(int free, int paid) => Begin(new UserModel
    {
        UserBailoutTicketById = new()
        {
            [2] = new UserGachaBailoutTicket { BailoutTicket = (int)BailoutShopProductCategory.LatterHalf, FreeAmount = free, GoogleAmount = paid },
        },
    });

    /// <summary>
    /// By default the exchange ends at the present second, which still counts as open; a negative
    /// exchangeEndAfterNow makes a product whose exchange is over.
    /// </summary>
    private static BailoutShopDM.BailoutShopProduct Product(int price = 5, long exchangeEndAfterNow = 0, int cardId = 100001) => new(new Wendrel.Structure.BailoutShopProduct
    {
        Id = 7,
        CardId = cardId,
        Grade = 2,
        ShopDisplayName = "カード",
        TicketType = (int)BailoutShopProductCategory.LatterHalf,
        ExchangeTicketAmount = price,
        ExchangeEndAt = Now + exchangeEndAfterNow,
    });

    [Fact]
    public void FreeAndPaidTicketsPayTheExchangeWhileOnlyTheFreeOnesAreShownAsHeld()
    {
        Hold(free: 2, paid: 3);
        var checkedOut = false;

        // The price of 5 is met only by adding 2 free and 3 paid tickets, yet the ticket info
        // below reports just the 2 free ones.
        BailoutShopDM.CheckDialog(Product(price: 5), () => checkedOut = true, failure => Assert.Fail(failure.Message));

        Assert.True(checkedOut);
        Assert.Equal(2, BailoutShopDM.GetUserTicketInfo().LatterHalfTicket.Amount);
        Assert.True(BailoutShopDM.GetUserTicketInfo().ReserveTicket.Amount is null or 0);
    }

    [Fact]
    public void TooFewTicketsAreRefusedWithTheHeldAndNeededCounts()
    {
        Hold(free: 2, paid: 2);
        BailoutShopDM.FailureMessage? refused = null;

        BailoutShopDM.CheckDialog(Product(price: 5), () => Assert.Fail("checked out"), failure => refused = failure);

        // The refusal counts both sorts of ticket, 2 + 2 = 4 held against 5 needed, and the false
        // flag tells a shortage apart from an exchange that has ended.
        Assert.Equal(("<img src=\"Sprites/Inline/item/bailout_latter_inline\"/>が足りません（所持4／必要5）", false), (refused!.Message, refused.IsExchangeLimitOver));
    }

    [Fact]
    public void ATicketCountAboveTheDisplayMaximumIsShownCapped()
    {
        Hold(free: MConstant.DisplayMaxBailoutTicket + 50, paid: 0);

        Assert.Equal(MConstant.DisplayMaxBailoutTicket, BailoutShopDM.GetUserTicketInfo().LatterHalfTicket.Amount);
    }

    [Fact]
    public void TheExchangeIsOpenUpToItsEndSecondAndRefusedAfterAtCheckAndPurchaseAlike()
    {
        Hold(free: 9, paid: 0);
        var outcomes = new List<string>();

        BailoutShopDM.CheckDialog(Product(), () => outcomes.Add("check"), failure => outcomes.Add(failure.Message));
        BailoutShopDM.CheckDialog(Product(exchangeEndAfterNow: -1), () => outcomes.Add("check"), failure => outcomes.Add($"{failure.Message} {failure.IsExchangeLimitOver}"));
        // Buy repeats the end check itself and words it differently from CheckDialog, which covers
        // an exchange that ends between the check and the purchase. Its callback takes a more
        // general failure type, hence the cast to read the flag.
        BailoutShopDM.Buy(Product(exchangeEndAfterNow: -1), _ => outcomes.Add("bought"), failure => outcomes.Add($"{failure.Message} {((BailoutShopDM.FailureMessage)failure).IsExchangeLimitOver}"));

        Assert.Equal(["check", "交換期間が終了しました True", "交換期間が終了したため交換できませんでした True"], outcomes);
    }

    /// <summary>
    /// The present box holds up to 1000: with 999 presents the card still fits, with 1000 it does
    /// not.
    /// </summary>
    [Theory]
    [InlineData(998, true)]
    [InlineData(999, true)]
    [InlineData(1000, false)]
    public void ThePreviewIsPayableWhileThePresentBoxHasAPlaceLeft(int presents, bool payable)
    {
        var state = Hold(free: 3, paid: 3);
        state.HomeState.PresentCount = presents;

        var preview = BailoutShopDM.GetBailoutShopProductPreview(Product(price: 5));

        Assert.Equal(payable, preview.IsPayable);
        Assert.Equal(payable ? null : "プレゼントボックスがいっぱいです", preview.WarningMessage);
        // Before counts free and paid tickets together, 3 + 3 = 6, and 6 - 5 leaves 1. The figures
        // stay the same when the full box makes the product unpayable.
        Assert.Equal(("<img src=\"Sprites/Inline/item/bailout_latter_inline\"/>6", "1", "<img src=\"Sprites/Inline/item/bailout_latter_inline\"/>-5"), (preview.Before, preview.After, preview.Difference));
        Assert.Equal(CardMaster.Get(100001)!.Name + "\n" + IdolMaster.Get(1)!.Name, preview.CardName);
    }

    [Fact]
    public void AProductNamesItsRarityAndRefusesCardsOfOtherRarities()
    {
        Hold(free: 0, paid: 0);
        var product = Product();

        Assert.Equal("[UR]カード", product.ShopDisplayName);
        Assert.Equal("<img src=\"Sprites/Inline/item/bailout_latter_inline\"/>5", product.Price);
        Assert.Equal((100001, 2), (product.Thumbnail.CardThumbnail.CardId, product.CardGrade));
        var normal = CardMaster.Select("WHERE rarity = ?", (int)CardRarity.Normal).First();
        // The rarity is checked while the record is being built, so a Normal card throws from the
        // constructor and not later when its name is read.
        Assert.Throws<ArgumentOutOfRangeException>(() => Product(cardId: normal.Id));
    }

    [Fact]
    public void TheStoredGroupsKeepTheServersOrderAndAGroupWithoutATicketKindIsADataError()
    {
        var state = Hold(free: 0, paid: 0);
        // Group 3 is listed before group 1 on purpose, so that sorting by id would fail the test;
        // the second group has no notice and must yield null.
        state.BailoutGroupList = [new BailoutGroup { GachaGroupID = 3, BailoutTicket = 2, NoticeId = 5 }, new BailoutGroup { GachaGroupID = 1, BailoutTicket = 1 }];

        Assert.Equal([(3, BailoutShopProductCategory.LatterHalf, (int?)5), (1, BailoutShopProductCategory.FormerHalf, null)],
            BailoutShopDM.GetBailoutShopGroupList().Select(group => (group.Id, group.TicketType, group.BromideInfoId)));

        // The list is built from the state on each call, so the group added here is seen at once
        // and its missing ticket kind makes the whole call throw.
        state.BailoutGroupList.Add(new BailoutGroup { GachaGroupID = 4 });
        Assert.Throws<InvalidDataException>(BailoutShopDM.GetBailoutShopGroupList);
    }
}
