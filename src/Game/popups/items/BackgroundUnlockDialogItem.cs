/*
 * Shows a background unlock using only what the message popup base provides.
 */
namespace Tolvane.View.InfoTrigger;

public sealed class BackgroundUnlockDialogItem : InfoTriggerMessageDialogItemBase;
