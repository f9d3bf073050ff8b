using Wendrel;

namespace Tolvane.DM.Dbapi;

/// <summary>The main-story parts (<c>m_story_main_part</c>), the columns the client state's cache looks rows up by.</summary>
/// <remarks>Main thread only; reads the master database open at the time of each call and keeps no cache.</remarks>
public static class StoryMainPartMaster
{
    private const string Columns = "SELECT id, chapter_no, part_no, live_id FROM m_story_main_part ";

    public static IEnumerable<Row> Select(string cond, params object?[] param) =>
        MasterQuery.Select(Columns + cond, param, Read);

    private static Row Read(IntPtr stmt) => new(SqliteQuery.ColumnInt(stmt, 0), SqliteQuery.ColumnInt(stmt, 1), SqliteQuery.ColumnInt(stmt, 2), SqliteQuery.ColumnInt(stmt, 3));

    /// <summary>A row of <c>m_story_main_part</c>.</summary>
    public sealed class Row(int id, int chapterNo, int partNo, int liveId)
    {
        public int Id { get; } = id;

        public int ChapterNo { get; } = chapterNo;

        public int PartNo { get; } = partNo;

        public int LiveId { get; } = liveId;
    }
}
