using System.Runtime.CompilerServices;
using Wendrel;

namespace Tolvane.DM.Dbapi;

/// <summary>
/// The current row of a master select, read column by column in the order the select names them, so a reader lists
/// its row's values without counting positions.
/// </summary>
internal ref struct MasterColumns(IntPtr stmt)
{
    private int _index;

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public int Int() => SqliteQuery.ColumnInt(stmt, _index++);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public int? NullableInt() => SqliteQuery.ColumnNullableInt(stmt, _index++);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public long Long() => SqliteQuery.ColumnLong(stmt, _index++);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public long? NullableLong() => SqliteQuery.ColumnNullableLong(stmt, _index++);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public bool Bool() => SqliteQuery.ColumnBool(stmt, _index++);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public string String() => SqliteQuery.ColumnString(stmt, _index++);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public string? NullableString() => SqliteQuery.ColumnNullableString(stmt, _index++);

    /// <inheritdoc cref="SqliteQuery.ColumnDicText"/>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public string? DicText() => SqliteQuery.ColumnDicText(stmt, _index++);
}
