/*
 * Shows a marathon event clear as a plain message popup type.
 */
namespace Tolvane.View.InfoTrigger;

public sealed class EventMarathonClearDialogItem : InfoTriggerMessageDialogItemBase;
