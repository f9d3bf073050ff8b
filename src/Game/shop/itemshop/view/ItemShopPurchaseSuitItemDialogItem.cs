using Engine.UI;
using Tolvane.DM;
using Tolvane.View.Common.Dialog;
using Tolvane.View.Shop;

namespace Tolvane.View.ItemShop;

/// <summary>The confirmation of a suit: the question, the note, and the tickets that pay before and after.</summary>
public sealed class ItemShopPurchaseSuitItemDialogItem : ItemShopPreviewDialogItemBase<ItemShopDM.IProductSuitItemPreview>
{
    public const string ShopSuitItemKey = "ShopSuitItemKey";
    public const string OnYesKey = "OnYesKey";

    public Label? ConfirmMessage { get; set; }

    public Label? NoteMessage { get; set; }

    public ChangeElement? SpecialSuitTicketChangeElement { get; set; }

    public ChangeElement? PremiereSuitTicketChangeElement { get; set; }

    public ChangeElement? PremiereSuitTicketDetailChangeElement { get; set; }

    public override string? Title => Preview?.Title;

    public static CommonDialog Open(ItemShopDM.IProductSuitItemPreview preview, Action? onYes) =>
        CommonDialog.Open(AssetPath.ItemShopPurchaseSuitItemDialogItemPath, CreateBag(ShopSuitItemKey, preview, OnYesKey, onYes));

    protected override string PreviewBagKey => ShopSuitItemKey;

    protected override string ActionBagKey => OnYesKey;

    protected override void Show(ItemShopDM.IProductSuitItemPreview? preview)
    {
        ConfirmMessage?.Text = preview?.ConfirmMessage ?? string.Empty;
        NoteMessage?.Text = preview?.NoteMessage ?? string.Empty;
        NoteMessage?.SceneObject.SetActive(preview?.NoteMessage is not null);
        Show(SpecialSuitTicketChangeElement, preview?.SpecialSuitTicketChangeElement);
        Show(PremiereSuitTicketChangeElement, preview?.PremiereSuitTicketChangeElement);
        Show(PremiereSuitTicketDetailChangeElement, preview?.PremiereSuitTicketDetailChangeElement);
    }

    private static void Show(ChangeElement? view, ShopDM.IChangeElement? element)
    {
        if (element is not null)
        {
            view?.Setup(element);
        }

        view?.SceneObject.SetActive(element is not null);
    }
}
