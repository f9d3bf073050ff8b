namespace Tolvane.DM.Dbapi;

/// <summary>The height of the notice list's main content per notice category (<c>m_notice_category_setting</c>).</summary>
public static class NoticeCategorySettingMaster
{
    private static readonly MasterTable<Row> Table = new("SELECT category, main_content_height FROM m_notice_category_setting ", "WHERE category = ?", Read);

    /// <summary>The row of the key; null when there is none or no master database is open.</summary>
    public static Row? Get(NoticeCategory category) => Table.Get((int)category);

    /// <inheritdoc cref="MasterQuery.Select{T}"/>
    public static IEnumerable<Row> Select(string cond, params object?[] param) => Table.Select(cond, param);

    private static Row Read(ref MasterColumns row) => new((NoticeCategory)row.Int(), row.Int());

    /// <summary>A row of <c>m_notice_category_setting</c>.</summary>
    public sealed class Row(NoticeCategory category, int mainContentHeight)
    {
        public NoticeCategory Category { get; } = category;

        public int MainContentHeight { get; } = mainContentHeight;
    }
}
