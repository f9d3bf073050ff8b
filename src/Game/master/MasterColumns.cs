using Wendrel;

namespace Tolvane.DM.Dbapi;

/// <summary>
/// The current row of a master select, read column by column in the order the select names them, so a reader lists
/// its row's values without counting positions.
/// </summary>
internal ref struct MasterColumns(IntPtr stmt)
{
    private int _index;

    public int Int() => SqliteQuery.ColumnInt(stmt, _index++);

    public int? NullableInt() => SqliteQuery.ColumnNullableInt(stmt, _index++);

    public long Long() => SqliteQuery.ColumnLong(stmt, _index++);

    public long? NullableLong() => SqliteQuery.ColumnNullableLong(stmt, _index++);

    public bool Bool() => SqliteQuery.ColumnBool(stmt, _index++);

    public string String() => SqliteQuery.ColumnString(stmt, _index++);

    public string? NullableString() => SqliteQuery.ColumnNullableString(stmt, _index++);

    /// <inheritdoc cref="SqliteQuery.ColumnDicText"/>
    public string? DicText() => SqliteQuery.ColumnDicText(stmt, _index++);
}
