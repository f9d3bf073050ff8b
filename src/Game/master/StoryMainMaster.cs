using Wendrel;

namespace Tolvane.DM.Dbapi;

/// <summary>The main-story episodes with their titles, scenarios and unlock prices (<c>m_story_main</c>).</summary>
public static class StoryMainMaster
{
    private const string Columns = "SELECT chapter_no, part_no, episode_no, title, file_name, story_main_point, is_debug_tool_active FROM m_story_main ";

    /// <summary>The row of the key; null when there is none or no master database is open.</summary>
    public static Row? Get(int chapter_no, int part_no, int episode_no) =>
        MasterQuery.Get(Columns + "WHERE chapter_no = ? AND part_no = ? AND episode_no = ?", stmt =>
        {
            Sqlite.BindInt(stmt, 1, chapter_no);
            Sqlite.BindInt(stmt, 2, part_no);
            Sqlite.BindInt(stmt, 3, episode_no);
        }, Read);

    /// <inheritdoc cref="MasterQuery.Select{T}"/>
    public static IEnumerable<Row> Select(string cond, params object?[] param) => MasterQuery.Select(Columns + cond, param, Read);

    private static Row Read(IntPtr stmt) => new(
        SqliteQuery.ColumnInt(stmt, 0),
        SqliteQuery.ColumnInt(stmt, 1),
        SqliteQuery.ColumnInt(stmt, 2),
        SqliteQuery.ColumnDicText(stmt, 3),
        SqliteQuery.ColumnString(stmt, 4),
        SqliteQuery.ColumnInt(stmt, 5),
        SqliteQuery.ColumnBool(stmt, 6));

    /// <summary>A row of <c>m_story_main</c>.</summary>
    public sealed class Row(int chapterNo, int partNo, int episodeNo, string? title, string fileName, int storyMainPoint, bool isDebugToolActive)
    {
        public int ChapterNo { get; } = chapterNo;

        public int PartNo { get; } = partNo;

        public int EpisodeNo { get; } = episodeNo;

        public string? Title { get; } = title;

        public string FileName { get; } = fileName;

        public int StoryMainPoint { get; } = storyMainPoint;

        public bool IsDebugToolActive { get; } = isDebugToolActive;
    }
}
