using Engine;

namespace Tolvane.DM.Dbapi;

/// <summary>The text game constants (<c>m_constant_string</c>), cached per key until <see cref="Cache.Clear"/>.</summary>
/// <remarks>A miss is cached too, so a key read while no master database is open stays null until the next clear.</remarks>
public static class ConstantStringMaster
{
    private static readonly MasterTable<Row> Table = new("SELECT constant_string, value FROM m_constant_string ", "WHERE constant_string = ?", Read);

    private static readonly LoopLocal<Dictionary<int, Row?>> Rows = new(LoopScope.Application, static () => []);

    /// <summary>The cached row of the key, read on first use; null when the table lacks it.</summary>
    public static Row? Get(ConstantString key)
    {
        if (Rows.Value.TryGetValue((int)key, out var cached))
        {
            return cached;
        }

        var row = GetDirect(key);
        Rows.Value[(int)key] = row;
        return row;
    }

    /// <summary>The row of the key read from the database, bypassing the cache.</summary>
    public static Row? GetDirect(ConstantString constant_string) => Table.Get((int)constant_string);

    /// <summary>A lazy query of the table; it neither reads nor fills the cache.</summary>
    public static IEnumerable<Row> Select(string cond, params object?[] param) => Table.Select(cond, param);

    public static void ClearCache() => Rows.Value.Clear();

    internal static string Value(ConstantString key) => Get(key)?.Value ?? throw new MissingConstantException(key.ToString());

    private static Row Read(ref MasterColumns row) => new((ConstantString)row.Int(), row.String());

    /// <summary>A row of <c>m_constant_string</c>.</summary>
    public sealed class Row(ConstantString constantString, string value)
    {
        public ConstantString ConstantString { get; } = constantString;

        public string Value { get; } = value;
    }
}
