namespace Tolvane.View.InfoTrigger;

public sealed class MemorialLoginBonusRewardDialogItem : InfoTriggerMessageDialogItemBase;
