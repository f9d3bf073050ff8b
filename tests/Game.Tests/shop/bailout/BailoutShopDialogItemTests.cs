/*
 * Runs the bailout shop page on the test host against the local server, tapping banners and cards
 * and reading both the page and the requests the server received. The constructor prepares the
 * screen, installs the item, card and banner pictures and opens the dictionaries; each test then
 * logs in the showcase player and calls Open. Open returns only when the wanted group's cards are
 * listed, and Cells, Listed and Shop are the probes that this and later waits are built on.
 * Purchase reports are gathered in the events list.
 */
using ContentBuilder.Master;
using Game.Tests.Net;
using Game.Tests.Shop.Item;
using Game.Tests.View.Dialog;
using SampleFacts;
using Wendrel;
using Tolvane.DM.Dbapi;
using Tolvane.View.BailoutShop;
using Tolvane.View.Common;
using Tolvane.View.Common.Dialog;
using static Tolvane.View.Common.Dialog.CommonDialog;

namespace Game.Tests.Shop.Bailout;

/// <summary>The bailout shop on its built-in templates against the local server as the showcase player: banners, tickets, the cards and an exchange.</summary>
public sealed class BailoutShopDialogItemTests : SampleMasterServerTest
{
    /// <summary>
    /// Each entry holds the purchase flag and the ticket count shown on the page at the moment the
    /// callback ran, which lets a test check the order of the two.
    /// </summary>
    private readonly List<string> _events = [];

    public BailoutShopDialogItemTests()
    {
        ItemScreen.Prepare();
        Game.Tests.Live.Play.InstalledPictures.Install(ContentBuilder.Packs.DemoAssets.WriteItemPictures, ContentBuilder.Packs.DemoAssets.WriteCardPictures, ContentBuilder.Packs.DemoAssets.WriteGachaBanners);
        foreach (var tag in new[] { "bailout_shop", "shop", "item", "card", "gacha", DialogSample.CommonTag })
        {
            OpenDictionary(tag);
        }
    }

    /// <summary>
    /// Group 99 does not exist, so the page falls back to index 0. The sample's group ids run from
    /// 1 in list order, which is why the expected id is the selected index plus one.
    /// </summary>
    [Theory]
    [InlineData(2, 1, BailoutShopProductCategory.LatterHalf, new[] { 4, 5 })]
    [InlineData(99, 0, BailoutShopProductCategory.FormerHalf, new[] { 1, 2, 3 })]
    public void TheShopOpensOnTheRequestedGroupOrElseTheFirst(int requested, int selected, BailoutShopProductCategory kind, int[] products)
    {
        LogInAsShowcase();

        var shop = Open(requested);

        Assert.Equal((selected + 1, kind), (shop.GachaGroupId, shop.ProductCategory));
        // There are four banner places but three groups, so the last place stays hidden; it still
        // has to rest at the initial x position.
        Assert.Equal([true, true, true, false], shop.Banners.Select(banner => banner.SceneObject.ActiveSelf));
        Assert.Equal(
            [.. Enumerable.Range(0, 4).Select(i => i == selected ? BailoutShopDialogItem.BannerMovePosX : BailoutShopDialogItem.BannerInitPosX)],
            shop.Banners.Select(banner => banner.Transform.LocalPosition.X));
        Assert.Equal(shop.Banners[selected].Transform.LocalPosition.Y, shop.SelectMarker!.Transform.LocalPosition.Y);
        Assert.Equal(
            (kind == BailoutShopProductCategory.FormerHalf, kind == BailoutShopProductCategory.LatterHalf, false),
            (shop.FormerHalfTicketObject!.ActiveSelf, shop.LatterHalfTicketObject!.ActiveSelf, shop.ReserveTicketObject!.ActiveSelf));
        Assert.Equal(ShowcaseFacts.BailoutTicketFree.ToString(System.Globalization.CultureInfo.InvariantCulture), shop.TicketCount!.Text);
        // The ids are sorted before comparing, so this checks which cards are listed and not the
        // order of their cells.
        Assert.Equal(products, Cells(shop).Select(cell => cell.Product!.Id).Order());
        Assert.False(shop.EmptyMessage!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void ATapOnABannerSelectsItsGroupAndReloadsItsCards()
    {
        LogInAsShowcase();
        var shop = Open(1);

        ItemScreen.Tap(shop.Banners[2].Button);
        // The tap starts a new fetch, so the old group's cards can still be on the page; waiting
        // for cards of the reserve kind keeps the assertions from reading those.
        RunUntilWithServer(() => Listed(shop, BailoutFacts.Reserve), "the reserve group's cards");

        Assert.Equal((3, BailoutShopProductCategory.Reserve), (shop.GachaGroupId, shop.ProductCategory));
        Assert.Equal((false, false, true), (shop.FormerHalfTicketObject!.ActiveSelf, shop.LatterHalfTicketObject!.ActiveSelf, shop.ReserveTicketObject!.ActiveSelf));
        Assert.Equal(BailoutShopDialogItem.BannerMovePosX, shop.Banners[2].Transform.LocalPosition.X);
        Assert.Equal(BailoutShopDialogItem.BannerInitPosX, shop.Banners[0].Transform.LocalPosition.X);
        Assert.Equal(shop.Banners[2].Transform.LocalPosition.Y, shop.SelectMarker!.Transform.LocalPosition.Y);
        Assert.Equal([6, 7], Cells(shop).Select(cell => cell.Product!.Id).Order());
    }

    [Fact]
    public void AnExchangeRereadsTheTicketsBeforeTheCallbackAndReloadsTheCardsOnceTheResultCloses()
    {
        LogInAsShowcase();
        var shop = Open(1);
        var cell = Assert.Single(Cells(shop), entry => entry.Product!.Id == BailoutFacts.CoinSuperRareId);

        ItemScreen.Tap(cell.SelectButton);
        var confirmation = AwaitWithServer(ItemScreen.Idle<BailoutShopPurchaseDialogItem>, "the confirmation");
        Assert.StartsWith(CardMaster.Get(BailoutFacts.Find(BailoutFacts.CoinSuperRareId)!.CardId)!.Name + "\n", confirmation.CardName!.Text, StringComparison.Ordinal);
        Assert.False(confirmation.Warning!.SceneObject.ActiveSelf);
        Assert.NotNull(confirmation.CardThumbnail!.CardThumbnailView);
        Host.Press(DialogDriver.Top!, ButtonType.Yes);
        AwaitWithServer(ItemScreen.Idle<ShopPurchaseResultDialogItem>, "the result");

        // The count is read inside the callback, so "with 0" proves that the tickets had been
        // updated before the shop reported the purchase.
        Assert.Equal(["bought True with 0"], _events);
        Assert.Single(Received("/shopBailout/purchaseByBailout"));
        // While the result is open the product list has been fetched only once, by the opening;
        // the second fetch may come only after the press that closes it.
        Assert.Single(Received("/shopBailout/fetchShopProductList"));
        Host.Press(DialogDriver.Top!, ButtonType.Yes);
        RunUntilWithServer(() => Received("/shopBailout/fetchShopProductList").Count == 2 && Listed(shop, BailoutFacts.FormerHalf), "the cards again");
    }

    /// <summary>
    /// An ended exchange is told in a plain message dialog, while the other refusal uses the
    /// purchase failure dialog. Neither may send a purchase request or run the callback.
    /// </summary>
    [Theory]
    [InlineData(BailoutFacts.CoinUltraRareId, false)]
    [InlineData(BailoutFacts.CoinEndedId, true)]
    public void ACardOutOfReachShowsWhyAndExchangesNothing(int productId, bool isExchangeOver)
    {
        LogInAsShowcase();
        var shop = Open(1);

        ItemScreen.Tap(Assert.Single(Cells(shop), entry => entry.Product!.Id == productId).SelectButton);
        RunUntilWithServer(() => DialogDriver.Top is { IdleState: true }, "the refusal");

        Assert.Equal(isExchangeOver, DialogDriver.Top!.ItemBase is MessageDialogItem);
        Assert.Equal(!isExchangeOver, DialogDriver.Top.ItemBase is ShopPurchaseFailureDialogItem);
        Assert.Empty(_events);
        Assert.Empty(Received("/shopBailout/purchaseByBailout"));
    }

    /// <summary>
    /// Inactive cells and cells without a product are left out, so unused cells of the list are not
    /// counted as cards.
    /// </summary>
    private static List<BailoutShopItem> Cells(BailoutShopDialogItem shop) =>
        [.. shop.ListView!.SceneObject.GetComponentsInChildren<BailoutShopItem>().Where(cell => cell.SceneObject.ActiveInHierarchy && cell.Product is not null)];

    /// <summary>
    /// True once no request guard is up and the visible cards are of the given ticket kind. The
    /// count must be checked too, because All is true for an empty list and the wait would end
    /// before any card arrived.
    /// </summary>
    private static bool Listed(BailoutShopDialogItem shop, int ticketKind) =>
        !DMHttpApi.IsGuarded && Cells(shop) is { Count: > 0 } cells && cells.All(cell => (int)cell.Product!.TicketType == ticketKind);

    private BailoutShopDialogItem Open(int gachaGroupId)
    {
        // An unknown group has no products to take the kind from, so the wait expects the
        // former-half cards of the first group, where the page falls back to.
        var kind = BailoutFacts.Products.FirstOrDefault(product => product.GachaGroupId == gachaGroupId)?.TicketType ?? BailoutFacts.FormerHalf;
        BailoutShopDialog.Open(gachaGroupId, bought => _events.Add($"bought {bought} with {Shop()?.TicketCount?.Text}"));
        RunUntilWithServer(() => Shop() is { } shop && Listed(shop, kind), "the shop's cards");
        return Shop()!;
    }

    /// <summary>
    /// Gives null until the full-screen dialog is idle and holds the shop page, so callers can poll
    /// it while the dialog is still opening.
    /// </summary>
    private static BailoutShopDialogItem? Shop() =>
        Base.VisibleDialogs.OfType<FullScreenDialog>().FirstOrDefault() is { IdleState: true, ItemBase: BailoutShopDialogItem shop } ? shop : null;
}
