using Wendrel;

namespace Tolvane.DM.Dbapi;

/// <summary>The filter groups each list screen's filter dialog offers (<c>m_filter</c>).</summary>
public static class FilterMaster
{
    private const string Columns = "SELECT filter_sorter_scene, filter_cond_type, display_priority FROM m_filter ";

    /// <summary>The row of the key; null when there is none or no master database is open.</summary>
    public static Row? Get(FilterSorterScene filter_sorter_scene, FilterCondType filter_cond_type) =>
        MasterQuery.Get(Columns + "WHERE filter_sorter_scene = ? AND filter_cond_type = ?", stmt =>
        {
            Sqlite.BindInt(stmt, 1, (int)filter_sorter_scene);
            Sqlite.BindInt(stmt, 2, (int)filter_cond_type);
        }, Read);

    /// <inheritdoc cref="MasterQuery.Select{T}"/>
    public static IEnumerable<Row> Select(string cond, params object?[] param) => MasterQuery.Select(Columns + cond, param, Read);

    private static Row Read(IntPtr stmt) => new(
        (FilterSorterScene)SqliteQuery.ColumnInt(stmt, 0),
        (FilterCondType)SqliteQuery.ColumnInt(stmt, 1),
        SqliteQuery.ColumnInt(stmt, 2));

    /// <summary>A row of <c>m_filter</c>.</summary>
    public sealed class Row(FilterSorterScene filterSorterScene, FilterCondType filterCondType, int displayPriority)
    {
        public FilterSorterScene FilterSorterScene { get; } = filterSorterScene;

        public FilterCondType FilterCondType { get; } = filterCondType;

        public int DisplayPriority { get; } = displayPriority;
    }
}
