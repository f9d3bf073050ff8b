using Mirrane;
using static Tolvane.DM.InfoTriggerDM;

namespace Tolvane.View.InfoTrigger;

/// <summary>The reward popup that ends a selectable reward's choice: the chosen item's picture and message; a tap closes it.</summary>
public sealed class CommonSelectableRewardDialogItem : InfoTriggerMessageDialogItemBase
{
    /// <inheritdoc/>
    public override string UIEffectImageHierarchy => "root/motion/item";

    /// <summary>Opens the popup in the common item template, in its turn of the dialog queue.</summary>
    public static void Open(CommonSelectableRewardInfo info, Action? onOpen, Action? onClose)
    {
        ArgumentNullException.ThrowIfNull(info);
        var bag = new Memory();
        bag.Set(InfoParamKey, (IInfoTrigger)info);
        Tolvane.View.Common.Dialog.InfoTriggerDialog.CommonOpen<CommonSelectableRewardDialogItem>(bag, onOpen, onClose);
    }
}
