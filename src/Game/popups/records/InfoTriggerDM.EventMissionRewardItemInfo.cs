namespace Tolvane.DM;

public static partial class InfoTriggerDM
{
    /// <summary>The popup of an event mission's item reward, for a single mission and for a total of missions alike.</summary>
    public sealed class EventMissionRewardItemInfo : InfoRecord
    {
        /// <exception cref="KeyNotFoundException">The event mission list holds no mission of the id, or no item reward of its reward id.</exception>
        public EventMissionRewardItemInfo(int missionId)
        {
            var state = ClientState;
            var mission = First(state.EventMissionList, mission => mission.EventMissionId == missionId, "The event mission list", missionId);
            var reward = First(state.EventMissionRewardItemList, reward => reward.RewardId == mission.RewardId, "The event mission item reward list", mission.RewardId);
            (Message, RewardUI) = MissionReward(DirectKey(MissionRewardKey, reward.RewardItemType), mission.Title, mission.Condition, reward.RewardItemType, reward.RewardItemId, reward.RewardItemGrade, reward.RewardItemAmount);
            SetEffects(MainEffect, RewardUIEffect, RewardAuraEffect);
        }
    }
}
