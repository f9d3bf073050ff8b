namespace Tolvane.View.EventFlowerStand;

/// <summary>The dialogs of a flower-stand event.</summary>
/// <remarks>Main thread only.</remarks>
public static class EventFlowerStandDialogManager
{
    /// <summary>
    /// Offers the entry into the current event. The event's entry dialogs are not built: nothing is entered and
    /// <paramref name="onCancel"/> runs, as when the player declines.
    /// </summary>
    public static void EntryProcess(Action onComplete, Action onCancel)
    {
        ArgumentNullException.ThrowIfNull(onComplete);
        ArgumentNullException.ThrowIfNull(onCancel);
        onCancel();
    }
}
