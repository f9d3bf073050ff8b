using Tolvane.DM.Dbapi;

namespace Tolvane.DM;

public static partial class GachaAnimationDM
{
    /// <summary>What the animation shows of one drawn card; built once when the draw's answer arrives, then only read.</summary>
    /// <remarks>
    /// Missing presentation rows do not stop the animation: a card without a master row plays as <see cref="CardRarity.Normal"/>,
    /// without a placement row its art sits unmoved at scale 1, an ultra-rare card without a voice row stays silent.
    /// </remarks>
    public sealed class GachaAnimationCard
    {
        /// <param name="card">The drawn card.</param>
        /// <param name="poolLowestRarity">The lowest rarity of the group's pool, which bounds the rarity break.</param>
        public GachaAnimationCard(GachaResultDM.GachaResultCard card, CardRarity poolLowestRarity)
        {
            ArgumentNullException.ThrowIfNull(card);
            CardId = card.CardId;
            Image = card.Image;
            var row = CardMaster.Get(CardId);
            if (row is null)
            {
                TnLogger.Warn($"The drawn card {CardId} has no m_card row; its animation plays it as a normal card.");
            }

            Rarity = row?.Rarity ?? CardRarity.Normal;
            Attribute = row?.LiveAttribute ?? LiveAttribute.Attribute1;
            IdolBackgroundAssetPath = row?.GachaBackgroundAssetPath ?? string.Empty;
            var idolId = row?.IdolId ?? 0;
            var idol = IdolMaster.Get(idolId);
            IdolSilhoutteColor = GachaAnimationDM.IdolSilhoutteColor(idolId, idol);
            IdolSilhouetteAssetPath = idol?.SilhouetteImageAssetPath ?? string.Empty;
            IdolNameAssetPath = idol?.NameImageAssetPath ?? string.Empty;
            IdolEnglishNameAssetPath = idol?.EnglishNameImageAssetPath ?? string.Empty;
            if (CardImageGachaResultMaster.Get(CardId, CardImageStep.Step1) is { } placement)
            {
                (OffsetX, OffsetY, Scale, RotationDegree) = (placement.OffsetXToFixRate / FixRate, placement.OffsetYToFixRate / FixRate, placement.ScaleToFixRate / FixRate, placement.DegreeToFixRate / FixRate);
            }
            else
            {
                TnLogger.Warn($"The drawn card {CardId} has no m_card_image_gacha_result row; its art keeps its place.");
            }

            if (Rarity == CardRarity.UltraRare)
            {
                if (CardSpecialVoiceMaster.Get(CardId) is { } voice)
                {
                    IdolSpecialVoice = SoundCueInfo.WendrelCreate(voice.SpecialVoiceCue);
                    IdolSpecialVoiceText = voice.SpecialVoiceText ?? string.Empty;
                }
                else
                {
                    TnLogger.Warn($"The ultra-rare card {CardId} has no m_card_special_voice row; its voice phase stays silent.");
                }
            }

            RarityBreak = DecideRarityBreak(card, poolLowestRarity);
        }

        public int CardId { get; }

        public CardRarity Rarity { get; }

        public LiveAttribute Attribute { get; }

        /// <summary>The card's first-step images; its idol art shows in the Result phase.</summary>
        public CardImage Image { get; }

        public RGBA IdolSilhoutteColor { get; }

        public string IdolSilhouetteAssetPath { get; }

        public string IdolNameAssetPath { get; }

        public string IdolEnglishNameAssetPath { get; }

        public string IdolBackgroundAssetPath { get; }

        /// <summary>The special voice of an ultra-rare card; null for every other rarity.</summary>
        public SoundCueInfo? IdolSpecialVoice { get; }

        public string IdolSpecialVoiceText { get; } = string.Empty;

        /// <summary>Null when the card plays no rarity break.</summary>
        public CardRarityBreak? RarityBreak { get; }

        public float OffsetX { get; }

        public float OffsetY { get; }

        public float Scale { get; } = 1f;

        public float RotationDegree { get; }

        private const float FixRate = 10_000f;

        /// <summary>Only an ultra-rare card from a pool that holds lower rarities, neither confirmed nor guaranteed, may pretend to be less.</summary>
        private CardRarityBreak? DecideRarityBreak(GachaResultDM.GachaResultCard card, CardRarity poolLowestRarity)
        {
            if (Rarity != CardRarity.UltraRare || poolLowestRarity == CardRarity.UltraRare || card.IsSpecial || card.IsGuarantee)
            {
                return null;
            }

            if (Wendrel.UIRandom.Range(10_000) >= MConstant.GachaCardRarityBreakRate)
            {
                return null;
            }

            return new CardRarityBreak(poolLowestRarity == CardRarity.SuperRare || Wendrel.UIRandom.Range(2) == 1 ? CardRarity.SuperRare : CardRarity.Rare);
        }
    }
}
