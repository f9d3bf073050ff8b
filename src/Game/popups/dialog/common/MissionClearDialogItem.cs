using static Tolvane.DM.InfoTriggerDM;

namespace Tolvane.View.InfoTrigger;

/// <summary>The weekly, monthly and extension mission rewards share this popup, so it takes any record.</summary>
public sealed class MissionClearDialogItem : InfoTriggerCommonFamilyDialogItemBase<IInfoTrigger>;
