/*
 * Gathers the texts, numbers and flags that the card detail shows, reading the master tables and,
 * for a player's card, the player's rows. Four static factories each create an empty info and hand
 * it to one of two Init overloads. Box cards, garage cards and card kinds go through the overload
 * taking a Held, where null stands for no particular card. The other overload fills in a card's
 * first status and overwrites it when the highest is asked for. Values are worked out once, so a
 * later change to the player's data needs a new info.
 */
using System.Globalization;
using Tolvane.DM.Dbapi;
using Tolvane.DM.WendrelDM;
using Wendrel.Structure;

namespace Tolvane.DM;

public static partial class CardDetailDialogDM
{
    /// <summary>
    /// Everything the card detail shows of one card: a card box card, a garage card, a card kind the player owns without
    /// a particular card (level 1, no crowns), or a card of the master tables at its first or its highest status.
    /// </summary>
    /// <remarks>
    /// A card kind without the player's kind row opens as a default card: no picture unlocked past the first, no lives,
    /// no add ability, leader skill level 1 and no sub skill.
    /// </remarks>
    public sealed class CardDetailDialogInfo
    {
        /// <summary>
        /// Comes from the player's kind row, whereas the step inside CardImage is the one the
        /// particular card currently shows.
        /// </summary>
        public CardImageStep UnlockedCardImageStep { get; set; } = CardImageStep.Step1;

        public CardImage? CardImage { get; set; }

        public bool ContentUnlockable { get; set; }

        public bool IsLockedCard { get; set; }

        public LiveAttribute LiveAttribute { get; set; }

        public string? RarityName { get; set; }

        public string? CardName { get; set; }

        public string? Level { get; set; }

        /// <summary>
        /// Holds the experience still missing, or a fixed text once the level is at its cap.
        /// </summary>
        public string? ExpUpToNextLevel { get; set; }

        /// <summary>
        /// Progress within the current level only, not over the card's total experience; 1 at the
        /// cap.
        /// </summary>
        public float ExpRatio { get; set; }

        public Dictionary<CardAbilityType, int> AbilityAttribute { get; set; } = [];

        public string? TotalAbilityContent { get; set; }

        public string? Ability1Content { get; set; }

        public string? Ability2Content { get; set; }

        public string? Ability3Content { get; set; }

        /// <summary>The grade less one: grades count from 1, the stars from 0.</summary>
        public int CardGrade { get; set; }

        /// <summary>The rarity's highest grade less one.</summary>
        public int MaxCardGrade { get; set; }

        public int PlayCount { get; set; }

        /// <summary>
        /// Stays null, like SkillDetail, for a card without a follower skill.
        /// </summary>
        public string? SkillLevel { get; set; }

        public string? SkillDetail { get; set; }

        public string? LeaderSkillDetail { get; set; }

        public string? SubSkillLevel { get; set; }

        public string? SubSkillDetail { get; set; }

        public string? GradeNoneText { get; set; }

        /// <summary>
        /// Measured against the cap of the card's current grade, so it can turn false again when a
        /// higher grade raises that cap.
        /// </summary>
        public bool IsLevelMax { get; set; }

        public bool IsSkillLevelMax { get; set; }

        public bool IsSubSkillLevelMax { get; set; }

        /// <summary>
        /// True only when the board is unlocked, the card has a sub skill and the kind row says the
        /// player has it.
        /// </summary>
        public bool IsUnlockedSubSkill { get; set; }

        /// <summary>The detail of a card box card.</summary>
        /// <exception cref="KeyNotFoundException">The player holds no such card.</exception>
        public static CardDetailDialogInfo CreateByUserCardId(int userCardId)
        {
            // The row is looked up first because its CardMasterId is needed for the master tables;
            // the box id only finds the player's rows.
            var card = CardStatusDM.Held(UserDM.UserCardById, userCardId);
            var info = new CardDetailDialogInfo();
            info.Init(Held.Of(card, CardStatusDM.GetUserCardStatus(userCardId), CrownDM.GetCrownStatus(userCardId)), card.CardMasterId);
            return info;
        }

        /// <summary>The detail of a garage card.</summary>
        /// <exception cref="KeyNotFoundException">The player holds no such garage card.</exception>
        public static CardDetailDialogInfo CreateByUserCardGarageId(int garageId)
        {
            var card = CardStatusDM.Held(UserDM.UserCardGarageById, garageId);
            var info = new CardDetailDialogInfo();
            info.Init(Held.Of(card, CardStatusDM.GetUserCardGarageStatus(garageId), CrownDM.GetCrownGarageStatus(garageId)), card.CardMasterId);
            return info;
        }

        /// <summary>The detail of a card kind without a particular card: level 1, no crowns.</summary>
        /// <exception cref="KeyNotFoundException">The card has no row in the card table.</exception>
        public static CardDetailDialogInfo CreateByCardMasterId(int cardId)
        {
            var info = new CardDetailDialogInfo();
            // The null Held makes Init use level 1 and zero crown bonuses, though the player's
            // kind row is still consulted.
            info.Init(null, cardId);
            return info;
        }

        /// <summary>A card of the master tables at its first status, or at its highest with <paramref name="isMaxStatus"/>; no player data is read.</summary>
        /// <exception cref="KeyNotFoundException">The card, its rarity or a level row it needs is missing.</exception>
        public static CardDetailDialogInfo CreateCardStatusByCardMasterId(int cardId, bool isMaxStatus)
        {
            var info = new CardDetailDialogInfo();
            info.Init(cardId, isMaxStatus);
            return info;
        }

        /// <summary>
        /// Fills the info for a held card or, with a null held, for the card kind. Each value read
        /// from held has its own fallback, so a new one needs a fallback too.
        /// </summary>
        private void Init(Held? held, int cardId)
        {
            var master = CardStatusDM.Card(cardId);
            // Null when the player has no row for this kind; the reads below each supply a default
            // for that case.
            var unique = UserDM.UserCardUniqueByCardId.GetValueOrDefault(cardId);
            var level = held?.Level ?? 1;
            var skillLevel = held?.SkillLevel ?? 1;
            // A held card's sub skill level of 0 is raised to 1, so 0 gives 1 and 3 stays 3; the
            // level is later used to look up the skill's description.
            var subSkillLevel = held is { } row ? Math.Max(1, row.SubSkillLevel) : 1;
            var grade = held?.Grade ?? 1;
            var status = held?.Status ?? CardStatusDM.GetCardDefaultStatus(cardId);
            // The crown bonuses go into a new array, so the additions below do not change the
            // crown status they came from.
            var bonus = held is { Crowns: var crowns } ? new[] { crowns.Ability1, crowns.Ability2, crowns.Ability3 } : [0, 0, 0];

            LiveAttribute = master.LiveAttribute;
            AbilityAttribute = Abilities(status);
            // The added ability belongs to the kind, so it counts without a held card as well.
            // Stage 0 or a stage without a master row adds nothing. A crown bonus of 10 with a
            // stage bonus of 5 gives 15.
            if (unique is { AddAbilityStage: not 0 } && CardAddAbilityMaster.Get(master.AddAbilityId, unique.AddAbilityStage) is { } add)
            {
                bonus[0] += add.Ability1;
                bonus[1] += add.Ability2;
                bonus[2] += add.Ability3;
            }

            SetBonusTexts(bonus[0], bonus[1], bonus[2]);
            var rarity = Rarity(master.Rarity);
            // The cap depends on the grade as well as the rarity, so the same level can be the
            // maximum at one grade and not at the next.
            var maxLevel = MaxLevel(master.Rarity, grade);
            Level = Text("ui_View_Card_DialogItem_CardDetailDialogItem_2", level, maxLevel);
            CardGrade = grade - 1;
            IsLevelMax = level == maxLevel;
            // Must follow the line that sets IsLevelMax, since that flag decides whether a row for
            // the next level is looked up.
            SetExp(cardId, level, held?.Exp ?? 0, IsLevelMax);

            // Without a held card the picture step and the play count ignore the kind row, even if
            // one exists, while the added ability, leader skill and sub skill still use it.
            UnlockedCardImageStep = held is null ? CardImageStep.Step1 : unique?.UnlockedCardImageStep ?? CardImageStep.Step1;
            CardImage = new CardImage(cardId, held?.CurrentCardImageStep ?? CardImageStep.Step1);
            RarityName = rarity.RarityText;
            CardName = CardDetailDialogDM.CardName(master);
            PlayCount = held is null ? 0 : unique?.LiveParticipationCount ?? 0;
            IsLockedCard = held?.IsLock ?? false;
            // The item check runs only for a held card; a bare card kind is never unlockable here.
            ContentUnlockable = held is not null && ContentDM.HasEnoughUnlockItems(cardId);
            MaxCardGrade = rarity.MaxGrade - 1;

            if (master.FollowerSkillId is { } skill)
            {
                SkillLevel = Text("ui_View_Card_DialogItem_CardDetailDialogItem_8", skillLevel, rarity.MaxSkillLevel);
                SkillDetail = CardFollowerSkillMaster.Get(skill, skillLevel)?.Description;
                IsSkillLevelMax = skillLevel == rarity.MaxSkillLevel;
            }

            // The leader skill level is kept per kind, not per card, so two copies of one card
            // show the same text.
            LeaderSkillDetail = LeaderSkill(master, unique?.LeaderSkillLevel ?? 1);
            SetSubSkill(master, unique, subSkillLevel, rarity.MaxSubSkillLevel);
            GradeNoneText = Text("ui_View_Card_DialogItem_CardDetailDialogItem_11");
        }

        /// <summary>
        /// Writes the first status in full, then replaces the parts that differ at the highest. The
        /// grade 1 and level 2 rows are therefore needed in both cases, and a missing one throws
        /// even when the maximum is requested.
        /// </summary>
        private void Init(int cardId, bool isMaxStatus)
        {
            var master = CardStatusDM.Card(cardId);
            var rarity = Rarity(master.Rarity);
            LiveAttribute = master.LiveAttribute;
            AbilityAttribute = Abilities(CardStatusDM.GetCardDefaultStatus(cardId));
            SetBonusTexts(0, 0, 0);
            Level = Text("ui_View_Card_DialogItem_CardDetailDialogItem_2", 1, MaxLevel(master.Rarity, 1));
            // Matches what SetExp would show at level 1 with 0 experience: the level 2 threshold
            // less 0.
            ExpUpToNextLevel = Text("ui_View_Card_DialogItem_CardDetailDialogItem_3", LevelRow(cardId, 2).Exp);
            ExpRatio = 0f;
            CardName = CardDetailDialogDM.CardName(master);
            CardGrade = 0;
            MaxCardGrade = rarity.MaxGrade - 1;
            SetSkill(master, 1, rarity.MaxSkillLevel);
            LeaderSkillDetail = LeaderSkill(master, 1);
            // This is the text SetSubSkill uses for a sub skill the player does not have. It also
            // remains at the highest status if the card has no sub skill.
            SubSkillDetail = Text("ui_View_Card_DialogItem_CardDetailDialogItem_13");
            SubSkillLevel = string.Empty;

            if (isMaxStatus)
            {
                AbilityAttribute = Abilities(CardStatusDM.GetCardMaxStatus(cardId));
                // The highest level is the cap at the rarity's last grade, not at grade 1 as
                // above.
                var maxLevel = MaxLevel(master.Rarity, rarity.MaxGrade);
                Level = Text("ui_View_Card_DialogItem_CardDetailDialogItem_2", maxLevel, maxLevel);
                // Relies on MaxCardGrade being set above; a highest grade of 5 gives 4 for both.
                CardGrade = MaxCardGrade;
                ExpUpToNextLevel = Text("ui_View_Card_DialogItem_CardDetailDialogItem_10");
                ExpRatio = 1f;
                SetSkill(master, rarity.MaxSkillLevel, rarity.MaxSkillLevel);
                LeaderSkillDetail = LeaderSkill(master, MaxCardGrade);
                if (master.SubSkillId is { } subSkill)
                {
                    SubSkillDetail = CardSubSkillMaster.Get(subSkill, rarity.MaxSubSkillLevel)?.Description;
                    SubSkillLevel = Text("ui_View_Card_DialogItem_CardDetailDialogItem_12", rarity.MaxSubSkillLevel, rarity.MaxSubSkillLevel);
                }
            }

            GradeNoneText = Text("ui_View_Card_DialogItem_CardDetailDialogItem_11");
        }

        private static Dictionary<CardAbilityType, int> Abilities(CardStatus status) => new()
        {
            [CardAbilityType.Ability1] = status.Ability1,
            [CardAbilityType.Ability2] = status.Ability2,
            [CardAbilityType.Ability3] = status.Ability3,
        };

        /// <summary>
        /// Throws instead of returning null because the grade and skill limits are read from this
        /// row without further checks.
        /// </summary>
        private static CardRaritySettingMaster.Row Rarity(CardRarity rarity) =>
            CardRaritySettingMaster.Get(rarity) ?? throw new KeyNotFoundException($"The rarity {rarity} has no row in m_card_rarity_setting.");

        private static int MaxLevel(CardRarity rarity, int grade) =>
            (CardRarityGradeSettingMaster.Get(rarity, grade) ?? throw new KeyNotFoundException($"The rarity {rarity} has no grade {grade} in m_card_rarity_grade_setting.")).MaxLevel;

        /// <summary>
        /// Exp in these rows is a running total from which SetExp takes differences, so a missing
        /// row cannot be replaced by a default.
        /// </summary>
        private static CardLevelMaster.Row LevelRow(int cardId, int level) =>
            CardLevelMaster.Get(cardId, level) ?? throw new KeyNotFoundException($"The card {cardId} has no level {level} in m_card_level.");

        /// <summary>
        /// A card without a leader skill gets a fixed text, but a skill with no row at the given
        /// level gives null.
        /// </summary>
        private static string? LeaderSkill(CardMaster.Row master, int level) => master.LeaderSkillId is { } skill
            ? CardLeaderSkillMaster.Get(skill, level)?.Description
            : Text("ui_View_Card_DialogItem_CardDetailDialogItem_9");

        /// <summary>
        /// The invariant culture keeps the number's form the same whatever the device's language,
        /// without group separators: 12345 becomes "12345".
        /// </summary>
        private static string Format(int value) => value.ToString(CultureInfo.InvariantCulture);

        /// <summary>
        /// The total is summed from the same three numbers that are shown singly, so they agree:
        /// 10, 5 and 0 give 15.
        /// </summary>
        private void SetBonusTexts(int bonus1, int bonus2, int bonus3)
        {
            TotalAbilityContent = Text("ui_View_Card_DialogItem_CardDetailDialogItem_4", Format(bonus1 + bonus2 + bonus3));
            Ability1Content = Text("ui_View_Card_DialogItem_CardDetailDialogItem_5", Format(bonus1));
            Ability2Content = Text("ui_View_Card_DialogItem_CardDetailDialogItem_6", Format(bonus2));
            Ability3Content = Text("ui_View_Card_DialogItem_CardDetailDialogItem_7", Format(bonus3));
        }

        /// <summary>
        /// Takes the card's total experience, not the part earned within the level.
        /// </summary>
        private void SetExp(int cardId, int level, int exp, bool isLevelMax)
        {
            // Returning here avoids looking up level + 1, which may have no row at the cap.
            if (isLevelMax)
            {
                ExpUpToNextLevel = Text("ui_View_Card_DialogItem_CardDetailDialogItem_10");
                ExpRatio = 1f;
                return;
            }

            var from = LevelRow(cardId, level).Exp;
            var to = LevelRow(cardId, level + 1).Exp;
            // The cast makes this a float division; whole numbers would drop the fraction. With
            // thresholds 100 and 300 and 150 experience, the ratio is 50 / 200 = 0.25 and 150 is
            // still missing.
            ExpRatio = (float)(exp - from) / (to - from);
            ExpUpToNextLevel = Text("ui_View_Card_DialogItem_CardDetailDialogItem_3", Format(to - exp));
        }

        private void SetSkill(CardMaster.Row master, int level, int maxLevel)
        {
            if (master.FollowerSkillId is { } skill)
            {
                SkillLevel = Text("ui_View_Card_DialogItem_CardDetailDialogItem_8", level, maxLevel);
                SkillDetail = CardFollowerSkillMaster.Get(skill, level)?.Description;
            }
        }

        /// <summary>
        /// Picks one of four outcomes, and the order of the checks matters: a locked board hides
        /// everything else, even a sub skill the player already has.
        /// </summary>
        private void SetSubSkill(CardMaster.Row master, UserCardUnique? unique, int level, int maxLevel)
        {
            // Only the branch for an obtained sub skill replaces this, so the three message
            // branches show no level.
            SubSkillLevel = string.Empty;
            if (!ContentDM.IsAdditionalContentBoardUnlocked())
            {
                SubSkillDetail = Text("ui_View_Card_DialogItem_CardDetailDialogItem_15");
            }
            else if (master.SubSkillId is not { } skill)
            {
                SubSkillDetail = Text("ui_View_Card_DialogItem_CardDetailDialogItem_14");
            }
            else if (unique is { HasSubSkill: true })
            {
                // A missing skill row leaves the detail null, yet the level text and flags below
                // are still set.
                SubSkillDetail = CardSubSkillMaster.Get(skill, level)?.Description;
                SubSkillLevel = Text("ui_View_Card_DialogItem_CardDetailDialogItem_12", level, maxLevel);
                IsSubSkillLevelMax = level == maxLevel;
                IsUnlockedSubSkill = true;
            }
            else
            {
                // Also reached when the player has no kind row at all, because the pattern above
                // does not match null.
                SubSkillDetail = Text("ui_View_Card_DialogItem_CardDetailDialogItem_13");
            }
        }

        /// <summary>The fields read of a card box or garage card, with its status and crowns.</summary>
        private sealed record Held(int Level, int Exp, int SkillLevel, int SubSkillLevel, int Grade, CardImageStep CurrentCardImageStep, bool IsLock, CardStatus Status, CrownDM.CrownStatus Crowns)
        {
            /// <summary>
            /// Box and garage cards are separate types with the same fields; copying both into one
            /// record lets a single Init serve them. A new field must be added to both overloads.
            /// </summary>
            public static Held Of(UserCard card, CardStatus status, CrownDM.CrownStatus crowns) =>
                new(card.Level, card.Exp, card.SkillLevel, card.SubSkillLevel, card.Grade, card.CurrentCardImageStep, card.IsLock, status, crowns);

            public static Held Of(UserCardGarage card, CardStatus status, CrownDM.CrownStatus crowns) =>
                new(card.Level, card.Exp, card.SkillLevel, card.SubSkillLevel, card.Grade, card.CurrentCardImageStep, card.IsLock, status, crowns);
        }
    }
}
