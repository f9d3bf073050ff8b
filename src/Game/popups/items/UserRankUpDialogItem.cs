/*
 * Takes its whole behaviour from the message base; changes there apply here.
 */
namespace Tolvane.View.InfoTrigger;

public sealed class UserRankUpDialogItem : InfoTriggerMessageDialogItemBase;
