/*
 * Plays one scripted visit to the item shop in a real window and checks afterwards what the script
 * noted on its way. The test method hands a Road to the harness, whose Play coroutine yields one
 * wait or click after another and stores its findings in Road's properties; the assertions read
 * them once the run is over. The steps depend on their order, because each purchase lowers the
 * same medal balance and each tab is reached from the state the previous step left. Shop and Cell
 * look the dialog and its cells up afresh, so the waits can poll them until the screen has caught
 * up.
 */
using System.Collections;
using Engine;
using Game.Tests.Desktop;
using Game.Tests.Title.Accounts;
using Game.Tests.View.Dialog;
using LocalServer;
using SampleFacts;
using Tests.Shared;
using Tolvane.DM.Dbapi;
using Tolvane.View.Common.Dialog;
using Tolvane.View.ItemShop;
using Tolvane.View.Shop;
using Tolvane.View.ShopSelect;
using Wendrel;

using Game.Tests.Shop.Paid;

namespace Game.Tests.Shop.ItemShop;

/// <summary>
/// The item shop in the real window at 1136 x 640 as the showcase player: the hub's item-shop cell, showing its
/// current banner and the medals held, opens it, a
/// background is bought with medals (the header falls, the list drops it), pieces in bulk through the stepper, and the
/// ticket-shortage notice's button opens the paid shop. Every click goes through the X server's test extension.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class ItemShopWindowTests
{
    [SkippableFact]
    public void TheHubsCellOpensTheItemShopWhereABackgroundAndPiecesAreBoughtAndTheTicketShortageLeadsToThePaidShop()
    {
        // Stands before the harness so that no server or window is started when the display is
        // missing; SkippableFact lets such a check skip the test rather than fail it.
        Display.Require();
        var road = WindowHarness.Play("item-shop-window-", ShopWindowHost.Options(60 * 150), server => new Road(server));

        // The hub is read before anything is bought, so the amount is still the full showcase
        // balance.
        Assert.Equal(("shop/banner_02", MedalShopFacts.ShowcaseMedals.ToString(System.Globalization.CultureInfo.InvariantCulture)), road.HubCell);

        Assert.Equal((MedalShopFacts.ShowcaseMedals.ToString(System.Globalization.CultureInfo.InvariantCulture), (MedalShopFacts.ShowcaseMedals - MedalShopFacts.UngatedBackgroundPrice).ToString(System.Globalization.CultureInfo.InvariantCulture)), road.GoldShown);
        Assert.False(road.BoughtBackgroundListed);
        // Both purchases count here: the background's price once and the piece price three times,
        // for the three units chosen in the stepper.
        Assert.Equal(MedalShopFacts.ShowcaseMedals - MedalShopFacts.UngatedBackgroundPrice - (3 * MedalShopFacts.PiecePrice), road.GoldAfterPieces);
        Assert.True(road.PaidShopOpened);
    }

    /// <summary>The script: log in, the home, the hub, the item shop, a background, three piece sets, the suit tab's shortage.</summary>
    private sealed class Road(LocalGameServer server) : ShopWindowRoad(server)
    {
        public (string? Banner, string? Gold) HubCell { get; private set; }

        public (string Before, string After) GoldShown { get; private set; }

        /// <summary>
        /// Starts as true so that a script which ends before looking at the reloaded list fails the
        /// assertion instead of passing by default.
        /// </summary>
        public bool BoughtBackgroundListed { get; private set; } = true;

        public int GoldAfterPieces { get; private set; }

        public bool PaidShopOpened { get; private set; }

        public override IEnumerator Play(WindowPlayer player)
        {
            yield return LogIn(new DicState());

            yield return EnterHubCell<ItemShopCellContent>(player, found => found.GetComponent<CellContentsController>()?.Button, "the hub's item shop cell", BannerShown);

            Step = "the background tab";
            MedalShopDialogItem? shop = null;
            ShopItem? background = null;
            // Waiting for the cell alone is not enough: the button must also be the topmost hit at
            // its place, or the click that follows would land on whatever covers it.
            yield return WindowPlayer.Until(() => (shop = Shop()) is not null && (background = Cell(shop, 5)) is not null && WindowPlayer.IsTopHit(background.SelectButton!), Step, 60 * 20);
            // Taken before the click, since the same label is read again after the purchase to
            // show the fall.
            var before = shop!.GoldMedalLabel!.Text;
            yield return player.Click(background!.SelectButton!, "the background");
            yield return Press<ItemShopPurchaseBgItemDialogItem>(player, "the background's confirmation");
            yield return Press<Tolvane.View.Common.ShopPurchaseResultDialogItem>(player, "the background's result");
            // Product 1 serves as the sign that the list is filled again. Without it, an empty
            // list in the middle of the reload would make product 5 look sold.
            yield return WindowPlayer.Until(() => !DMHttpApi.IsGuarded && DialogDriver.Top is null && Cell(shop, 1) is not null, "the reloaded background tab", 60 * 20);
            GoldShown = (before, shop.GoldMedalLabel.Text);
            BoughtBackgroundListed = Cell(shop, 5) is not null;

            Step = "the piece tab";
            yield return player.Click(shop.Tabs[2], Step);
            ShopItem? pieces = null;
            // The category is checked along with the cell, so a cell of the tab being left cannot
            // satisfy the wait.
            yield return WindowPlayer.Until(() => shop.ProductCategory == MedalProductCategory.Piece && (pieces = Cell(shop, 11)) is not null && WindowPlayer.IsTopHit(pieces.SelectButton!), Step, 60 * 20);
            yield return player.Click(pieces!.SelectButton!, "the piece set");
            ItemShopPurchaseBulkItemDialogItem? bulk = null;
            yield return WindowPlayer.Until(() => DialogDriver.Top is { IdleState: true, ItemBase: ItemShopPurchaseBulkItemDialogItem item } && (bulk = item) is not null, "the bulk confirmation", 60 * 20);
            // The stepper begins at one unit, so two clicks on plus give 1 + 2 = 3.
            for (var i = 0; i < 2; i++)
            {
                yield return player.Click(bulk!.AmountStepper!.IncrementButton!, "the stepper's plus");
            }

            // Confirming before the second click has taken effect would buy fewer units and break
            // the expected balance.
            yield return WindowPlayer.Until(() => bulk!.Amount == 3, "three units chosen", 60 * 5);
            yield return Press<ItemShopPurchaseBulkItemDialogItem>(player, "the bulk confirmation");
            yield return Press<Tolvane.View.Common.ShopPurchaseResultDialogItem>(player, "the pieces' result");
            // Read from the item data manager and not from the label, so it does not depend on the
            // list having been redrawn.
            GoldAfterPieces = Tolvane.DM.WendrelDM.ItemDM.GetItemAmount(ItemType.Medal, (int)MedalType.Gold);

            Step = "the suit tab";
            // The result's closing starts a reload; the tab is clicked after the request has ended
            // and no dialog lies over the shop.
            yield return WindowPlayer.Until(() => !DMHttpApi.IsGuarded && DialogDriver.Top is null, "the reloaded piece tab", 60 * 20);
            yield return player.Click(shop.Tabs[1], Step);
            ShopItem? suit = null;
            yield return WindowPlayer.Until(() => shop.ProductCategory == MedalProductCategory.Suit && (suit = Cell(shop, 31)) is not null && WindowPlayer.IsTopHit(suit.SelectButton!), Step, 60 * 20);
            yield return player.Click(suit!.SelectButton!, "the premiere suit");
            Step = "the ticket shortage's shop button";
            ItemShopSuitTicketShortageDialogItem? shortage = null;
            // The suit's click is expected to bring up the shortage notice in place of a purchase
            // confirmation, so no balance is read after it.
            yield return WindowPlayer.Until(() => (shortage = Game.Tests.Shop.Item.ItemScreen.Idle<ItemShopSuitTicketShortageDialogItem>()) is not null && WindowPlayer.IsTopHit(shortage.ShopButton!), Step, 60 * 20);
            yield return player.Click(shortage!.ShopButton!, Step);
            yield return WindowPlayer.Until(() => Base.VisibleDialogs.OfType<FullScreenDialog>().Any(dialog => dialog.ItemBase is ShopDialogItem), "the paid shop", 60 * 20);
            PaidShopOpened = true;
            // Ends the run once the last finding is stored; the assertions in the test method come
            // after it.
            Application.Quit();
        }

        /// <summary>Whether the cell's banner has arrived, noting it and the gold medals shown then.</summary>
        private bool BannerShown(ItemShopCellContent content)
        {
            // The loading flag and the texture are both checked, because the path noted below
            // should belong to a picture that is really on show.
            if (content.IsLoading() || content.Image?.Texture is null)
            {
                return false;
            }

            // A predicate with a side effect: the values are stored in the same call that reports
            // success, so banner and amount come from one moment.
            HubCell = (content.GetCurrentImagePath(), content.GoldMedalAmountText?.Text);
            return true;
        }

        /// <summary>
        /// Gives null while the first full-screen dialog is still moving or is another one, which
        /// lets callers use it directly as a waiting condition.
        /// </summary>
        private static MedalShopDialogItem? Shop() =>
            Base.VisibleDialogs.OfType<FullScreenDialog>().FirstOrDefault() is { IdleState: true, ItemBase: MedalShopDialogItem shop } ? shop : null;

        /// <summary>
        /// Inactive cells are left out, so a cell that is hidden but still carries a product does
        /// not count as listed.
        /// </summary>
        private static ShopItem? Cell(MedalShopDialogItem shop, int productId) =>
            shop.SceneObject.GetComponentsInChildren<ShopItem>().FirstOrDefault(cell => cell.SceneObject.ActiveInHierarchy && cell.Product?.Id == productId);
    }
}
