namespace Tolvane.View.InfoTrigger;

public sealed class HappyBoxLoginBonusDialogItem : InfoTriggerMessageDialogItemBase;
