using Engine.UI;
using Mirrane;
using Tolvane.DM;
using Tolvane.View.Common.Dialog;
using Tolvane.View.Shop;
using Attr = Tolvane.View.Common.Dialog.CommonDialog.DialogAttribute;

namespace Tolvane.View.ItemShop;

/// <summary>The confirmation of a suit: the question, the note, and the tickets that pay before and after.</summary>
public sealed class ItemShopPurchaseSuitItemDialogItem : YesActionDialogItemBase
{
    public const string ShopSuitItemKey = "ShopSuitItemKey";
    public const string OnYesKey = "OnYesKey";

    [NonSerialized]
    private ItemShopDM.IProductSuitItemPreview? _preview;

    public Label? ConfirmMessage { get; set; }

    public Label? NoteMessage { get; set; }

    public ChangeElement? SpecialSuitTicketChangeElement { get; set; }

    public ChangeElement? PremiereSuitTicketChangeElement { get; set; }

    public ChangeElement? PremiereSuitTicketDetailChangeElement { get; set; }

    public override Attr Attribute => Attr.YesButton | Attr.NoButton;

    public override string? Title => _preview?.Title;

    public static CommonDialog Open(ItemShopDM.IProductSuitItemPreview preview, Action? onYes) =>
        CommonDialog.Open(AssetPath.ItemShopPurchaseSuitItemDialogItemPath, CreateBag(ShopSuitItemKey, preview, OnYesKey, onYes));

    public override void Setup(IMemory? parameter)
    {
        ReadYesAction(parameter, OnYesKey);
        _preview = parameter?.Get<ItemShopDM.IProductSuitItemPreview?>(ShopSuitItemKey);
        ConfirmMessage?.Text = _preview?.ConfirmMessage ?? string.Empty;
        NoteMessage?.Text = _preview?.NoteMessage ?? string.Empty;
        NoteMessage?.SceneObject.SetActive(_preview?.NoteMessage is not null);
        Show(SpecialSuitTicketChangeElement, _preview?.SpecialSuitTicketChangeElement);
        Show(PremiereSuitTicketChangeElement, _preview?.PremiereSuitTicketChangeElement);
        Show(PremiereSuitTicketDetailChangeElement, _preview?.PremiereSuitTicketDetailChangeElement);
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
