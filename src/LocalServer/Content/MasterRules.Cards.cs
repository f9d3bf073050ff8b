namespace LocalServer.Content;

// The card boxes (sizes by the player's level, move limits, rarities) and the card enhancements (card kinds, rarities,
// level and skill tracks, experience items and the feature switches).
internal sealed partial class MasterRules
{
    /// <summary>The constant ids of <c>m_constant_int</c> that the card rules read.</summary>
    public const int MaxLevelUpConsumedCard = 87;

    public const int MaxMedalExchangeConsumedCard = 88;

    public const int DisplayMaxMedal = 53;

    /// <summary>The cards of rarity super-rare or below the card box keeps.</summary>
    public const int MinimumCardCount = 157;

    public const int CrownItemAmountUsed = 160;

    /// <summary>The switches of <c>m_functional_restriction</c> that the card rules follow.</summary>
    public const int MedalLessonSpeciallesson = 120;

    public const int CrownChallengeEasing = 121;

    /// <summary>The card kind, or null when the master data has none of the id.</summary>
    public CardRule? Card(int id) =>
        Query(
            "SELECT id, rarity, live_attribute, released_at, can_expend, follower_skill_id, sub_skill_id, idol_id FROM m_card WHERE id = $id",
            reader => new CardRule(reader.GetInt32(0), reader.GetInt32(1), reader.GetInt32(2), reader.GetInt64(3), reader.GetBoolean(4), NullableInt(reader, 5), NullableInt(reader, 6), reader.GetInt32(7)),
            ("$id", id)).SingleOrDefault();

    /// <summary>The rarity's settings.</summary>
    /// <exception cref="InvalidDataException">The master data has no row of the rarity.</exception>
    public CardRarityRule Rarity(int rarity) =>
        Query(
            "SELECT rarity, max_grade, use_card_exp, use_follower_skill_exp, use_sub_skill_exp, max_skill_level, max_sub_skill_level, exchange_medal_type, exchange_medal_amount, "
                + "exchange_item_id_attribute_1, exchange_item_id_attribute_2, exchange_item_id_attribute_3, exchange_item_amount FROM m_card_rarity_setting WHERE rarity = $rarity",
            reader => new CardRarityRule(
                reader.GetInt32(0), reader.GetInt32(1), reader.GetInt32(2), reader.GetInt32(3), reader.GetInt32(4), reader.GetInt32(5), reader.GetInt32(6),
                NullableInt(reader, 7), NullableInt(reader, 8), [NullableInt(reader, 9), NullableInt(reader, 10), NullableInt(reader, 11)], NullableInt(reader, 12)),
            ("$rarity", rarity)).SingleOrDefault()
        ?? throw new InvalidDataException($"The master data has no rarity {rarity}.");

    /// <summary>The level cap of a rarity at a grade.</summary>
    /// <exception cref="InvalidDataException">The master data has no cap for them.</exception>
    public int MaxLevel(int rarity, int grade) =>
        MaxCardLevel(rarity, grade) ?? throw new InvalidDataException($"The master data has no level cap for rarity {rarity} at grade {grade}.");

    /// <summary>The card's levels with the exp total each starts at, by level.</summary>
    public IReadOnlyList<(int Level, long Exp)> CardLevels(int cardId) =>
        Query("SELECT level, exp FROM m_card_level WHERE card_id = $id ORDER BY level", reader => (reader.GetInt32(0), reader.GetInt64(1)), ("$id", cardId));

    /// <summary>The follower skill's levels with their exp totals, by level.</summary>
    public IReadOnlyList<(int Level, long Exp)> FollowerSkillLevels(int skillId) =>
        Query("SELECT skill_level, exp FROM m_card_follower_skill WHERE id = $id ORDER BY skill_level", reader => (reader.GetInt32(0), reader.GetInt64(1)), ("$id", skillId));

    /// <summary>The sub skill's levels with their exp totals, by level.</summary>
    public IReadOnlyList<(int Level, long Exp)> SubSkillLevels(int skillId) =>
        Query("SELECT skill_level, exp FROM m_card_sub_skill WHERE id = $id ORDER BY skill_level", reader => (reader.GetInt32(0), reader.GetInt64(1)), ("$id", skillId));

    /// <summary>The exp one experience item gives to the level, the skill and the sub-skill; null when the master data has no such item.</summary>
    public (int CardExp, int FollowerSkillExp, int SubSkillExp)? CardExpItem(int id) =>
        Query("SELECT card_exp, follower_skill_exp, sub_skill_exp FROM m_card_exp_item WHERE id = $id", reader => ((int, int, int)?)(reader.GetInt32(0), reader.GetInt32(1), reader.GetInt32(2)), ("$id", id)).SingleOrDefault();

    /// <summary>The content-unlock item and amount one special lesson of a rarity and live attribute pays per copy.</summary>
    /// <exception cref="InvalidDataException">The master data has no reward row for them.</exception>
    public (int ItemId, int Amount) GradeupReward(int rarity, int liveAttribute) =>
        Query(
            "SELECT content_unlock_item_id, amount FROM m_card_gradeup_reward WHERE rarity = $rarity AND live_attribute = $attribute",
            reader => ((int, int)?)(reader.GetInt32(0), reader.GetInt32(1)),
            ("$rarity", rarity), ("$attribute", liveAttribute)).SingleOrDefault()
        ?? throw new InvalidDataException($"The master data has no special-lesson reward for rarity {rarity} and attribute {liveAttribute}.");

    /// <summary>Whether the feature switch is open at the server time.</summary>
    public bool IsOpen(int functionalRestriction, long now) =>
        Query(
            "SELECT 1 FROM m_functional_restriction WHERE functional_restriction = $function AND open_at <= $now",
            reader => reader.GetInt32(0),
            ("$function", functionalRestriction), ("$now", now)).Count > 0;

    /// <summary>The most cards one move between the card box and the garage takes.</summary>
    public const int MaxCardListSelectCount = 134;

    /// <summary>The card box's and the garage's sizes at a user level, before the sizes the player bought.</summary>
    /// <exception cref="InvalidDataException">The master data has no such level.</exception>
    public (int CardCase, int Garage) CardCases(int level) =>
        Query(
            "SELECT max_card_case_count, max_card_garage_case_count FROM m_user_level WHERE level = $level",
            reader => (reader.GetInt32(0), reader.GetInt32(1)),
            ("$level", level)).SingleOrDefault() is var (cardCase, garage) and not (0, 0)
            ? (cardCase, garage)
            : throw new InvalidDataException($"The master data has no user level {level}.");

    /// <summary>The rarity of each card master id asked for that the master data has.</summary>
    public Dictionary<int, int> CardRarities(IEnumerable<int> cardIds)
    {
        var ids = cardIds.Distinct().ToList();
        return ids.Count == 0
            ? []
            : Query($"SELECT id, rarity FROM m_card WHERE id IN ({string.Join(',', ids)})", reader => (reader.GetInt32(0), reader.GetInt32(1))).ToDictionary(pair => pair.Item1, pair => pair.Item2);
    }
}
