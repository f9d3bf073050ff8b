using Tolvane.DM.Dbapi;

namespace Tolvane.DM;

public static partial class ExpeditionDM
{
    /// <summary>A card of the expedition deck's bulk edit, with its slot, its selection and its bonus, regulation and running marks.</summary>
    public sealed class BulkEditExpeditionDeckListCard : CardThumbnail, IBulkEditListMarks
    {
        /// <summary>The card from the rows the list read; it is in use when it sits in a running or finished expedition.</summary>
        /// <exception cref="KeyNotFoundException">The card or a row it needs is missing.</exception>
        public BulkEditExpeditionDeckListCard(int userCardId, bool isSelect, int deckCardIndex, bool isInRunningDeck, bool isBonus, bool isRegulationPass,
            CardMaster.Row cardMaster, CardRaritySettingMaster.Row raritySettingMaster, CardImageMaster.Row cardImageMaster, CardImageThumbnailLargeMaster.Row thumbnailLargeMaster,
            CardImageThumbnailMediumMaster.Row thumbnailMediumMaster, CardGroupImageMaster.Row? cardGroupImageMaster, CardThumbnailInfoType cardThumbnailInfoType,
            CrownTypeSettingMaster.Row[]? crownTypeSettingMasters)
            : base(userCardId, cardMaster, raritySettingMaster, cardImageMaster, thumbnailLargeMaster, thumbnailMediumMaster, cardGroupImageMaster,
                null, isInRunningDeck, cardThumbnailInfoType, crownTypeSettingMasters)
        {
            IsSelect = isSelect;
            DeckCardIndex = deckCardIndex;
            IsBonus = isBonus;
            IsRegulationPass = isRegulationPass;
        }

        /// <summary>A copy of a listed card with its position and selection given anew; the thumbnail and its marks stay.</summary>
        public BulkEditExpeditionDeckListCard(BulkEditExpeditionDeckListCard source, int deckCardIndex, bool isSelect)
            : base(source)
        {
            IsSelect = isSelect;
            DeckCardIndex = deckCardIndex;
            IsBonus = source.IsBonus;
            IsRegulationPass = source.IsRegulationPass;
        }

        /// <summary>The card's slot number in the expedition deck; -1 when it is not in it.</summary>
        public int DeckCardIndex { get; }

        public bool IsBonus { get; }

        public bool IsRegulationPass { get; }

        public bool IsSelect { get; }

        bool IBulkEditListMarks.ShowsUpArrow => IsBonus;

        bool IBulkEditListMarks.ShowsDownArrow => false;
    }
}
