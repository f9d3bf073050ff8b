using Tolvane.DM.Dbapi;
using static Tolvane.DM.RewardEffectDM;

namespace Tolvane.DM;

public static partial class InfoTriggerDM
{
    /// <summary>The popup of the point bonus for a count of cleared map missions; without a bonus row it has no message.</summary>
    public sealed class EventMapMissionBonusEffectRewardInfo : InfoRecord
    {
        public EventMapMissionBonusEffectRewardInfo(int clearCount)
        {
            if (EventMapMissionBonusMaster.Get(EventMapDM.GetCurrentEventId(), clearCount) is { } row)
            {
                Message = RecordText("ui_View_InfoTrigger_EventMapMissionBonusEffectReward_1", row.PointBonus);
            }

            RewardUI = new RewardIcon("Textures/Item/Thumbnail/thumb_item_258", false);
            SetEffects(MainEffect, RewardUIEffect, RewardAuraEffect);
        }
    }
}
