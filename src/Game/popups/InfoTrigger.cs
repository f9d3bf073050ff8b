using Engine;
using static Tolvane.DM.InfoTriggerDM;

namespace Tolvane.View.Common;

/// <summary>Opens info-trigger popups.</summary>
public static class InfoTrigger
{
    private static readonly LoopValue<int> OpenCount = new(LoopScope.Application, 0);

    /// <summary>True while a popup opened here has not closed.</summary>
    public static bool IsActive => OpenCount.Value > 0;

    /// <summary>Opens the popup of the trigger; with no trigger the popup counts as closed at once.</summary>
    public static void ShowInfoTrigger(IInfoTrigger? trigger, Action? onOpen, Action onClose, Action<Action>? onRead)
    {
        if (trigger is null)
        {
            onClose();
            return;
        }

        OpenCount.Value++;
        var closed = false;
        trigger.Show(onOpen, () =>
        {
            if (!closed)
            {
                closed = true;
                OpenCount.Value--;
            }

            onClose();
        }, onRead);
    }
}
