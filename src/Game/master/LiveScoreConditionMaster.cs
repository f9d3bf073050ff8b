namespace Tolvane.DM.Dbapi;

/// <summary>The lowest scores of the score ranks (<c>m_live_score_condition</c>).</summary>
public static class LiveScoreConditionMaster
{
    private static readonly MasterTable<Row> Table = new("SELECT live_difficulty_id, score_rank, condition FROM m_live_score_condition ", "WHERE live_difficulty_id = ? AND score_rank = ?", Read);

    /// <summary>The row of the key; null when there is none or no master database is open.</summary>
    public static Row? Get(int live_difficulty_id, LiveScoreRank score_rank) => Table.Get(live_difficulty_id, (int)score_rank);

    /// <inheritdoc cref="MasterQuery.Select{T}"/>
    public static IEnumerable<Row> Select(string cond, params object?[] param) => Table.Select(cond, param);

    private static Row Read(ref MasterColumns row) => new(row.Int(), (LiveScoreRank)row.Int(), row.Int());

    /// <summary>A row of <c>m_live_score_condition</c>.</summary>
    public sealed class Row(int liveDifficultyId, LiveScoreRank scoreRank, int condition)
    {
        public int LiveDifficultyId { get; } = liveDifficultyId;

        public LiveScoreRank ScoreRank { get; } = scoreRank;

        public int Condition { get; } = condition;
    }
}
