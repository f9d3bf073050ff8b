using Tolvane.View.Common.Dialog;

namespace Tolvane.View.BailoutShop;

/// <summary>The bailout shop's entry: the shop in the full-screen dialog, on a gacha group.</summary>
/// <remarks>Main thread only.</remarks>
public static class BailoutShopDialog
{
    /// <summary>Opens the shop on the group; <paramref name="callback"/> hears every exchange's outcome.</summary>
    public static void Open(int gachaGroupId, Action<bool>? callback) =>
        FullScreenDialog.Open(AssetPath.BailoutShopDialogItemPath, BailoutShopDialogItem.CreateParameter(gachaGroupId, callback), null);
}
