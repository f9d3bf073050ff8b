using Wendrel;

namespace Tolvane.DM.Dbapi;

/// <summary>The main-story parts with their texts, background and the live tied to each (<c>m_story_main_part</c>).</summary>
public static class StoryMainPartMaster
{
    private const string Columns = "SELECT id, chapter_no, part_no, live_id, clear_difficulty, live_display_priority, story_name, summary, actor, background_asset_path FROM m_story_main_part ";

    /// <summary>The row of the key; null when there is none or no master database is open.</summary>
    public static Row? Get(int chapter_no, int part_no) =>
        MasterQuery.Get(Columns + "WHERE chapter_no = ? AND part_no = ?", stmt =>
        {
            Sqlite.BindInt(stmt, 1, chapter_no);
            Sqlite.BindInt(stmt, 2, part_no);
        }, Read);

    /// <inheritdoc cref="MasterQuery.Select{T}"/>
    public static IEnumerable<Row> Select(string cond, params object?[] param) => MasterQuery.Select(Columns + cond, param, Read);

    private static Row Read(IntPtr stmt) => new(
        SqliteQuery.ColumnInt(stmt, 0),
        SqliteQuery.ColumnInt(stmt, 1),
        SqliteQuery.ColumnInt(stmt, 2),
        SqliteQuery.ColumnInt(stmt, 3),
        (LiveDifficulty)SqliteQuery.ColumnInt(stmt, 4),
        SqliteQuery.ColumnInt(stmt, 5),
        SqliteQuery.ColumnDicText(stmt, 6),
        SqliteQuery.ColumnDicText(stmt, 7),
        SqliteQuery.ColumnDicText(stmt, 8),
        SqliteQuery.ColumnString(stmt, 9));

    /// <summary>A row of <c>m_story_main_part</c>.</summary>
    public sealed class Row(int id, int chapterNo, int partNo, int liveId, LiveDifficulty clearDifficulty, int liveDisplayPriority, string? storyName, string? summary, string? actor, string backgroundAssetPath)
    {
        public int Id { get; } = id;

        public int ChapterNo { get; } = chapterNo;

        public int PartNo { get; } = partNo;

        public int LiveId { get; } = liveId;

        public LiveDifficulty ClearDifficulty { get; } = clearDifficulty;

        public int LiveDisplayPriority { get; } = liveDisplayPriority;

        public string? StoryName { get; } = storyName;

        public string? Summary { get; } = summary;

        public string? Actor { get; } = actor;

        public string BackgroundAssetPath { get; } = backgroundAssetPath;
    }
}
