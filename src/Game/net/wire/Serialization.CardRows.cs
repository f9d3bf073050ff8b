using Tolvane.DM.Dbapi;
using Wendrel.Structure;

namespace Wendrel;

public static partial class Serialization
{
    public static UserCard DeserializeUserCard(Dictionary<string, object?>? jsonDict)
    {
        var fields = new JsonFields(jsonDict, nameof(UserCard));
        return new UserCard
        {
            Id = fields.Int32("id"),
            CardMasterId = fields.Int32("card_master_id"),
            IsLock = fields.Bool("is_lock"),
            Level = fields.Int32("level"),
            Exp = fields.Int32("exp"),
            SkillLevel = fields.Int32("skill_level"),
            SkillExp = fields.Int32("skill_exp"),
            Grade = fields.Int32("grade"),
            AcquiredAt = fields.Int64("acquired_at"),
            CurrentCardImageStep = fields.Enum<CardImageStep>("current_card_image_step"),
            SubSkillLevel = fields.Int32("sub_skill_level"),
            SubSkillExp = fields.Int32("sub_skill_exp"),
        };
    }

    public static UserCardGarage DeserializeUserCardGarage(Dictionary<string, object?>? jsonDict)
    {
        var fields = new JsonFields(jsonDict, nameof(UserCardGarage));
        return new UserCardGarage
        {
            Id = fields.Int32("id"),
            CardMasterId = fields.Int32("card_master_id"),
            IsLock = fields.Bool("is_lock"),
            Level = fields.Int32("level"),
            Exp = fields.Int32("exp"),
            SkillLevel = fields.Int32("skill_level"),
            SkillExp = fields.Int32("skill_exp"),
            Grade = fields.Int32("grade"),
            AcquiredAt = fields.Int64("acquired_at"),
            CurrentCardImageStep = fields.Enum<CardImageStep>("current_card_image_step"),
            SubSkillLevel = fields.Int32("sub_skill_level"),
            SubSkillExp = fields.Int32("sub_skill_exp"),
        };
    }

    public static UserCardUnique DeserializeUserCardUnique(Dictionary<string, object?>? jsonDict)
    {
        var fields = new JsonFields(jsonDict, nameof(UserCardUnique));
        return new UserCardUnique
        {
            CardMasterId = fields.Int32("card_master_id"),
            UnlockedCardImageStep = fields.Enum<CardImageStep>("unlocked_card_image_step"),
            LiveParticipationCount = fields.Int32("live_participation_count"),
            HasSuit = fields.Bool("has_suit"),
            AcquiredCount = fields.Int32("acquired_count"),
            AddAbilityStage = fields.Int32("add_ability_stage"),
            ContentFlowStage = fields.Int32("content_flow_stage"),
            VoiceConditionStage = fields.Int32("voice_condition_stage"),
            StorySideNo = fields.Int32("story_side_no"),
            LastTookOffSuitAt = fields.NullableInt64("last_took_off_suit_at"),
            AnotherColorLastTookOffSuitAt = fields.NullableInt64("another_color_last_took_off_suit_at"),
            FirstAcquiredAt = fields.Int64("first_acquired_at"),
            GradeupCount = fields.Int32("gradeup_count"),
            ExchangeToMedalCount = fields.Int32("exchange_to_medal_count"),
            MaxLevelCount = fields.Int32("max_level_count"),
            MaxReachedGrade = fields.Int32("max_reached_grade"),
            AdditionalContentFlowStage = fields.Int32("additional_content_flow_stage"),
            AdditionalContentOpenStage = fields.Int32("additional_content_open_stage"),
            LeaderSkillLevel = fields.Int32("leader_skill_level"),
            HasComment = fields.Bool("has_comment"),
            HasSubSkill = fields.Bool("has_sub_skill"),
            HasSign = fields.Bool("has_sign"),
            HasAnotherColor = fields.Bool("has_another_color"),
        };
    }

    public static UserCardCrown DeserializeUserCardCrown(Dictionary<string, object?>? jsonDict)
    {
        var fields = new JsonFields(jsonDict, nameof(UserCardCrown));
        return new UserCardCrown
        {
            CardCrownId = fields.Int32("card_crown_id"),
            CrownAbilityId = fields.Int32("crown_ability_id"),
            Status = fields.Enum<CrownChallengeStatus>("status"),
        };
    }

    public static UserCardCrownGarage DeserializeUserCardCrownGarage(Dictionary<string, object?>? jsonDict)
    {
        var fields = new JsonFields(jsonDict, nameof(UserCardCrownGarage));
        return new UserCardCrownGarage
        {
            CardCrownId = fields.Int32("card_crown_id"),
            UserCardId = fields.Int32("user_card_id"),
            CrownAbilityId = fields.Int32("crown_ability_id"),
            Status = fields.Enum<CrownChallengeStatus>("status"),
        };
    }

    public static UserCardExpItem DeserializeUserCardExpItem(Dictionary<string, object?>? jsonDict)
    {
        var fields = new JsonFields(jsonDict, nameof(UserCardExpItem));
        return new UserCardExpItem
        {
            CardExpItemId = fields.Int32("card_exp_item_id"),
            Amount = fields.Int32("amount"),
        };
    }

    public static UserCardPremiumBoard DeserializeUserCardPremiumBoard(Dictionary<string, object?>? jsonDict)
    {
        var fields = new JsonFields(jsonDict, nameof(UserCardPremiumBoard));
        return new UserCardPremiumBoard
        {
            CardMasterId = fields.Int32("card_master_id"),
            PremiumContentFlowStage = fields.Int32("premium_content_flow_stage"),
        };
    }

    public static UserDeck DeserializeUserDeck(Dictionary<string, object?>? jsonDict)
    {
        var fields = new JsonFields(jsonDict, nameof(UserDeck));
        return new UserDeck
        {
            DeckId = fields.Int32("deck_id"),
            Name = fields.String("name"),
            UserCardId1 = fields.NullableInt32("user_card_id_1"),
            UserCardId2 = fields.NullableInt32("user_card_id_2"),
            UserCardId3 = fields.NullableInt32("user_card_id_3"),
            UserCardId4 = fields.NullableInt32("user_card_id_4"),
            UserCardId5 = fields.NullableInt32("user_card_id_5"),
            UserCardId6 = fields.NullableInt32("user_card_id_6"),
            UserCardId7 = fields.NullableInt32("user_card_id_7"),
        };
    }

    public static UserExpeditionDeck DeserializeUserExpeditionDeck(Dictionary<string, object?>? jsonDict)
    {
        var fields = new JsonFields(jsonDict, nameof(UserExpeditionDeck));
        return new UserExpeditionDeck
        {
            ExpeditionId = fields.Int32("expedition_id"),
            Status = fields.Enum<ExpeditionStatus>("status"),
            StartAt = fields.NullableInt32("start_at"),
            FinishAt = fields.NullableInt32("finish_at"),
            AdjustSec = fields.Int32("adjust_sec"),
            UserCardId1 = fields.NullableInt32("user_card_id_1"),
            UserCardId2 = fields.NullableInt32("user_card_id_2"),
            UserCardId3 = fields.NullableInt32("user_card_id_3"),
            UserCardId4 = fields.NullableInt32("user_card_id_4"),
            UserCardId5 = fields.NullableInt32("user_card_id_5"),
            UserCardId6 = fields.NullableInt32("user_card_id_6"),
            UserCardId7 = fields.NullableInt32("user_card_id_7"),
            IsNew = fields.Bool("is_new"),
            RemainingCount = fields.NullableInt32("remaining_count"),
        };
    }

    public static UserSelectedGroupCard DeserializeUserSelectedGroupCard(Dictionary<string, object?>? jsonDict)
    {
        var fields = new JsonFields(jsonDict, nameof(UserSelectedGroupCard));
        return new UserSelectedGroupCard
        {
            CardGroupId = fields.Int32("card_group_id"),
            CardId = fields.Int32("card_id"),
        };
    }
}
