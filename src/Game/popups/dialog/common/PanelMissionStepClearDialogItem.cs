using static Tolvane.DM.InfoTriggerDM;

namespace Tolvane.View.InfoTrigger;

/// <summary>A cleared step of a panel mission; like the mission popups it reads its record as any record.</summary>
public sealed class PanelMissionStepClearDialogItem : InfoTriggerCommonFamilyDialogItemBase<IInfoTrigger>;
