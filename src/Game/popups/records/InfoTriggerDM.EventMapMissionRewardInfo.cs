using Tolvane.DM.Dbapi;

namespace Tolvane.DM;

public static partial class InfoTriggerDM
{
    /// <summary>The popup of the reward for a count of cleared map missions; the picture is the first reward of the count, none without one.</summary>
    public sealed class EventMapMissionRewardInfo : InfoRecord
    {
        public EventMapMissionRewardInfo(int clearCount)
        {
            Message = RecordText("ui_View_InfoTrigger_EventMapMissionReward_1", clearCount);
            if (EventMapMissionRewardItemMaster.Select("WHERE event_map_id = ? AND clear_count = ?", EventMapDM.GetCurrentEventId(), clearCount).FirstOrDefault() is { } row)
            {
                RewardUI = RewardPicture(row.ItemType, row.ItemId, row.ItemGrade, row.ItemAmount);
            }

            SetEffects(MainEffect, RewardUIEffect, RewardAuraEffect);
        }
    }
}
