/*
 * Exercises the bangle shop's dialog against the local server, without a window, by tapping its
 * controls and stepping frames until a condition holds. A test logs in with a chosen number of
 * points, opens the shop through Open, and then works through ShowTab, Cell and the dialogs on top
 * of the DialogDriver. Settled is the common gate: it holds back the next step until requests have
 * ended and the list matches the current tab. Requests recorded under the two paths show when the
 * shop fetched or exchanged, so several tests compare their counts and depend on nothing else
 * sending them. LogIn must come before Open, since it sets the player state the shop draws from.
 */
using System.Globalization;
using Game.Tests.Net;
using Game.Tests.Shop.Item;
using Game.Tests.View.Dialog;
using Mirrane;
using SampleFacts;
using Tolvane;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Tolvane.Extends;
using Tolvane.View.Common;
using Tolvane.View.Common.Dialog;
using Tolvane.View.MemorialBangleShop;
using Wendrel;
using static Tolvane.View.Common.Dialog.CommonDialog;

namespace Game.Tests.Shop.Memorial;

/// <summary>
/// The bangle shop on its built-in templates against the local server as a player owning the starter's card alone: the
/// start tab, tab and filter changes, the three confirmations with their limits, an exchange's result and the list's
/// scroll after it.
/// </summary>
public sealed class MemorialBangleScreenTests : SampleMasterServerTest
{
    private const string FetchPath = "/shopMemorialBangle/fetchShopProductList";
    private const string PurchasePath = "/shopMemorialBangle/purchaseByMemorialBangle";
    private const int Points = 1000;

    public MemorialBangleScreenTests()
    {
        ItemScreen.Prepare();
        Game.Tests.Live.Play.InstalledPictures.Install(ContentBuilder.Packs.DemoAssets.WriteItemPictures, ContentBuilder.Packs.DemoAssets.WriteCardPictures);
        OpenDictionaries(["memorial_bangle_shop", "shop", "item", "card", ContentBuilder.Master.DialogSample.CommonTag]);
    }

    /// <summary>
    /// Null stands for opening the shop with no bag at all, which must lead to the card tab.
    /// </summary>
    public static TheoryData<MemorialBangleShopProductCategory?, int, int[]> StartTabs => new()
    {
        // the bag's category: the tab shown and the products listed
        { null, MemorialBangleShopDialogItem.CardTabIndex, [1, 2, 3, 4] },
        { MemorialBangleShopProductCategory.Other, MemorialBangleShopDialogItem.OtherTabIndex, [11, 12, 13] },
    };

    [Theory]
    [MemberData(nameof(StartTabs))]
    public void TheShopOpensOnTheBagsCategoryWithThePointsAndTheirPeriod(MemorialBangleShopProductCategory? category, int tab, int[] listed)
    {
        LogIn();
        var shop = Open(category is { } chosen ? MemorialBangleShopDialogItem.CreateParameter(chosen) : null);

        Assert.Equal(tab, shop.TabGroup!.ActiveToggleIndex);
        Assert.Equal(listed, Listed(shop));
        // The two lists exclude each other: tab 0 gives (true, false) and tab 1 gives (false,
        // true).
        Assert.Equal((tab == 0, tab == 1), (shop.CardListView!.SceneObject.ActiveSelf, shop.ItemListView!.SceneObject.ActiveSelf));
        Assert.Equal(Points.ToString(CultureInfo.InvariantCulture), shop.ExchangeMoneyText!.Text);
        Assert.Equal(MemorialBangleShopDM.GetExchangeMoneyPeriod(), shop.ExchangeMoneyPeriodText!.Text);
        // Opening costs exactly one request; a second one would mean that choosing the start tab
        // had triggered a fetch of its own.
        Assert.Single(Received(FetchPath));
    }

    [Fact]
    public void AnOwnedCardIsGreyedWithItsReplacementAndGoodsShowTheirHoldingsAndSaleEnd()
    {
        LogIn();
        var shop = Open(null);
        var owned = Cell(shop, MemorialBangleShopFacts.OwnedCardProductId);
        var fresh = Cell(shop, MemorialBangleShopFacts.NewCardProductId);

        Assert.Equal((true, false), (owned.ReplaceItemThumbnailRect!.ActiveSelf, fresh.ReplaceItemThumbnailRect!.ActiveSelf));
        Assert.Equal((true, false), (Greyed(owned), Greyed(fresh)));
        Assert.Equal(owned.CellInfo!.Product.Description, owned.ItemDescription!.Text);

        // Goods cells can be found only after this change, because Cell searches the list of the
        // current category.
        ShowTab(shop, MemorialBangleShopDialogItem.OtherTabIndex);
        var medals = Cell(shop, MemorialBangleShopFacts.EndingTodayProductId);
        // Goods show their sale end in the place where the owned card above shows its product
        // description.
        Assert.Equal(MemorialBangleShopDM.GetExchangeItemSaleEndTimeString(medals.CellInfo!.Product.SaleEndTime), medals.ItemDescription!.Text);
        Assert.Equal(MemorialBangleShopItem.OwnedLabel(medals.CellInfo.UserItemAmount), medals.UserAmountLabel!.Text);
        // The balloon marks a product with a limited number left, so the unlimited one must keep
        // it hidden.
        Assert.True(Cell(shop, MemorialBangleShopFacts.LimitedPiecesProductId).BalloonAnchor!.SceneObject.ActiveSelf);
        Assert.False(Cell(shop, MemorialBangleShopFacts.UnlimitedProductId).BalloonAnchor!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void EachTabChangeFetchesTheSameTabAgainDoesNothingAndAFilterSendsNothing()
    {
        LogIn();
        var shop = Open(null);

        ShowTab(shop, MemorialBangleShopDialogItem.OtherTabIndex);
        ShowTab(shop, MemorialBangleShopDialogItem.CardTabIndex);
        // Called directly with the tab already shown, which must send nothing. The three requests
        // are the opening, the change to goods and the change back to cards.
        shop.OnActiveTabChanged(MemorialBangleShopDialogItem.CardTabIndex);
        Assert.Equal(3, Received(FetchPath).Count);

        // Sorter and order are carried over from the current query, so the filter is the one thing
        // that changes.
        var unowned = new FilterSorterQuery(
            new Dictionary<FilterCondType, List<IFilterSorterCondition>> { [FilterCondType.CardAcquired] = [new CardAcquiredFilterCondition(CardAcquiredFilterCond.Unacquired)] },
            shop.CurrentFilterSorterQuery!.Sorter,
            shop.CurrentFilterSorterQuery.Order);
        shop.OnCloseCardFilterSorterDialog(unowned);
        // No request is expected that could be waited for, so a fixed two frames give the list
        // time to redraw, and a mistaken fetch time to be noticed.
        Host.StepFrames(2);

        Assert.Equal(3, Received(FetchPath).Count);
        // The owned card drops out and the other three of the four stay, which shows that the
        // filter works on the products already fetched.
        Assert.Equal([MemorialBangleShopFacts.NewCardProductId, 3, 4], Listed(shop));
        // The shop has tabs 0 and 1; index 2 is refused instead of being mapped to one of them.
        Assert.Throws<ArgumentOutOfRangeException>(() => shop.OnActiveTabChanged(2));
    }

    [Fact]
    public void TheGoodsStepperReachesOnePastTheFreePlacesWhereTheBoxWarningBlocksYes()
    {
        LogIn();
        // Leaves exactly three free places in the present box, the number the expected amounts
        // below are built on.
        Wendrel.State.Inst!.HomeState.PresentCount = MConstant.MaxPresentsCount - 3;
        var shop = Open(MemorialBangleShopDialogItem.CreateParameter(MemorialBangleShopProductCategory.Other));

        ItemScreen.Tap(Cell(shop, MemorialBangleShopFacts.UnlimitedProductId).SelectButton);
        var dialog = AwaitWithServer(ItemScreen.Idle<MemorialBangleShopPurchaseItemDialogItem>, "the goods' confirmation");
        var seen = new List<(int Amount, bool Warned, bool Yes)>();
        // The empty first action records the dialog as it opened, before the stepper is touched.
        foreach (var step in new Action[] { () => { }, dialog.Stepper!.Maximize, dialog.Stepper.Decrement })
        {
            step();
            seen.Add((dialog.CurrentAmount, dialog.Warning!.SceneObject.ActiveSelf, YesClickable(dialog)));
        }

        // With three places free, the dialog opens at 1, Maximize goes to 3 + 1 = 4, where the
        // warning shows and Yes is off, and one step down to 3 clears both.
        Assert.Equal([(1, false, true), (4, true, false), (3, false, true)], seen);
        Host.Press(DialogDriver.Top!, ButtonType.No);
        RunUntilWithServer(() => DialogDriver.TopDialog is FullScreenDialog, "the shop again");
        Assert.Empty(Received(PurchasePath));
    }

    [Fact]
    public void YesExchangesTheAmountShownAndTheResultsCloseReloadsWithTheBalanceFallen()
    {
        LogIn();
        var shop = Open(MemorialBangleShopDialogItem.CreateParameter(MemorialBangleShopProductCategory.Other));
        var presents = Wendrel.State.Inst!.HomeState.PresentCount;

        ItemScreen.Tap(Cell(shop, MemorialBangleShopFacts.UnlimitedProductId).SelectButton);
        var dialog = AwaitWithServer(ItemScreen.Idle<MemorialBangleShopPurchaseItemDialogItem>, "the goods' confirmation");
        // Two steps from the opening amount of 1 give the 3 that the request must carry.
        dialog.Stepper!.Increment();
        dialog.Stepper.Increment();
        Host.Press(DialogDriver.Top!, ButtonType.Yes);
        AwaitWithServer(ItemScreen.Idle<ShopPurchaseResultDialogItem>, "the result");
        // This second Yes closes the result, and that closing is what makes the shop fetch its
        // list again.
        Host.Press(DialogDriver.Top!, ButtonType.Yes);
        // The count of 2 is needed besides Settled: just after the close the old list may still
        // look settled, and its balance would be the one from before the exchange.
        RunUntilWithServer(() => Received(FetchPath).Count == 2 && Settled(shop) && DialogDriver.TopDialog is FullScreenDialog, "the reloaded goods");

        var sent = Assert.Single(Received(PurchasePath));
        // The count is read from the payload inside the signed body, so it is what was really sent
        // and not what the dialog displayed.
        Assert.Equal(3, System.Text.Json.Nodes.JsonNode.Parse(Signed.Payload(sent.Body))!["count"]!.GetValue<int>());
        Assert.Equal((Points - (3 * MemorialBangleShopFacts.UnlimitedPrice)).ToString(CultureInfo.InvariantCulture), shop.ExchangeMoneyText!.Text);
        // Checks growth alone, since how many presents three units make is the server's matter.
        Assert.True(Wendrel.State.Inst.HomeState.PresentCount > presents);
    }

    [Fact]
    public void AnExchangeKeepsTheListWhereItWasScrolledAndATabChangeStartsAtTheTop()
    {
        LogIn();
        var shop = Open(null);
        // Position 0 is the bottom of the list and 1 its top, so a reload that reset the scroll
        // would be noticed.
        shop.CardListScrollRect!.VerticalNormalizedPosition = 0f;

        ItemScreen.Tap(Cell(shop, MemorialBangleShopFacts.NewCardProductId).SelectButton);
        var card = AwaitWithServer(ItemScreen.Idle<MemorialBangleShopPurchaseCardDialogItem>, "the card's confirmation");
        // A card that is not owned and is covered by the points opens with no warning and with Yes
        // available.
        Assert.Equal((false, true), (card.Warning!.SceneObject.ActiveSelf, YesClickable(card)));
        Host.Press(DialogDriver.Top!, ButtonType.Yes);
        AwaitWithServer(ItemScreen.Idle<ShopPurchaseResultDialogItem>, "the result");
        Host.Press(DialogDriver.Top!, ButtonType.Yes);
        RunUntilWithServer(() => Received(FetchPath).Count == 2 && Settled(shop) && DialogDriver.TopDialog is FullScreenDialog, "the reloaded cards");
        Assert.Equal(0f, shop.CardListScrollRect.VerticalNormalizedPosition, 3);

        // Leaves and returns, because choosing the tab already shown does nothing and would not
        // reset the scroll.
        ShowTab(shop, MemorialBangleShopDialogItem.OtherTabIndex);
        ShowTab(shop, MemorialBangleShopDialogItem.CardTabIndex);
        Assert.Equal(1f, shop.CardListScrollRect.VerticalNormalizedPosition, 3);
    }

    /// <summary>
    /// The owned card fails for being owned although 1000 points are held; the new card fails for
    /// points, being one short of its price.
    /// </summary>
    public static TheoryData<int, int, string> Refusals => new()
    {
        // product, points: the dialog it opens, or the shortage
        { MemorialBangleShopFacts.OwnedCardProductId, Points, nameof(MemorialBangleShopPurchaseAcquiredCardDialogItem) },
        { MemorialBangleShopFacts.NewCardProductId, MemorialBangleShopFacts.NewCardPrice - 1, nameof(ShopPurchaseFailureDialogItem) },
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public void AnOwnedCardAsksWithItsReplacementAndTooFewPointsTellTheShortageWithoutAnExchange(int productId, int points, string opened)
    {
        LogIn(points);
        var shop = Open(null);

        ItemScreen.Tap(Cell(shop, productId).SelectButton);
        RunUntilWithServer(() => DialogDriver.Top is { IdleState: true }, "the dialog");
        var shown = DialogDriver.Top!.ItemBase!;

        Assert.Equal(opened, shown.GetType().Name);
        // The replacement text exists on the owned card's dialog only, so the shortage case passes
        // over this check.
        if (shown is MemorialBangleShopPurchaseAcquiredCardDialogItem owned)
        {
            Assert.Equal(MemorialBangleShopDM.GetAcquiredCardPreview(owned.GetProductParameter()!).InfoMessage, owned.InfoMessage!.Text);
            Assert.NotEmpty(owned.InfoMessage.Text);
        }

        // The shortage notice is closed with Yes, while the owned card's question has to be
        // declined with No to avoid an exchange.
        Host.Press(DialogDriver.Top!, shown is ShopPurchaseFailureDialogItem ? ButtonType.Yes : ButtonType.No);
        RunUntilWithServer(() => DialogDriver.TopDialog is FullScreenDialog, "the shop again");
        Assert.Empty(Received(PurchasePath));
        // Leaving either dialog without an exchange must not reload the list, so the opening fetch
        // remains the sole one.
        Assert.Single(Received(FetchPath));
    }

    /// <summary>
    /// The plus appears from one above the cap, not at the cap itself. An item's own display
    /// maximum of 50 replaces the number shown and brings no plus.
    /// </summary>
    public static TheoryData<int, int?, string> HeldLabels => new()
    {
        // held, its display maximum: the label
        { 0, null, "所持0" },
        { MemorialBangleShopFacts.DisplayMaxOwnedItem, null, $"所持{MemorialBangleShopFacts.DisplayMaxOwnedItem}" },
        { MemorialBangleShopFacts.DisplayMaxOwnedItem + 1, null, $"所持{MemorialBangleShopFacts.DisplayMaxOwnedItem}+" },
        { MemorialBangleShopFacts.DisplayMaxOwnedItem + 1, 50, "所持50" },
    };

    [Theory]
    [MemberData(nameof(HeldLabels))]
    public void AHeldAmountAboveTheCapShowsTheCapWithItsPlus(int held, int? displayMax, string label) =>
        Assert.Equal(label, MemorialBangleShopItem.OwnedLabel(new UserItemAmount(ItemType.Medal, 20, held, displayMax)));

    /// <summary>
    /// The cover is judged by its scale, where full size counts as greyed, and not by whether its
    /// object is active.
    /// </summary>
    private static bool Greyed(MemorialBangleShopItem cell) =>
        cell.ItemThumbnail!.CardThumbnailView!.GrayCover!.SceneObject.Transform.LocalScale == System.Numerics.Vector3.One;

    /// <summary>
    /// Single throws unless the dialog has exactly one button named Yes; the button's enabled
    /// colour is taken as the sign that it can be pressed.
    /// </summary>
    private static bool YesClickable(CommonDialogItemBase dialog) =>
        dialog.DialogBase.SceneObject.GetComponentsInChildren<SimpleButton>().Single(button => button.SceneObject.Name == "Yes").IsEnableColor;

    /// <summary>
    /// Sorted by id, so tests using it check which products are listed and say nothing about their
    /// order on screen.
    /// </summary>
    private static int[] Listed(MemorialBangleShopDialogItem shop) =>
        [.. Cells(shop).Select(cell => cell.CellInfo!.Product.Id).Order()];

    /// <summary>
    /// Inactive cells and cells without product data are skipped, since they are not part of what
    /// the player sees.
    /// </summary>
    private static List<MemorialBangleShopItem> Cells(MemorialBangleShopDialogItem shop)
    {
        var list = shop.CurrentCategory == MemorialBangleShopProductCategory.Card ? shop.CardListView! : shop.ItemListView!;
        return [.. list.SceneObject.GetComponentsInChildren<MemorialBangleShopItem>().Where(cell => cell.SceneObject.ActiveInHierarchy && cell.CellInfo is not null)];
    }

    /// <summary>
    /// Fails the test when the product is missing or listed twice, so callers can use the result
    /// without a null check.
    /// </summary>
    private static MemorialBangleShopItem Cell(MemorialBangleShopDialogItem shop, int productId) =>
        Assert.Single(Cells(shop), cell => cell.CellInfo!.Product.Id == productId);

    /// <summary>No request is on its way and the list shows only products of the tab's category.</summary>
    private static bool Settled(MemorialBangleShopDialogItem shop) =>
        !DMHttpApi.IsGuarded && !Loading.IsGuarded && Cells(shop) is { Count: > 0 } cells
        && cells.All(cell => cell.CellInfo!.Product.FirstContent?.ItemType == ItemType.Card == (shop.CurrentCategory == MemorialBangleShopProductCategory.Card));

    private static MemorialBangleShopDialogItem? Shop() =>
        Base.VisibleDialogs.OfType<FullScreenDialog>().FirstOrDefault() is { IdleState: true, ItemBase: MemorialBangleShopDialogItem shop } ? shop : null;

    /// <summary>
    /// The points are dated to the present because older ones would count as expired. The fresh
    /// DicState keeps one login from inheriting dictionary state from another.
    /// </summary>
    private void LogIn(int points = Points)
    {
        LogInAs(new Dictionary<string, System.Text.Json.Nodes.JsonNode?>
        {
            ["memorial_bangle_point"] = points,
            ["memorial_bangle_period"] = Now.ToUnixTimeSeconds(),
        });
        Wendrel.State.Inst!.DicState = new Wendrel.DicState();
    }

    private MemorialBangleShopDialogItem Open(IMemory? bag)
    {
        FullScreenDialog.Open(AssetPath.MemorialBangleShopDialogItemPath, bag);
        RunUntilWithServer(() => Shop() is { } shop && Settled(shop), "the shop's list");
        // Not null here: the wait has just seen the shop idle, and no frame runs between the two
        // calls.
        return Shop()!;
    }

    private void ShowTab(MemorialBangleShopDialogItem shop, int index)
    {
        ItemScreen.Tap(shop.Tabs[index].GetComponent<SimpleButton>());
        // The category must be compared first. Right after the tap the old tab's list is still
        // settled, and Settled alone would let the wait end too early.
        RunUntilWithServer(() => shop.CurrentCategory == MemorialBangleShopDialogItem.Category(index) && Settled(shop), "the tab's list");
    }
}
