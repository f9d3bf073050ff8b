/*
 * Shows a completed event countdown with only the message popup's inherited behaviour.
 */
namespace Tolvane.View.InfoTrigger;

public sealed class EventCountdownCompleteDialogItem : InfoTriggerMessageDialogItemBase;
