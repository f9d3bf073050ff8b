/*
 * Shows an item earned by marathon points through the message popup base.
 */
namespace Tolvane.View.InfoTrigger;

public sealed class EventMarathonPointRewardItemDialogItem : InfoTriggerMessageDialogItemBase;
