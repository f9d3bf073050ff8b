using Wendrel;

namespace Tolvane.DM.Dbapi;

/// <summary>The main-story episodes (<c>m_story_main</c>), the columns the client state's cache looks rows up by.</summary>
/// <remarks>Main thread only; reads the master database open at the time of each call and keeps no cache.</remarks>
public static class StoryMainMaster
{
    private const string Columns = "SELECT chapter_no, part_no, episode_no FROM m_story_main ";

    public static IEnumerable<Row> Select(string cond, params object?[] param) =>
        MasterQuery.Select(Columns + cond, param, Read);

    private static Row Read(IntPtr stmt) => new(SqliteQuery.ColumnInt(stmt, 0), SqliteQuery.ColumnInt(stmt, 1), SqliteQuery.ColumnInt(stmt, 2));

    /// <summary>A row of <c>m_story_main</c>.</summary>
    public sealed class Row(int chapterNo, int partNo, int episodeNo)
    {
        public int ChapterNo { get; } = chapterNo;

        public int PartNo { get; } = partNo;

        public int EpisodeNo { get; } = episodeNo;
    }
}
