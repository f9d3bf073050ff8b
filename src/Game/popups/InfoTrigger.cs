using static Tolvane.DM.InfoTriggerDM;

namespace Tolvane.View.Common;

/// <summary>Opens info-trigger popups.</summary>
public static class InfoTrigger
{
    /// <summary>Opens the popup of the trigger; with no trigger the popup counts as closed at once.</summary>
    public static void ShowInfoTrigger(IInfoTrigger? trigger, Action? onOpen, Action onClose, Action<Action>? onRead)
    {
        if (trigger is null)
        {
            onClose();
            return;
        }

        trigger.Show(onOpen, onClose, onRead);
    }
}
