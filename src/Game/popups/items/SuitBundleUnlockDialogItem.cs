/*
 * Extends the message popup base with no state or overrides.
 */
namespace Tolvane.View.InfoTrigger;

public sealed class SuitBundleUnlockDialogItem : InfoTriggerMessageDialogItemBase;
