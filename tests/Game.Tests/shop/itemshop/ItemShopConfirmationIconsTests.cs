/*
 * Opens the shop's bulk and suit purchase confirmations against the local server and checks the
 * lines or cells they make. The constructor prepares the templates, and each test logs in, fetches
 * a product list, opens the dialog and waits for its content to be idle, since the icon rows exist
 * only after their template has loaded. Expected values come from the same preview or product that
 * the dialog was given, so they follow the server's sample data.
 */
using Game.Tests.Net;
using Game.Tests.Shop.Item;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Tolvane.View.ItemShop;
using Wire = Wendrel.Structure;

namespace Game.Tests.Shop.ItemShop;

/// <summary>The icon lines of the bulk and suit confirmations on their built-in templates, made once the icon template has loaded.</summary>
public sealed class ItemShopConfirmationIconsTests : SampleMasterServerTest
{
    public ItemShopConfirmationIconsTests()
    {
        ItemScreen.PrepareConfirmation(OpenDictionary);
    }

    [Fact]
    public void TheBulkConfirmationShowsTheOnePiecePreviewsItemsUnderTheIconArea()
    {
        LogInAsShowcase();
        Wendrel.State.Inst!.DicState = new Wendrel.DicState();
        var product = AwaitAnswer<List<ShopDM.IShopProduct>>(done => ItemShopDM.GetMedalProductList(MedalProductCategory.Piece, done), "the piece list")[0];

        ItemShopPurchaseBulkItemDialogItem.Open(product, null);
        ItemShopPurchaseBulkItemDialogItem? dialog = null;
        // The assignment inside the condition keeps the dialog that ended the wait, so the checks
        // below need no second lookup.
        RunUntilWithServer(() => (dialog = ItemScreen.Idle<ItemShopPurchaseBulkItemDialogItem>()) is not null, "the bulk confirmation");

        // The preview is worked out for an amount of 1, the amount the dialog opens with. The
        // check that it is not empty matters, because the comparisons that follow would pass on
        // two empty lists.
        var expected = ItemShopDM.GetBulkProductPreview(product, 1).ItemList;
        Assert.NotEmpty(expected);
        Assert.Equal(expected.Select(thumbnail => (thumbnail.Item.Name, thumbnail.Description)), dialog!.Lines.Select(line => (line.Element!.Item!.Name, line.ItemText!.Text)));
        Assert.All(dialog.Lines, line => Assert.Same(dialog.IconParent, line.Transform.Parent));
        Assert.All(dialog.Lines, line => Assert.True(line.SceneObject.ActiveSelf));
        // The original cell is a pattern to copy, so it has to stay hidden beside its visible
        // copies.
        Assert.False(dialog.ShopItemCellOriginal!.SceneObject.ActiveSelf);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    public void TheSuitConfirmationMakesACellPerItemAndTheFrameEndsOnTheLastAtTheTarget(int items)
    {
        LogInAsShowcase();
        var suit = AwaitAnswer<List<ShopDM.IShopProduct>>(done => ItemShopDM.GetSuitProductList(new FilterSorterQuery([], new SorterInfoCondition(SortCond.AddShop), SortOrder.Desc), done), "the suits")[0];
        var content = suit.Contents[0];
        // Repeating the first suit's first content gives a product with exactly the wanted number
        // of items, whatever the server's suits hold. A content without a type counts as a
        // SuitItem.
        var product = new ItemShopDM.ItemShopProduct(new Wire.ShopSuitProduct
        {
            Id = suit.Id,
            Name = suit.Name,
            BuyType = ShopBuyType.SuitPremiereTicket,
            Price = 1,
            Contents = [.. Enumerable.Range(0, items).Select(_ => new Wire.ShopProductContent { Name = content.Name, ItemType = content.ItemType ?? ItemType.SuitItem, ItemId = content.ItemId, Amount = 1, IsPaid = true })],
        });

        ItemShopPurchaseSuitItemDialogItem.Open(new ItemShopDM.ProductSuitItemPreview(product), null);
        ItemShopPurchaseSuitItemDialogItem? dialog = null;
        RunUntilWithServer(() => (dialog = ItemScreen.Idle<ItemShopPurchaseSuitItemDialogItem>()) is not null, "the suit confirmation");

        Assert.Equal(items, dialog!.Cells.Count);
        Assert.All(dialog.Cells, cell => Assert.Same(dialog.CellParent, cell.Transform.Parent));
        var target = dialog.TargetRect!;
        // The icon in each cell takes over the position and size of TargetRect, not those of its
        // own template.
        Assert.All(dialog.Cells, cell => Assert.Equal((target.LocalPosition, target.SizeDelta), (cell.Element!.Transform.LocalPosition, ((Engine.UI.RectTransform)cell.Element.Transform).SizeDelta)));
        var frame = dialog.SuitFrame!;
        // There is one frame for the whole dialog, and it ends as a child of the last cell. With 1
        // item that is also the first cell; with 3 it must be the third.
        Assert.Same(dialog.Cells[^1].Transform, frame.Parent);
        Assert.Equal((System.Numerics.Vector3.One, target.LocalPosition, target.SizeDelta, true), (frame.LocalScale, frame.LocalPosition, frame.SizeDelta, frame.SceneObject.ActiveSelf));
    }
}
