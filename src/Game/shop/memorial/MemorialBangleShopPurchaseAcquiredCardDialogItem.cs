/*
 * Gives the shared card confirmation the two steps that differ for an owned card: which preview is
 * built from the product, and which view shows its line.
 */
using Sulvex.Components;
using Tolvane.DM;
using Tolvane.View.Common.Dialog;
using Preview = Tolvane.DM.MemorialBangleShopDM.AcquiredCardPreview;

namespace Tolvane.View.MemorialBangleShop;

/// <summary>The confirmation of a card the player owns: the line of what the exchange gives instead.</summary>
public sealed class MemorialBangleShopPurchaseAcquiredCardDialogItem : MemorialBangleShopCardDialogItemBase<Preview>
{
    public TextView? InfoMessage { get; set; }

    /// <summary>
    /// The bag comes from the inherited GetParameter, so product and action sit under the keys the
    /// base reads back at set-up.
    /// </summary>
    public static CommonDialog Open(MemorialBangleShopProduct product, Action? onYes) =>
        CommonDialog.Open(AssetPath.MemorialBangleShopPurchaseAcquiredCardDialogItemPath, GetParameter(product, onYes));

    protected override Preview Preview(MemorialBangleShopProduct product) => MemorialBangleShopDM.GetAcquiredCardPreview(product);

    protected override void ShowMessage(Preview preview) => InfoMessage?.Text = preview.InfoMessage;
}
