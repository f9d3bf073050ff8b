namespace Mirrane.Sqlite;

/// <summary>One row of a query result, addressable by column name or position.</summary>
/// <remarks>Independent of the connection once made; setting a value changes only this row.</remarks>
public class DataRow
{
    private readonly object?[] _data;
    private readonly Dictionary<string, int> _name2index;

    public DataRow(object?[] data, Dictionary<string, int> name2index)
    {
        _data = data;
        _name2index = name2index;
    }

    /// <exception cref="KeyNotFoundException">No column has that name (names match with exact case).</exception>
    public object? this[string column]
    {
        get => _data[_name2index[column]];
        set => _data[_name2index[column]] = value;
    }

    /// <exception cref="IndexOutOfRangeException">The index lies outside the row.</exception>
    public object? this[int index]
    {
        get => _data[index];
        set => _data[index] = value;
    }

    /// <summary>The column names, each at its column index.</summary>
    /// <remarks>When a result repeats a name, the earlier columns of that name have no name here and the array is shorter than the row.</remarks>
    public string[] GetColumnNames()
    {
        var names = new string[_name2index.Count];
        foreach (var (name, index) in _name2index)
        {
            // A repeated name keeps the last column's index, which can lie past the end.
            if (index < names.Length)
            {
                names[index] = name;
            }
        }

        return names;
    }
}
