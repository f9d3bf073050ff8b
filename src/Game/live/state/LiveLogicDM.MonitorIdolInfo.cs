/*
 * Resolves a card and its image step into the picture path, idol key and placement a stage monitor
 * needs, reading the master rows once at construction; MonitorIdolCards builds one per filled deck
 * slot, so a single missing row fails the whole array.
 */
using Tolvane.DM.Dbapi;

namespace Tolvane.DM;

public static partial class LiveLogicDM
{
    /// <summary>One card shown on the stage monitors.</summary>
    public sealed class MonitorIdolInfo
    {
        /// <exception cref="InvalidOperationException">A card, picture, idol or monitor placement row is missing.</exception>
        public MonitorIdolInfo(int cardId, CardImageStep step)
        {
            CardId = cardId;
            // Fetched before the idol, whose lookup needs this row's IdolId.
            var card = CardMaster.Get(cardId) ?? throw MissingCardRow("m_card", $"card {cardId}");
            var image = CardImageMaster.Get(cardId, step) ?? throw MissingCardRow("m_card_image", $"card {cardId} at {step}");
            var idol = IdolMaster.Get(card.IdolId) ?? throw MissingCardRow("m_idol", $"idol {card.IdolId} of card {cardId}");
            // Keyed by card and step together, so a row for another step of the card does not
            // count.
            var placement = CardImageLiveMonitorMaster.Get(cardId, step) ?? throw MissingCardRow("m_card_image_live_monitor", $"card {cardId} at {step}");
            IdolAssetPath = image.IdolAssetPath;
            IdolName = idol.ResourceIdName;
            (OffsetXToFix, OffsetYToFix, ScaleToFix, DegreeToFix) = Placement(placement);
        }

        public int CardId { get; set; }

        public string IdolAssetPath { get; set; }

        /// <summary>The idol's resource key.</summary>
        public string IdolName { get; set; }

        /// <summary>
        /// Set with the next three by position from Placement's tuple, so the orders must match.
        /// </summary>
        public float OffsetXToFix { get; set; }

        public float OffsetYToFix { get; set; }

        public float ScaleToFix { get; set; }

        public float DegreeToFix { get; set; }
    }
}
