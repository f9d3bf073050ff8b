/*
 * Shows a marathon mission clear, leaving all handling to the message base.
 */
namespace Tolvane.View.InfoTrigger;

public sealed class EventMarathonMissionClearDialogItem : InfoTriggerMessageDialogItemBase;
