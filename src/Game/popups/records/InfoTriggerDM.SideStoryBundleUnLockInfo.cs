using Tolvane.DM.Dbapi;

namespace Tolvane.DM;

public static partial class InfoTriggerDM
{
    /// <summary>Side-story episodes unlocked together; the message names the first one's card and episode.</summary>
    public sealed class SideStoryBundleUnLockInfo : IdolUnlockInfo
    {
        /// <exception cref="InvalidOperationException">The side story, its card or the card's idol is missing from the master.</exception>
        public SideStoryBundleUnLockInfo(int storySideMasterId)
            : base(IdolRow(CardRow(Story(storySideMasterId).CardId).IdolId), VoiceScene.StoryUnlock, "Textures/UI/ContentBoard/ui_lesson_044", true)
        {
            var story = Story(storySideMasterId);
            var card = CardRow(story.CardId);
            IdolColor = new RGBA(IdolRow(card.IdolId).ThemeColor);
            Message = SideStoryText(card, story.EpisodeNo);
        }

        public RGBA IdolColor { get; set; }

        private static StorySideMaster.Row Story(int id) => Required(StorySideMaster.Select("WHERE id = ?", id).FirstOrDefault(), "m_story_side", id);
    }
}
