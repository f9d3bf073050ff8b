using Wendrel;

namespace Tolvane.DM.Dbapi;

/// <summary>The reads of one story-event summary table, whose reader names the table and its event key column and makes its own row type.</summary>
internal sealed class StoryEventSummaryTable<TRow>(string table, string eventKey, Func<int, int, string?, string?, string?, string?, TextHorizontalAlignment?, bool, string?, TRow> create)
    where TRow : StoryEventSummaryRow
{
    private readonly string _columns = $"SELECT id, {eventKey}, title, description, background_asset_path, banner_asset_path, alignment, font_outline, font_outline_color FROM {table} ";

    private readonly string _byKey = $"WHERE {eventKey} = ?";

    /// <summary>The row of the event; null when there is none or no master database is open.</summary>
    public TRow? Get(int eventId) => MasterQuery.Get(_columns + _byKey, stmt => Sqlite.BindInt(stmt, 1, eventId), Read);

    /// <inheritdoc cref="MasterQuery.Select{T}"/>
    public IEnumerable<TRow> Select(string cond, object?[] param) => MasterQuery.Select(_columns + cond, param, Read);

    private TRow Read(IntPtr stmt) => create(
        SqliteQuery.ColumnInt(stmt, 0),
        SqliteQuery.ColumnInt(stmt, 1),
        SqliteQuery.ColumnDicText(stmt, 2),
        SqliteQuery.ColumnDicText(stmt, 3),
        SqliteQuery.ColumnNullableString(stmt, 4),
        SqliteQuery.ColumnNullableString(stmt, 5),
        (TextHorizontalAlignment?)SqliteQuery.ColumnNullableInt(stmt, 6),
        SqliteQuery.ColumnBool(stmt, 7),
        SqliteQuery.ColumnNullableString(stmt, 8));
}
