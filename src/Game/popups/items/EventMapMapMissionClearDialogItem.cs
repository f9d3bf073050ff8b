/*
 * Shows an event map mission clear, relying wholly on the message base.
 */
namespace Tolvane.View.InfoTrigger;

public sealed class EventMapMapMissionClearDialogItem : InfoTriggerMessageDialogItemBase;
