using Tolvane.DM.Dbapi;
using static Tolvane.DM.RewardEffectDM;

namespace Tolvane.DM;

public static partial class InfoTriggerDM
{
    /// <summary>The popup of the story episode an event mission unlocked, headed by the inline image of its collect item.</summary>
    public sealed class EventMissionRewardStoryInfo : InfoRecord, ICueInfo
    {
        /// <exception cref="KeyNotFoundException">The lists hold no mission of the id or no story reward of its reward id, or the chapter has no such episode.</exception>
        /// <exception cref="InvalidDataException">The mission names no collect item.</exception>
        public EventMissionRewardStoryInfo(int missionId)
        {
            var state = ClientState;
            var mission = First(state.EventMissionList, mission => mission.EventMissionId == missionId, "The event mission list", missionId);
            var collectItemId = mission.RelationalId ?? throw new InvalidDataException($"The event mission {missionId} names no collect item in its relational id.");
            var reward = First(state.EventMissionRewardStoryList, reward => reward.RewardId == mission.RewardId, "The event mission story reward list", mission.RewardId);
            var episode = StorySelectEventDM.GetEventStoryEpisodeList(reward.EventMissionStorySettingId).FirstOrDefault(episode => episode.No == reward.EpisodeNo)
                ?? throw new KeyNotFoundException($"The event story chapter {reward.EventMissionStorySettingId} has no episode {reward.EpisodeNo}.");
            ChapterId = reward.EventMissionStorySettingId;
            EpisodeNo = reward.EpisodeNo;
            Message = RecordText("ui_View_InfoTrigger_MissionRewardStory", CollectItemMaster.Get(collectItemId)?.InlineImageTag ?? string.Empty, mission.Title, episode.Title, reward.EpisodeNo);
            RewardUI = new RewardIcon(StoryIconPath, false);
            SetEffects(MainEffect, StoryUIEffect, StoryAuraEffect);
            CueInfo = FavoriteIdolVoice(VoiceScene.StoryUnlock);
        }

        /// <summary>The story chapter the dialog looks the episode up in.</summary>
        public int ChapterId { get; set; }

        public int EpisodeNo { get; set; }

        /// <summary>The favourite idol's voice for the unlocked story; none without a favourite idol or without her voice.</summary>
        public SoundCueInfo? CueInfo { get; set; }
    }
}
