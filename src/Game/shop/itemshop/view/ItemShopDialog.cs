using Mirrane;
using Tolvane.DM.Dbapi;
using Tolvane.View.Common.Dialog;

namespace Tolvane.View.ItemShop;

/// <summary>The item shop's entry: the shop on a tab in the full-screen dialog.</summary>
/// <remarks>Main thread only.</remarks>
public static class ItemShopDialog
{
    /// <summary>Opens the shop on <paramref name="category"/>; <paramref name="callback"/> hears every purchase's outcome, <paramref name="closeCallback"/> the close.</summary>
    public static void Open(MedalProductCategory category, Action<bool>? callback, Action<IMemory?>? closeCallback) =>
        FullScreenDialog.Open(AssetPath.MedalShopDialogItemPath, MedalShopDialogItem.CreateParameter(category, callback), closeCallback);
}
