namespace Tolvane.DM.Dbapi;

/// <summary>The filter groups each list screen's filter dialog offers (<c>m_filter</c>).</summary>
public static class FilterMaster
{
    private static readonly MasterTable<Row> Table = new("SELECT filter_sorter_scene, filter_cond_type, display_priority FROM m_filter ", "WHERE filter_sorter_scene = ? AND filter_cond_type = ?", Read);

    /// <summary>The row of the key; null when there is none or no master database is open.</summary>
    public static Row? Get(FilterSorterScene filter_sorter_scene, FilterCondType filter_cond_type) => Table.Get((int)filter_sorter_scene, (int)filter_cond_type);

    /// <inheritdoc cref="MasterQuery.Select{T}"/>
    public static IEnumerable<Row> Select(string cond, params object?[] param) => Table.Select(cond, param);

    private static Row Read(ref MasterColumns row) => new((FilterSorterScene)row.Int(), (FilterCondType)row.Int(), row.Int());

    /// <summary>A row of <c>m_filter</c>.</summary>
    public sealed class Row(FilterSorterScene filterSorterScene, FilterCondType filterCondType, int displayPriority)
    {
        public FilterSorterScene FilterSorterScene { get; } = filterSorterScene;

        public FilterCondType FilterCondType { get; } = filterCondType;

        public int DisplayPriority { get; } = displayPriority;
    }
}
