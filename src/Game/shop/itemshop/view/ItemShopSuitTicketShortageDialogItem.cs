/*
 * Shows a ticket shortage notice whose content and shop action travel in a Memory bag. Open fills
 * the bag and passes it with the asset path to CommonDialog; Setup reads it back into the two
 * private fields. The title and the shop button's handler depend on those fields, while OnAwake
 * only wires the buttons.
 */
using Engine.UI;
using Mirrane;
using Sulvex.Components;
using Tolvane.DM;
using Tolvane.Extends;
using Tolvane.View.Common.Dialog;

namespace Tolvane.View.ItemShop;

/// <summary>
/// The notice that too few premiere tickets are held, with buttons of its own: the shop button runs the bag's action
/// and closes, OK closes.
/// </summary>
public sealed class ItemShopSuitTicketShortageDialogItem : CommonDialogItemBase
{
    public const string ItemShopProductPreviewKey = "ItemShopProductPreviewKey";
    public const string OnClickShopButtonKey = "OnClickShopButtonKey";

    [NonSerialized]
    private ItemShopDM.IProductSuitTicketShortagePreview? _preview;

    [NonSerialized]
    private Action? _onClickShop;

    public Label? MessageText { get; set; }

    public SimpleButton? ShopButton { get; set; }

    public Label? ShopButtonText { get; set; }

    public SimpleButton? OkButton { get; set; }

    public Label? OkButtonText { get; set; }

    /// <summary>
    /// Null until Setup has stored a preview, because it reads the field at each call.
    /// </summary>
    public override string? Title => _preview?.Title;

    public static CommonDialog Open(ItemShopDM.IProductSuitTicketShortagePreview preview, Action? onClickShop)
    {
        var bag = new Memory();
        // Setup reads with the same two keys and types, so change both sides together.
        bag.Set(ItemShopProductPreviewKey, preview);
        bag.Set(OnClickShopButtonKey, onClickShop);
        return CommonDialog.Open(AssetPath.ItemShopSuitTicketShortageDialogItemPath, bag);
    }

    public override void Setup(IMemory? parameter)
    {
        _preview = parameter?.Get<ItemShopDM.IProductSuitTicketShortagePreview?>(ItemShopProductPreviewKey);
        _onClickShop = parameter?.Get<Action?>(OnClickShopButtonKey);
        // A missing preview blanks the texts instead of keeping the template's; an unassigned
        // label is skipped.
        MessageText?.Text = _preview?.MessageText ?? string.Empty;
        ShopButtonText?.Text = _preview?.ShopButtonText ?? string.Empty;
        OkButtonText?.Text = _preview?.OkButtonText ?? string.Empty;
    }

    /// <summary>Runs the shop action, then closes.</summary>
    public void OnClickShop()
    {
        // Runs while the dialog is still open; if the action throws, the Close below is not
        // reached.
        _onClickShop?.Invoke();
        DialogBase.Close(CommonDialog.ButtonType.Close, false);
    }

    /// <summary>Closes with the sound of a Yes.</summary>
    public void OnClickOk()
    {
        DialogSound.Play(YesButtonSE);
        DialogBase.Close(CommonDialog.ButtonType.Yes, false);
    }

    /// <inheritdoc/>
    protected override void OnAwake()
    {
        ShopButton?.AddEvent(InputEventType.OnClick, OnClickShop);
        OkButton?.AddEvent(InputEventType.OnClick, OnClickOk);
    }
}
