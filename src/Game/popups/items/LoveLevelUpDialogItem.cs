namespace Tolvane.View.InfoTrigger;

public sealed class LoveLevelUpDialogItem : InfoTriggerMessageDialogItemBase;
