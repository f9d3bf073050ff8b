using Mirrane;
using Tolvane.DM.Dbapi;
using Tolvane.View.Common.Dialog;

namespace Tolvane.View.Shop;

/// <summary>The paid shop's entry: the shop page of a product category in the full-screen dialog.</summary>
/// <remarks>Main thread only.</remarks>
public static class ShopDialog
{
    /// <summary>Opens the shop on <paramref name="productCategory"/>; <paramref name="closeCallback"/> gets the page's bag once it has closed.</summary>
    public static void Open(ProductCategory productCategory, Action<bool>? callback, Action<IMemory?>? closeCallback, bool isLPResultCloseWithDialog) =>
        FullScreenDialog.Open(AssetPath.ShopDialogItemPath, ShopDialogItem.CreateParameter(productCategory, callback, isLPResultCloseWithDialog), closeCallback);
}
