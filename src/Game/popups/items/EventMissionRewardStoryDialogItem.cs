/*
 * Shows an event mission's story reward as its own message popup type.
 */
namespace Tolvane.View.InfoTrigger;

public sealed class EventMissionRewardStoryDialogItem : InfoTriggerMessageDialogItemBase;
