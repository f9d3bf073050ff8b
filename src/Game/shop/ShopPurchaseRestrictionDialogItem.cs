using Tolvane.DM.WendrelDM;
using Tolvane.View.Common;
using Tolvane.View.Common.Dialog;

namespace Tolvane.View.Shop;

/// <summary>The purchase restriction notice with one Yes button.</summary>
public static class ShopPurchaseRestrictionDialogItem
{
    private const CommonDialog.DialogAttribute Attribute = CommonDialog.DialogAttribute.YesButton | CommonDialog.DialogAttribute.HorizonLarge;

    /// <summary>Opens the dialog; Yes hands onYes an action that closes it, and it stays open until then.</summary>
    public static CommonDialog Open(string? message, Action<Action>? onYes)
    {
        var custom = new CommonDialogItemBase.CustomDialogParameter(PriorityBackKeyCallback: SystemMessageDialog.NoBackKeyDialog);
        var parameter = MessageDialogItem.CreateParameter(EmbeddedTextDM.GetEmbeddedText("DialogDM.GetPurchaseRestrictionTitle"), message, custom, Attribute, null);
        var dialog = CommonDialog.SystemOpen(AssetPath.MessageDialogItemPath, parameter, null);
        dialog.HoldPress = button =>
        {
            onYes?.Invoke(() => dialog.Close(button));
            return true;
        };
        return dialog;
    }
}
