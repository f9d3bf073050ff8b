namespace Tolvane.DM.Dbapi;

/// <summary>The choices of one filter group per list screen (<c>m_filter_leader_skill</c>).</summary>
public static class FilterLeaderSkillMaster
{
    private static readonly MasterTable<Row> Table = new("SELECT filter_sorter_scene, filter_cond, display_priority, is_default FROM m_filter_leader_skill ", "WHERE filter_sorter_scene = ? AND filter_cond = ?", Read);

    /// <summary>The row of the key; null when there is none or no master database is open.</summary>
    public static Row? Get(FilterSorterScene filter_sorter_scene, LeaderSkillFilterCond filter_cond) => Table.Get((int)filter_sorter_scene, (int)filter_cond);

    /// <inheritdoc cref="MasterQuery.Select{T}"/>
    public static IEnumerable<Row> Select(string cond, params object?[] param) => Table.Select(cond, param);

    private static Row Read(ref MasterColumns row) => new((FilterSorterScene)row.Int(), (LeaderSkillFilterCond)row.Int(), row.Int(), row.Bool());

    /// <summary>A row of <c>m_filter_leader_skill</c>.</summary>
    public sealed class Row(FilterSorterScene filterSorterScene, LeaderSkillFilterCond filterCond, int displayPriority, bool isDefault)
    {
        public FilterSorterScene FilterSorterScene { get; } = filterSorterScene;

        public LeaderSkillFilterCond FilterCond { get; } = filterCond;

        public int DisplayPriority { get; } = displayPriority;

        public bool IsDefault { get; } = isDefault;
    }
}
