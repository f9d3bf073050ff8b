using Wendrel;

namespace Tolvane.DM.Dbapi;

/// <summary>The lowest scores of the score ranks (<c>m_live_score_condition</c>).</summary>
public static class LiveScoreConditionMaster
{
    private const string Columns = "SELECT live_difficulty_id, score_rank, condition FROM m_live_score_condition ";

    /// <summary>The row of the key; null when there is none or no master database is open.</summary>
    public static Row? Get(int live_difficulty_id, LiveScoreRank score_rank) =>
        MasterQuery.Get(Columns + "WHERE live_difficulty_id = ? AND score_rank = ?", stmt =>
        {
            Sqlite.BindInt(stmt, 1, live_difficulty_id);
            Sqlite.BindInt(stmt, 2, (int)score_rank);
        }, Read);

    /// <inheritdoc cref="MasterQuery.Select{T}"/>
    public static IEnumerable<Row> Select(string cond, params object?[] param) => MasterQuery.Select(Columns + cond, param, Read);

    private static Row Read(IntPtr stmt) => new(
        SqliteQuery.ColumnInt(stmt, 0),
        (LiveScoreRank)SqliteQuery.ColumnInt(stmt, 1),
        SqliteQuery.ColumnInt(stmt, 2));

    /// <summary>A row of <c>m_live_score_condition</c>.</summary>
    public sealed class Row(int liveDifficultyId, LiveScoreRank scoreRank, int condition)
    {
        public int LiveDifficultyId { get; } = liveDifficultyId;

        public LiveScoreRank ScoreRank { get; } = scoreRank;

        public int Condition { get; } = condition;
    }
}
