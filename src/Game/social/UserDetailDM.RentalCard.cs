using Wendrel.Structure;

namespace Tolvane.DM;

public static partial class UserDetailDM
{
    /// <summary>A card a player lends out for one live attribute.</summary>
    public sealed class RentalCard(int cardId, CardThumbnailLite cardThumbnail, string mainSkillDescription)
    {
        public int CardId { get; } = cardId;

        public CardThumbnailLite CardThumbnail { get; } = cardThumbnail;

        /// <summary>The leader skill's description, or the no-skill text.</summary>
        public string MainSkillDescription { get; } = mainSkillDescription;

        /// <summary>The rental card of the record; none without one.</summary>
        /// <exception cref="KeyNotFoundException">The card's thumbnail lacks a row it needs.</exception>
        internal static RentalCard? Of(LiveSupporterCardInfo? card) => card is null
            ? null
            : new RentalCard(
                card.CardId,
                new CardThumbnailLite(card.CardId, card.Level, card.ImageStep, card.Grade, card.CrownStep),
                LeaderCard.Of(card.CardId).Skill(card.LeaderSkillLevel, LocaleDM.GetText("live", "ui_View_LivePrepare_LiveSupporterSelect_4")) ?? string.Empty);
    }
}
