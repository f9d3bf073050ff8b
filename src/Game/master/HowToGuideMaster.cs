/*
 * Reads the pages of the how-to guide books as read-only Row objects. Get finds one page by its
 * book and page number, and Select runs a caller's condition; both use the shared Table, which
 * builds each Row through Read.
 */
namespace Tolvane.DM.Dbapi;

/// <summary>The pages of the how-to guide books (<c>m_how_to_guide</c>).</summary>
public static class HowToGuideMaster
{
    /// <summary>
    /// The key is group_no with page_no, not the id column, and the placeholders are filled in the
    /// order Get passes its arguments.
    /// </summary>
    private static readonly MasterTable<Row> Table = new("SELECT id, group_no, page_no, page_name, page_asset_path, page_description, start_at, end_at, condition, is_display_front, url_param FROM m_how_to_guide ", "WHERE group_no = ? AND page_no = ?", Read);

    /// <summary>The row of the key; null when there is none or no master database is open.</summary>
    public static Row? Get(int group_no, int page_no) => Table.Get(group_no, page_no);

    /// <inheritdoc cref="MasterQuery.Select{T}"/>
    public static IEnumerable<Row> Select(string cond, params object?[] param) => Table.Select(cond, param);

    /// <summary>
    /// Reads must follow the SELECT order: calls seven to nine are the nullable start_at, end_at
    /// and condition.
    /// </summary>
    private static Row Read(ref MasterColumns row) => new(
        row.Int(), row.Int(), row.Int(), row.DicText(), row.String(), row.DicText(), row.NullableLong(),
        row.NullableLong(), row.NullableInt(), row.Bool(), row.DicText());

    /// <summary>A row of <c>m_how_to_guide</c>.</summary>
    public sealed class Row(int id, int groupNo, int pageNo, string? pageName, string pageAssetPath, string? pageDescription, long? startAt, long? endAt, int? condition, bool isDisplayFront, string? urlParam)
    {
        public int Id { get; } = id;

        public int GroupNo { get; } = groupNo;

        public int PageNo { get; } = pageNo;

        public string? PageName { get; } = pageName;

        public string PageAssetPath { get; } = pageAssetPath;

        public string? PageDescription { get; } = pageDescription;

        /// <summary>
        /// Null when the column is empty, so a comparison with a time must handle null first: in
        /// C#, ordering operators on a null value give false.
        /// </summary>
        public long? StartAt { get; } = startAt;

        public long? EndAt { get; } = endAt;

        public int? Condition { get; } = condition;

        public bool IsDisplayFront { get; } = isDisplayFront;

        public string? UrlParam { get; } = urlParam;
    }
}
