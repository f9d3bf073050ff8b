/*
 * Reads the sticker filter choices from the master database, either one row by screen and
 * condition or several by a clause the caller writes. Both paths append their clause to the same
 * column list and build each `Row` through `Read`, so a change to the column list must be matched
 * there.
 */
using Wendrel;

namespace Tolvane.DM.Dbapi;

/// <summary>The choices of one filter group per list screen (<c>m_filter_sticker</c>).</summary>
public static class FilterStickerMaster
{
    /// <summary>
    /// Ends with a space because the WHERE clause or the caller's `cond` is appended directly.
    /// </summary>
    private const string Columns = "SELECT filter_sorter_scene, filter_cond, display_priority, is_default, filter_sorter_cond_dik_id FROM m_filter_sticker ";

    /// <summary>The row of the key; null when there is none or no master database is open.</summary>
    public static Row? Get(FilterSorterScene filter_sorter_scene, StickerFilterCond filter_cond) =>
        MasterQuery.Get(Columns + "WHERE filter_sorter_scene = ? AND filter_cond = ?", stmt =>
        {
            // Bind positions count from 1, in the order of the question marks in the key clause.
            Sqlite.BindInt(stmt, 1, (int)filter_sorter_scene);
            Sqlite.BindInt(stmt, 2, (int)filter_cond);
        }, Read);

    /// <inheritdoc cref="MasterQuery.Select{T}"/>
    public static IEnumerable<Row> Select(string cond, params object?[] param) => MasterQuery.Select(Columns + cond, param, Read);

    /// <summary>
    /// Column ordinals count from 0 in SELECT order, so inserting a column shifts each one after
    /// it.
    /// </summary>
    private static Row Read(IntPtr stmt) => new(
        (FilterSorterScene)SqliteQuery.ColumnInt(stmt, 0),
        (StickerFilterCond)SqliteQuery.ColumnInt(stmt, 1),
        SqliteQuery.ColumnInt(stmt, 2),
        SqliteQuery.ColumnBool(stmt, 3),
        SqliteQuery.ColumnDicText(stmt, 4));

    /// <summary>A row of <c>m_filter_sticker</c>.</summary>
    public sealed class Row(FilterSorterScene filterSorterScene, StickerFilterCond filterCond, int displayPriority, bool isDefault, string? filterSorterCondDikId)
    {
        public FilterSorterScene FilterSorterScene { get; } = filterSorterScene;

        public StickerFilterCond FilterCond { get; } = filterCond;

        public int DisplayPriority { get; } = displayPriority;

        public bool IsDefault { get; } = isDefault;

        public string? FilterSorterCondDikId { get; } = filterSorterCondDikId;
    }
}
