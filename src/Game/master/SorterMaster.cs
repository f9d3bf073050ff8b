namespace Tolvane.DM.Dbapi;

/// <summary>The sort keys each list screen's sort dialog offers (<c>m_sorter</c>).</summary>
public static class SorterMaster
{
    private static readonly MasterTable<Row> Table = new("SELECT filter_sorter_scene, sort_cond, display_priority, is_default FROM m_sorter ", "WHERE filter_sorter_scene = ? AND sort_cond = ?", Read);

    /// <summary>The row of the key; null when there is none or no master database is open.</summary>
    public static Row? Get(FilterSorterScene filter_sorter_scene, SortCond sort_cond) => Table.Get((int)filter_sorter_scene, (int)sort_cond);

    /// <inheritdoc cref="MasterQuery.Select{T}"/>
    public static IEnumerable<Row> Select(string cond, params object?[] param) => Table.Select(cond, param);

    private static Row Read(ref MasterColumns row) => new((FilterSorterScene)row.Int(), (SortCond)row.Int(), row.Int(), row.Bool());

    /// <summary>A row of <c>m_sorter</c>.</summary>
    public sealed class Row(FilterSorterScene filterSorterScene, SortCond sortCond, int displayPriority, bool isDefault)
    {
        public FilterSorterScene FilterSorterScene { get; } = filterSorterScene;

        public SortCond SortCond { get; } = sortCond;

        public int DisplayPriority { get; } = displayPriority;

        public bool IsDefault { get; } = isDefault;
    }
}
