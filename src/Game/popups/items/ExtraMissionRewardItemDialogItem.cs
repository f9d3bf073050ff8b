/*
 * Shows an extra mission's item reward entirely through the message popup base.
 */
namespace Tolvane.View.InfoTrigger;

public sealed class ExtraMissionRewardItemDialogItem : InfoTriggerMessageDialogItemBase;
