using Wendrel;

namespace Tolvane.DM.Dbapi;

/// <summary>The choices of one filter group per list screen (<c>m_filter_card</c>).</summary>
public static class FilterCardMaster
{
    private const string Columns = "SELECT filter_sorter_scene, filter_cond, display_priority, is_default FROM m_filter_card ";

    /// <summary>The row of the key; null when there is none or no master database is open.</summary>
    public static Row? Get(FilterSorterScene filter_sorter_scene, CardFilterCond filter_cond) =>
        MasterQuery.Get(Columns + "WHERE filter_sorter_scene = ? AND filter_cond = ?", stmt =>
        {
            Sqlite.BindInt(stmt, 1, (int)filter_sorter_scene);
            Sqlite.BindInt(stmt, 2, (int)filter_cond);
        }, Read);

    /// <inheritdoc cref="MasterQuery.Select{T}"/>
    public static IEnumerable<Row> Select(string cond, params object?[] param) => MasterQuery.Select(Columns + cond, param, Read);

    private static Row Read(IntPtr stmt) => new(
        (FilterSorterScene)SqliteQuery.ColumnInt(stmt, 0),
        (CardFilterCond)SqliteQuery.ColumnInt(stmt, 1),
        SqliteQuery.ColumnInt(stmt, 2),
        SqliteQuery.ColumnBool(stmt, 3));

    /// <summary>A row of <c>m_filter_card</c>.</summary>
    public sealed class Row(FilterSorterScene filterSorterScene, CardFilterCond filterCond, int displayPriority, bool isDefault)
    {
        public FilterSorterScene FilterSorterScene { get; } = filterSorterScene;

        public CardFilterCond FilterCond { get; } = filterCond;

        public int DisplayPriority { get; } = displayPriority;

        public bool IsDefault { get; } = isDefault;
    }
}
