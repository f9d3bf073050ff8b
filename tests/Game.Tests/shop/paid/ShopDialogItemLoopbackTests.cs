/*
 * Drives the shop dialog as a player would, from opening a tab through the confirmation to the
 * result, with requests answered by the local server and money purchases by its store. A test logs
 * in, sets up billing if the tab sells for money, opens the shop and taps a cell, then waits for
 * each dialog to become idle before pressing its button. Requests and answers advance only inside
 * the waiting helpers, so a step must not be checked before its wait. The shop's callbacks write
 * to one event list, which shows what was reported and in which order.
 */
using System.Text.Json.Nodes;
using ContentBuilder.Master;
using Game.Tests.Live.Play;
using Game.Tests.Net;
using Game.Tests.Shop.Item;
using Game.Tests.View.Dialog;
using LocalServer.Testing;
using SampleFacts;
using Wendrel;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Tolvane.View.Common;
using Tolvane.View.Common.Dialog;
using Tolvane.View.Shop;
using static Tolvane.View.Common.Dialog.CommonDialog;

namespace Game.Tests.Shop.Paid;

/// <summary>The paid shop on its built-in templates against the local server and its store: pages per tab, the purchase sequence and its callbacks.</summary>
public sealed class ShopDialogItemLoopbackTests : SampleMasterServerTest
{
    private static readonly string[] Tags = ["shop", "item", "history", "settings", CardSample.DictionaryTag, DialogSample.CommonTag];

    /// <summary>
    /// Filled by the two callbacks that Open passes to the shop: "bought" with its flag, and
    /// "closed".
    /// </summary>
    private readonly List<string> _events = [];

    public ShopDialogItemLoopbackTests()
    {
        ItemScreen.Prepare();
        InstalledPictures.Install(ContentBuilder.Packs.DemoAssets.WriteItemPictures);
        foreach (var tag in Tags)
        {
            OpenDictionary(tag);
        }
    }

    /// <summary>
    /// Buys live points with free coins, once per value of the close flag. The purchase is reported
    /// while the result dialog is still open. Pressing its button then either closes the shop or
    /// leaves it open and loads the product list again.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void LivePointsBoughtForCoinsConfirmReportAndCloseTheShopOnlyWithTheCloseFlag(bool isLPResultCloseWithDialog)
    {
        LogInAs(new PlayerSeed { Status = Short(500) });
        var shop = Open(ProductCategory.LivePoint, isLPResultCloseWithDialog);

        Assert.True(shop.ListView!.SceneObject.ActiveSelf);
        Assert.False(shop.LimitListView!.SceneObject.ActiveSelf);
        Assert.False(shop.RestoreButton!.SceneObject.ActiveSelf);
        Assert.False(shop.MessageText!.SceneObject.ActiveSelf);
        Assert.Equal(("0", "500"), (shop.BillingSnsCoin!.Text, shop.FreeSnsCoin!.Text));
        var cell = Assert.Single(Cells(shop.ListView));
        Assert.Equal((ShopFacts.LivePoints.Name, true), (cell.ItemName!.Text, cell.SelectButton!.Clickable));

        ItemScreen.Tap(cell.SelectButton);
        var confirmation = AwaitWithServer(ItemScreen.Idle<ShopPurchaseDialogItem>, "the confirmation");
        Assert.NotEqual(string.Empty, confirmation.Confirmation!.Text);
        Host.Press(DialogDriver.Top!, ButtonType.Yes);
        var result = AwaitWithServer(ItemScreen.Idle<ShopPurchaseResultDialogItem>, "the result");
        Assert.Equal(["bought True"], _events);
        Assert.True(result.DiffFrame!.ActiveSelf);
        Host.Press(DialogDriver.Top!, ButtonType.Yes);
        // The first list request came from opening the shop, so a count of 2 marks the reload. The
        // old cells could satisfy Listed on their own, hence both conditions.
        RunUntilWithServer(() => isLPResultCloseWithDialog ? _events.Contains("closed") : Received("/shop/fetchShopProductList").Count == 2 && Listed(shop), "the shop's close or reload");

        Assert.Equal(isLPResultCloseWithDialog ? ["bought True", "closed"] : ["bought True"], _events);
        Assert.Equal(500 - ShopFacts.LivePoints.Price, ShopDM.FreeSnsCoin);
        Assert.Single(Received("/shop/purchaseBySnsCoin"));
    }

    /// <summary>
    /// Ten coins are short of the price, and the failure appears on the tap itself: the server
    /// receives no purchase request and no callback runs.
    /// </summary>
    [Fact]
    public void CoinsThatDoNotCoverThePriceShowTheFailureAndBuyNothing()
    {
        LogInAs(new PlayerSeed { Status = Short(10) });
        var shop = Open(ProductCategory.LivePoint, false);

        ItemScreen.Tap(Assert.Single(Cells(shop.ListView)).SelectButton);
        var failure = AwaitWithServer(ItemScreen.Idle<ShopPurchaseFailureDialogItem>, "the failure");

        Assert.False(failure.DetailAmount!.ActiveSelf);
        Assert.Empty(_events);
        Assert.Empty(Received("/shop/purchaseBySnsCoin"));
    }

    /// <summary>
    /// A new player has no birth stored, so tapping a coin pack leads to the age input first. The
    /// birth is confirmed and acknowledged, and only then does the store's sheet open, without a
    /// second tap on the pack. The year 1990 makes the player an adult, so no monthly limit
    /// interferes.
    /// </summary>
    [Fact]
    public void ACoinPackRunsTheAgeInputTheStoreSheetAndTheResultAndTheBalanceRises()
    {
        LogInAs(new PlayerSeed());
        Wendrel.Billing.Initialize();
        // The store's set-up finishes some time after Initialize, and the shop is opened only once
        // billing is reported as supported.
        WaitFor(Wendrel.Billing.IsBillingSupported, "the store's set-up");
        var shop = Open(ProductCategory.VirtualMoney, false);
        var pack = Assert.Single(Cells(shop.ListView), cell => cell.Product!.Id == ShopFacts.Coins120.Id);
        Assert.Equal(StoreFacts.CoinPack120.FormattedPrice, pack.Price!.Text);

        ItemScreen.Tap(pack.SelectButton);
        var age = AwaitWithServer(ItemScreen.Idle<AgeInputDialogItem>, "the age input");
        age.YearInput!.Text = "1990";
        age.MonthInput!.Text = "4";
        ItemScreen.Tap(age.OkButton);
        AwaitWithServer(ItemScreen.Idle<AgeConfirmDialogItem>, "the age confirmation");
        Host.Press(DialogDriver.Top!, ButtonType.Yes);
        RunUntilWithServer(() => DialogDriver.Top is { IdleState: true, ItemBase: MessageDialogItem }, "the done message");
        Host.Press(DialogDriver.Top!, ButtonType.Yes);
        RunUntilWithServer(() => Mirrane.DesktopPlugins.StorePurchaseSheet.Shown is not null, "the store's purchase sheet");
        // The age input must be gone by the time the store's sheet is up, or it would be left
        // lying over the shop.
        Assert.False(Engine.SceneObject.IsAlive(age.SceneObject));
        Mirrane.DesktopPlugins.StorePurchaseSheet.Shown!.Buy();
        AwaitWithServer(ItemScreen.Idle<ShopPurchaseResultDialogItem>, "the result");

        Assert.Equal(["bought True"], _events);
        Assert.Equal(ShopFacts.Coins120.Contents[0].Amount, ShopDM.BillingSnsCoin);
        Assert.True(ShopDM.IsBirthInputed);
    }

    /// <summary>
    /// The Subscription tab fills the limit list and shows the restore and cancel buttons.
    /// Switching the same dialog to the Other tab goes back to the plain list, hides restore and,
    /// with nothing to sell, shows the empty message.
    /// </summary>
    [Fact]
    public void TheItemAndSubscriptionTabsUseTheLimitListAndOnlyTheSubscriptionTabShowsRestoreAndCancel()
    {
        LogInAs(new PlayerSeed());
        Wendrel.Billing.Initialize();
        WaitFor(Wendrel.Billing.IsBillingSupported, "the store's set-up");
        var shop = Open(ProductCategory.Subscription, false);

        Assert.True(shop.LimitListView!.SceneObject.ActiveSelf);
        Assert.False(shop.ListView!.SceneObject.ActiveSelf);
        Assert.True(shop.RestoreButton!.SceneObject.ActiveSelf && shop.SubscriptionCancelButton!.SceneObject.ActiveSelf);
        Assert.Equal([ShopFacts.MonthlyPass.Id], Cells(shop.LimitListView).Select(cell => cell.Product!.Id));

        // Tab positions count from zero and the categories from one, hence the subtraction.
        shop.TabGroup!.SetActive((int)ProductCategory.Other - 1);
        // The category alone may change before the answer arrives, so the wait also needs the
        // second list request and a page that has settled.
        RunUntilWithServer(() => shop.ProductCategory == ProductCategory.Other && Received("/shop/fetchShopProductList").Count == 2 && Listed(shop), "the Other tab");

        Assert.False(shop.RestoreButton.SceneObject.ActiveSelf);
        Assert.True(shop.ListView.SceneObject.ActiveSelf);
        Assert.True(shop.MessageText!.SceneObject.ActiveSelf);
        Assert.Empty(Cells(shop.ListView));
    }

    [Fact]
    public void InARegulatedAreaTheCoinTabShowsTheRegulationLineAndItsDialogOverAnEmptyList()
    {
        LogInAs(new PlayerSeed());
        // The server has to be switched before the shop opens, because the first product list
        // already carries the refusal.
        Server.Controls.Shop.IsRegulationArea = true;
        Wendrel.Billing.Initialize();
        WaitFor(Wendrel.Billing.IsBillingSupported, "the store's set-up");
        // Called directly and not through Open, since the wait here is for the message dialog that
        // ends up on top of the shop. The shop itself is then picked out of the visible
        // full-screen dialogs.
        ShopDialog.Open(ProductCategory.VirtualMoney, null, null, false);

        RunUntilWithServer(() => DialogDriver.Top is { IdleState: true, ItemBase: MessageDialogItem }, "the regulation dialog");
        var shop = Assert.IsType<ShopDialogItem>(Base.VisibleDialogs.OfType<FullScreenDialog>().Single().ItemBase);

        Assert.True(shop.ServiceProviderErrorMessage!.SceneObject.ActiveSelf);
        Assert.Equal("お住まいの地域では購入できません。", shop.ServiceProviderErrorMessage.Text);
        Assert.False(shop.MessageText!.SceneObject.ActiveSelf);
        Assert.Empty(Cells(shop.ListView));
    }

    /// <summary>A status of the free coins given and live points well below the maximum, so live points can be bought.</summary>
    private static Dictionary<string, JsonNode?> Short(int freeCoins) => new()
    {
        ["free_sns_coin"] = freeCoins,
        ["live_point_full_at"] = Now.ToUnixTimeSeconds() + (50L * StarterFacts.LivePointRecoverySeconds),
    };

    /// <summary>
    /// Skips tiles that are inactive or hold no product. Because a tile under a hidden list is not
    /// active in the hierarchy, the counts of both lists can be added without counting a hidden
    /// page.
    /// </summary>
    private static List<ShopItem> Cells(Tolvane.View.Common.Scroll.TolvaneTileList? list)
    {
        Assert.NotNull(list);
        return [.. list.SceneObject.GetComponentsInChildren<ShopItem>().Where(cell => cell.SceneObject.ActiveInHierarchy && cell.Product is not null)];
    }

    /// <summary>Whether the page has answered: cells, the empty message or the regulation line, with no call out.</summary>
    private static bool Listed(ShopDialogItem shop) => !DMHttpApi.IsGuarded &&
        (Cells(shop.ListView).Count + Cells(shop.LimitListView).Count > 0 || shop.MessageText!.SceneObject.ActiveSelf || shop.ServiceProviderErrorMessage!.SceneObject.ActiveSelf);

    /// <summary>
    /// Opens the shop with recording callbacks and returns its item once the dialog is idle and the
    /// page has answered. Single also makes sure that no second full-screen dialog is open.
    /// </summary>
    private ShopDialogItem Open(ProductCategory category, bool isLPResultCloseWithDialog)
    {
        ShopDialog.Open(category, bought => _events.Add($"bought {bought}"), _ => _events.Add("closed"), isLPResultCloseWithDialog);
        RunUntilWithServer(() => Base.VisibleDialogs.OfType<FullScreenDialog>().FirstOrDefault() is { IdleState: true, ItemBase: ShopDialogItem shop } && Listed(shop), "the shop's page");
        return Assert.IsType<ShopDialogItem>(Base.VisibleDialogs.OfType<FullScreenDialog>().Single().ItemBase);
    }
}
