using Sulvex.Components;
using Tolvane.DM;
using Tolvane.View.Common.Dialog;
using Preview = Tolvane.DM.MemorialBangleShopDM.CardPreview;

namespace Tolvane.View.MemorialBangleShop;

/// <summary>The confirmation of a card the player does not own yet: its question and its note of the exchanges left.</summary>
public sealed class MemorialBangleShopPurchaseCardDialogItem : MemorialBangleShopCardDialogItemBase<Preview>
{
    public TextView? Message { get; set; }

    public TextView? Note { get; set; }

    public static CommonDialog Open(MemorialBangleShopProduct product, Action? onYes) =>
        CommonDialog.Open(AssetPath.MemorialBangleShopPurchaseCardDialogItemPath, GetParameter(product, onYes));

    protected override Preview Preview(MemorialBangleShopProduct product) => MemorialBangleShopDM.GetCardPreview(product);

    protected override void ShowMessage(Preview preview)
    {
        Message?.Text = preview.Message;
        Note?.Text = preview.Note;
    }
}
