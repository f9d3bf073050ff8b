namespace LocalServer.Content;

internal sealed partial class MasterRules
{
    /// <summary>The achievement stages of a live difficulty: kind, stage and the value that reaches it, by kind and stage.</summary>
    public IReadOnlyList<(int Type, int Stage, int Condition)> AchievementConditions(int liveDifficultyId) =>
        Query(
            "SELECT type, stage, condition FROM m_live_achievement_condition WHERE live_difficulty_id = $live ORDER BY type, stage",
            reader => (reader.GetInt32(0), reader.GetInt32(1), reader.GetInt32(2)),
            ("$live", liveDifficultyId));

    /// <summary>The reward of reaching an achievement stage, or null when the set pays none for it.</summary>
    public RewardItem? AchievementReward(int achievementRewardId, int type, int stage) =>
        Query(
            "SELECT item_type, item_id, item_amount FROM m_live_achievement_reward WHERE achievement_reward_id = $set AND type = $type AND stage = $stage",
            reader => new RewardItem(reader.GetInt32(0), reader.IsDBNull(1) ? null : reader.GetInt32(1), reader.GetInt32(2)),
            ("$set", achievementRewardId),
            ("$type", type),
            ("$stage", stage)).SingleOrDefault();

    /// <summary>The highest level a card of the rarity reaches at the grade, or null when the master data sets none.</summary>
    public int? MaxCardLevel(int rarity, int grade) =>
        Query(
            "SELECT max_level FROM m_card_rarity_grade_setting WHERE rarity = $rarity AND grade = $grade",
            reader => (int?)reader.GetInt32(0),
            ("$rarity", rarity),
            ("$grade", grade)).SingleOrDefault();
}
