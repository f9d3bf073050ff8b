using Tolvane.DM.Dbapi;

namespace Tolvane.DM;

public static partial class InfoTriggerDM
{
    /// <summary>The popup of the reward for the first clear of a countdown live.</summary>
    public sealed class EventCountdownLiveFirstClearInfo : InfoRecord
    {
        /// <exception cref="KeyNotFoundException">No first-clear reward has the id, or its live has no row.</exception>
        public EventCountdownLiveFirstClearInfo(int rewardId)
        {
            var row = EventCountdownLiveClearRewardMaster.Select("WHERE id = ?", rewardId).FirstOrDefault()
                ?? throw new KeyNotFoundException($"m_event_countdown_live_clear_reward has no row of id {rewardId}.");
            var live = LiveMaster.Get(row.LiveId) ?? throw new KeyNotFoundException($"m_live has no row of id {row.LiveId}.");
            var liveName = LiveInfoMaster.Get(live.LiveInfoId)?.Name ?? throw new KeyNotFoundException($"m_live_info has no row of id {live.LiveInfoId}.");
            var rewardText = row.ItemType == ItemType.Card ? CardRewardText(row.ItemId, row.ItemAmount) : UnitRewardText(row.ItemType, row.ItemId, row.ItemGrade, row.ItemAmount);
            Message = RecordText("ui_View_InfoTrigger_EventCountdown_LiveFirstClearInfo_1", liveName, rewardText);
            RewardUI = RewardPicture(row.ItemType, row.ItemId, row.ItemGrade, row.ItemAmount);
            SetEffects(MainEffect, RewardUIEffect, RewardAuraEffect);
        }
    }
}
