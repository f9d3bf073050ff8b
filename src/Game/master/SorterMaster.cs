using Wendrel;

namespace Tolvane.DM.Dbapi;

/// <summary>The sort keys each list screen's sort dialog offers (<c>m_sorter</c>).</summary>
public static class SorterMaster
{
    private const string Columns = "SELECT filter_sorter_scene, sort_cond, display_priority, is_default FROM m_sorter ";

    /// <summary>The row of the key; null when there is none or no master database is open.</summary>
    public static Row? Get(FilterSorterScene filter_sorter_scene, SortCond sort_cond) =>
        MasterQuery.Get(Columns + "WHERE filter_sorter_scene = ? AND sort_cond = ?", stmt =>
        {
            Sqlite.BindInt(stmt, 1, (int)filter_sorter_scene);
            Sqlite.BindInt(stmt, 2, (int)sort_cond);
        }, Read);

    /// <inheritdoc cref="MasterQuery.Select{T}"/>
    public static IEnumerable<Row> Select(string cond, params object?[] param) => MasterQuery.Select(Columns + cond, param, Read);

    private static Row Read(IntPtr stmt) => new(
        (FilterSorterScene)SqliteQuery.ColumnInt(stmt, 0),
        (SortCond)SqliteQuery.ColumnInt(stmt, 1),
        SqliteQuery.ColumnInt(stmt, 2),
        SqliteQuery.ColumnBool(stmt, 3));

    /// <summary>A row of <c>m_sorter</c>.</summary>
    public sealed class Row(FilterSorterScene filterSorterScene, SortCond sortCond, int displayPriority, bool isDefault)
    {
        public FilterSorterScene FilterSorterScene { get; } = filterSorterScene;

        public SortCond SortCond { get; } = sortCond;

        public int DisplayPriority { get; } = displayPriority;

        public bool IsDefault { get; } = isDefault;
    }
}
