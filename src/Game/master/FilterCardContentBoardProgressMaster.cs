namespace Tolvane.DM.Dbapi;

/// <summary>The choices of one filter group per list screen (<c>m_filter_card_content_board_progress</c>).</summary>
public static class FilterCardContentBoardProgressMaster
{
    private static readonly MasterTable<Row> Table = new("SELECT filter_sorter_scene, filter_cond, display_priority, is_default, filter_sorter_cond_dic_id FROM m_filter_card_content_board_progress ", "WHERE filter_sorter_scene = ? AND filter_cond = ?", Read);

    /// <summary>The row of the key; null when there is none or no master database is open.</summary>
    public static Row? Get(FilterSorterScene filter_sorter_scene, CardContentBoardProgressFilterCond filter_cond) => Table.Get((int)filter_sorter_scene, (int)filter_cond);

    /// <inheritdoc cref="MasterQuery.Select{T}"/>
    public static IEnumerable<Row> Select(string cond, params object?[] param) => Table.Select(cond, param);

    private static Row Read(ref MasterColumns row) => new(
        (FilterSorterScene)row.Int(), (CardContentBoardProgressFilterCond)row.Int(), row.Int(), row.Bool(),
        row.DicText());

    /// <summary>A row of <c>m_filter_card_content_board_progress</c>.</summary>
    public sealed class Row(FilterSorterScene filterSorterScene, CardContentBoardProgressFilterCond filterCond, int displayPriority, bool isDefault, string? filterSorterCondDicId)
    {
        public FilterSorterScene FilterSorterScene { get; } = filterSorterScene;

        public CardContentBoardProgressFilterCond FilterCond { get; } = filterCond;

        public int DisplayPriority { get; } = displayPriority;

        public bool IsDefault { get; } = isDefault;

        public string? FilterSorterCondDicId { get; } = filterSorterCondDicId;
    }
}
