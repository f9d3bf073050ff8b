using Wendrel;

namespace Tolvane.DM.Dbapi;

/// <summary>The height of the notice list's main content per notice category (<c>m_notice_category_setting</c>).</summary>
public static class NoticeCategorySettingMaster
{
    private const string Columns = "SELECT category, main_content_height FROM m_notice_category_setting ";

    /// <summary>The row of the key; null when there is none or no master database is open.</summary>
    public static Row? Get(NoticeCategory category) =>
        MasterQuery.Get(Columns + "WHERE category = ?", stmt => Sqlite.BindInt(stmt, 1, (int)category), Read);

    /// <inheritdoc cref="MasterQuery.Select{T}"/>
    public static IEnumerable<Row> Select(string cond, params object?[] param) => MasterQuery.Select(Columns + cond, param, Read);

    private static Row Read(IntPtr stmt) => new((NoticeCategory)SqliteQuery.ColumnInt(stmt, 0), SqliteQuery.ColumnInt(stmt, 1));

    /// <summary>A row of <c>m_notice_category_setting</c>.</summary>
    public sealed class Row(NoticeCategory category, int mainContentHeight)
    {
        public NoticeCategory Category { get; } = category;

        public int MainContentHeight { get; } = mainContentHeight;
    }
}
