namespace Tolvane.View.InfoTrigger;

public sealed class NoStampEventLoginBonusRewardDialogItem : InfoTriggerMessageDialogItemBase;
