/*
 * Shows an event map mission reward; the message base does everything.
 */
namespace Tolvane.View.InfoTrigger;

public sealed class EventMapMissionRewardDialogItem : InfoTriggerMessageDialogItemBase;
