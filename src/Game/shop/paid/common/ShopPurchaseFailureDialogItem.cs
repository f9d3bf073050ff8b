/*
 * Tells the player why a purchase cannot go on, with a single yes button. Open wraps the message
 * in a bag and Setup writes it out; the runtime type of the message decides the layout, as only a
 * VirtualMoneyLimitMessage fills the amounts and loads an icon.
 */
using System.Globalization;
using Engine;
using Engine.Rendering;
using Engine.UI;
using Mirrane;
using Sulvex.Components;
using Tolvane.DM;
using Tolvane.Loader;
using Tolvane.View.Common.Dialog;
using Attr = Tolvane.View.Common.Dialog.CommonDialog.DialogAttribute;

namespace Tolvane.View.Common;

/// <summary>Why a purchase cannot go on; a currency that would pass its limit shows what is held of it.</summary>
public class ShopPurchaseFailureDialogItem : CommonDialogItemBase
{
    public const string MessageKey = "MessageKey";

    [NonSerialized]
    private string? _title;

    public TextView? MessageText { get; set; }

    public Label? AmountText { get; set; }

    public SceneObject? DetailAmount { get; set; }

    public Image? IconImage { get; set; }

    public Label? DetailAmountText { get; set; }

    public override Attr Attribute => Attr.YesButton;

    public override string? Title => _title;

    public static CommonDialog Open(ShopDM.IFailureMessage message)
    {
        var bag = new Memory();
        bag.Set(MessageKey, message);
        return CommonDialog.Open(AssetPath.ShopPurchaseFailureDialogItemPath, bag);
    }

    public override void Setup(IMemory? parameter)
    {
        var message = parameter?.Get<ShopDM.IFailureMessage?>(MessageKey);
        _title = message?.Title;
        MessageText?.Text = message?.Message ?? string.Empty;
        // Set both ways, so the amount block is hidden for every other kind of message, a missing
        // one included.
        DetailAmount?.SetActive(message is ShopDM.VirtualMoneyLimitMessage);
        if (message is not ShopDM.VirtualMoneyLimitMessage limit)
        {
            return;
        }

        AmountText?.Text = limit.Amount.ToString(CultureInfo.CurrentCulture);
        DetailAmountText?.Text = limit.DetailAmount;
        // The sprite can arrive after the dialog has gone, so the callback checks IsDestroyed
        // before it touches the image; until then the icon keeps the sprite it had.
        AssetLoader.LoadAsync<Sprite>(limit.ThumbnailPath, sprite =>
        {
            if (!IsDestroyed && IconImage is { } icon)
            {
                icon.Sprite = sprite;
            }
        });
    }
}
