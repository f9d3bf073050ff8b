using Tolvane.DM.WendrelDM;
using Tolvane.View.Common;
using Tolvane.View.Common.Dialog;

namespace Tolvane.View.Shop;

/// <summary>The purchase warning: its Yes button works only once the agree box is ticked; No returns to the title.</summary>
public static class ShopPurchaseWarningDialogItem
{
    private const CommonDialog.DialogAttribute Attribute =
        CommonDialog.DialogAttribute.YesButton | CommonDialog.DialogAttribute.NoButton | CommonDialog.DialogAttribute.HorizonLarge;

    /// <summary>Opens the dialog; a ticked Yes hands onAccept an action that closes it, and it stays open until then.</summary>
    public static CommonDialog Open(string? message, Action<Action>? onAccept)
    {
        var custom = new CommonDialogItemBase.CustomDialogParameter(
            NoButtonText: EmbeddedTextDM.GetEmbeddedText("DialogDM.GetPurchaseWarningNoButtonText"),
            PriorityBackKeyCallback: SystemMessageDialog.NoBackKeyDialog);
        var parameter = MessageDialogItem.CreateParameter(EmbeddedTextDM.GetEmbeddedText("DialogDM.GetPurchaseWarningTitle"), message, custom, Attribute, null);
        var dialog = CommonDialog.SystemOpen(AssetPath.MessageDialogItemPath, parameter, (button, _) =>
        {
            if (button == CommonDialog.ButtonType.No)
            {
                Transition.BackToTitle(true);
            }
        });
        dialog.AddAgreeBox(EmbeddedTextDM.GetEmbeddedText("DialogDM.GetPurchaseWarningAgree") ?? string.Empty);
        dialog.HoldPress = button =>
        {
            if (button != CommonDialog.ButtonType.Yes)
            {
                return false;
            }

            if (dialog.IsAgreed)
            {
                onAccept?.Invoke(() => dialog.Close(CommonDialog.ButtonType.Yes));
            }

            return true;
        };
        return dialog;
    }
}
