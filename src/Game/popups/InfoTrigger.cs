using static Tolvane.DM.InfoTriggerDM;

namespace Tolvane.View.Common;

/// <summary>Opens info-trigger popups.</summary>
public static class InfoTrigger
{
    /// <summary>True while a popup opened here has not closed; no popup dialog opens yet, so never.</summary>
    public static bool IsActive => false;

    /// <summary>Shows the popup of the trigger. No popup dialog exists yet, so every record counts as closed at once.</summary>
    public static void ShowInfoTrigger(IInfoTrigger? trigger, Action? onOpen, Action onClose, Action<Action>? onRead) => onClose();
}
