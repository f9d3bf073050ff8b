namespace ContentBuilder.Master;

/// <summary>One table of the master database: its name, the statement that creates it and its rows in column order.</summary>
/// <remarks>Row values are text, integers, flags, enumeration values or null; flags and enumerations are stored as integers.</remarks>
public sealed record MasterTable(string Name, string Create, IReadOnlyList<object?[]> Rows)
{
    /// <summary>A column's place in the rows: its place in the CREATE statement's column list, which ends at the key clause.</summary>
    /// <exception cref="InvalidOperationException">The table has no such column.</exception>
    public int ColumnIndex(string column)
    {
        var list = Create[(Create.IndexOf('(', StringComparison.Ordinal) + 1)..];
        var names = list.Split(',').Select(part => part.Trim().Split(' ')[0]).TakeWhile(name => name != "PRIMARY").ToList();
        var index = names.IndexOf(column);
        return index >= 0 ? index : throw new InvalidOperationException($"The table {Name} has no column {column}.");
    }
}
