/*
 * Displays the message of the record handed to the inherited Setup until a tap.
 */
namespace Tolvane.View.InfoTrigger;

public sealed class MissionClearDialogItem : InfoTriggerMessageDialogItemBase;
