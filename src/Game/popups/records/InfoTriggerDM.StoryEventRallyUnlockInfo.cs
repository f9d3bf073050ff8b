using Tolvane.DM.Dbapi;
using Tolvane.DM.WendrelDM;
using static Tolvane.DM.RewardEffectDM;

namespace Tolvane.DM;

public static partial class InfoTriggerDM
{
    /// <summary>The popup of a rally story episode unlocked; its chapter is the rally event.</summary>
    public sealed class StoryEventRallyUnlockInfo : InfoRecord, ICueInfo
    {
        /// <exception cref="KeyNotFoundException">No rally story has the id, or its rally event has no definition.</exception>
        public StoryEventRallyUnlockInfo(int storyId)
        {
            var story = EventDM.StoryEventRallyMasterRows.FirstOrDefault(row => row.Id == storyId) ?? throw new KeyNotFoundException($"The rally stories have no row of id {storyId}.");
            var rally = EventDM.EventRallyMasterRows.FirstOrDefault(row => row.Id == story.EventRallyId)
                ?? throw new KeyNotFoundException($"The rally events have no definition of id {story.EventRallyId}.");
            ChapterId = story.EventRallyId;
            EpisodeNo = story.EpisodeNo;
            CueInfo = FavoriteIdolVoice(VoiceScene.StoryUnlock);
            Message = RecordText("ui_View_InfoTrigger_EventRally_StoryUnlock_1", rally.Title, story.EpisodeNo);
            RewardUI = new RewardIcon(StoryIconPath, false);
            SetEffects(MainEffect, StoryUIEffect, StoryAuraEffect);
        }

        /// <summary>The story chapter the dialog looks the episode up in.</summary>
        public int ChapterId { get; set; }

        public int EpisodeNo { get; set; }

        /// <summary>The favourite idol's voice for the unlocked story; none without a favourite idol or without her voice.</summary>
        public SoundCueInfo? CueInfo { get; set; }
    }
}
