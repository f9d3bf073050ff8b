/*
 * Reads the per-live settings of each difficulty, keyed by live and difficulty together. Get and
 * Select go through Table, which is given Read to build rows. MinLivePoint bypasses Table with an
 * aggregate query of its own: MIN over an empty table still yields one result, holding NULL, and
 * FirstOrDefault gives null as well when no result comes back.
 */
using Wendrel;

namespace Tolvane.DM.Dbapi;

/// <summary>The difficulties of lives (<c>m_live_difficulty</c>).</summary>
public static class LiveDifficultyMaster
{
    /// <summary>
    /// The id column is selected but is not the lookup key, so finding a row by its id has to go
    /// through Select.
    /// </summary>
    private static readonly MasterTable<Row> Table = new("SELECT id, live_id, difficulty, difficulty_num, live_point, notes, initial_hp, rank_s_score, clear_reward_id, achievement_reward_id, reward_user_exp, reward_card_exp, long_note_hold_parameter_update_cycle, can_auto_play, can_boost FROM m_live_difficulty ", "WHERE live_id = ? AND difficulty = ?", Read);

    /// <summary>The row of the key; null when there is none or no master database is open.</summary>
    public static Row? Get(int live_id, LiveDifficulty difficulty) => Table.Get(live_id, (int)difficulty);

    /// <inheritdoc cref="MasterQuery.Select{T}"/>
    public static IEnumerable<Row> Select(string cond, params object?[] param) => Table.Select(cond, param);

    /// <summary>The lowest live point of any difficulty; null without rows. Reads no row, as every row carries its whole chart.</summary>
    public static int? MinLivePoint() =>
        MasterQuery.Select("SELECT MIN(live_point) FROM m_live_difficulty", [], stmt => SqliteQuery.ColumnNullableInt(stmt, 0)).FirstOrDefault();

    /// <summary>
    /// Fifteen calls match the fifteen selected columns by position. The ninth and tenth read
    /// clear_reward_id and achievement_reward_id, of which only the latter may be NULL; adding a
    /// column means changing the SELECT list, this method and the Row constructor together.
    /// </summary>
    private static Row Read(ref MasterColumns row) => new(
        row.Int(), row.Int(), (LiveDifficulty)row.Int(), row.Int(), row.Int(), row.String(), row.Int(), row.Int(),
        row.Int(), row.NullableInt(), row.Int(), row.Int(), row.Int(), row.Bool(), row.Bool());

    /// <summary>A row of <c>m_live_difficulty</c>.</summary>
    public sealed class Row(int id, int liveId, LiveDifficulty difficulty, int difficultyNum, int livePoint, string notes, int initialHp, int rankSScore, int clearRewardId, int? achievementRewardId, int rewardUserExp, int rewardCardExp, int longNoteHoldParameterUpdateCycle, bool canAutoPlay, bool canBoost)
    {
        public int Id { get; } = id;

        public int LiveId { get; } = liveId;

        public LiveDifficulty Difficulty { get; } = difficulty;

        public int DifficultyNum { get; } = difficultyNum;

        public int LivePoint { get; } = livePoint;

        /// <summary>
        /// The chart itself, held as text, so a Select over many rows loads that many charts.
        /// </summary>
        public string Notes { get; } = notes;

        public int InitialHp { get; } = initialHp;

        public int RankSScore { get; } = rankSScore;

        public int ClearRewardId { get; } = clearRewardId;

        /// <summary>
        /// Null when the column is NULL, so test it before using it as a key.
        /// </summary>
        public int? AchievementRewardId { get; } = achievementRewardId;

        public int RewardUserExp { get; } = rewardUserExp;

        public int RewardCardExp { get; } = rewardCardExp;

        public int LongNoteHoldParameterUpdateCycle { get; } = longNoteHoldParameterUpdateCycle;

        public bool CanAutoPlay { get; } = canAutoPlay;

        public bool CanBoost { get; } = canBoost;
    }
}
