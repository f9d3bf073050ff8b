/*
 * Leaves all popup behaviour to InfoTriggerMessageDialogItemBase, adding only the type.
 */
namespace Tolvane.View.InfoTrigger;

public sealed class SuitUnlockDialogItem : InfoTriggerMessageDialogItemBase;
