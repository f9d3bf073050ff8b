using Tolvane.DM.Dbapi;
using Tolvane.DM.WendrelDM;

namespace Tolvane.DM;

public static partial class DeckCardDM
{
    /// <summary>A candidate for one deck slot, with its arrows against the slot's card and its mission mark.</summary>
    public sealed class DeckCardThumbnail : CardThumbnail
    {
        /// <summary>The candidate shown for the slot's deck; its in-deck mark says it already sits in that deck.</summary>
        /// <exception cref="KeyNotFoundException">The card or a row of its status is missing.</exception>
        public DeckCardThumbnail(int userCardId, CardMaster.Row cardMaster, CardRaritySettingMaster.Row raritySettingMaster, CardImageMaster.Row cardImageMaster,
            CardImageThumbnailLargeMaster.Row thumbnailLargeMaster, CardImageThumbnailMediumMaster.Row thumbnailMediumMaster, CardGroupImageMaster.Row? cardGroupImageMaster,
            DeckCard deckCard, CardThumbnailInfoType cardThumbnailInfoType, bool inDeck, CrownTypeSettingMaster.Row[]? crownTypeSettingMasters, bool isTargetEffect)
            : base(userCardId, cardMaster, raritySettingMaster, cardImageMaster, thumbnailLargeMaster, thumbnailMediumMaster, cardGroupImageMaster,
                (deckCard ?? throw new ArgumentNullException(nameof(deckCard))).UserDeckId, inDeck, cardThumbnailInfoType, crownTypeSettingMasters)
        {
            var current = deckCard.CardThumbnail is { } card ? CardStatusDM.GetUserCardStatus(card.UserCardId).TotalAbility : (int?)null;
            (CompareUp, CompareDown) = Compare(CardStatusDM.GetUserCardStatus(userCardId).TotalAbility, current);
            IsTargetEffect = isTargetEffect;
        }

        /// <summary>Higher total ability than the slot's card.</summary>
        public bool CompareUp { get; }

        /// <summary>Lower total ability than the slot's card.</summary>
        public bool CompareDown { get; }

        /// <summary>The card is a mission's target.</summary>
        public bool IsTargetEffect { get; }
    }
}
