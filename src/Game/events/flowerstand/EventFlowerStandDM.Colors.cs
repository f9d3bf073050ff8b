using Tolvane.DM.Dbapi;
using Tolvane.DM.WendrelDM;
using Wendrel.Structure;

namespace Tolvane.DM;

public static partial class EventFlowerStandDM
{
    /// <summary>The text category of every flower-stand text.</summary>
    public const string TextCategory = "event_flower_stand";

    /// <summary>The first name of the idol a colour stands for.</summary>
    /// <exception cref="InvalidOperationException">No idol has the id.</exception>
    public static string GetSelectColorIdolNames(int colorID) =>
        (IdolMaster.Get(colorID) ?? throw new InvalidOperationException($"No idol {colorID} gives a flower-stand colour.")).FirstName ?? string.Empty;

    public static string GetFlowerStandColorConfirmDialogTitle() => Text("ui_event_flower_stand_color_confirm_dialog_title");

    public static string GetFlowerStandColorConfirmDialogEntryMessage() => Text("ui_event_flower_stand_color_confirm_dialog_message_entry", CurrentRow().AbbreviatedTitle);

    public static string GetFlowerStandColorConfirmDialogResetMessage() => Text("ui_event_flower_stand_color_confirm_dialog_message_reset", CurrentRow().AbbreviatedTitle);

    public static string GetEventFlowerStandResetTitle() => Text("ui_event_flower_stand_reset_dialog_title");

    public static string GetEventFlowerStandResetMessage() => Text("ui_event_flower_stand_reset_dialog_message", CurrentRow().AbbreviatedTitle);

    /// <summary>Stores the chosen colours; <paramref name="onComplete"/> runs once the answer is merged, never on a failure.</summary>
    public static void SendFlowerStandColor(int eventID, int mainColorID, int subColorID, Action? onComplete) =>
        new Wendrel.SVAPI.ChoiceFlowerStandColor().Send(new ChoiceFlowerStandColorRequest(eventID, mainColorID, subColorID), response =>
        {
            Merge(response);
            onComplete?.Invoke();
        });

    /// <summary>
    /// Makes sure an event whose entry is over has colours: an entered event completes at once; otherwise the default
    /// main colour (the favourite, or a birthday event's idol) is sent as both colours.
    /// </summary>
    /// <remarks>The callers have made <paramref name="eventID"/> the current event.</remarks>
    public static void SendFlowerStandForcedColor(int eventID, Action? onComplete)
    {
        if (IsEntered(eventID))
        {
            onComplete?.Invoke();
            return;
        }

        var info = new FlowerStandColorSelectInfo();
        var color = info.SelectableMainColorIdolId[info.MainColorIdolId - 1];
        SendFlowerStandColor(eventID, color, color, onComplete);
    }

    private static void Merge(UserModelResponse response)
    {
        if (response.UserModel is { } changes)
        {
            UserModelDiffDM.UpdateUserModel(changes);
        }
    }

    private static string Text(string id, params object?[] args) => LocaleDM.GetText(TextCategory, id, args) ?? string.Empty;
}
