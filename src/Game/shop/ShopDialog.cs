using Mirrane;
using Tolvane.DM.Dbapi;
using Tolvane.View.Common;
using Tolvane.View.Common.Dialog;
using Attr = Tolvane.View.Common.Dialog.CommonDialog.DialogAttribute;

namespace Tolvane.View.Shop;

/// <summary>The paid shop of a product category, in its least form: a dialog that names the category and sells nothing yet.</summary>
/// <remarks>Main thread only. Closing it reports that nothing was bought, then hands over the closing bag.</remarks>
public static class ShopDialog
{
    /// <summary>Opens the shop of <paramref name="productCategory"/>; <paramref name="isLPResultCloseWithDialog"/> has no effect in the least form.</summary>
    public static void Open(ProductCategory productCategory, Action<bool>? callback, Action<IMemory?>? closeCallback, bool isLPResultCloseWithDialog)
    {
        var bag = MessageDialogItem.CreateParameter($"Shop: {productCategory}", string.Empty, Attr.CloseButton, null);
        CommonDialog.Open(AssetPath.MessageDialogItemPath, bag, (_, closing) =>
        {
            callback?.Invoke(false);
            closeCallback?.Invoke(closing);
        });
    }
}
