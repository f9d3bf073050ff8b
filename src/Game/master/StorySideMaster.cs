using Wendrel;

namespace Tolvane.DM.Dbapi;

/// <summary>The side-story episodes of the cards (<c>m_story_side</c>).</summary>
public static class StorySideMaster
{
    private const string Columns = "SELECT id, card_id, episode_no, file_name, display_priority, idol_love, is_debug_tool_active FROM m_story_side ";

    /// <summary>The row of the key; null when there is none or no master database is open.</summary>
    public static Row? Get(int card_id, int episode_no) =>
        MasterQuery.Get(Columns + "WHERE card_id = ? AND episode_no = ?", stmt =>
        {
            Sqlite.BindInt(stmt, 1, card_id);
            Sqlite.BindInt(stmt, 2, episode_no);
        }, Read);

    /// <inheritdoc cref="MasterQuery.Select{T}"/>
    public static IEnumerable<Row> Select(string cond, params object?[] param) => MasterQuery.Select(Columns + cond, param, Read);

    private static Row Read(IntPtr stmt) => new(
        SqliteQuery.ColumnInt(stmt, 0),
        SqliteQuery.ColumnInt(stmt, 1),
        SqliteQuery.ColumnInt(stmt, 2),
        SqliteQuery.ColumnString(stmt, 3),
        SqliteQuery.ColumnInt(stmt, 4),
        SqliteQuery.ColumnInt(stmt, 5),
        SqliteQuery.ColumnBool(stmt, 6));

    /// <summary>A row of <c>m_story_side</c>.</summary>
    public sealed class Row(int id, int cardId, int episodeNo, string fileName, int displayPriority, int idolLove, bool isDebugToolActive)
    {
        public int Id { get; } = id;

        public int CardId { get; } = cardId;

        public int EpisodeNo { get; } = episodeNo;

        public string FileName { get; } = fileName;

        public int DisplayPriority { get; } = displayPriority;

        public int IdolLove { get; } = idolLove;

        public bool IsDebugToolActive { get; } = isDebugToolActive;
    }
}
