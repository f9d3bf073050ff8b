/*
 * Shows an event map's story reward, with behaviour inherited from the message popup.
 */
namespace Tolvane.View.InfoTrigger;

public sealed class EventMapStoryRewardDialogItem : InfoTriggerMessageDialogItemBase;
