using Tolvane.DM.Dbapi;

namespace Tolvane.DM;

public static partial class InfoTriggerDM
{
    /// <summary>The popup of the item reward of a map point count; without a reward row it shows only the effects.</summary>
    public sealed class EventMapRewardInfo : InfoRecord
    {
        public EventMapRewardInfo(int point)
        {
            SetEffects(MainEffect, RewardUIEffect, RewardAuraEffect);
            if (EventMapPointRewardItemMaster.Get(EventMapDM.GetCurrentEventId(), point) is not { } row)
            {
                return;
            }

            RewardUI = RewardPicture(row.ItemType, row.ItemId, row.ItemGrade, row.ItemAmount);
            Message = RecordText(DirectKey("ui_View_InfoTrigger_EventMapReward_1", row.ItemType), point, RewardText(row.ItemType, row.ItemId, row.ItemGrade, row.ItemAmount));
        }
    }
}
