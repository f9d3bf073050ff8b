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

    /// <summary>
    /// Shows the pending popups the screen shows, one after the other, then runs <paramref name="closeCallback"/>. No
    /// screen shows any yet, so it runs at once. An empty scene name is logged and calls nothing back.
    /// </summary>
    public static void PushInfoTrigger(string? sceneName, string? subSceneName, Action? closeCallback)
    {
        if (string.IsNullOrEmpty(sceneName))
        {
            TnLogger.Warn("Invalid scene name: " + subSceneName);
            return;
        }

        closeCallback?.Invoke();
    }
}
