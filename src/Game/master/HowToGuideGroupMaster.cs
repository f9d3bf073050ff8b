using Wendrel;

namespace Tolvane.DM.Dbapi;

/// <summary>The how-to guide books (<c>m_how_to_guide_group</c>).</summary>
public static class HowToGuideGroupMaster
{
    private const string Columns = "SELECT id, world, open_at, close_at, background_asset_path, title_name, title_description, frame_description, clear_notice_id, come_back_notice_id FROM m_how_to_guide_group ";

    /// <summary>The row of the key; null when there is none or no master database is open.</summary>
    public static Row? Get(int id) => MasterQuery.Get(Columns + "WHERE id = ?", stmt => Sqlite.BindInt(stmt, 1, id), Read);

    /// <inheritdoc cref="MasterQuery.Select{T}"/>
    public static IEnumerable<Row> Select(string cond, params object?[] param) => MasterQuery.Select(Columns + cond, param, Read);

    private static Row Read(IntPtr stmt) => new(
        SqliteQuery.ColumnInt(stmt, 0),
        (World)SqliteQuery.ColumnInt(stmt, 1),
        SqliteQuery.ColumnLong(stmt, 2),
        SqliteQuery.ColumnLong(stmt, 3),
        SqliteQuery.ColumnString(stmt, 4),
        SqliteQuery.ColumnDicText(stmt, 5),
        SqliteQuery.ColumnDicText(stmt, 6),
        SqliteQuery.ColumnDicText(stmt, 7),
        SqliteQuery.ColumnNullableInt(stmt, 8),
        SqliteQuery.ColumnNullableInt(stmt, 9));

    /// <summary>A row of <c>m_how_to_guide_group</c>.</summary>
    public sealed class Row(int id, World world, long openAt, long closeAt, string backgroundAssetPath, string? titleName, string? titleDescription, string? frameDescription, int? clearNoticeId, int? comeBackNoticeId)
    {
        public int Id { get; } = id;

        public World World { get; } = world;

        public long OpenAt { get; } = openAt;

        public long CloseAt { get; } = closeAt;

        public string BackgroundAssetPath { get; } = backgroundAssetPath;

        public string? TitleName { get; } = titleName;

        public string? TitleDescription { get; } = titleDescription;

        public string? FrameDescription { get; } = frameDescription;

        public int? ClearNoticeId { get; } = clearNoticeId;

        public int? ComeBackNoticeId { get; } = comeBackNoticeId;
    }
}
