using Wendrel.Structure;

namespace Tolvane.DM;

public static partial class EventFlowerStandDM
{
    /// <summary>The current event's accessories by slot, an empty slot left out without renumbering the others.</summary>
    public static List<EventFlowerStandAccessoryContent> GetEventFlowerStandAccessoryContentList(int eventID, bool isLock)
    {
        var row = CurrentRow();
        return [.. Enumerable.Range(1, AccessorySlotCount)
            .Where(slot => AccessoryThumbPath(row, slot) is { Length: > 0 })
            .Select(slot => new EventFlowerStandAccessoryContent(slot, AccessoryThumbPath(row, slot)!, isLock))];
    }

    /// <exception cref="InvalidOperationException">The event has no row.</exception>
    public static EventFlowerStandAccessorySelectDialogInfo GetEventFlowerStandAccessorySelectDialogInfo(int eventID)
    {
        var isLock = CheckAccessoryLock();
        var message = Text(isLock ? "ui_event_flower_stand_accessory_select_dialog_lock_message" : "ui_event_flower_stand_accessory_select_dialog_message", RequireRow(eventID).AbbreviatedTitle);
        return new(eventID, Text("ui_event_flower_stand_accessory_select_dialog_title"), message, GetEventFlowerStandAccessoryContentList(eventID, isLock));
    }

    /// <summary>The confirmation of showing the accessory of the slot, or of removing it when <paramref name="accessoryID"/> is null.</summary>
    /// <exception cref="InvalidOperationException">The event has no row.</exception>
    public static EventFlowerStandAccessoryConfirmDialogInfo GetEventFlowerStandAccessoryConfirmDialogInfo(int eventID, int? accessoryID)
    {
        var title = Text("ui_event_flower_stand_accessory_select_confirm_dialog_title");
        if (accessoryID is not { } slot)
        {
            return new(eventID, title, Text("ui_event_flower_stand_accessory_select_confirm_dialog_unselect_message"), string.Empty);
        }

        var message = Text("ui_event_flower_stand_accessory_select_confirm_dialog_select_message", RequireRow(eventID).AbbreviatedTitle);
        return new(eventID, title, message, AccessoryThumbPath(CurrentRow(), slot) ?? string.Empty);
    }

    /// <summary>Stores the accessory of the slot, or none; <paramref name="onComplete"/> runs once the answer is merged, never on a failure.</summary>
    public static void ChoiseFlowerStandAccessory(int eventID, int? accessoryID, Action? onComplete) =>
        new Wendrel.SVAPI.ChoiceFlowerStandAccessory().Send(new ChoiceFlowerStandAccessoryRequest(eventID, accessoryID), response =>
        {
            Merge(response);
            onComplete?.Invoke();
        });

    private static string? AccessoryThumbPath(EventFlowerStandMasterRow row, int slot) => slot switch
    {
        1 => row.AccessoryThumbPath1,
        2 => row.AccessoryThumbPath2,
        3 => row.AccessoryThumbPath3,
        _ => null,
    };
}
