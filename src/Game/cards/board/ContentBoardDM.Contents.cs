/*
 * Holds the content types a board stage can grant, each filled completely by its constructor and
 * read-only afterwards. The Content switch of this class picks the type from the flow row and
 * passes in the BoardCard shared by the whole board, plus whatever depends on the stage, such as
 * an ability stage or a thumbnail path. Some constructors read further tables for art, abilities,
 * stills or overlays. A row missing there does not throw: the content keeps a fallback value, so
 * one gap in the data does not stop the board from opening.
 */
using Tolvane.DM.Dbapi;
using Tolvane.DM.WendrelDM;

namespace Tolvane.DM;

// What one stage grants, as the board screens and the unlock effects show it.
public static partial class ContentBoardDM
{
    /// <summary>A content of a stage, with the board's card name, art and idol name.</summary>
    public abstract class ContentBase
    {
        /// <summary>
        /// The header is copied from the BoardCard, so the contents of one board share the same
        /// CardImage, which is at the step the player has unlocked.
        /// </summary>
        private protected ContentBase(BoardCard card)
        {
            CardName = card.CardName;
            CardImage = card.Image;
            IdolName = card.IdolName;
        }

        public string CardName { get; }

        public CardImage CardImage { get; }

        public string IdolName { get; }
    }

    public sealed class HomeVoiceMotionSetContent : ContentBase
    {
        internal HomeVoiceMotionSetContent(BoardCard card, int voiceMotionConditionCardId, string? thumbnailAssetPath)
            : base(card)
        {
            // Voice passes 0 when the card has fewer condition rows than voice stages, so 0 means
            // that no voice set was found.
            VoiceMotionConditionCardId = voiceMotionConditionCardId;
            ThumbnailAssetPath = thumbnailAssetPath;
        }

        public int VoiceMotionConditionCardId { get; }

        public string? ThumbnailAssetPath { get; }
    }

    public sealed class SideStoryContent : ContentBase
    {
        internal SideStoryContent(BoardCard card, string? thumbnailAssetPath)
            : base(card)
        {
            CardId = card.Master.Id;
            // Counted from the player's record and not from the stage's place in the flow: after
            // episode 2 this is 3.
            StoryNo = card.Unique.StorySideNo + 1;
            ThumbnailAssetPath = thumbnailAssetPath;
        }

        public int CardId { get; }

        /// <summary>The episode this stage opens: the one after the player's last.</summary>
        public int StoryNo { get; }

        public string? ThumbnailAssetPath { get; }
    }

    /// <summary>
    /// The change from first to second art. Both steps are named explicitly, so the before and
    /// after pictures do not depend on what the player has already unlocked.
    /// </summary>
    public sealed class CardImageContent : ContentBase
    {
        internal CardImageContent(BoardCard card)
            : base(card)
        {
            var cardId = card.Master.Id;
            ImageBefore = new CardImage(cardId, CardImageStep.Step1);
            ImageAfter = new CardImage(cardId, CardImageStep.Step2);
            UnlockVoice = IdolVoiceDM.ChooseSoundCueInfo(VoiceScene.CardImageUnlock, card.Master.IdolId);
            // Rarities outside these three have no sound effect, and UnlockSe is then null.
            UnlockSe = ImageAfter.Rarity switch
            {
                CardRarity.UltraRare => SoundDM.GetCueInfo(SoundEvent.CardContentAnothershotUnlockUr),
                CardRarity.SuperRare => SoundDM.GetCueInfo(SoundEvent.CardContentAnothershotUnlockSr),
                CardRarity.Rare => SoundDM.GetCueInfo(SoundEvent.CardContentAnothershotUnlockR),
                _ => null,
            };
            // The idol art is the default on both sides; the stills below replace it only where
            // they exist.
            UnlockBeforePath = ImageBefore.IdolAssetPath;
            UnlockAfterPath = ImageAfter.IdolAssetPath;
            // Lower rarities skip the still queries, so they report no missing still either.
            if (ImageAfter.Rarity is CardRarity.UltraRare or CardRarity.SuperRare)
            {
                var stills = Stills(cardId);
                if (ImageAfter.Rarity == CardRarity.UltraRare)
                {
                    // An UltraRare card goes from its first still to its second. Each side falls
                    // back on its own, so a card with one still shows that still before and the
                    // idol art after.
                    UnlockBeforePath = Still(stills, 0, cardId) ?? UnlockBeforePath;
                    UnlockAfterPath = Still(stills, 1, cardId) ?? UnlockAfterPath;
                }
                else
                {
                    // A SuperRare card changes from idol art to a still, so its first still is the
                    // after picture and the before path is left alone.
                    UnlockAfterPath = Still(stills, 0, cardId) ?? UnlockAfterPath;
                }
            }

            (UnlockIdolBeforeOffsetX, UnlockIdolBeforeOffsetY, UnlockIdolBeforeRotationDegree, UnlockIdolBeforeScale) = Placement(cardId, CardImageStep.Step1);
            (UnlockIdolAfterOffsetX, UnlockIdolAfterOffsetY, UnlockIdolAfterRotationDegree, UnlockIdolAfterScale) = Placement(cardId, CardImageStep.Step2);
        }

        public CardImage ImageBefore { get; }

        public CardImage ImageAfter { get; }

        public SoundCueInfo? UnlockVoice { get; }

        public SoundCueInfo? UnlockSe { get; }

        public string? UnlockBeforePath { get; }

        public string? UnlockAfterPath { get; }

        public float UnlockIdolBeforeOffsetX { get; }

        public float UnlockIdolBeforeOffsetY { get; }

        public float UnlockIdolBeforeRotationDegree { get; }

        public float UnlockIdolBeforeScale { get; }

        public float UnlockIdolAfterOffsetX { get; }

        public float UnlockIdolAfterOffsetY { get; }

        public float UnlockIdolAfterRotationDegree { get; }

        public float UnlockIdolAfterScale { get; }

        /// <summary>The stills of the card's side stories: side-story order first, then the still table's.</summary>
        private static List<string> Stills(int cardId)
        {
            // Read once into a list, outside the story loop, so that each story is matched in
            // memory without another query.
            var stills = StillImageMaster.Select(string.Empty).ToList();
            return [.. StorySideMaster.Select("WHERE card_id = ? ORDER BY episode_no", cardId)
                .SelectMany(story => stills.Where(still => still.StorySideId == story.Id).Select(still => still.StillAssetPath))];
        }

        /// <summary>The still at the position; none, and one error, when the card has fewer.</summary>
        private static string? Still(List<string> stills, int index, int cardId)
        {
            // The index is 0-based, while the error text counts from 1.
            if (index < stills.Count)
            {
                return stills[index];
            }

            ReportMissing("m_still_image", $"still {index + 1} of the side stories of card {cardId}");
            return null;
        }
    }

    public sealed class SuitContent : ContentBase
    {
        internal SuitContent(BoardCard card, string? thumbnailAssetPath)
            : base(card) => ThumbnailAssetPath = thumbnailAssetPath;

        public string? ThumbnailAssetPath { get; }
    }

    /// <summary>
    /// Compares the ability row of this stage with that of the stage before. The stage number is
    /// 1-based and runs on from the normal flow into the extension flow, as AbilityStage counts it.
    /// </summary>
    public sealed class AbilityContent : ContentBase
    {
        internal AbilityContent(BoardCard card, int abilityStage)
            : base(card)
        {
            var abilityId = card.Master.AddAbilityId;
            // The first stage has no earlier row, so its before values stay 0 and nothing is
            // reported.
            if (abilityStage != 1)
            {
                if (CardAddAbilityMaster.Get(abilityId, abilityStage - 1) is { } before)
                {
                    (BeforeAbility1, BeforeAbility2, BeforeAbility3) = (before.Ability1, before.Ability2, before.Ability3);
                }
                else
                {
                    // The before values stay 0 here, so every positive after value then counts as
                    // a rise.
                    ReportMissing("m_card_add_ability", $"id {abilityId}, add_ability_stage {abilityStage - 1}");
                }
            }

            (AfterAbility1, AfterAbility2, AfterAbility3) = CardAddAbilityMaster.Get(abilityId, abilityStage) is { } after
                ? (after.Ability1, after.Ability2, after.Ability3)
                : (BeforeAbility1, BeforeAbility2, BeforeAbility3);
            // Only a positive difference gives a trigger: 100, 100, 100 rising to 150, 100, 120
            // gives dance and act. Without a row for this stage the after values equal the before
            // values, and the list is empty.
            AbilityEffectTriggers = [.. new[] { (AfterAbility1 - BeforeAbility1, "dance"), (AfterAbility2 - BeforeAbility2, "vocal"), (AfterAbility3 - BeforeAbility3, "act") }
                .Where(rise => rise.Item1 > 0).Select(rise => rise.Item2)];
        }

        public int BeforeAbility1 { get; }

        public int BeforeAbility2 { get; }

        public int BeforeAbility3 { get; }

        public int AfterAbility1 { get; }

        public int AfterAbility2 { get; }

        public int AfterAbility3 { get; }

        /// <summary>The effect triggers of the abilities that rise, in ability order.</summary>
        public List<string> AbilityEffectTriggers { get; }
    }

    /// <summary>
    /// Carries the picture only; the skill's description is returned beside it by Content, and
    /// AddContents hands the last one to its caller.
    /// </summary>
    public sealed class SkillContent : ContentBase
    {
        internal SkillContent(BoardCard card, string? thumbnailAssetPath)
            : base(card) => ThumbnailAssetPath = thumbnailAssetPath;

        public string? ThumbnailAssetPath { get; }
    }

    public sealed class AnotherSuitContent : ContentBase
    {
        internal AnotherSuitContent(BoardCard card, int anotherCardId)
            : base(card) => AnotherCardId = anotherCardId;

        /// <summary>
        /// The card whose suit is granted, or 0 when AnotherCardId found no suit row for the stage.
        /// </summary>
        public int AnotherCardId { get; }
    }

    /// <summary>The idol's sign or comment on the card's second art, with whether the other one is already on it.</summary>
    public abstract class IdolAutographContent : ContentBase
    {
        private protected IdolAutographContent(BoardCard card, CardOverlayImage? overlay, bool isSign, bool hasOther)
            : base(card)
        {
            // Set before the overlay check, so the second art is there even when the overlay row
            // is missing.
            BaseCardImage = new CardImage(card.Master.Id, CardImageStep.Step2);
            // Without an overlay both marks stay false and the paths null, even if the other
            // autograph came earlier.
            if (overlay is null)
            {
                return;
            }

            EffectImagePath = overlay.EffectImageAssetPath;
            EffectMaskPath = overlay.EffectMaskAssetPath;
            Trigger = overlay.EffectTrigger;
            // The content's own mark is set in any case and the other only if it came earlier: a
            // sign after a comment sets both, a sign alone sets HasSign only.
            HasSign = isSign || hasOther;
            HasComment = !isSign || hasOther;
        }

        public CardImage BaseCardImage { get; }

        public bool HasSign { get; }

        public bool HasComment { get; }

        public string? EffectImagePath { get; }

        public string? EffectMaskPath { get; }

        public string? Trigger { get; }
    }

    public sealed class IdolSignContent : IdolAutographContent
    {
        /// <summary>
        /// The base takes the other autograph as its last argument, which for a sign is the
        /// comment; IdolCommentContent passes them the other way round.
        /// </summary>
        internal IdolSignContent(BoardCard card, bool hasComment)
            : base(card, CardSignImageMaster.Get(card.Master.Id, CardImageStep.Step2), isSign: true, hasComment)
        {
        }
    }

    public sealed class IdolCommentContent : IdolAutographContent
    {
        internal IdolCommentContent(BoardCard card, bool hasSign)
            : base(card, CardCommentImageMaster.Get(card.Master.Id, CardImageStep.Step2), isSign: false, hasSign)
        {
        }
    }


    /// <summary>The placement of the card's idol art at the step, each rate over 10000; none at scale 1, with one error.</summary>
    private static (float OffsetX, float OffsetY, float RotationDegree, float Scale) Placement(int cardId, CardImageStep step)
    {
        if (CardImageGachaResultMaster.Get(cardId, step) is not { } row)
        {
            ReportMissing("m_card_image_gacha_result", $"card_id {cardId}, step {(int)step}");
            // Scale falls back to 1 and not 0, which would shrink the art to nothing.
            return (0f, 0f, 0f, 1f);
        }

        // The float divisor keeps the fraction: a stored scale of 12500 becomes 1.25.
        return (row.OffsetXToFixRate / 10000f, row.OffsetYToFixRate / 10000f, row.DegreeToFixRate / 10000f, row.ScaleToFixRate / 10000f);
    }

    /// <summary>A content built without a row it reads: the board still opens, and the data fault is reported once here.</summary>
    private static void ReportMissing(string table, string key) => TnLogger.Error($"{table} has no row for {key}; the content board shows it without.");
}
