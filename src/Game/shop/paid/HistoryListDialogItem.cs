/*
 * Ties each button of the history menu to one HistoryType, so that a click opens the detail dialog
 * for that type. OnAwake makes the ties through Listen; a click then runs OpenDetail, which packs
 * the type into a parameter bag and hands it to CommonDialog.Open. The menu stores no choice of
 * its own: the type travels only in that bag, and the detail dialog's Setup throws when it is
 * absent.
 */
using Sulvex.Components;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Tolvane.Extends;
using Tolvane.View.Common.Dialog;
using Attr = Tolvane.View.Common.Dialog.CommonDialog.DialogAttribute;

namespace Tolvane.View.Shop;

/// <summary>The menu of the player's histories: one button per history, each opening that history over the menu.</summary>
/// <remarks>Main thread only. Its white button closes it.</remarks>
public class HistoryListDialogItem : CommonDialogItemBase
{
    private const string ShopTag = "shop";

    public SimpleButton? ShopButton { get; set; }

    public SimpleButton? PresentRecieveButton { get; set; }

    public SimpleButton? VirtualMoneyAcquisitionButton { get; set; }

    public SimpleButton? GachaButton { get; set; }

    public SimpleButton? CardConsumedButton { get; set; }

    public SimpleButton? VirtualMoneyConsumedButton { get; set; }

    public SimpleButton? EventItemButton { get; set; }

    public override Attr Attribute => Attr.HorizonLarge | Attr.WhiteCustomButton;

    /// <summary>
    /// A missing text gives an empty title instead of null.
    /// </summary>
    public override string? Title => LocaleDM.GetText(ShopTag, "ui_View_Shop_HistoryListDialogItem_1") ?? string.Empty;

    public override string? WhiteCustomButtonText => LocaleDM.GetText(ShopTag, "history_WhiteCustomButtonText") ?? string.Empty;

    public override SoundCueInfo? WhiteCustomButtonSE => SoundDM.GetCueInfo(SoundEvent.CommonCancel);

    /// <summary>Opens the history of the type over this menu.</summary>
    public static void OpenDetail(HistoryType type) => CommonDialog.Open(AssetPath.HistoryDetailDialogItemPath, HistoryDetailDialogItem.CreateParameter(type));

    /// <inheritdoc/>
    protected override void OnAwake()
    {
        Listen(ShopButton, HistoryType.Shop);
        Listen(PresentRecieveButton, HistoryType.PresentReceive);
        Listen(VirtualMoneyAcquisitionButton, HistoryType.VirtualMoneyAcquisition);
        Listen(GachaButton, HistoryType.Gacha);
        Listen(CardConsumedButton, HistoryType.CardConsumed);
        Listen(VirtualMoneyConsumedButton, HistoryType.VirtualMoneyConsumed);
        Listen(EventItemButton, HistoryType.EventItem);
    }

    /// <summary>
    /// A button that is null is skipped, so its history just can't be opened from here. The lambda
    /// captures the type passed in, which keeps the buttons independent of one another.
    /// </summary>
    private static void Listen(SimpleButton? button, HistoryType type) => button?.AddEvent(InputEventType.OnClick, () => OpenDetail(type));
}
