/*
 * Runs one scripted visit to the shop hub in a real window, then checks what the script noted on
 * its way. The test method gives WindowHarness.Play a factory for Road and asserts on the
 * properties of the Road it gets back. Road.Play is a coroutine whose steps depend on their order:
 * it waits for a view to be ready, notes what it shows, then clicks on to the next. Values are
 * copied into properties during the run because the dialogs they come from are closed again before
 * the assertions read them.
 */
using System.Collections;
using System.Globalization;
using Engine;
using Engine.Scenes;
using Game.Tests.Desktop;
using Game.Tests.Shop.Paid;
using Game.Tests.Title.Accounts;
using Game.Tests.View.Dialog;
using LocalServer;
using SampleFacts;
using Tests.Shared;
using Tolvane.DM.Dbapi;
using Tolvane.View.Common;
using Tolvane.View.Common.Dialog;
using Tolvane.View.MemorialBangleShop;
using Tolvane.View.ShopSelect;
using Wendrel;

namespace Game.Tests.Shop.Select;

/// <summary>
/// The shop hub in the real window at 1136 x 640 as the showcase player: the home's Shop button leads to the hub,
/// whose bangle cell shows the points held and opens the bangle shop on its card tab with the owned cards greyed; on
/// the goods tab three pieces are exchanged through the stepper, the balance falls and the present count rises, and
/// back on the hub the bangle cell shows the balance left. Every click goes through the X server's test extension.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class ShopHubWindowTests
{
    [SkippableFact]
    public void TheHubsBangleCellOpensTheShopWhereGoodsAreExchangedThroughTheStepper()
    {
        // Comes before WindowHarness.Play, so whatever it demands of the display is settled before
        // a server or window starts. SkippableFact lets a skip raised here count as skipped rather
        // than failed.
        Display.Require();
        var road = WindowHarness.Play("shop-hub-window-", ShopWindowHost.Options(60 * 150), server => new Road(server));

        var points = ShowcaseFacts.BanglePoint.ToString(CultureInfo.InvariantCulture);
        Assert.Equal(points, road.HubPoints);
        Assert.True(road.HubBackground, "The hub showed no background picture.");
        Assert.Equal((MemorialBangleShopDialogItem.CardTabIndex, true), (road.StartTab, road.OwnedCardGreyed));
        // Three pieces at UnlimitedPrice are bought, so holding P points at price p the shop must
        // show P before and P - 3p after, both as plain digits.
        Assert.Equal(
            (points, (ShowcaseFacts.BanglePoint - (3 * MemorialBangleShopFacts.UnlimitedPrice)).ToString(CultureInfo.InvariantCulture)),
            road.PointsShown);
        Assert.True(road.Presents.After > road.Presents.Before, $"The present count went from {road.Presents.Before} to {road.Presents.After}.");
        Assert.Equal(road.PointsShown.After, road.HubPointsAfter);
    }

    /// <summary>The script: log in, the home, the hub's bangle cell, the card tab, the goods tab, three lesson notes.</summary>
    private sealed class Road(LocalGameServer server) : ShopWindowRoad(server)
    {
        public string? HubPoints { get; private set; }

        public bool HubBackground { get; private set; }

        public string? HubPointsAfter { get; private set; }

        /// <summary>
        /// Starts at -1, which is no tab index, so a script that never read the tab cannot pass for
        /// one that found the card tab.
        /// </summary>
        public int StartTab { get; private set; } = -1;

        public bool OwnedCardGreyed { get; private set; }

        public (string Before, string After) PointsShown { get; private set; }

        public (int Before, int After) Presents { get; private set; }

        public override IEnumerator Play(WindowPlayer player)
        {
            yield return LogIn(new DicState());

            // PointsNoted is handed over as the cell's check and fills HubPoints and HubBackground
            // as a side effect, so the hub's values are noted on the way into the shop.
            yield return EnterHubCell<MemorialBangleShopCellContent>(player, found => found.GetComponent<CellContentsController>()?.Button, "the hub's bangle cell", PointsNoted);

            Step = "the card tab";
            MemorialBangleShopDialogItem? shop = null;
            MemorialBangleShopItem? owned = null;
            // The && order matters: Cell needs the shop that the first term has just found. The
            // assignments inside the condition keep the matching objects for the two reads below.
            yield return WindowPlayer.Until(() => (shop = Shop()) is not null && !DMHttpApi.IsGuarded && (owned = Cell(shop, MemorialBangleShopFacts.OwnedCardProductId)) is not null, Step, 60 * 20);
            StartTab = shop!.TabGroup!.ActiveToggleIndex;
            // The grey cover counts as shown when its scale is one. A missing thumbnail, view or
            // cover makes the comparison false, so the test fails on it instead of throwing.
            OwnedCardGreyed = owned!.ItemThumbnail?.CardThumbnailView?.GrayCover?.SceneObject.Transform.LocalScale == System.Numerics.Vector3.One;

            Step = "the goods tab";
            yield return player.Click(shop.Tabs[MemorialBangleShopDialogItem.OtherTabIndex], Step);
            MemorialBangleShopItem? notes = null;
            // The category changes, the request guard lifts and the cell appears at different
            // moments. IsTopHit is asked last, so the real click is sent once nothing lies over
            // the select button.
            yield return WindowPlayer.Until(
                () => shop.CurrentCategory == MemorialBangleShopProductCategory.Other && !DMHttpApi.IsGuarded
                    && (notes = Cell(shop, MemorialBangleShopFacts.UnlimitedProductId)) is not null && WindowPlayer.IsTopHit(notes.SelectButton!),
                Step,
                60 * 20);
            // Taken before the purchase starts. Text and count are copied as values, so later
            // changes to the label or the home state leave them alone.
            var before = (shop.ExchangeMoneyText!.Text, Wendrel.State.Inst!.HomeState.PresentCount);
            yield return player.Click(notes!.SelectButton!, "the lesson notes");

            Step = "the goods' confirmation";
            MemorialBangleShopPurchaseItemDialogItem? confirmation = null;
            yield return WindowPlayer.Until(() => DialogDriver.Top is { IdleState: true, ItemBase: MemorialBangleShopPurchaseItemDialogItem item } && (confirmation = item) is not null, Step, 60 * 20);
            // Two presses take the amount from 1 to the 3 that the next wait expects.
            for (var i = 0; i < 2; i++)
            {
                yield return player.Click(confirmation!.Stepper!.IncrementButton!, "the stepper's plus");
            }

            yield return WindowPlayer.Until(() => confirmation!.CurrentAmount == 3, "three pieces chosen", 60 * 5);
            yield return Press<MemorialBangleShopPurchaseItemDialogItem>(player, "the goods' confirmation");
            yield return Press<ShopPurchaseResultDialogItem>(player, "the exchange's result");
            // Reading the balance sooner could catch the old text, so this waits until the guard
            // is lifted, no dialog is on top and the goods' cell is back.
            yield return WindowPlayer.Until(() => !DMHttpApi.IsGuarded && DialogDriver.Top is null && Cell(shop, MemorialBangleShopFacts.UnlimitedProductId) is not null, "the reloaded goods", 60 * 20);
            PointsShown = (before.Text, shop.ExchangeMoneyText.Text);
            Presents = (before.PresentCount, Wendrel.State.Inst.HomeState.PresentCount);

            Step = "the hub again";
            // Closing the shop redraws the hub's cells: the bangle cell shows the balance left.
            var dialog = Base.VisibleDialogs.OfType<FullScreenDialog>().First();
            yield return player.Click(dialog.BackButton!, "the shop's back button");
            MemorialBangleShopCellContent? cell = null;
            // Compares with PointsShown.After, which therefore has to be set before the shop is
            // closed.
            yield return WindowPlayer.Until(
                () => Base.VisibleDialogs.Count == 0 && (cell = ComponentSearch.FindFirst<MemorialBangleShopCellContent>()) is not null && cell.MemorialBangleAmountText?.Text == PointsShown.After,
                Step,
                60 * 20);
            HubPointsAfter = cell!.MemorialBangleAmountText!.Text;
            // Ends the run, so every property the test reads must be filled by now.
            Application.Quit();
        }

        /// <summary>Whether the cell shows the points held yet, noting them.</summary>
        private bool PointsNoted(MemorialBangleShopCellContent cell)
        {
            // Overwritten on each call, so the last check's text stays. An empty or null text
            // returns false, which means not ready yet.
            HubPoints = cell.MemorialBangleAmountText?.Text;
            HubBackground = ComponentSearch.FindFirst<Tolvane.View.ShopSelect.EntryPoint>()?.BgController?.Image?.Texture is not null;
            return !string.IsNullOrEmpty(HubPoints);
        }

        /// <summary>
        /// Gives null while the first full-screen dialog is missing, not idle or holds another
        /// item, which lets the waits above simply ask again.
        /// </summary>
        private static MemorialBangleShopDialogItem? Shop() =>
            Base.VisibleDialogs.OfType<FullScreenDialog>().FirstOrDefault() is { IdleState: true, ItemBase: MemorialBangleShopDialogItem shop } ? shop : null;

        /// <summary>
        /// Inactive cells are passed over. A cell without CellInfo compares null with the id, which
        /// is false, so it is passed over too.
        /// </summary>
        private static MemorialBangleShopItem? Cell(MemorialBangleShopDialogItem shop, int productId) =>
            shop.SceneObject.GetComponentsInChildren<MemorialBangleShopItem>().FirstOrDefault(cell => cell.SceneObject.ActiveInHierarchy && cell.CellInfo?.Product.Id == productId);
    }
}
