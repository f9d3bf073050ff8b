using Mirrane;
using Tolvane.View.Common.Dialog;
using static Tolvane.DM.InfoTriggerDM;

namespace Tolvane.View.InfoTrigger;

/// <summary>The popup of a home voice set unlocked: the idol speaks a line of it.</summary>
public sealed class HomeVoiceMotionSetUnlockDialogItem : InfoTriggerIdolDialogItemBase
{
    /// <summary>The key of the message-display flag in the item's parameter bag.</summary>
    public const string ShowMessageParamKey = "ShowMessage";

    [NonSerialized]
    private bool _showMessage = true;

    /// <inheritdoc/>
    public override bool PopMessage => _showMessage;

    /// <summary>Opens the popup of the record in the idol item template.</summary>
    public static void Open(HomeVoiceMotionSetUnLockInfo info, Action? onOpen, Action? onClose, bool showMessage)
    {
        var bag = new Memory();
        bag.Set(InfoParamKey, info);
        bag.Set(ShowMessageParamKey, showMessage);
        InfoTriggerDialog.CommonOpen<HomeVoiceMotionSetUnlockDialogItem>(bag, onOpen, onClose);
    }

    /// <inheritdoc/>
    public override void Setup(IMemory? parameter)
    {
        base.Setup(parameter);
        _showMessage = parameter?.Get<bool?>(ShowMessageParamKey) ?? true;
    }
}
