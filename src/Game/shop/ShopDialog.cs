using Mirrane;
using Tolvane.DM.Dbapi;
using Tolvane.View.Common.Dialog;

namespace Tolvane.View.Shop;

/// <summary>Opens the shop of a product category as a full-screen dialog.</summary>
/// <remarks>
/// Main thread only. The shop's content is the least one: it names its category and sells nothing yet, so closing it
/// reports that nothing was bought, then hands over the closing bag.
/// </remarks>
public static class ShopDialog
{
    public const string ProductCategoryKey = "ProductCategory";
    public const string LPResultCloseWithDialogKey = "IsLPResultCloseWithDialog";

    /// <summary>Opens the category's shop; <paramref name="callback"/> hears whether something was bought.</summary>
    public static void Open(ProductCategory productCategory, Action<bool>? callback) => Open(productCategory, callback, null, false);

    /// <summary>Opens the category's shop; <paramref name="closeCallback"/> gets the closing bag.</summary>
    public static void Open(ProductCategory productCategory, Action<bool>? callback, Action<IMemory?>? closeCallback, bool isLPResultCloseWithDialog)
    {
        var bag = new Memory();
        bag.Set(ProductCategoryKey, productCategory);
        bag.Set(LPResultCloseWithDialogKey, isLPResultCloseWithDialog);
        FullScreenDialog.Open(AssetPath.ShopDialogItemPath, bag, closing =>
        {
            callback?.Invoke(false);
            closeCallback?.Invoke(closing);
        });
    }
}
