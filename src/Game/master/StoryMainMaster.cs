namespace Tolvane.DM.Dbapi;

/// <summary>The main-story episodes with their titles, scenarios and unlock prices (<c>m_story_main</c>).</summary>
public static class StoryMainMaster
{
    private static readonly MasterTable<Row> Table = new("SELECT chapter_no, part_no, episode_no, title, file_name, story_main_point, is_debug_tool_active FROM m_story_main ", "WHERE chapter_no = ? AND part_no = ? AND episode_no = ?", Read);

    /// <summary>The row of the key; null when there is none or no master database is open.</summary>
    public static Row? Get(int chapter_no, int part_no, int episode_no) => Table.Get(chapter_no, part_no, episode_no);

    /// <inheritdoc cref="MasterQuery.Select{T}"/>
    public static IEnumerable<Row> Select(string cond, params object?[] param) => Table.Select(cond, param);

    private static Row Read(ref MasterColumns row) => new(row.Int(), row.Int(), row.Int(), row.DicText(), row.String(), row.Int(), row.Bool());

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
