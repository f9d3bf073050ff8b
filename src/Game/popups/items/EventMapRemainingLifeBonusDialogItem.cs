/*
 * Shows the remaining-life bonus of an event map as a message popup.
 */
namespace Tolvane.View.InfoTrigger;

public sealed class EventMapRemainingLifeBonusDialogItem : InfoTriggerMessageDialogItemBase;
