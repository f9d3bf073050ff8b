/*
 * Shows an event mission's item reward, with the message popup's behaviour unchanged.
 */
namespace Tolvane.View.InfoTrigger;

public sealed class EventMissionRewardItemDialogItem : InfoTriggerMessageDialogItemBase;
