using Wendrel;

namespace Tolvane.DM.Dbapi;

/// <summary>A card named with a world, as the limited-release and the rental-exclusion tables both hold it.</summary>
public abstract class CardWorld(int cardId, World world)
{
    public int CardId { get; } = cardId;

    public World World { get; } = world;

    /// <summary>The row of the key in the table; null when there is none or no master database is open.</summary>
    internal static T? Get<T>(string table, int card_id, World world, Func<int, World, T> row)
        where T : class =>
        MasterQuery.Get(Columns(table) + "WHERE card_id = ? AND world = ?", stmt =>
        {
            Sqlite.BindInt(stmt, 1, card_id);
            Sqlite.BindInt(stmt, 2, (int)world);
        }, stmt => Read(stmt, row));

    /// <inheritdoc cref="MasterQuery.Select{T}"/>
    internal static IEnumerable<T> Select<T>(string table, string cond, object?[] param, Func<int, World, T> row)
        where T : class => MasterQuery.Select(Columns(table) + cond, param, stmt => Read(stmt, row));

    private static string Columns(string table) => $"SELECT card_id, world FROM {table} ";

    private static T Read<T>(IntPtr stmt, Func<int, World, T> row) => row(SqliteQuery.ColumnInt(stmt, 0), (World)SqliteQuery.ColumnInt(stmt, 1));
}
