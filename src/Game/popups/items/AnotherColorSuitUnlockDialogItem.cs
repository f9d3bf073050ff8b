/*
 * Shows another-colour suit unlock through the message popup base, adding nothing.
 */
namespace Tolvane.View.InfoTrigger;

public sealed class AnotherColorSuitUnlockDialogItem : InfoTriggerMessageDialogItemBase;
