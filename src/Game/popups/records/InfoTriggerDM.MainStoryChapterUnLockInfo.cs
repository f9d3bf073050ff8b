using Tolvane.DM.Dbapi;
using Tolvane.DM.WendrelDM;

namespace Tolvane.DM;

public static partial class InfoTriggerDM
{
    /// <summary>A main-story chapter unlocked, announced by the favourite idol's voice.</summary>
    public sealed class MainStoryChapterUnLockInfo : InfoRecord, ICueInfo
    {
        /// <exception cref="InvalidOperationException">No user is logged in, or the chapter has no part.</exception>
        public MainStoryChapterUnLockInfo(int chapterId)
        {
            var parts = (Wendrel.State.Inst ?? throw new InvalidOperationException("Records are built only while a user is logged in.")).MasterDataState.StoryMainPartMasterRows;
            var part = Required(parts.FirstOrDefault(row => row.ChapterNo == chapterId), "m_story_main_part", chapterId);
            Message = InfoText("ui_View_InfoTrigger_MainStoryChapterUnLock", chapterId, part.StoryName);
            RewardUI = Icon("Textures/UI/ContentBoard/ui_lesson_047");
            NoticeEffects("05120100", "05110400", "05110401");
            CueInfo = UserDM.FavoriteIdol is { } favorite ? IdolVoiceDM.ChooseSoundCueInfo(VoiceScene.StoryUnlock, favorite.IdolId) : null;
        }

        /// <summary>The voice played; none without a favourite idol.</summary>
        public SoundCueInfo? CueInfo { get; set; }
    }
}
