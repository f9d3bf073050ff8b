namespace Tolvane.DM.Dbapi;

/// <summary>The choices of one filter group per list screen (<c>m_filter_background_acquired</c>).</summary>
public static class FilterBackgroundAcquiredMaster
{
    private static readonly MasterTable<Row> Table = new("SELECT filter_sorter_scene, filter_cond, display_priority, is_default FROM m_filter_background_acquired ", "WHERE filter_sorter_scene = ? AND filter_cond = ?", Read);

    /// <summary>The row of the key; null when there is none or no master database is open.</summary>
    public static Row? Get(FilterSorterScene filter_sorter_scene, BackgroundAcquiredFilterCond filter_cond) => Table.Get((int)filter_sorter_scene, (int)filter_cond);

    /// <inheritdoc cref="MasterQuery.Select{T}"/>
    public static IEnumerable<Row> Select(string cond, params object?[] param) => Table.Select(cond, param);

    private static Row Read(ref MasterColumns row) => new(
        (FilterSorterScene)row.Int(), (BackgroundAcquiredFilterCond)row.Int(), row.Int(), row.Bool());

    /// <summary>A row of <c>m_filter_background_acquired</c>.</summary>
    public sealed class Row(FilterSorterScene filterSorterScene, BackgroundAcquiredFilterCond filterCond, int displayPriority, bool isDefault)
    {
        public FilterSorterScene FilterSorterScene { get; } = filterSorterScene;

        public BackgroundAcquiredFilterCond FilterCond { get; } = filterCond;

        public int DisplayPriority { get; } = displayPriority;

        public bool IsDefault { get; } = isDefault;
    }
}
