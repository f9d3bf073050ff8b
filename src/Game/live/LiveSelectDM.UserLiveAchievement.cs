using Tolvane.DM.Dbapi;
using Tolvane.DM.WendrelDM;
using Wendrel.Structure;

namespace Tolvane.DM;

public static partial class LiveSelectDM
{
    /// <summary>The user's achievements of one live difficulty, a snapshot of the user's record at its making.</summary>
    public sealed class UserLiveAchievement
    {
        private readonly int _liveDifficultyId;

        /// <summary>The tracks of the difficulty row with the user's record; every stage of every track must have its condition and reward rows.</summary>
        /// <exception cref="KeyNotFoundException">A (stage, type) pair lacks its condition or reward row.</exception>
        public UserLiveAchievement(LiveDifficultyMaster.Row row)
        {
            ArgumentNullException.ThrowIfNull(row);
            var conditions = LiveAchievementConditionMaster.Select("WHERE live_difficulty_id = ?", row.Id).ToDictionary(condition => (condition.Stage, condition.Type));
            var rewards = LiveAchievementRewardMaster.Select("WHERE achievement_reward_id = ?", row.AchievementRewardId).ToDictionary(reward => (reward.Stage, reward.Type));
            _liveDifficultyId = row.Id;
            (HighScore, MaxCombo, ClearCount, IsFullCombo, IsPerfectCombo) = RecordValues(UserDM.GetUserLiveDifficulty(row.Id));

            LiveAchievement Stage(LiveAchievementStage stage, LiveAchievementType type, int value, string label)
            {
                var condition = conditions.GetValueOrDefault((stage, type))
                    ?? throw new KeyNotFoundException($"The live difficulty {row.Id} has no {type} condition of {stage} in m_live_achievement_condition.");
                var reward = rewards.GetValueOrDefault((stage, type))
                    ?? throw new KeyNotFoundException($"The achievement reward {row.AchievementRewardId} has no {type} reward of {stage} in m_live_achievement_reward.");
                return new LiveAchievement(value, label, condition.Condition, stage, ItemDM.ToIItem(reward.ItemType, reward.ItemId, reward.ItemGrade, reward.ItemAmount));
            }

            var scoreLabel = LocaleDM.GetText(LiveTextTag, "live_achievemet_score_en") ?? string.Empty;
            var comboLabel = LocaleDM.GetText(LiveTextTag, "live_achievemet_combo_en") ?? string.Empty;
            var clearLabel = LocaleDM.GetText(LiveTextTag, "live_achievemet_clear_en") ?? string.Empty;
            // Stage 0 stands for none reached and has no rows.
            foreach (var stage in Enum.GetValues<LiveAchievementStage>().Where(stage => stage != LiveAchievementStage.Stage0))
            {
                HighScoreAchievements.Add(Stage(stage, LiveAchievementType.Score, HighScore, scoreLabel));
                MaxComboAchievements.Add(Stage(stage, LiveAchievementType.Combo, MaxCombo, comboLabel));
                ClearCountAchievements.Add(Stage(stage, LiveAchievementType.Clear, ClearCount, clearLabel));
            }

            // The best rank whose condition the high score reaches.
            var ranks = LiveScoreConditionMaster.Select("WHERE live_difficulty_id = ? ORDER BY condition ASC", row.Id).ToList();
            MaxRank = ranks.OrderByDescending(rank => rank.Condition).FirstOrDefault(rank => rank.Condition <= HighScore)?.ScoreRank ?? LiveScoreRank.RankE;
        }

        public List<LiveAchievement> HighScoreAchievements { get; } = [];

        public List<LiveAchievement> MaxComboAchievements { get; } = [];

        public List<LiveAchievement> ClearCountAchievements { get; } = [];

        /// <summary>The user's best score; 0 without a record.</summary>
        public int HighScore { get; }

        public int MaxCombo { get; }

        public int ClearCount { get; }

        public bool IsFullCombo { get; }

        public bool IsPerfectCombo { get; }

        /// <summary>The best rank the high score reached; E at least.</summary>
        public LiveScoreRank MaxRank { get; }

        /// <summary>Whether the user's record still holds the values the state was made from.</summary>
        internal bool IsCurrent => RecordValues(UserDM.GetUserLiveDifficulty(_liveDifficultyId)) == (HighScore, MaxCombo, ClearCount, IsFullCombo, IsPerfectCombo);

        private static (int HighScore, int MaxCombo, int ClearCount, bool IsFullCombo, bool IsPerfectCombo) RecordValues(UserLiveDifficulty? record) =>
            record is null ? default : (record.MaxScore, record.MaxCombo, record.ClearCount, record.IsFullCombo, record.IsPerfectCombo);
    }
}
