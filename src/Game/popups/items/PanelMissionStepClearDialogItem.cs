/*
 * Presents the record's message by inheritance alone, with a tap to close.
 */
namespace Tolvane.View.InfoTrigger;

public sealed class PanelMissionStepClearDialogItem : InfoTriggerMessageDialogItemBase;
