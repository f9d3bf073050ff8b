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
}
