using Tolvane.DM.Dbapi;
using Tolvane.DM.WendrelDM;

namespace Tolvane.DM;

public static partial class LiveLogicDM
{
    /// <summary>A placement's four values as floats: the master keeps them in units of 1/10000.</summary>
    private static (float OffsetX, float OffsetY, float Scale, float Degree) Placement(CardImagePlacement placement) =>
        (placement.OffsetXToFixRate / 10000f, placement.OffsetYToFixRate / 10000f, placement.ScaleToFixRate / 10000f, placement.DegreeToFixRate / 10000f);

    private static InvalidOperationException MissingCardRow(string table, string what) =>
        new($"The live's card cannot be built: the table {table} has no row for {what}.");

    /// <summary>One card of the live's deck, as its cut-ins and idol colours need it.</summary>
    /// <remarks>Two card infos are equal when they stand for the same user card.</remarks>
    public sealed class CardInfo : IEquatable<CardInfo>
    {
        /// <summary>Reads the card's rows; the picture step is the thumbnail's only when the user holds the card kind.</summary>
        /// <exception cref="InvalidOperationException">A card, idol, picture or cut-in placement row is missing.</exception>
        public CardInfo(CardThumbnail cardThumbnail)
        {
            ArgumentNullException.ThrowIfNull(cardThumbnail);
            UserCardId = cardThumbnail.UserCardId;
            CardId = cardThumbnail.CardId;
            var card = CardMaster.Get(CardId) ?? throw MissingCardRow("m_card", $"card {CardId}");
            CardImageStep = UserDM.UserCardUniqueByCardId.ContainsKey(CardId) ? cardThumbnail.Image.CardImageStep : CardImageStep.Step1;
            var idol = IdolMaster.Get(card.IdolId) ?? throw MissingCardRow("m_idol", $"idol {card.IdolId} of card {CardId}");
            Rarity = card.Rarity;
            IdolId = idol.Id;
            IdolName = idol.ResourceIdName;
            var image = CardImageMaster.Get(CardId, CardImageStep) ?? throw MissingCardRow("m_card_image", $"card {CardId} at {CardImageStep}");
            var placement = CardImageLiveCutinMaster.Get(CardId, CardImageStep) ?? throw MissingCardRow("m_card_image_live_cutin", $"card {CardId} at {CardImageStep}");
            IdolAssetPath = image.IdolAssetPath;
            (OffsetXToFix, OffsetYToFix, ScaleToFix, DegreeToFix) = Placement(placement);
        }

        public int UserCardId { get; set; }

        public int CardId { get; set; }

        public string IdolAssetPath { get; set; }

        public CardRarity Rarity { get; set; }

        public int IdolId { get; set; }

        /// <summary>The idol's resource key.</summary>
        public string IdolName { get; set; }

        public float OffsetXToFix { get; set; }

        public float OffsetYToFix { get; set; }

        public float ScaleToFix { get; set; }

        public float DegreeToFix { get; set; }

        public CardImageStep CardImageStep { get; set; }

        public bool Equals(CardInfo? other) => other is not null && UserCardId == other.UserCardId;

        public override bool Equals(object? obj) => Equals(obj as CardInfo);

        public override int GetHashCode() => UserCardId;
    }
}
