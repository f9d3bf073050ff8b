/*
 * Shows a story earned by marathon points, overriding nothing in the base.
 */
namespace Tolvane.View.InfoTrigger;

public sealed class EventMarathonPointRewardStoryDialogItem : InfoTriggerMessageDialogItemBase;
