using Tolvane.DM;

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

    /// <summary>
    /// Makes the event current and goes in: at once when the player has entered, with the default colours when the
    /// entry is over, else through the entry offer (declining stays where the player is).
    /// </summary>
    /// <exception cref="InvalidOperationException">The event has no master row.</exception>
    public static void EnterEvent(int eventId, Action enter) => EnterEvent(eventId, enter, static () => { }, static () => { });

    /// <summary>As <see cref="EnterEvent(int, Action)"/>; <paramref name="onEntryOffered"/> runs right before the entry is offered, <paramref name="onCancel"/> when it is declined.</summary>
    /// <exception cref="InvalidOperationException">The event has no master row.</exception>
    public static void EnterEvent(int eventId, Action enter, Action onEntryOffered, Action onCancel)
    {
        ArgumentNullException.ThrowIfNull(enter);
        ArgumentNullException.ThrowIfNull(onEntryOffered);
        EventFlowerStandDM.SetFlowerStandEventId(eventId);
        if (EventFlowerStandDM.IsEntryFlowerStandEvent(eventId))
        {
            enter();
        }
        else if (EventFlowerStandDM.IsNotNeedEntryFlowerStandEvent(eventId))
        {
            EventFlowerStandDM.SendFlowerStandForcedColor(eventId, enter);
        }
        else
        {
            onEntryOffered();
            EntryProcess(enter, onCancel);
        }
    }
}
