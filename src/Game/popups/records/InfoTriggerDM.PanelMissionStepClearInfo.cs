using Tolvane.DM.Dbapi;
using static Tolvane.DM.RewardEffectDM;

namespace Tolvane.DM;

public static partial class InfoTriggerDM
{
    /// <summary>The popup of a cleared panel-mission step and its reward; a card shows bromide-style.</summary>
    public sealed class PanelMissionStepClearInfo : InfoRecord
    {
        /// <summary>The popup of the step reward; a reward id naming no row shows only the effects.</summary>
        public PanelMissionStepClearInfo(int id)
        {
            SetEffects(MainEffect, RewardUIEffect, RewardAuraEffect);
            if (PanelMissionStepRewardMaster.Get(id) is not { } row)
            {
                return;
            }

            Message = RecordText(DirectKey("ui_View_InfoTrigger_PanelMissionStepClear", row.ItemType), row.Step, RewardText(row.ItemType, row.ItemId, row.ItemGrade, row.ItemAmount));
            RewardUI = GetRewardUI(row.ItemType, row.ItemId, row.ItemGrade, row.ItemAmount, useBromideStyle: row.ItemType == ItemType.Card);
        }
    }
}
