namespace Tolvane.DM.Dbapi;

/// <summary>A card named with a world, as the limited-release and the rental-exclusion tables both hold it.</summary>
public abstract class CardWorld(int cardId, World world)
{
    public int CardId { get; } = cardId;

    public World World { get; } = world;

    /// <summary>The reads of one table of this shape, whose rows <paramref name="row"/> makes.</summary>
    internal static MasterTable<T> Table<T>(string table, Func<int, World, T> row)
        where T : class =>
        new($"SELECT card_id, world FROM {table} ", "WHERE card_id = ? AND world = ?", (ref MasterColumns columns) => row(
            columns.Int(), (World)columns.Int()));
}
