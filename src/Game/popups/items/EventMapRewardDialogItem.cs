/*
 * Shows an event map reward without changing the message popup's behaviour.
 */
namespace Tolvane.View.InfoTrigger;

public sealed class EventMapRewardDialogItem : InfoTriggerMessageDialogItemBase;
