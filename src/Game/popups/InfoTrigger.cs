using Engine;
using Mirrane;
using Tolvane.View.Common.Dialog;
using static Tolvane.DM.InfoTriggerDM;

namespace Tolvane.View.Common;

/// <summary>Turns one info record into its popup and counts the popups started and not yet closed.</summary>
/// <remarks>Main thread only. Only the permanent live unlock has a popup so far; any other record counts as closed at once.</remarks>
public static class InfoTrigger
{
    private static readonly LoopValue<int> ActiveCount = new(LoopScope.Application, 0);

    /// <summary>True while a popup dispatched here has not closed.</summary>
    public static bool IsActive => ActiveCount.Value > 0;

    /// <summary>Starts the popup of the record; <paramref name="onClose"/> runs once it has closed, at once for no record or one without a popup.</summary>
    public static void ShowInfoTrigger(IInfoTrigger? trigger, Action? onOpen, Action? onClose, Action<Action>? onRead)
    {
        ActiveCount.Value++;
        void Close()
        {
            ActiveCount.Value = Math.Max(ActiveCount.Value - 1, 0);
            onClose?.Invoke();
        }

        switch (trigger)
        {
            case LiveMusicUnLockInfo info:
                InfoTriggerDialog.CommonOpen<global::Tolvane.View.InfoTrigger.LiveMusicUnlockDialogItem>(Bag(info), onOpen, Close);
                break;
            default:
                Close();
                break;
        }
    }

    private static Memory Bag(IInfoTrigger info)
    {
        var bag = new Memory();
        bag.Set(InfoTriggerDialogItemBase.InfoParamKey, info);
        return bag;
    }
}
