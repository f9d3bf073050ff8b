using Tolvane.DM.Dbapi;
using Tolvane.DM.WendrelDM;
using static Tolvane.DM.RewardEffectDM;

namespace Tolvane.DM;

public static partial class InfoTriggerDM
{
    /// <summary>The popup of the story episode a marathon point count unlocked.</summary>
    public sealed class EventMarathonPointRewardStoryInfo : InfoRecord, ICueInfo
    {
        /// <exception cref="KeyNotFoundException">The marathon unlocks no episode at the count, or no marathon has started.</exception>
        public EventMarathonPointRewardStoryInfo(int point)
        {
            var story = First(CurrentMarathon.PointRewardStoryList, story => story.PointCount == point, "The marathon point story list", point);
            var definition = EventDM.EventMarathonMasterRows.LastOrDefault() ?? throw new KeyNotFoundException("No marathon event has started.");
            ChapterId = definition.Id;
            EpisodeNo = story.EpisodeNo;
            Message = RecordText("ui_View_InfoTrigger_EventMarathon_PointRewardStory_1", point, definition.Title, story.EpisodeNo);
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
