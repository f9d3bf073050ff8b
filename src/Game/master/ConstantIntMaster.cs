using Engine;

namespace Tolvane.DM.Dbapi;

/// <summary>The integer game constants (<c>m_constant_int</c>), cached per key until <see cref="Cache.Clear"/>.</summary>
/// <remarks>A miss is cached too, so a key read while no master database is open stays null until the next clear.</remarks>
public static class ConstantIntMaster
{
    private static readonly MasterTable<Row> Table = new("SELECT constant_int, value FROM m_constant_int ", "WHERE constant_int = ?", Read);

    private static readonly LoopLocal<Dictionary<int, Row?>> Rows = new(LoopScope.Application, static () => []);

    /// <summary>The cached row of the key, read on first use; null when the table lacks it.</summary>
    public static Row? Get(ConstantInt key)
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
    public static Row? GetDirect(ConstantInt constant_int) => Table.Get((int)constant_int);

    /// <summary>A lazy query of the table; it neither reads nor fills the cache.</summary>
    public static IEnumerable<Row> Select(string cond, params object?[] param) => Table.Select(cond, param);

    public static void ClearCache() => Rows.Value.Clear();

    internal static int Value(ConstantInt key) => Get(key)?.Value ?? throw new MissingConstantException(key.ToString());

    private static Row Read(ref MasterColumns row) => new((ConstantInt)row.Int(), row.Int());

    /// <summary>A row of <c>m_constant_int</c>.</summary>
    public sealed class Row(ConstantInt constantInt, int value)
    {
        public ConstantInt ConstantInt { get; } = constantInt;

        public int Value { get; } = value;
    }
}
