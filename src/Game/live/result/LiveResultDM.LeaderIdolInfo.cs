/*
 * Resolves the result card's image step into a picture path and a placement, which the score
 * screen's Idol loads and applies to its view.
 */
using Tolvane.DM.Dbapi;
using Wendrel;

namespace Tolvane.DM;

public static partial class LiveResultDM
{
    /// <summary>The big idol picture of the result's card and where it sits.</summary>
    public sealed class LeaderIdolInfo
    {
        /// <summary>
        /// Stored placement values are divided by this; being a float it keeps the fraction, so
        /// 15000 becomes 1.5 and 10000 becomes 1.
        /// </summary>
        private const float FixRate = 10000f;

        /// <exception cref="KeyNotFoundException">The card's image at its step, or the image's placement, has no row.</exception>
        internal LeaderIdolInfo(LiveResultState result)
        {
            var (cardId, step) = (result.ResultCardId, result.ResultCardImageStep);
            AssetPath = (CardImageMaster.Get(cardId, step) ?? throw new KeyNotFoundException($"The card {cardId} has no row in m_card_image at {step}.")).IdolAssetPath;
            var placement = CardImageCenterIdolMaster.Get(cardId, step) ?? throw new KeyNotFoundException($"The card {cardId} has no row in m_card_image_center_idol at {step}.");
            // Unscaled and unturned: Idol.SetupPosition multiplies both offsets by Scale, then
            // rotates them.
            OffsetX = placement.OffsetXToFixRate / FixRate;
            OffsetY = placement.OffsetYToFixRate / FixRate;
            RotationDegree = placement.DegreeToFixRate / FixRate;
            Scale = placement.ScaleToFixRate / FixRate;
        }

        public string AssetPath { get; }

        public float OffsetX { get; }

        public float OffsetY { get; }

        /// <summary>
        /// In degrees; Idol converts it to radians for a turn about Z.
        /// </summary>
        public float RotationDegree { get; }

        public float Scale { get; }
    }

    /// <summary>
    /// Builds a new object on each call, so both row lookups run again and may throw.
    /// </summary>
    public static LeaderIdolInfo GetLeaderIdolInfo() => new(Result);
}
