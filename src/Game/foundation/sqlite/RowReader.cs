namespace Mirrane.Sqlite;

/// <summary>Reads a statement's rows into <see cref="DataRow"/> objects that share one name table.</summary>
internal static class RowReader
{
    public static List<DataRow> ReadAll(SQLiteStatement statement)
    {
        var count = statement.ColumnCount();
        var name2index = new Dictionary<string, int>(count, StringComparer.Ordinal);
        for (var i = 0; i < count; i++)
        {
            name2index[statement.ColumnName(i)] = i;
        }

        var rows = new List<DataRow>();
        while (statement.Step())
        {
            var data = new object?[count];
            for (var i = 0; i < count; i++)
            {
                data[i] = ReadValue(statement, i);
            }

            rows.Add(new DataRow(data, name2index));
        }

        return rows;
    }

    // The kind is decided per value, as SQLite stores it, not per column.
    private static object? ReadValue(SQLiteStatement statement, int i) => statement.ColumnType(i) switch
    {
        SQLite.SQLITE_INTEGER => statement.GetInt64(i),
        SQLite.SQLITE_FLOAT => statement.GetDouble(i),
        SQLite.SQLITE_TEXT => statement.GetText(i),
        SQLite.SQLITE_BLOB => statement.GetBlob(i),
        SQLite.SQLITE_NULL => null,
        _ => throw new SQLiteException("Unknown column type"),
    };
}
