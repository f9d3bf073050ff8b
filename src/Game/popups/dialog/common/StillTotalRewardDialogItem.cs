/*
 * Shows a still total reward, typed to its record, behaviour all inherited.
 */
using static Tolvane.DM.InfoTriggerDM;

namespace Tolvane.View.InfoTrigger;

public sealed class StillTotalRewardDialogItem : InfoTriggerCommonFamilyDialogItemBase<StillTotalRewardInfo>;
