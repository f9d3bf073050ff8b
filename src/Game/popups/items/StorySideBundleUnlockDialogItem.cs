/*
 * Relies on InfoTriggerMessageDialogItemBase for everything; no override or state is added.
 */
namespace Tolvane.View.InfoTrigger;

public sealed class StorySideBundleUnlockDialogItem : InfoTriggerMessageDialogItemBase;
