/*
 * Fans one kind's records out to the popup view and counts their closings, so that the kind is
 * reported closed only after its last popup.
 */
using static Tolvane.DM.InfoTriggerDM;
using InfoTriggerKind = Tolvane.DM.Dbapi.InfoTrigger;

namespace Wendrel;

/// <summary>Shows a batch of popups of one kind and tells when the whole batch has closed.</summary>
public static class InfoTriggerSubject
{
    /// <summary>
    /// Expects at least one record: an empty array shows nothing and never calls onClose.
    /// </summary>
    public static void OnInfoTrigger(
        InfoTriggerKind infoEnum,
        IInfoTrigger?[] infoTriggers,
        Action? onOpen,
        Action<InfoTriggerKind>? onClose,
        Action<InfoTriggerKind, Action, IInfoTrigger?>? onRead)
    {
        var remaining = infoTriggers.Length;
        void Close()
        {
            // With two popups the count goes 2, 1, 0 and the second closing reports; the guard
            // ignores any further call.
            if (remaining > 0 && --remaining == 0)
            {
                onClose?.Invoke(infoEnum);
            }
        }

        foreach (var trigger in infoTriggers)
        {
            // Stays null when the kind has no read step, since a popup without a read closes at
            // once instead of waiting for an answer.
            Action<Action>? read = onRead is null ? null : complete => onRead(infoEnum, complete, trigger);
            Tolvane.View.Common.InfoTrigger.ShowInfoTrigger(trigger, onOpen, Close, read);
        }
    }
}
