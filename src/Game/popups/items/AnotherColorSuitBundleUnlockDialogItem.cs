/*
 * Gives this suit bundle unlock its own type over the message popup.
 */
namespace Tolvane.View.InfoTrigger;

public sealed class AnotherColorSuitBundleUnlockDialogItem : InfoTriggerMessageDialogItemBase;
