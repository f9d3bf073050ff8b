/*
 * Holds no logic itself; InfoTriggerMessageDialogItemBase does all the work.
 */
namespace Tolvane.View.InfoTrigger;

public sealed class UserRankUpExtensionCardCaseDialogItem : InfoTriggerMessageDialogItemBase;
