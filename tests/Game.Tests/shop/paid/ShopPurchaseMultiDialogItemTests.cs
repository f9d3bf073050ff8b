/*
 * Opens the purchase confirmation for a product of two contents and compares the dialog's lines
 * with the preview it was opened on. The constructor prepares the screen, and the test then polls
 * with the server running until the dialog is idle, since its lines appear only after a template
 * has loaded.
 */
using Game.Tests.Net;
using Game.Tests.Shop.Item;
using LocalServer.Testing;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Tolvane.View.Shop;
using static Game.Tests.Shop.Paid.ShopFixture;

namespace Game.Tests.Shop.Paid;

/// <summary>The confirmation of a product of several contents on its built-in template: a line per content once the icon template has loaded.</summary>
public sealed class ShopPurchaseMultiDialogItemTests : SampleMasterServerTest
{
    public ShopPurchaseMultiDialogItemTests()
    {
        ItemScreen.PrepareConfirmation(OpenDictionary);
    }

    [Fact]
    public void EachContentGetsItsLineInOrderWithItsIconScaledDown()
    {
        LogInAs(new PlayerSeed());
        var product = new ShopDM.ShopProduct(Product(ShopBuyType.Money, 480, Content(ItemType.SnsCoin, null, 300), Content(ItemType.LivePoint, null, 20, isPaid: false)), "¥480");
        var preview = new ShopDM.ProductMultiPreview(product);

        ShopPurchaseMultiDialogItem.Open(preview, null);
        ShopPurchaseMultiDialogItem? dialog = null;
        RunUntilWithServer(() => (dialog = ItemScreen.Idle<ShopPurchaseMultiDialogItem>()) is not null, "the confirmation");

        // Comparing pairs of item and label as sequences checks the number of lines and their
        // order as well.
        Assert.Equal(preview.ItemList.Select(pair => (pair.Item, pair.Label)), dialog!.Lines.Select(line => (line.Element!.Item!, line.ItemText!.Text)));
        Assert.All(dialog.Lines, line => Assert.Equal(new System.Numerics.Vector3(ShopItemCell.ItemScale), line.Element!.Transform.LocalScale));
    }
}
