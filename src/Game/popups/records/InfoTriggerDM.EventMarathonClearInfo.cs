using Tolvane.DM.Dbapi;
using Wendrel.Structure;
using static Tolvane.DM.RewardEffectDM;

namespace Tolvane.DM;

public static partial class InfoTriggerDM
{
    /// <summary>The popup of a cleared marathon: the clear bonus of the played difficulty.</summary>
    public sealed class EventMarathonClearInfo : InfoRecord
    {
        /// <exception cref="KeyNotFoundException">The player has no marathon row of the event, or the marathon has no clear bonus of its difficulty.</exception>
        public EventMarathonClearInfo(int eventMarathonId)
        {
            var marathon = CurrentMarathon;
            var user = UserMarathon(eventMarathonId);
            var bonus = First(marathon.ClearBonusList, bonus => bonus.EventMarathonId == user.EventMarathonId && bonus.Difficulty == user.Difficulty, "The marathon clear bonus list", $"event {eventMarathonId} difficulty {user.Difficulty}");
            var ranked = (marathon.RankingRewardList ?? []).OfType<LiveEventMarathonRankingReward>().Any()
                || (marathon.RankingRewardByRankingList ?? []).OfType<LiveEventMarathonRankingRewardByRanking>().Any();
            Message = RecordText(ranked ? "ui_View_InfoTrigger_EventMarathon_MissionInfo_6" : "ui_View_InfoTrigger_EventMarathon_MissionInfo_6_non_ranking", LocaleDM.GetText("item", "inline_event_point"), bonus.Point);
            RewardUI = new RewardIcon(MConstant.EventMarathonPointThumbnailAssetPath, false);
            SetEffects(MainEffect, RewardUIEffect, RewardAuraEffect);
        }
    }
}
