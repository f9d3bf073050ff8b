/*
 * Supplies only a type; setup, display and closing are left to the base.
 */
namespace Tolvane.View.InfoTrigger;

public sealed class StorySideUnlockDialogItem : InfoTriggerMessageDialogItemBase;
