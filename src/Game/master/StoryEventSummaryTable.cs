namespace Tolvane.DM.Dbapi;

/// <summary>The reads of one story-event summary table, whose reader names the table and its event key column and makes its own row type.</summary>
internal sealed class StoryEventSummaryTable<TRow>(string table, string eventKey, Func<int, int, string?, string?, string?, string?, TextHorizontalAlignment?, bool, string?, TRow> create)
    where TRow : StoryEventSummaryRow
{
    private readonly MasterTable<TRow> _table = new($"SELECT id, {eventKey}, title, description, background_asset_path, banner_asset_path, alignment, font_outline, font_outline_color FROM {table} ", $"WHERE {eventKey} = ?", (ref MasterColumns columns) => create(
        columns.Int(), columns.Int(), columns.DicText(), columns.DicText(), columns.NullableString(), columns.NullableString(),
        (TextHorizontalAlignment?)columns.NullableInt(), columns.Bool(), columns.NullableString()));

    /// <summary>The row of the event; null when there is none or no master database is open.</summary>
    public TRow? Get(int eventId) => _table.Get(eventId);

    /// <inheritdoc cref="MasterQuery.Select{T}"/>
    public IEnumerable<TRow> Select(string cond, object?[] param) => _table.Select(cond, param);
}
