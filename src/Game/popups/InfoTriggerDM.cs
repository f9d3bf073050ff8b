namespace Tolvane.DM;

/// <summary>The pending popups earned by the player's actions.</summary>
public static class InfoTriggerDM
{
    /// <summary>The data of one popup; it knows the dialog of its kind.</summary>
    public interface IInfoTrigger
    {
        /// <summary>Opens the popup; <paramref name="onClose"/> runs when it has closed, <paramref name="onRead"/> (when given) before.</summary>
        void Show(Action? onOpen, Action onClose, Action<Action>? onRead);
    }
}
