/*
 * Adds a bonus mark to the card thumbnail, handing the base the master rows its caller has already
 * read, so that GetExpeditionDetailCardThumbnails can build a whole deck from one read of the
 * tables.
 */
using Tolvane.DM.Dbapi;

namespace Tolvane.DM;

public static partial class ExpeditionDM
{
    /// <summary>A card of the deck on the detail screen, with its bonus mark.</summary>
    public sealed class ExpeditionDetailCardThumbnail : CardThumbnail
    {
        /// <exception cref="KeyNotFoundException">The user card is missing.</exception>
        public ExpeditionDetailCardThumbnail(int userCardId, CardMaster.Row cardMaster, CardRaritySettingMaster.Row raritySettingMaster, CardImageMaster.Row cardImageMaster,
            CardImageThumbnailLargeMaster.Row thumbnailLargeMaster, CardImageThumbnailMediumMaster.Row thumbnailMediumMaster, CardGroupImageMaster.Row? cardGroupImageMaster,
            CardThumbnailInfoType cardThumbnailInfoType, CrownTypeSettingMaster.Row[]? crownTypeSettingMasters, bool isBonus)
            : base(userCardId, cardMaster, raritySettingMaster, cardImageMaster, thumbnailLargeMaster, thumbnailMediumMaster, cardGroupImageMaster,
                null, null, cardThumbnailInfoType, crownTypeSettingMasters)
        {
            // Taken as given from the deck position, not checked again against the bonus rows.
            IsBonus = isBonus;
        }

        /// <summary>
        /// In a deck from CreateDeck, true when the card itself or its idol is a bonus target.
        /// </summary>
        public bool IsBonus { get; }
    }
}
