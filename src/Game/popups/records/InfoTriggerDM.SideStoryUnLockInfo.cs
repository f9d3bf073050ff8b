/*
 * Announces one side-story episode of a card, taking the episode number from the player's own card
 * in the shared state rather than from the caller. The base constructor resolves the card and idol
 * first, so a missing master row fails before the body runs.
 */
using Tolvane.DM.Dbapi;

namespace Tolvane.DM;

public static partial class InfoTriggerDM
{
    /// <summary>A side-story episode of a card unlocked.</summary>
    public sealed class SideStoryUnLockInfo : IdolUnlockInfo
    {
        /// <exception cref="InvalidOperationException">The card, its idol, the player's card or the episode is missing.</exception>
        public SideStoryUnLockInfo(int cardMasterId)
            : base(IdolRow(CardRow(cardMasterId).IdolId), VoiceScene.StoryUnlock, "Textures/UI/ContentBoard/ui_lesson_044", true)
        {
            var card = CardRow(cardMasterId);
            // A null state, a null card index and a card the player lacks all end as null here, so
            // Required reports each the same way.
            var episode = Required(Wendrel.State.Inst?.UserModel.UserCardUniqueByCardId?.GetValueOrDefault(cardMasterId), "user_card_unique", cardMasterId).StorySideNo;
            CardMasterId = cardMasterId;
            Idol = new Idol(card.IdolId);
            IdolColor = new RGBA(IdolRow(card.IdolId).ThemeColor);
            SideStoryEpisode = new StorySelectSideDM.SideStoryEpisode(Required(StorySideMaster.Get(cardMasterId, episode), "m_story_side", cardMasterId));
            Message = SideStoryText(card, episode);
        }

        public int CardMasterId { get; set; }

        public RGBA IdolColor { get; set; }

        public Idol Idol { get; set; }

        public StorySelectSideDM.SideStoryEpisode SideStoryEpisode { get; set; }
    }
}
