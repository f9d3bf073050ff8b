/*
 * Relies on the base for everything; a record that is not an InfoRecord gives an empty message.
 */
namespace Tolvane.View.InfoTrigger;

public sealed class MissionCardUniqueSuitUnlockDialogItem : InfoTriggerMessageDialogItemBase;
