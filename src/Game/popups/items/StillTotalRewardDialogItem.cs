/*
 * Adds no members; the popup's behaviour comes entirely from InfoTriggerMessageDialogItemBase.
 */
namespace Tolvane.View.InfoTrigger;

public sealed class StillTotalRewardDialogItem : InfoTriggerMessageDialogItemBase;
