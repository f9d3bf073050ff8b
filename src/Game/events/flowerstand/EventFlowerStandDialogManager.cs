using Tolvane.DM;
using Tolvane.DM.Dbapi;

namespace Tolvane.View.EventFlowerStand;

/// <summary>
/// The dialog chains of a flower-stand event: the entry (offer, colour choice, confirmation), the colour choice alone
/// (also the reset), and the rule pages. Each dialog of a chain opens above the one before; No closes one at a time.
/// </summary>
/// <remarks>Main thread only.</remarks>
public static class EventFlowerStandDialogManager
{
    /// <summary>
    /// Offers the entry into the current event: its entry button leads to the colour choice, whose stored choice runs
    /// <paramref name="onComplete"/> (the offer and the choice are left to it); closing the offer runs <paramref name="onCancel"/>.
    /// </summary>
    public static void EntryProcess(Action? onComplete, Action? onCancel) =>
        EventFlowerStandEntryDialogItem.OpenDialog(() => ColorSelectProcess(onComplete, false), OpenRuleDialog, onCancel);

    /// <summary>Runs the colour choice of the current event and its confirmation; <paramref name="onComplete"/> runs once the colours are stored.</summary>
    public static void ColorSelectProcess(Action? onComplete, bool isReset) =>
        FlowerStandColorSelectDialogItem.OpenDialog((main, sub) => FlowerStandColorConfirmDialogItem.OpenDialog(main, sub, isReset, onComplete));

    /// <summary>Opens the event's guide pages.</summary>
    public static void OpenRuleDialog() => FeatureProviders.OpenEventRules(EventType.FlowerStand);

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
