namespace Tolvane.DM.Dbapi;

/// <summary>The main-story parts with their texts, background and the live tied to each (<c>m_story_main_part</c>).</summary>
public static class StoryMainPartMaster
{
    private static readonly MasterTable<Row> Table = new("SELECT id, chapter_no, part_no, live_id, clear_difficulty, live_display_priority, story_name, summary, actor, background_asset_path FROM m_story_main_part ", "WHERE chapter_no = ? AND part_no = ?", Read);

    /// <summary>The row of the key; null when there is none or no master database is open.</summary>
    public static Row? Get(int chapter_no, int part_no) => Table.Get(chapter_no, part_no);

    /// <inheritdoc cref="MasterQuery.Select{T}"/>
    public static IEnumerable<Row> Select(string cond, params object?[] param) => Table.Select(cond, param);

    private static Row Read(ref MasterColumns row) => new(
        row.Int(), row.Int(), row.Int(), row.Int(), (LiveDifficulty)row.Int(), row.Int(), row.DicText(), row.DicText(),
        row.DicText(), row.String());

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
