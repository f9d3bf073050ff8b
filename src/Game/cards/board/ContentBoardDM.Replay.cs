/*
 * Builds the snapshot of a card that its gacha animation replay displays, and tells whether a card
 * qualifies for one. The content board dialog shows its replay button according to
 * CanReplayGachaAnimation, and a click fetches the model and hands it to the replay dialog. The
 * fetch throws when the card has no row but does not repeat the rarity or voice test, so callers
 * must ask first.
 */
using Tolvane.DM.Dbapi;

namespace Tolvane.DM;

// The gacha animation a board replays for an Ultra Rare card.
public static partial class ContentBoardDM
{
    /// <summary>What the gacha-animation replay shows of a card.</summary>
    public sealed class ReplayGachaAnimationCard
    {
        internal ReplayGachaAnimationCard(CardMaster.Row card)
        {
            Rarity = card.Rarity;
            Attribute = card.LiveAttribute;
            // Image and placement both use Step1; change them together, or the offsets, rotation
            // and scale belong to another step's image.
            Image = new CardImage(card.Id, CardImageStep.Step1);
            // An unknown idol leaves both name paths null; the background comes from the card's
            // own row and is unaffected.
            var idol = IdolMaster.Get(card.IdolId);
            IdolNameAssetPath = idol?.NameImageAssetPath;
            IdolEnglishNameAssetPath = idol?.EnglishNameImageAssetPath;
            IdolBackgroundAssetPath = card.GachaBackgroundAssetPath;
            (OffsetX, OffsetY, RotationDegree, Scale) = Placement(card.Id, CardImageStep.Step1);
            if (CardSpecialVoiceMaster.Get(card.Id) is { } voice)
            {
                IdolSpecialVoice = SoundCueInfo.WendrelCreate(voice.SpecialVoiceCue);
                IdolSpecialVoiceText = voice.SpecialVoiceText;
            }
            else
            {
                // A missing voice row does not stop the build: cue and text stay null, so readers
                // must handle both.
                ReportMissing("m_card_special_voice", $"id {card.Id}");
            }
        }

        public CardRarity Rarity { get; }

        public LiveAttribute Attribute { get; }

        public CardImage Image { get; }

        public string? IdolNameAssetPath { get; }

        public string? IdolEnglishNameAssetPath { get; }

        public string? IdolBackgroundAssetPath { get; }

        public SoundCueInfo? IdolSpecialVoice { get; }

        public string? IdolSpecialVoiceText { get; }

        public float OffsetX { get; }

        public float OffsetY { get; }

        public float Scale { get; }

        public float RotationDegree { get; }
    }

    /// <summary>Whether the card's gacha animation can be replayed: an Ultra Rare whose special voice may play.</summary>
    public static bool CanReplayGachaAnimation(int cardId) =>
        CardMaster.Get(cardId) is { Rarity: CardRarity.UltraRare } && CardUnplayableSpecialVoiceMaster.Get(cardId) is null;

    /// <exception cref="InvalidDataException">The card has no row.</exception>
    public static ReplayGachaAnimationCard GetReplayGachaAnimationCard(int cardId) => new(CardMaster.Get(cardId) ?? throw MissingRow.Of("m_card", "id", cardId));
}
