/*
 * Plays one complete coin-pack purchase in a real window and checks what the player saw and
 * gained. The harness runs Road.Play as a coroutine: each step sets Step, waits until its target
 * is ready and on top, and only then clicks, so a step relies on the dialog left by the one before
 * it. Road stores the price, the typed birth date and the coin gain in its properties, and the
 * test asserts on them after the run.
 */
using System.Collections;
using Engine;
using Game.Tests.Desktop;
using Game.Tests.Title;
using Game.Tests.Title.Accounts;
using Game.Tests.View.Dialog;
using LocalServer;
using Mirrane.DesktopPlugins;
using SampleFacts;
using Tests.Shared;
using Tolvane.DM;
using Tolvane.View.Common.Dialog;
using Tolvane.View.Shop;
using Tolvane.View.ShopSelect;
using Wendrel;

namespace Game.Tests.Shop.Paid;

/// <summary>
/// The paid shop in the real window at 1136 x 640 against the local server and its store: the home's Shop button opens
/// the hub, its cell the shop, and a coin pack is bought from its tap through the age input, the store's sheet and the
/// result, the paid coins rising. Every click goes through the X server's test extension.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class ShopWindowTests
{
    private const int Width = 1136;
    private const int Height = 640;

    [SkippableFact]
    public void TheShopButtonOpensTheHubWhoseCellOpensTheShopWhereACoinPackIsBoughtThroughTheAgeInputAndTheStore()
    {
        Display.Require();
        // The budget is 60 * 120 = 7,200 frames. The road's properties are read once Play has
        // returned, when the script has filled them.
        var road = WindowHarness.Play("shop-window-", ShopWindowHost.Options(60 * 120), server => new Road(server));

        Assert.Equal(StoreFacts.CoinPack120.FormattedPrice, road.PackPrice);
        Assert.Equal(StoreFacts.CoinPack120.PaidCoins, road.PaidCoins);
        Assert.Equal(("1990", "4"), road.BirthTyped);
        Assert.True(road.IsBirthStored);
    }

    /// <summary>The script: log in, enter the home, the hub, the shop, the coin tab, and buy the smallest pack.</summary>
    private sealed class Road(LocalGameServer server) : ShopWindowRoad(server)
    {
        public string? PackPrice { get; private set; }

        public int PaidCoins { get; private set; }

        public bool IsBirthStored { get; private set; }

        public (string Year, string Month) BirthTyped { get; private set; }

        public override IEnumerator Play(WindowPlayer player)
        {
            yield return LogIn();
            // The store is set up before the shop is entered, as the pack's price label is later
            // compared with the store's formatted price.
            Wendrel.Billing.Initialize();
            yield return WindowPlayer.Until(Wendrel.Billing.IsBillingSupported, "the store's set-up", 60 * 10);

            yield return EnterHubCell<ShopCellContent>(player, found => found.GetComponent<CellContentsController>()?.Button, "the hub's paid shop cell");

            Step = "the shop's Item tab";
            ShopDialogItem? shop = null;
            // The shop opens on the Item tab, and waiting for its cells keeps the tab click from
            // reaching a shop that is still filling.
            yield return WindowPlayer.Until(() => (shop = Shop()) is { ProductCategory: Tolvane.DM.Dbapi.ProductCategory.Item } && Listed(shop), Step, 60 * 20);
            yield return player.Click(shop!.Tabs[1], "the coin tab");
            Step = "the coin packs";
            ShopItem? pack = null;
            // The new category alone is not enough: the pack's cell must also exist and its button
            // be the top hit, or the click could land on something else.
            yield return WindowPlayer.Until(
                () => shop.ProductCategory == Tolvane.DM.Dbapi.ProductCategory.VirtualMoney && Listed(shop)
                    && (pack = Cells(shop).FirstOrDefault(each => each.Product?.Id == ShopFacts.Coins120.Id)) is not null && WindowPlayer.IsTopHit(pack.SelectButton!),
                Step,
                60 * 20);
            PackPrice = pack!.Price!.Text;
            // Taken before the tap, so that PaidCoins becomes the gain from this purchase and not
            // the whole balance.
            var paidBefore = ShopDM.BillingSnsCoin;
            yield return player.Click(pack.SelectButton!, "the pack");

            Step = "the age input";
            AgeInputDialogItem? age = null;
            // The pattern already proves the item is not null; the assignment sits in the
            // condition to keep the dialog for the steps after the wait.
            yield return WindowPlayer.Until(() => DialogDriver.Top is { IdleState: true, ItemBase: AgeInputDialogItem item } && (age = item) is not null && WindowPlayer.IsTopHit(item.YearInput!), Step, 60 * 20);
            yield return player.Click(age!.YearInput!, "the year field");
            yield return WindowPlayer.Type("1990");
            yield return player.Click(age.MonthInput!, "the month field");
            yield return WindowPlayer.Type("4");
            // Lets two frames pass after the last typed key before the fields' text is read.
            yield return WindowPlayer.Frames(2);
            BirthTyped = (age.YearInput!.Text, age.MonthInput!.Text);
            yield return player.Click(age.OkButton!, "the age input's OK");
            yield return Press<AgeConfirmDialogItem>(player, "the age confirmation");
            yield return Press<Tolvane.View.Common.MessageDialogItem>(player, "the done message");
            Step = "the store's sheet";
            yield return WindowPlayer.Until(() => StorePurchaseSheet.Shown is { BuyButton: { } buy } && WindowPlayer.IsTopHit(buy), Step, 60 * 20);
            yield return WindowPlayer.Frames(FirstLaunchTaps.SettleFrames);
            yield return player.Click(StorePurchaseSheet.Shown!.BuyButton!, "the sheet's Buy button");
            yield return Press<Tolvane.View.Common.ShopPurchaseResultDialogItem>(player, "the result");

            PaidCoins = ShopDM.BillingSnsCoin - paidBefore;
            IsBirthStored = ShopDM.IsBirthInputed;
            Application.Quit();
        }

        /// <summary>
        /// Gives null while the first visible full-screen dialog is not idle or holds another kind
        /// of item, so callers can poll it.
        /// </summary>
        private static ShopDialogItem? Shop() =>
            Tolvane.View.Common.Dialog.Base.VisibleDialogs.OfType<FullScreenDialog>().FirstOrDefault() is { IdleState: true, ItemBase: ShopDialogItem shop } ? shop : null;

        private static bool Listed(ShopDialogItem shop) => !DMHttpApi.IsGuarded && Cells(shop).Count > 0;

        /// <summary>
        /// Leaves out inactive cells and cells without a product, so a count above zero means that
        /// products are on show.
        /// </summary>
        private static List<ShopItem> Cells(ShopDialogItem shop) =>
            [.. shop.SceneObject.GetComponentsInChildren<ShopItem>().Where(cell => cell.SceneObject.ActiveInHierarchy && cell.Product is not null)];
    }
}
