namespace Tolvane.View.InfoTrigger;

public sealed class DailyLoginBonusRewardDialogItem : InfoTriggerMessageDialogItemBase;
