/*
 * Gives the countdown live's first clear a distinct message popup type.
 */
namespace Tolvane.View.InfoTrigger;

public sealed class EventCountdownLiveFirstClearDialogItem : InfoTriggerMessageDialogItemBase;
