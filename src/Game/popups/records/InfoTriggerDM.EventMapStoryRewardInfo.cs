using Tolvane.DM.Dbapi;
using static Tolvane.DM.RewardEffectDM;

namespace Tolvane.DM;

public static partial class InfoTriggerDM
{
    /// <summary>The popup of the story episode a map point count unlocked; its chapter is the map event.</summary>
    public sealed class EventMapStoryRewardInfo : InfoRecord, ICueInfo
    {
        /// <summary>The popup of the count; without the story row or a started map event it names no episode.</summary>
        public EventMapStoryRewardInfo(int point)
        {
            var eventId = EventMapDM.GetCurrentEventId();
            if (EventMapPointRewardStoryMaster.Get(eventId, point) is { } row && EventMapDM.GetEventMapMasterRow() is { } definition)
            {
                ChapterId = eventId;
                EpisodeNo = row.EpisodeNo;
                Message = RecordText("ui_View_InfoTrigger_EventMapStoryReward_1", row.PointCount, definition.Title, row.EpisodeNo);
            }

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
