using Tolvane.DM.Dbapi;
using Tolvane.DM.WendrelDM;

namespace Tolvane.DM;

public static partial class DeckCardDM
{
    /// <summary>A card of the bulk deck edit's list, with its place in the deck, its selection and its arrows against the selected card.</summary>
    public sealed class BulkEditListCard : CardThumbnail, IBulkEditListMarks
    {
        /// <summary>The card from the rows the list read; it is in the deck when it has a slot there.</summary>
        /// <exception cref="KeyNotFoundException">The card or a row of its status is missing.</exception>
        public BulkEditListCard(int userCardId, CardStatus? selectedCardStatus, bool isSelect, int? deckId, int deckCardIndex, bool isShowCompare,
            CardMaster.Row cardMaster, CardRaritySettingMaster.Row raritySettingMaster, CardLevelMaster.Row cardLevelMaster, CardAddAbilityMaster.Row? cardAddAbilityMaster,
            CardImageMaster.Row cardImageMaster, CardImageThumbnailLargeMaster.Row thumbnailLargeMaster, CardImageThumbnailMediumMaster.Row thumbnailMediumMaster,
            CardGroupImageMaster.Row? cardGroupImageMaster, CardThumbnailInfoType cardThumbnailInfoType, CrownTypeSettingMaster.Row[]? crownTypeSettingMasters)
            : base(userCardId, cardMaster, raritySettingMaster, cardImageMaster, thumbnailLargeMaster, thumbnailMediumMaster, cardGroupImageMaster,
                deckId, deckCardIndex != -1, cardThumbnailInfoType, crownTypeSettingMasters)
        {
            CardStatus = CardStatusDM.GetUserCardStatusEx(userCardId, cardMaster, cardLevelMaster, cardAddAbilityMaster, crownTypeSettingMasters);
            SetFlags(deckCardIndex, isSelect, isShowCompare, selectedCardStatus);
        }

        /// <summary>A fast reload of an item with new marks; the thumbnail and the status are the item's.</summary>
        public BulkEditListCard(BulkEditListCard item, int deckCardIndex, bool isSelect, bool isShowCompare, CardStatus? selectedCardStatus)
            : base(item ?? throw new ArgumentNullException(nameof(item)))
        {
            CardStatus = item.CardStatus;
            SetFlags(deckCardIndex, isSelect, isShowCompare, selectedCardStatus);
        }

        /// <summary>The card's slot number in the deck being edited; -1 when it is not in it.</summary>
        public int DeckCardIndex { get; private set; }

        /// <summary>Arrows may show: asked for, and the card is not in the deck.</summary>
        public bool IsShowCompare { get; private set; }

        /// <summary>Higher total than the selected card; without a selection, any card not in the deck.</summary>
        public bool CompareUp { get; private set; }

        /// <summary>Lower total than the selected card.</summary>
        public bool CompareDown { get; private set; }

        public bool IsSelect { get; private set; }

        bool IBulkEditListMarks.ShowsUpArrow => IsShowCompare && CompareUp;

        bool IBulkEditListMarks.ShowsDownArrow => IsShowCompare && CompareDown;

        /// <summary>The card's status, kept for later comparisons.</summary>
        public CardStatus CardStatus { get; }

        /// <summary>Reads again the card's picture at its current image step and its lock.</summary>
        /// <exception cref="KeyNotFoundException">The player holds no card of that id.</exception>
        public void UpdateBaseParams(int userCardId)
        {
            var card = CardStatusDM.Held(UserDM.UserCardById, userCardId);
            Image = new CardImage(card.CardMasterId, card.CurrentCardImageStep);
            IsLocked = card.IsLock;
        }

        private void SetFlags(int deckCardIndex, bool isSelect, bool isShowCompare, CardStatus? selected)
        {
            DeckCardIndex = deckCardIndex;
            IsSelect = isSelect;
            IsShowCompare = isShowCompare && deckCardIndex == -1;
            (CompareUp, CompareDown) = selected is null ? (deckCardIndex == -1, false) : Compare(CardStatus.TotalAbility, selected.TotalAbility);
        }
    }
}
