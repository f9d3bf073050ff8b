namespace Tolvane.DM.Dbapi;

/// <summary>The home styles, each running in a region for a period (<c>m_home_style</c>).</summary>
public static class HomeStyleMaster
{
    private static readonly MasterTable<Row> Table = new("SELECT id, world, start_at, end_at FROM m_home_style ", "WHERE id = ?", Read);

    /// <summary>The row of the key; null when there is none or no master database is open.</summary>
    public static Row? Get(int id) => Table.Get(id);

    /// <inheritdoc cref="MasterQuery.Select{T}"/>
    public static IEnumerable<Row> Select(string cond, params object?[] param) => Table.Select(cond, param);

    private static Row Read(ref MasterColumns row) => new(row.Int(), (World)row.Int(), row.Long(), row.Long());

    /// <summary>A row of <c>m_home_style</c>.</summary>
    public sealed class Row(int id, World world, long startAt, long endAt)
    {
        public int Id { get; } = id;

        public World World { get; } = world;

        public long StartAt { get; } = startAt;

        public long EndAt { get; } = endAt;
    }
}
