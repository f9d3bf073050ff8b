using Wendrel;

namespace Tolvane.DM.Dbapi;

/// <summary>The pages of the how-to guide books (<c>m_how_to_guide</c>).</summary>
public static class HowToGuideMaster
{
    private const string Columns = "SELECT id, group_no, page_no, page_name, page_asset_path, page_description, start_at, end_at, condition, is_display_front, url_param FROM m_how_to_guide ";

    /// <summary>The row of the key; null when there is none or no master database is open.</summary>
    public static Row? Get(int group_no, int page_no) =>
        MasterQuery.Get(Columns + "WHERE group_no = ? AND page_no = ?", stmt =>
        {
            Sqlite.BindInt(stmt, 1, group_no);
            Sqlite.BindInt(stmt, 2, page_no);
        }, Read);

    /// <inheritdoc cref="MasterQuery.Select{T}"/>
    public static IEnumerable<Row> Select(string cond, params object?[] param) => MasterQuery.Select(Columns + cond, param, Read);

    private static Row Read(IntPtr stmt) => new(
        SqliteQuery.ColumnInt(stmt, 0),
        SqliteQuery.ColumnInt(stmt, 1),
        SqliteQuery.ColumnInt(stmt, 2),
        SqliteQuery.ColumnDicText(stmt, 3),
        SqliteQuery.ColumnString(stmt, 4),
        SqliteQuery.ColumnDicText(stmt, 5),
        SqliteQuery.ColumnNullableLong(stmt, 6),
        SqliteQuery.ColumnNullableLong(stmt, 7),
        SqliteQuery.ColumnNullableInt(stmt, 8),
        SqliteQuery.ColumnBool(stmt, 9),
        SqliteQuery.ColumnDicText(stmt, 10));

    /// <summary>A row of <c>m_how_to_guide</c>.</summary>
    public sealed class Row(int id, int groupNo, int pageNo, string? pageName, string pageAssetPath, string? pageDescription, long? startAt, long? endAt, int? condition, bool isDisplayFront, string? urlParam)
    {
        public int Id { get; } = id;

        public int GroupNo { get; } = groupNo;

        public int PageNo { get; } = pageNo;

        public string? PageName { get; } = pageName;

        public string PageAssetPath { get; } = pageAssetPath;

        public string? PageDescription { get; } = pageDescription;

        public long? StartAt { get; } = startAt;

        public long? EndAt { get; } = endAt;

        public int? Condition { get; } = condition;

        public bool IsDisplayFront { get; } = isDisplayFront;

        public string? UrlParam { get; } = urlParam;
    }
}
