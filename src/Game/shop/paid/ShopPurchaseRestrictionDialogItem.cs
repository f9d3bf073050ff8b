using Tolvane.DM;
using Tolvane.View.Common;
using Tolvane.View.Common.Dialog;

namespace Tolvane.View.Shop;

/// <summary>The purchase restriction notice with one yes button.</summary>
public static class ShopPurchaseRestrictionDialogItem
{
    private const CommonDialog.DialogAttribute Attribute = CommonDialog.DialogAttribute.YesButton | CommonDialog.DialogAttribute.HorizonLarge;

    /// <summary>Opens the dialog; yes hands <paramref name="onYes"/> an action that closes it, and it stays open until then.</summary>
    public static CommonDialog Open(string? message, Action<Action>? onYes)
    {
        var custom = new CommonDialogItemBase.CustomDialogParameter(PriorityBackKeyCallback: SystemMessageDialog.NoBackKeyDialog);
        var parameter = MessageDialogItem.CreateParameter(DialogDM.GetPurchaseRestrictionTitle(), message, custom, Attribute, close => onYes?.Invoke(close));
        return CommonDialog.SystemOpen(AssetPath.MessageDialogItemPath, parameter, null);
    }
}
