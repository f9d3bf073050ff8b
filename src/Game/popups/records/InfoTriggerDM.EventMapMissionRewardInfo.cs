using Tolvane.DM.Dbapi;
using static Tolvane.DM.RewardEffectDM;

namespace Tolvane.DM;

public static partial class InfoTriggerDM
{
    /// <summary>The popup of the reward for a count of cleared map missions; the picture is the first reward of the count, none without one.</summary>
    public sealed class EventMapMissionRewardInfo : IInfoTrigger
    {
        public EventMapMissionRewardInfo(int clearCount)
        {
            Message = RecordText("ui_View_InfoTrigger_EventMapMissionReward_1", clearCount);
            if (EventMapMissionRewardItemMaster.Select("WHERE event_map_id = ? AND clear_count = ?", EventMapDM.GetCurrentEventId(), clearCount).FirstOrDefault() is { } row)
            {
                RewardUI = RewardPicture(row.ItemType, row.ItemId, row.ItemGrade, row.ItemAmount);
            }

            MainEffectAssetPath = MainEffect;
            UIEffectAssetPath = RewardUIEffect;
            AuraEffectAssetPath = RewardAuraEffect;
        }

        public string? Message { get; set; }

        public string? MainEffectAssetPath { get; set; }

        public string? UIEffectAssetPath { get; set; }

        public string? AuraEffectAssetPath { get; set; }

        public IRewardUI? RewardUI { get; set; }
    }
}
