using Tolvane.DM.Dbapi;
using Wendrel.Structure;

namespace Tolvane.DM.WendrelDM;

public static partial class CardThumbnailDM
{
    /// <summary>The rows of one user card gathered for its thumbnail.</summary>
    public sealed class CardThumbnailStaff(UserCard userCard, UserCardUnique userCardUnique, CardMaster.Row cardMaster, CardRaritySettingMaster.Row raritySettingMaster,
        CardImageMaster.Row imageMaster, CardImageThumbnailLargeMaster.Row largeThumbnailMaster, CardImageThumbnailMediumMaster.Row mediumThumbnailMaster, CardGroupImageMaster.Row? groupImageMaster)
        : CardThumbnailRows(userCardUnique, cardMaster, raritySettingMaster, imageMaster, largeThumbnailMaster, mediumThumbnailMaster, groupImageMaster)
    {
        public UserCard UserCard { get; set; } = userCard;
    }

    /// <summary>The rows of one garage entry gathered for its thumbnail.</summary>
    public sealed class GarageCardThumbnailStaff(UserCardGarage userCard, UserCardUnique userCardUnique, CardMaster.Row cardMaster, CardRaritySettingMaster.Row raritySettingMaster,
        CardImageMaster.Row imageMaster, CardImageThumbnailLargeMaster.Row largeThumbnailMaster, CardImageThumbnailMediumMaster.Row mediumThumbnailMaster, CardGroupImageMaster.Row? groupImageMaster)
        : CardThumbnailRows(userCardUnique, cardMaster, raritySettingMaster, imageMaster, largeThumbnailMaster, mediumThumbnailMaster, groupImageMaster)
    {
        public UserCardGarage UserCard { get; set; } = userCard;
    }

    /// <summary>The kind's and its master's rows a thumbnail is built from, whether a held card or a garage entry.</summary>
    public abstract class CardThumbnailRows(UserCardUnique userCardUnique, CardMaster.Row cardMaster, CardRaritySettingMaster.Row raritySettingMaster,
        CardImageMaster.Row imageMaster, CardImageThumbnailLargeMaster.Row largeThumbnailMaster, CardImageThumbnailMediumMaster.Row mediumThumbnailMaster, CardGroupImageMaster.Row? groupImageMaster)
    {
        public UserCardUnique UserCardUnique { get; set; } = userCardUnique;

        public CardMaster.Row CardMaster { get; set; } = cardMaster;

        public CardRaritySettingMaster.Row RaritySettingMaster { get; set; } = raritySettingMaster;

        public CardImageMaster.Row ImageMaster { get; set; } = imageMaster;

        public CardImageThumbnailLargeMaster.Row LargeThumbnailMaster { get; set; } = largeThumbnailMaster;

        public CardImageThumbnailMediumMaster.Row MediumThumbnailMaster { get; set; } = mediumThumbnailMaster;

        /// <summary>The card group's picture; none when the card is in no pictured group.</summary>
        public CardGroupImageMaster.Row? GroupImageMaster { get; set; } = groupImageMaster;
    }

    /// <summary>The whole card tables a list reads once, and the rows of one card kind at one image step from them.</summary>
    private sealed class StaffTables
    {
        private readonly Dictionary<int, CardMaster.Row> _cards = CardMaster.Select(string.Empty).ToDictionary(row => row.Id);
        private readonly Dictionary<CardRarity, CardRaritySettingMaster.Row> _rarities = CardRaritySettingMaster.Select(string.Empty).ToDictionary(row => row.Rarity);
        private readonly Dictionary<(int, CardImageStep), CardImageMaster.Row> _images = CardImageMaster.Select(string.Empty).ToDictionary(row => (row.CardId, row.Step));
        private readonly Dictionary<(int, CardImageStep), CardImageThumbnailLargeMaster.Row> _large = CardImageThumbnailLargeMaster.Select(string.Empty).ToDictionary(row => (row.CardId, row.Step));
        private readonly Dictionary<(int, CardImageStep), CardImageThumbnailMediumMaster.Row> _medium = CardImageThumbnailMediumMaster.Select(string.Empty).ToDictionary(row => (row.CardId, row.Step));
        private readonly Dictionary<int, CardGroupImageMaster.Row> _groups = CardGroupDM.GetCardGroupImageMasterRowByCardId();

        /// <exception cref="KeyNotFoundException">The kind or one of its required rows is missing.</exception>
        public (UserCardUnique Unique, CardMaster.Row Card, CardRaritySettingMaster.Row Rarity, CardImageMaster.Row Image, CardImageThumbnailLargeMaster.Row Large,
            CardImageThumbnailMediumMaster.Row Medium, CardGroupImageMaster.Row? Group) Of(int cardMasterId, CardImageStep step)
        {
            var card = _cards[cardMasterId];
            var key = (cardMasterId, step);
            return (CardStatusDM.Held(UserDM.UserCardUniqueByCardId, cardMasterId), card, _rarities[card.Rarity], _images[key], _large[key], _medium[key], _groups.GetValueOrDefault(cardMasterId));
        }
    }
}
