using Tolvane.DM.Dbapi;
using static Tolvane.DM.RewardEffectDM;

namespace Tolvane.DM;

public static partial class InfoTriggerDM
{
    /// <summary>The popup of the item reward of a map point count; without a reward row it shows only the effects.</summary>
    public sealed class EventMapRewardInfo : IInfoTrigger
    {
        public EventMapRewardInfo(int point)
        {
            MainEffectAssetPath = MainEffect;
            UIEffectAssetPath = RewardUIEffect;
            AuraEffectAssetPath = RewardAuraEffect;
            if (EventMapPointRewardItemMaster.Get(EventMapDM.GetCurrentEventId(), point) is not { } row)
            {
                return;
            }

            RewardUI = RewardPicture(row.ItemType, row.ItemId, row.ItemGrade, row.ItemAmount);
            Message = RecordText(DirectKey("ui_View_InfoTrigger_EventMapReward_1", row.ItemType), point, RewardText(row.ItemType, row.ItemId, row.ItemGrade, row.ItemAmount));
        }

        public string? Message { get; set; }

        public string? MainEffectAssetPath { get; set; }

        public string? UIEffectAssetPath { get; set; }

        public string? AuraEffectAssetPath { get; set; }

        public IRewardUI? RewardUI { get; set; }
    }
}
